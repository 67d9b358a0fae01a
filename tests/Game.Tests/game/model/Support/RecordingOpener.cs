using Engine;

namespace Game.Tests.game.model;

/// <summary>
/// Opens windows as scene objects from their shipped templates (a bare object of the window class when there is
/// none), outside the window manager, and records every request: the window's name and whether an open callback
/// came with it.
/// </summary>
public sealed class RecordingOpener : IWindowOpener
{
    public List<(string Name, bool WithCallback)> Opened { get; } = new();

    public List<string> Closed { get; } = new();

    public Dictionary<string, object> Windows { get; } = new();

    public IEnumerable<string> Names => Opened.Select(o => o.Name);

    public T Window<T>() where T : class => (T)Windows[typeof(T).Name];

    public void Open(string windowName, Action<object>? onOpened)
    {
        Opened.Add((windowName, onOpened is not null));
        var type = typeof(GameManager).Assembly.GetType("Game." + windowName);
        var obj = SceneObject.Find(windowName) ?? Shipped(windowName) ?? new SceneObject(windowName);
        object window = type is null ? obj : obj.GetComponent(type) ?? obj.AddComponent(type);
        Windows[windowName] = window;
        onOpened?.Invoke(window);
    }

    public void Close(string windowName) => Closed.Add(windowName);

    // The shipped template of the window, with its widgets, outside the window manager.
    private static SceneObject? Shipped(string windowName)
    {
        var file = Path.Combine(global::Game.Tests.data.ShippedData.AssetsRoot, "Resources", "UI", windowName + ".json");
        if (!File.Exists(file)) return null;
        ComponentRegistry.RegisterAssembly(typeof(GameManager).Assembly);
        return Template.Parse(File.ReadAllText(file), windowName).Instantiate();
    }

    /// <summary>Forgets the requests so far.</summary>
    public void Clear()
    {
        Opened.Clear();
        Closed.Clear();
    }
}

/// <summary>A player character that records the story's orders.</summary>
public sealed class StoryPlayer : Player
{
    public List<string> Orders { get; } = new();

    public override void PlayerIdle() => Orders.Add("idle");

    public override void PlayerSyncope() => Orders.Add("faint");
}
