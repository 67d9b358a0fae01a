namespace Engine;

/// <summary>
/// Immediate-mode GUI for overlays and developer tools, drawn above all canvases. Behaviours call it from
/// <c>OnGUI</c>, once per frame: each call draws a control and reports its input at once (a button returns true in
/// the frame it is clicked). Rectangles are screen pixels with the origin at the top-left; inside a window or a
/// scroll view they are relative to it. <see cref="color"/>, <see cref="depth"/> and <see cref="enabled"/> start
/// fresh for every behaviour; a higher depth draws further back.
/// </summary>
public static class Gui
{
    private static readonly GuiDrawing s_drawing = new();
    private static readonly GuiTextCache s_texts = new();
    private static readonly List<Vector2> s_origins = new();
    private static readonly List<Rect?> s_clips = new();
    private static readonly List<int> s_windowOrder = new();
    private static Dictionary<int, Rect> s_windowRects = new();
    private static Dictionary<int, Rect> s_windowRectsNext = new();
    private static List<Rect> s_blockers = new();
    private static List<Rect> s_blockersNext = new();

    private static int s_nextId;
    private static int s_active;
    private static int s_keyboard;
    private static int s_windowRank;
    private static int s_currentWindow = -1;
    private static int s_mouseWindow = -1;
    private static bool s_inPass;

    public static Color color = Color.white;
    public static Color backgroundColor = Color.white;
    public static Color contentColor = Color.white;
    public static int depth;
    public static bool enabled = true;
    public static GuiSkin skin { get; set; } = new();

    internal static Vector2 mouse { get; private set; }
    internal static bool mouseDown { get; private set; }
    internal static bool mouseUp { get; private set; }
    internal static Vector2 wheel { get; private set; }
    internal static int currentWindowId => s_currentWindow;

    /// <summary>Whether the pointer (screen pixels, bottom-left origin, as the rest of the engine uses) was over an
    /// immediate-mode window or control in the last pass, so the canvases below should not take it.</summary>
    public static bool IsPointerOverGui(Vector2 screenPoint)
    {
        var p = new Vector2(screenPoint.x, Screen.height - screenPoint.y);
        foreach (var r in s_blockers)
            if (r.Contains(p)) return true;
        return false;
    }

    /// <summary>Forgets pressed controls, focus, windows and the skin (a new headless host starts clean).</summary>
    internal static void ResetAll()
    {
        s_active = 0;
        s_keyboard = 0;
        s_windowOrder.Clear();
        s_windowRects.Clear();
        s_windowRectsNext.Clear();
        s_blockers.Clear();
        s_blockersNext.Clear();
        s_drawing.Clear();
        skin = new GuiSkin();
        ResetState();
    }

    internal static void BeginPass()
    {
        s_inPass = true;
        s_drawing.Clear();
        s_origins.Clear();
        s_clips.Clear();
        s_nextId = 0;
        s_windowRank = 0;
        s_currentWindow = -1;
        var m = Input.mousePosition;
        mouse = new Vector2(m.x, Screen.height - m.y);
        mouseDown = Input.GetMouseButtonDown(0);
        mouseUp = Input.GetMouseButtonUp(0) || (s_active != 0 && !Input.GetMouseButton(0) && !mouseDown);
        wheel = Input.mouseScrollDelta;
        // The window that owns the pointer is the frontmost one under it, from the last pass's places.
        s_mouseWindow = -1;
        for (var i = s_windowOrder.Count - 1; i >= 0; i--)
            if (s_windowRects.TryGetValue(s_windowOrder[i], out var r) && r.Contains(mouse))
            {
                s_mouseWindow = s_windowOrder[i];
                break;
            }
        if (mouseDown && s_mouseWindow >= 0) BringWindowToFront(s_mouseWindow);
        if (mouseDown) s_keyboard = 0;
        ResetState();
    }

    /// <summary>Each behaviour's GUI starts with the default colour, depth and enabled flag.</summary>
    internal static void ResetState()
    {
        color = Color.white;
        backgroundColor = Color.white;
        contentColor = Color.white;
        depth = 0;
        enabled = true;
        GuiLayout.Reset();
    }

    internal static void EndPass(DrawList? list)
    {
        s_inPass = false;
        if (mouseUp || !Input.GetMouseButton(0)) s_active = 0;
        s_windowOrder.RemoveAll(static id => !s_windowRectsNext.ContainsKey(id));
        (s_windowRects, s_windowRectsNext) = (s_windowRectsNext, s_windowRects);
        s_windowRectsNext.Clear();
        (s_blockers, s_blockersNext) = (s_blockersNext, s_blockers);
        s_blockersNext.Clear();
        s_texts.EndPass();
        if (list is not null) s_drawing.WriteTo(list);
    }

