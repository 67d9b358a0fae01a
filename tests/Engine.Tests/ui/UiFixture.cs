/*
 * Sets up a UI scene for the tests and drives it with simulated pointer input. The pointer helpers
 * write to InputFeed and then step the host, because input takes effect in a step. At scale 1,
 * canvas units equal pixels and the root's centre is (960, 540), which the tests use to work out
 * click points. Disposing the fixture disposes the host.
 */
namespace Engine.Tests.ui;

/// <summary>A headless host with a 1920x1080 screen, a root canvas at scale 1 and an event system, plus pointer helpers.</summary>
public sealed class UiFixture : IDisposable
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so the host exists before any scene
    /// object is made.
    /// </summary>
    public readonly HeadlessHost Host = new();
    public readonly Canvas Canvas;
    public readonly EventSystem Events;

    public UiFixture()
    {
        Screen.SetSize(1920, 1080);
        var root = new SceneObject("Canvas");
        // Added before the canvas because Root casts the canvas's transform to RectTransform.
        root.AddComponent<RectTransform>();
        Canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        Events = new SceneObject("EventSystem").AddComponent<EventSystem>();
    }

    public RectTransform Root => (RectTransform)Canvas.transform;

    /// <summary>A child rect at the centre-anchored position with the given size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name);
        var rt = o.AddComponent<RectTransform>();
        // Parented without keeping the world placement; position and size follow, so they are
        // relative to the new parent.
        rt.SetParent(parent, false);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static T With<T>(RectTransform rt) where T : Component, new() => rt.sceneObject.AddComponent<T>();

    public void MoveTo(Vector2 screen)
    {
        InputFeed.SetMousePosition(screen);
        Host.Step();
    }

    public void Press(Vector2 screen)
    {
        InputFeed.SetMousePosition(screen);
        InputFeed.SetMouseButton(0, true);
        Host.Step();
    }

    public void Release(Vector2 screen)
    {
        InputFeed.SetMousePosition(screen);
        InputFeed.SetMouseButton(0, false);
        Host.Step();
    }

    /// <summary>
    /// Takes two host steps, so press and release are seen in separate frames.
    /// </summary>
    public void Click(Vector2 screen)
    {
        Press(screen);
        Release(screen);
    }

    /// <summary>Presses at one point, moves there in steps, releases.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        // Counting from 1 skips the pressed point and ends exactly on the target: 0 to 100 in 5
        // steps visits 20, 40, 60, 80 and 100. The float cast prevents integer division.
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release(to);
    }

    public DrawList Draw()
    {
        // A new list for each call keeps earlier results intact for comparison.
        var list = new DrawList();
        list.Begin(Screen.width, Screen.height, Color.black, null);
        UIScene.Draw(list);
        return list;
    }

    public void Dispose() => Host.Dispose();
}
