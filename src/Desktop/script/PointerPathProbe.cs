using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>
/// In a developer run, F6 logs the path of the widget under the pointer in the form that script steps take
/// (<c>UIManager/UICamera/&lt;layer&gt;/&lt;window&gt;/...</c>), with the point in script form beside it, so a script
/// can be written by pointing at what it should press. F2 to F5 belong to the developer tools.
/// </summary>
internal sealed class PointerPathProbe : Behaviour
{
    public const Key ProbeKey = Key.F6;

    private readonly List<RaycastResult> m_hits = new();

    /// <summary>Starts listening for the key for the rest of the run.</summary>
    public static void Attach()
    {
        var holder = new SceneObject(nameof(PointerPathProbe));
        DontDestroyOnLoad(holder);
        holder.AddComponent<PointerPathProbe>();
    }

    /// <summary>The names from the root down to the object, as <see cref="SceneObject.Find"/> takes them.</summary>
    public static string PathOf(SceneObject obj)
    {
        var names = new Stack<string>();
        for (var t = obj.transform; t is not null; t = t.parent) names.Push(t.name);
        return string.Join('/', names);
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(ProbeKey)) return;
        var pointer = new Vector2(Input.mousePosition.x, Input.mousePosition.y);
        var point = string.Create(CultureInfo.InvariantCulture, $"{pointer.x:0},{Screen.height - pointer.y:0}");
        var hit = TopmostAt(pointer);
        Debug.Log(hit is null ? $"No widget under the pointer at {point}" : $"Widget under the pointer at {point}: {PathOf(hit)}");
    }

    private SceneObject? TopmostAt(Vector2 pointer)
    {
        var events = EventSystem.current;
        if (events is null) return null;
        UIScene.Refresh();
        m_hits.Clear();
        events.RaycastAll(new PointerEventData { position = pointer }, m_hits);
        return m_hits.Count > 0 ? m_hits[0].sceneObject : null;
    }
}
