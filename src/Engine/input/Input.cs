namespace Engine;

/// <summary>
/// The input state of this frame, latched from <see cref="InputFeed"/> at the start of the frame. The left mouse
/// button is touch 0 (Began on the press frame, Moved or Stationary while held, Ended on the release frame), so
/// code written for touches runs unchanged on the desktop.
/// </summary>
public static class Input
{
    private static readonly bool[] s_held = new bool[InputFeed.MouseButtons];
    private static readonly bool[] s_down = new bool[InputFeed.MouseButtons];
    private static readonly bool[] s_up = new bool[InputFeed.MouseButtons];
    private static readonly HashSet<Key> s_keys = new();
    private static readonly HashSet<Key> s_keysDown = new();
    private static readonly HashSet<Key> s_keysUp = new();
    private static Vector2 s_mouse;
    private static Vector2 s_previousMouse;
    private static readonly Touch[] s_touch = new Touch[1];
    private static readonly Touch[] s_twoTouches = new Touch[2];
    private static Vector2 s_second;
    private static Vector2 s_previousSecond;
    private static bool s_secondDown;
    private static bool s_secondUp;
    private static bool s_secondHeld;
    private static Touch[] s_touches = Array.Empty<Touch>();
    private static bool s_touchEndPending;

    /// <summary>Screen pixels, origin bottom-left; z is 0.</summary>
    public static Vector3 mousePosition => s_mouse;

    public static Vector2 mouseScrollDelta { get; private set; }

    /// <summary>Text typed during the last frame.</summary>
    public static string inputString { get; private set; } = "";

    /// <summary>Kept for callers that switch it; a desktop has one pointer.</summary>
    public static bool multiTouchEnabled { get; set; }

    public static bool GetMouseButton(int button) => (uint)button < s_held.Length && s_held[button];
    public static bool GetMouseButtonDown(int button) => (uint)button < s_down.Length && s_down[button];
    public static bool GetMouseButtonUp(int button) => (uint)button < s_up.Length && s_up[button];

    public static bool GetKey(Key key) => s_keys.Contains(key);
    public static bool GetKeyDown(Key key) => s_keysDown.Contains(key);
    public static bool GetKeyUp(Key key) => s_keysUp.Contains(key);

    public static bool anyKey => s_keys.Count > 0 || Array.IndexOf(s_held, true) >= 0;
    public static bool anyKeyDown => s_keysDown.Count > 0 || Array.IndexOf(s_down, true) >= 0;

    public static int touchCount => s_touches.Length;

    public static Touch[] touches => (Touch[])s_touches.Clone();

    public static Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)s_touches.Length)
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {s_touches.Length} touches, asked for {index}");
        return s_touches[index];
    }

    /// <summary>Takes over what the feed collected since the previous frame.</summary>
    internal static void Latch()
    {
        s_previousMouse = s_mouse;
        s_mouse = InputFeed.mousePosition;
        for (var b = 0; b < s_held.Length; b++)
        {
            s_down[b] = InputFeed.mousePressed[b];
            s_up[b] = InputFeed.mouseReleased[b];
            s_held[b] = InputFeed.mouseHeld[b];
        }
        Copy(InputFeed.keysHeld, s_keys);
        Copy(InputFeed.keysPressed, s_keysDown);
        Copy(InputFeed.keysReleased, s_keysUp);
        inputString = InputFeed.text.ToString();
        mouseScrollDelta = InputFeed.scroll;
        s_previousSecond = s_second;
        s_second = InputFeed.secondTouchPosition;
        s_secondDown = InputFeed.secondTouchPressed;
        s_secondUp = InputFeed.secondTouchReleased;
        s_secondHeld = InputFeed.secondTouchHeld;
        InputFeed.ClearEdges();
        LatchTouch();
    }

    private static void LatchTouch()
    {
        var delta = s_mouse - s_previousMouse;
        TouchPhase? phase = null;
        if (s_touchEndPending)
        {
            // A press and release inside one frame: the press was reported last frame, the end comes now.
            s_touchEndPending = false;
            phase = s_down[0] ? TouchPhase.Began : TouchPhase.Ended;
            if (s_down[0] && s_up[0] && !s_held[0]) s_touchEndPending = true;
        }
        else if (s_down[0])
        {
            phase = TouchPhase.Began;
            if (s_up[0] && !s_held[0]) s_touchEndPending = true;
        }
        else if (s_up[0]) phase = TouchPhase.Ended;
        else if (s_held[0]) phase = delta.sqrMagnitude > 0f ? TouchPhase.Moved : TouchPhase.Stationary;

        if (phase is null)
        {
            s_touches = Array.Empty<Touch>();
            return;
        }
        // The same arrays serve every frame (callers only ever get copies of them).
        s_touch[0] = new Touch(0, phase.Value, s_mouse, phase == TouchPhase.Began ? Vector2.zero : delta);
        s_touches = s_touch;
        if (SecondPhase() is not { } second) return;
        s_twoTouches[0] = s_touch[0];
        s_twoTouches[1] = new Touch(1, second, s_second, second == TouchPhase.Began ? Vector2.zero : s_second - s_previousSecond);
        s_touches = s_twoTouches;
    }

    // A second finger counts only while the first is down, as touch indices are given in order.
    private static TouchPhase? SecondPhase()
    {
        if (s_secondDown) return TouchPhase.Began;
        if (s_secondUp) return TouchPhase.Ended;
        if (!s_secondHeld) return null;
        return (s_second - s_previousSecond).sqrMagnitude > 0f ? TouchPhase.Moved : TouchPhase.Stationary;
    }

    private static void Copy(HashSet<Key> from, HashSet<Key> to)
    {
        to.Clear();
        to.UnionWith(from);
    }

    internal static void Reset()
    {
        InputFeed.Reset();
        Array.Clear(s_held);
        Array.Clear(s_down);
        Array.Clear(s_up);
        s_keys.Clear();
        s_keysDown.Clear();
        s_keysUp.Clear();
        s_mouse = s_previousMouse = Vector2.zero;
        s_touches = Array.Empty<Touch>();
        s_touchEndPending = false;
        s_second = s_previousSecond = Vector2.zero;
        s_secondDown = s_secondUp = s_secondHeld = false;
        mouseScrollDelta = Vector2.zero;
        inputString = "";
    }
}
