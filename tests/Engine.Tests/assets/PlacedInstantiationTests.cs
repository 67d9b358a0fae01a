/*
 * Checks that an object created at a requested position already has it when Awake and OnEnable
 * run, not only once the call returns. A recorder behaviour stores its position in both steps, and
 * the theory repeats the check for template instantiation, cloning and pool spawning.
 */
namespace Engine.Tests.assets;

/// <summary>A copy made at a given place is there before its creation and enable steps run.</summary>
public class PlacedInstantiationTests
{
    public sealed class HomeRecorder : Behaviour
    {
        public Vector3 awakeAt;
        public Vector3 enabledAt;

        protected override void Awake() => awakeAt = transform.position;
        protected override void OnEnable() => enabledAt = transform.position;
    }

    /// <summary>
    /// Differs from the origin, so a recorder that ran before placement would store another value
    /// and fail the comparison.
    /// </summary>
    private static readonly Vector3 s_spot = new(7f, 0f, -3f);

    public static TheoryData<string> Paths => new() { "template", "clone", "pool" };

    [Theory]
    [MemberData(nameof(Paths))]
    public void CreationStepsSeeTheRequestedPlace(string path)
    {
        using var host = new HeadlessHost();
        ComponentRegistry.Register<HomeRecorder>();
        var template = Template.Parse("""{"template": {"name": "Walker", "components": [{"type": "HomeRecorder"}]}}""", "Walker");
        // In the clone case the inner instance is made without a position, so only the outer call
        // can supply the spot. The last arm serves "pool".
        var made = path switch
        {
            "template" => template.Instantiate(s_spot, Quaternion.identity),
            "clone" => EngineObject.Instantiate(template.Instantiate(), s_spot, Quaternion.identity),
            _ => SpawnPools.Get("Walkers").Spawn(template, s_spot).sceneObject,
        };
        var recorder = made.GetComponent<HomeRecorder>()!;
        Assert.Equal(s_spot, recorder.awakeAt);
        Assert.Equal(s_spot, recorder.enabledAt);
        Assert.Equal(s_spot, made.transform.position);
    }
}
