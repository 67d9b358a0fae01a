/*
 * Tests how templates are parsed, instantiated, written back, cloned and loaded as assets. Holder
 * carries one field of each kind under test, and Doc fills those fields in a three-level tree with
 * references between its objects. The fixture creates a host and registers Holder before each
 * test. The tests then compare the resulting objects, or count logged errors where the input is
 * deliberately malformed.
 */
namespace Engine.Tests.assets;

public class Holder : Behaviour
{
    public SceneObject? target;
    public Transform? body;
    public Holder? partner;
    public List<Transform> parts = new();
    public int count;
    public float speed;
    public string title = "";
    public Color tint = Color.white;
    public Mode mode;
    public Settings settings = new();
    /// <summary>
    /// Tells whether fields were filled before Awake ran; it stays false when count was still zero
    /// at that moment.
    /// </summary>
    public bool awokeWithFields;

    // Set only by template reading, through reflection.
#pragma warning disable CS0649
    [TemplateField] private int _hidden;
#pragma warning restore CS0649
    /// <summary>
    /// Private and without the TemplateField attribute, so cloning leaves it at its initial 7.
    /// </summary>
    private int _notTemplated = 7;

    public int Hidden => _hidden;
    public int NotTemplated => _notTemplated;

    public void SetNotTemplated(int v) => _notTemplated = v;

    protected override void Awake() => awokeWithFields = count != 0;
}

public enum Mode
{
    Idle,
    Chase,
}

[Serializable]
public class Settings
{
    public int level;
    public Vector2 offset;
}

public class TemplateTests : IDisposable
{
    /// <summary>
    /// Reference paths start at the root: "" is Camp itself and "Body/Head" is its grandchild. A
    /// ref alone can fill a SceneObject or a Transform field, while partner also names the
    /// component. Body is inactive and Head's Holder disabled, so both flags are covered.
    /// </summary>
    private const string Doc = """
    {"template": {"name": "Camp", "tag": "Build", "layer": 5,
      "position": {"x": 1, "y": 2, "z": 3}, "rotation": {"x": 45, "y": 0, "z": 0},
      "components": [{"type": "Holder", "fields": {
        "target": {"ref": "Body/Head"}, "body": {"ref": "Body"}, "partner": {"ref": "Body/Head", "component": "Holder"},
        "parts": [{"ref": ""}, {"ref": "Body"}], "count": 3, "speed": 1.5, "title": "camp", "tint": {"r": 1, "g": 0, "b": 0, "a": 1},
        "mode": "Chase", "settings": {"level": 2, "offset": {"x": 4, "y": 5}}, "_hidden": 9}}],
      "children": [{"name": "Body", "active": false, "scale": {"x": 2, "y": 2, "z": 2},
        "children": [{"name": "Head", "components": [{"type": "Holder", "enabled": false, "fields": {"count": 1}}]}]}]}}
    """;

    private readonly HeadlessHost _host = new();

    public TemplateTests() => ComponentRegistry.Register<Holder>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void InstancesGetTheTreeAndTheirInternalReferencesPointIntoTheCopy()
    {
        var template = Template.Parse(Doc, "Camp");
        var a = template.Instantiate();
        var b = template.Instantiate();

        // Two instances of one template get the same checks, so a reference leaking from one into
        // the other would fail.
        foreach (var copy in new[] { a, b })
        {
            var h = copy.GetComponent<Holder>()!;
            var head = copy.transform.Find("Body/Head")!;
            Assert.Same(head.sceneObject, h.target);
            Assert.Same(copy.transform.Find("Body"), h.body);
            Assert.Same(head.GetComponent<Holder>(), h.partner);
            // The empty path resolves to the instance's root transform, and list order follows the
            // JSON.
            Assert.Equal(new[] { copy.transform, copy.transform.Find("Body")! }, h.parts);
            Assert.Equal((3, 1.5f, "camp", Mode.Chase, 2, 9), (h.count, h.speed, h.title, h.mode, h.settings.level, h.Hidden));
            Assert.Equal(new Color(1, 0, 0, 1), h.tint);
            Assert.True(h.awokeWithFields);
            Assert.Equal(("Camp", "Build", 5), (copy.name, copy.tag, copy.layer));
            Assert.True(copy.transform.localPosition == new Vector3(1, 2, 3));
            // Head has no active flag of its own; it is inactive because its parent Body is.
            Assert.False(head.sceneObject.activeInHierarchy);
            Assert.False(head.GetComponent<Holder>()!.enabled);
        }
        Assert.NotSame(a.GetComponent<Holder>()!.target, b.GetComponent<Holder>()!.target);
    }

    [Fact]
    public void AWrittenTreeReadsBackTheSame()
    {
        var original = Template.Parse(Doc, "Camp").Instantiate();
        var text = TemplateWriter.Write(original);
        var again = Template.Parse(text, "Camp").Instantiate();
        // Comparing the two texts covers everything the writer emits, including members the
        // assertions below don't name.
        Assert.Equal(text, TemplateWriter.Write(again));
        var h = again.GetComponent<Holder>()!;
        Assert.Same(again.transform.Find("Body/Head")!.sceneObject, h.target);
        Assert.Equal((3, Mode.Chase, 9, new Vector2(4, 5)), (h.count, h.mode, h.Hidden, h.settings.offset));
        Assert.True(again.transform.localEulerAngles == new Vector3(45, 0, 0));
    }

