namespace Engine;

/// <summary>
/// Where the backend (or a test script) writes raw device state, during <see cref="EngineLoop.InputStep"/> or
/// between frames. Presses and releases are remembered as edges, so a click that starts and ends between two
/// frames is still seen. Positions are screen pixels with the origin at the bottom-left.
/// </summary>
public static class InputFeed
{
    internal const int MouseButtons = 3;

    internal static readonly bool[] mouseHeld = new bool[MouseButtons];
    internal static readonly bool[] mousePressed = new bool[MouseButtons];
    internal static readonly bool[] mouseReleased = new bool[MouseButtons];
    internal static readonly HashSet<Key> keysHeld = new();
    internal static readonly HashSet<Key> keysPressed = new();
    internal static readonly HashSet<Key> keysReleased = new();
    internal static readonly System.Text.StringBuilder text = new();
    internal static Vector2 mousePosition;
    internal static Vector2 scroll;
    internal static bool secondTouchHeld;
    internal static bool secondTouchPressed;
    internal static bool secondTouchReleased;
    internal static Vector2 secondTouchPosition;

    public static void SetMousePosition(Vector2 position) => mousePosition = position;

    public static void SetMouseButton(int button, bool held)
    {
        if ((uint)button >= MouseButtons) return;
        if (held && !mouseHeld[button]) mousePressed[button] = true;
        if (!held && mouseHeld[button]) mouseReleased[button] = true;
        mouseHeld[button] = held;
    }

    /// <summary>
    /// A second finger on the screen (touch 1), for tests and scripts of two-finger input: the desktop has one
    /// pointer, so nothing else feeds it.
    /// </summary>
    public static void SetSecondTouch(bool held, Vector2 position)
    {
        if (held && !secondTouchHeld) secondTouchPressed = true;
        if (!held && secondTouchHeld) secondTouchReleased = true;
        secondTouchHeld = held;
        secondTouchPosition = position;
    }

    public static void SetKey(Key key, bool held)
    {
        if (held && keysHeld.Add(key)) keysPressed.Add(key);
        if (!held && keysHeld.Remove(key)) keysReleased.Add(key);
    }

    /// <summary>Text typed since the previous frame, for input fields.</summary>
    public static void AddText(string typed) => text.Append(typed);

    /// <summary>Wheel movement since the previous frame; y positive is away from the user.</summary>
    public static void AddScroll(Vector2 delta) => scroll += delta;

    /// <summary>Releases every button and key, as when the window loses focus.</summary>
    public static void ReleaseAll()
    {
        for (var b = 0; b < MouseButtons; b++) SetMouseButton(b, false);
        foreach (var k in keysHeld.ToArray()) SetKey(k, false);
    }

    internal static void ClearEdges()
    {
        Array.Clear(mousePressed);
        Array.Clear(mouseReleased);
        keysPressed.Clear();
        keysReleased.Clear();
        text.Clear();
        scroll = Vector2.zero;
        secondTouchPressed = false;
        secondTouchReleased = false;
    }

    internal static void Reset()
    {
        ClearEdges();
        Array.Clear(mouseHeld);
        keysHeld.Clear();
        mousePosition = Vector2.zero;
        secondTouchHeld = false;
        secondTouchPosition = Vector2.zero;
    }
}