    /// <summary>How many quads and texts the last pass drew (for tests and tools).</summary>
    public static int drawnItems => s_drawing.count;

    public static void DrawTexture(Rect position, Texture? texture)
        => s_drawing.Rect(ToScreen(position), texture, new Rect(0f, 0f, 1f, 1f), color, depth, s_windowRank, Clip);

    public static void Box(Rect position, string text = "")
    {
        var r = ToScreen(position);
        Background(r, skin.box);
        Block(r);
        DrawText(r, text, skin.box);
    }

    public static void Label(Rect position, string text, GuiStyle? style = null) => DrawText(ToScreen(position), text, style ?? skin.label);

    /// <summary>Draws a button; true in the frame it is clicked (pressed and released over it).</summary>
    public static bool Button(Rect position, string text, GuiStyle? style = null)
    {
        style ??= skin.button;
        var id = ++s_nextId;
        var r = ToScreen(position);
        Block(r);
        var hot = Hot(r);
        if (mouseDown && hot) s_active = id;
        var clicked = mouseUp && s_active == id && hot;
        var shade = s_active == id && hot ? 0.75f : hot ? 1.15f : 1f;
        var bg = style.background * backgroundColor;
        Background(r, style, new Color(MathF.Min(1f, bg.r * shade), MathF.Min(1f, bg.g * shade), MathF.Min(1f, bg.b * shade), bg.a));
        DrawText(r, text, style);
        return clicked;
    }

    /// <summary>A check box with a label; returns the value after this frame's click.</summary>
    public static bool Toggle(Rect position, bool value, string text, GuiStyle? style = null)
    {
        style ??= skin.toggle;
        var id = ++s_nextId;
        var r = ToScreen(position);
        Block(r);
        var hot = Hot(r);
        if (mouseDown && hot) s_active = id;
        if (mouseUp && s_active == id && hot) value = !value;
        var box = MathF.Min(r.height, style.fontSize + 4f);
        var boxRect = new Rect(r.x + style.padding, r.y + (r.height - box) * 0.5f, box, box);
        Background(boxRect, style, skin.textField.background * backgroundColor);
        if (value)
        {
            var inset = box * 0.25f;
            Background(new Rect(boxRect.x + inset, boxRect.y + inset, box - 2f * inset, box - 2f * inset), style, skin.checkColor * backgroundColor);
        }
        DrawText(new Rect(boxRect.xMax + 2f, r.y, MathF.Max(0f, r.xMax - boxRect.xMax - 2f), r.height), text, style);
        return value;
    }

    /// <summary>A one-line text box; returns the text with this frame's typing applied.</summary>
    public static string TextField(Rect position, string text, GuiStyle? style = null) => EditText(position, text, style ?? skin.textField, false);

    /// <summary>A multi-line text box for long texts.</summary>
    public static string TextArea(Rect position, string text, GuiStyle? style = null) => EditText(position, text, style ?? skin.textArea, true);

    /// <summary>A window with a title strip; <paramref name="contents"/> draws inside it with window-relative places.</summary>
    public static Rect Window(int id, Rect position, Action<int> contents, string title)
    {
        if (!s_windowOrder.Contains(id)) s_windowOrder.Add(id);
        var screenRect = ToScreen(position);
        var savedRank = s_windowRank;
        var savedWindow = s_currentWindow;
        s_windowRank = 1 + s_windowOrder.IndexOf(id);
        s_currentWindow = id;
        s_windowRectsNext[id] = screenRect;
        Block(screenRect);
        Background(screenRect, skin.window);
        DrawText(new Rect(screenRect.x, screenRect.y, screenRect.width, skin.titleHeight), title, skin.window);
        PushOrigin(screenRect.position, screenRect);
        GuiLayout.BeginWindowArea(new Rect(skin.window.padding, skin.titleHeight, position.width - 2f * skin.window.padding, position.height - skin.titleHeight - skin.window.padding));
        try
        {
            contents(id);
        }
        catch (Exception e)
        {
            Debug.LogException(e);
        }
        finally
        {
            GuiLayout.EndWindowArea();
            PopOrigin();
            s_windowRank = savedRank;
            s_currentWindow = savedWindow;
        }
        return position;
    }

    public static void BringWindowToFront(int id)
    {
        if (!s_windowOrder.Remove(id)) return;
        s_windowOrder.Add(id);
    }