    [Fact]
    public void UnknownTypesAndBadReferencesAreLoggedNotFatal()
    {
        using var log = new LogCapture();
        var t = Template.Parse("""{"template": {"name": "x", "components": [{"type": "Nope"}, {"type": "Holder", "fields": {"target": {"ref": "missing"}, "nothing": 1}}]}}""", "x");
        var o = t.Instantiate();
        Assert.Null(o.GetComponent<Holder>()!.target);
        // One error each for the unknown type Nope, the path "missing" and the field "nothing".
        // The Holder is still added, with a null target.
        Assert.Equal(3, log.Of(LogType.Error).Count());
        // A document without a "template" root is rejected by an exception, unlike the faults
        // above, which are logged.
        Assert.Throws<FormatException>(() => Template.Parse("""{"name": "plain"}""", "plain"));
    }

    [Fact]
    public void ValuesOfTheWrongKindAreLoggedAndSkippedWithTheRestOfTheTreeBuilt()
    {
        using var log = new LogCapture();
        var t = Template.Parse("""
            {"template": {"name": "x", "layer": "UI", "active": 1, "position": [1, 2, 3], "scale": {"x": 2, "y": 2, "z": 2},
              "components": [{"type": "Holder", "enabled": "no", "fields": {"count": 4}}, 7, {"type": "Holder", "fields": [1]}],
              "children": [{"name": "Body", "rotation": "up"}, "Head"]}}
            """, "x");
        // Counted just before instantiation, so the difference below is what building the tree
        // adds to the scene.
        var before = Scene.Objects.Count;

        var o = t.Instantiate();

        // Layer, active and position have the wrong JSON kind and keep their defaults; scale on
        // the same object is valid and still applies.
        Assert.Equal((0, true, Vector3.zero, new Vector3(2f, 2f, 2f)), (o.layer, o.activeSelf, o.transform.localPosition, o.transform.localScale));
        // The bare 7 in the component list is skipped. The second Holder is created although its
        // fields value is an array, so its count stays 0.
        Assert.Equal(new[] { 4, 0 }, o.GetComponents<Holder>().Select(h => h.count));
        Assert.Equal(new[] { "Body" }, o.transform.Select(c => c.name));
        // Two objects are added, x and Body; the string "Head" is no child object and creates
        // nothing.
        Assert.Equal(before + 2, Scene.Objects.Count);
        // The eight are layer, active, position, enabled, the component 7, the fields array,
        // rotation and the child "Head".
        Assert.Equal(8, log.Of(LogType.Error).Count());
    }

    [Fact]
    public void ACloneRemapsInsideReferencesAndKeepsOutsideOnes()
    {
        // Stays outside the cloned tree, so the copy must keep pointing at this very object.
        var outside = new SceneObject("outside");
        var original = new SceneObject("orig");
        var child = new SceneObject("child");
        child.transform.SetParent(original.transform);
        var h = original.AddComponent<Holder>();
        h.target = outside;
        h.body = child.transform;
        h.parts.Add(child.transform);
        h.settings.level = 4;
        h.SetNotTemplated(1);
        original.transform.position = new Vector3(5, 0, 0);

        // Passing a component clones the whole object with its children and returns the matching
        // component of the copy.
        var copy = EngineObject.Instantiate(h);
        Assert.Same(outside, copy.target);
        Assert.Same(copy.transform.GetChild(0), copy.body);
        Assert.Same(copy.body, copy.parts[0]);
        // A serializable class is copied by value; sharing it would let a change to one holder's
        // settings show up in the other.
        Assert.NotSame(h.settings, copy.settings);
        Assert.Equal(4, copy.settings.level);
        // The source was set to 1, so 7 shows that the copy kept its own initial value.
        Assert.Equal(7, copy.NotTemplated);
        Assert.Equal("orig", copy.name);
        Assert.True(copy.transform.position == new Vector3(5, 0, 0));
    }

    [Fact]
    public void TemplatesAndTextLoadByPathWithoutExtension()
    {
        var data = Path.Combine(_host.PersistentDataPath, "data");
        Directory.CreateDirectory(Path.Combine(data, "Resources", "Prefabs"));
        File.WriteAllText(Path.Combine(data, "Resources", "Prefabs", "Camp.json"), Doc);
        // Starts with a byte order mark, which must not appear in the loaded text, and has no
        // "template" root, so it is plain text rather than a template.
        File.WriteAllText(Path.Combine(data, "Resources", "Config.json"), "\uFEFF{\"a\":1}");
        // Exists one level above Resources, so the null for "../Secret" below means the path is
        // refused, not that the file is absent.
        File.WriteAllText(Path.Combine(data, "Secret.txt"), "outside the resources");
        // The data path is static, so it is put back in the finally block even when an assertion
        // fails.
        var saved = Application.dataPath;
        Application.dataPath = data;
        try
        {
            Assert.NotNull(Assets.Load<Template>("Prefabs/Camp"));
            // With no type asked for, the content decides: both files end in .json, but one gives
            // a Template and the other a TextAsset.
            Assert.IsType<Template>(Assets.Load("Prefabs/Camp"));
            Assert.Equal("{\"a\":1}", Assets.Load<TextAsset>("Config")!.text);
            Assert.IsType<TextAsset>(Assets.Load("Config"));
            Assert.Null(Assets.Load<Template>("Config"));
            Assert.Null(Assets.Load<TextAsset>("../Secret"));
            Assert.Null(Assets.Load<TextAsset>("Missing"));

            var request = Assets.LoadAsync<Template>("Prefabs/Camp");
            var called = 0;
            // Subscribing after LoadAsync returns is early enough, since the request completes no
            // sooner than the next step.
            request.completed += r => called++;
            Assert.False(request.IsDone);
            _host.Step();
            Assert.True(request.IsDone);
            Assert.IsType<Template>(request.asset);
            Assert.Equal(1, called);
        }
        finally
        {
            Application.dataPath = saved;
        }
    }
}
