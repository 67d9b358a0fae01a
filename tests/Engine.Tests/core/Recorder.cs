/*
 * Logs life-cycle calls by name, prefixed with Label when one is set, so tests can compare the
 * order of steps across objects. The list is static and shared by all instances, so a test has to
 * clear it before relying on its content.
 */
namespace Engine.Tests.core;

/// <summary>A behaviour that writes every life-cycle step it receives into a shared list.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Log = new();
    public string Label = "";
    public bool ThrowInUpdate;

    private void Add(string step) => Log.Add(Label.Length == 0 ? step : Label + ":" + step);

    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");

    protected override void Update()
    {
        // Throws before Add, so a failing update leaves no "Update" entry.
        if (ThrowInUpdate) throw new InvalidOperationException("boom in " + Label);
        Add("Update");
    }

    protected override void LateUpdate() => Add("LateUpdate");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
}