    /// <summary>Starts a clipped, scrolled area showing <paramref name="viewRect"/> through <paramref name="position"/>;
    /// the wheel over it scrolls. Returns the scroll position to keep for the next frame.</summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect)
    {
        var r = ToScreen(position);
        Block(r);
        var maxY = MathF.Max(0f, viewRect.height - position.height);
        var maxX = MathF.Max(0f, viewRect.width - position.width);
        if (Hot(r) && wheel.sqrMagnitude > 0f) scrollPosition.y -= wheel.y * 40f;
        scrollPosition = new Vector2(Mathf.Clamp(scrollPosition.x, 0f, maxX), Mathf.Clamp(scrollPosition.y, 0f, maxY));
        if (maxY > 0f)
        {
            var bar = skin.scrollbarWidth;
            var thumbH = MathF.Max(bar, r.height * position.height / viewRect.height);
            var thumbY = r.y + (r.height - thumbH) * (scrollPosition.y / maxY);
            s_drawing.Rect(new Rect(r.xMax - bar, r.y, bar, r.height), null, new Rect(0, 0, 1, 1), new Color(0f, 0f, 0f, 0.3f) * color, depth, s_windowRank, Clip);
            s_drawing.Rect(new Rect(r.xMax - bar, thumbY, bar, thumbH), null, new Rect(0, 0, 1, 1), skin.scrollbarColor * color, depth, s_windowRank, Clip);
        }
        PushOrigin(new Vector2(r.x - scrollPosition.x + viewRect.x, r.y - scrollPosition.y + viewRect.y), r);
        return scrollPosition;
    }

    public static void EndScrollView() => PopOrigin();

    private static string EditText(Rect position, string text, GuiStyle style, bool multiLine)
    {
        var id = ++s_nextId;
        var r = ToScreen(position);
        Block(r);
        if (mouseDown && Hot(r)) s_keyboard = id;
        text ??= "";
        if (s_keyboard == id && enabled)
        {
            foreach (var ch in Input.inputString)
                if (!char.IsControl(ch)) text += ch;
            if (Input.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
            if (multiLine && Input.GetKeyDown(Key.Enter)) text += "\n";
        }
        Background(r, style);
        DrawText(r, s_keyboard == id ? text + "|" : text, style);
        return text;
    }

    private static void Background(Rect screenRect, GuiStyle style) => Background(screenRect, style, style.background * backgroundColor);

    private static void Background(Rect screenRect, GuiStyle style, Color c)
    {
        c *= color;
        if (!enabled) c.a *= 0.5f;
        s_drawing.Rect(screenRect, null, new Rect(0f, 0f, 1f, 1f), c, depth, s_windowRank, Clip);
    }

    private static void DrawText(Rect screenRect, string text, GuiStyle style)
    {
        if (string.IsNullOrEmpty(text)) return;
        var pad = style.padding;
        var c = style.textColor * contentColor * color;
        if (!enabled) c.a *= 0.5f;
        var layout = s_texts.Get(text, style, c, MathF.Max(0f, screenRect.width - 2f * pad), MathF.Max(0f, screenRect.height - 2f * pad));
        s_drawing.Text(layout, new Vector2(screenRect.x + pad, screenRect.y + pad), text, depth, s_windowRank, Clip);
    }

    /// <summary>The height a text takes in a style at a width (for layout).</summary>
    internal static float TextHeight(string text, GuiStyle style, float width)
    {
        if (style.fixedHeight > 0f) return style.fixedHeight;
        var layout = s_texts.Get(string.IsNullOrEmpty(text) ? " " : text, style, Color.white, MathF.Max(0f, width - 2f * style.padding), 0f);
        return layout.preferredHeight + 2f * style.padding;
    }

    internal static float TextWidth(string text, GuiStyle style)
        => s_texts.Get(text ?? "", style, Color.white, 0f, 0f, wrap: false).preferredWidth + 2f * style.padding;

    private static Rect? Clip => s_clips.Count > 0 ? s_clips[^1] : null;

    private static Rect ToScreen(Rect local)
    {
        var o = s_origins.Count > 0 ? s_origins[^1] : Vector2.zero;
        return new Rect(local.x + o.x, local.y + o.y, local.width, local.height);
    }

    private static void PushOrigin(Vector2 origin, Rect clip)
    {
        s_origins.Add(origin);
        var outer = Clip;
        s_clips.Add(outer is { } c ? Rect.Intersect(c, clip) : clip);
    }

    private static void PopOrigin()
    {
        if (s_origins.Count == 0) return;
        s_origins.RemoveAt(s_origins.Count - 1);
        s_clips.RemoveAt(s_clips.Count - 1);
    }

    private static void Block(Rect screenRect)
    {
        var clip = Clip;
        s_blockersNext.Add(clip is { } c ? Rect.Intersect(c, screenRect) : screenRect);
    }

    /// <summary>Whether the pointer is over the rect, inside the current clip, and not covered by another window.</summary>
    private static bool Hot(Rect screenRect)
    {
        if (!enabled || !s_inPass) return false;
        if (!screenRect.Contains(mouse)) return false;
        if (Clip is { } c && !c.Contains(mouse)) return false;
        return s_mouseWindow == s_currentWindow;
    }
}
