/*
 * Keeps a stack of groups, each an area with a cursor that moves down or, in a row, across. A
 * control asks Next for a rectangle; Next sizes it from the options, the text and the top group,
 * moves the cursor through Advance, and the control is then drawn by Gui. Begin calls push a group
 * and End calls pop it, so they must nest in matching order. A horizontal or vertical group moves
 * its parent's cursor when it ends, a scroll view when it begins, and an area not at all. Reset
 * starts a pass with an empty stack.
 */
namespace Engine;

/// <summary>
/// Immediate-mode controls placed one after another: down the screen (or the window, or the area), or across inside
/// <see cref="BeginHorizontal"/>. Widths fill the group unless set; heights follow the text unless set or expanded.
/// </summary>
public static class GuiLayout
{
    private const float Spacing = 4f;

    private sealed class Group
    {
        public Rect area;
        public float x;
        public float y;
        public bool horizontal;
        /// <summary>
        /// Largest size seen across the flow: in a row, the height of its tallest control, which
        /// EndHorizontal hands to the parent.
        /// </summary>
        public float cross;
        public int scrollId;
    }

    private static readonly List<Group> s_groups = new();
    /// <summary>
    /// Group objects reused by depth: slot n serves whichever group is at depth n. A popped group
    /// therefore keeps its values only until the next Push at that depth.
    /// </summary>
    private static readonly List<Group> s_pool = new();
    /// <summary>
    /// Content heights measured by EndScrollView and read by the next BeginScrollView with the same
    /// window and id. Reset leaves them in place, since they must carry over from one pass to the
    /// next.
    /// </summary>
    private static readonly Dictionary<(int window, int id), float> s_contentHeights = new();
    private static int s_scrollIds;

    public static GuiLayoutOption Width(float w) => new(GuiLayoutOption.Kind.Width, w);
    public static GuiLayoutOption Height(float h) => new(GuiLayoutOption.Kind.Height, h);
    public static GuiLayoutOption ExpandWidth(bool expand) => new(GuiLayoutOption.Kind.ExpandWidth, expand ? 1f : 0f);
    public static GuiLayoutOption ExpandHeight(bool expand) => new(GuiLayoutOption.Kind.ExpandHeight, expand ? 1f : 0f);

    /// <summary>
    /// The height of one of <paramref name="parts"/> controls stacked under each other that share the rest of the
    /// group's height: give the first <c>SharedHeight(n)</c>, the next <c>SharedHeight(n - 1)</c>, down to 1.
    /// <paramref name="keep"/> pixels at the bottom stay free for the controls drawn after them.
    /// </summary>
    public static GuiLayoutOption SharedHeight(int parts, float keep = 0f)
    {
        var g = Top();
        // With 308 pixels left and 3 parts, the two gaps take 8 and each part gets 100. The next
        // call sees 204 left for 2 parts, and again gives 100.
        var rest = g.area.yMax - g.y - keep - Spacing * (Math.Max(1, parts) - 1);
        return Height(MathF.Max(0f, rest / Math.Max(1, parts)));
    }

    /// <summary>
    /// Scroll ids restart here, so the nth scroll view begun in a pass gets id n again and finds
    /// its stored height. That holds only while the views are begun in the same order.
    /// </summary>
    internal static void Reset()
    {
        s_groups.Clear();
        s_scrollIds = 0;
    }

    public static bool Button(string text, params GuiLayoutOption[] options)
        => Gui.Button(Next(Gui.TextWidth(text, Gui.skin.button), Gui.skin.button, text, options), text);

    public static void Label(string text, params GuiLayoutOption[] options) => Label(text, Gui.skin.label, options);

    public static void Label(string text, GuiStyle style, params GuiLayoutOption[] options)
        => Gui.Label(Next(Gui.TextWidth(text, style), style, text, options), text, style);

    /// <summary>
    /// The natural width, which counts only in a row, adds the font size plus 8 to the text: 28
    /// extra pixels at font size 20.
    /// </summary>
    public static bool Toggle(bool value, string text, params GuiLayoutOption[] options)
        => Gui.Toggle(Next(Gui.TextWidth(text, Gui.skin.toggle) + Gui.skin.toggle.fontSize + 8f, Gui.skin.toggle, text, options), value, text);

    public static string TextField(string text, params GuiLayoutOption[] options)
        => Gui.TextField(Next(200f, Gui.skin.textField, text, options), text);

    public static string TextArea(string text, params GuiLayoutOption[] options)
        => Gui.TextArea(Next(200f, Gui.skin.textArea, text, options), text);

    /// <summary>
    /// Comes on top of the gap already left after the previous control, so Space(10) after a button
    /// leaves 14 pixels.
    /// </summary>
    public static void Space(float pixels)
    {
        var g = Top();
        if (g.horizontal) g.x += pixels;
        else g.y += pixels;
    }

    public static void BeginArea(Rect area) => Push(area, false);

    public static void EndArea() => Pop();

    public static void BeginHorizontal(params GuiLayoutOption[] options)
    {
        var g = Top();
        // Bounds what an ExpandHeight child can fill; the parent later advances by the tallest
        // child, not by this height.
        var height = Option(options, GuiLayoutOption.Kind.Height) ?? g.area.yMax - g.y;
        Push(new Rect(g.x, g.y, g.area.xMax - g.x, height), true);
    }

    public static void EndHorizontal()
    {
        var inner = Pop();
        // Without a parent on the stack, Top would push a screen group into the pool slot that
        // inner still occupies and overwrite its values.
        if (inner is null || s_groups.Count == 0) return;
        // Takes off the gap after the last child, as Advance adds the parent's own: widths 50 and
        // 70 move x by 128, and 124 is passed on. An empty row passes -4, which cancels out in a
        // horizontal parent.
        Advance(Top(), inner.x - inner.area.x - Spacing, inner.cross);
    }

    public static void BeginVertical(params GuiLayoutOption[] options)
    {
        var g = Top();
        // In a row the width must be known before the children are placed, so it falls back to 200
        // instead of taking the rest of the row.
        var width = Option(options, GuiLayoutOption.Kind.Width) ?? (g.horizontal ? 200f : g.area.xMax - g.x);
        Push(new Rect(g.x, g.y, width, g.area.yMax - g.y), false);
    }

    public static void EndVertical()
    {
        var inner = Pop();
        if (inner is null || s_groups.Count == 0) return;
        Advance(Top(), inner.area.width, inner.y - inner.area.y - Spacing);
    }

    /// <summary>A scroll view filling the rest of the group (or the height given); its content is laid out inside.</summary>
    public static Vector2 BeginScrollView(Vector2 scrollPosition, params GuiLayoutOption[] options)
    {
        var g = Top();
        var width = Option(options, GuiLayoutOption.Kind.Width) ?? (g.area.xMax - g.x);
        var height = Option(options, GuiLayoutOption.Kind.Height) ?? MathF.Max(40f, g.area.yMax - g.y);
        var rect = new Rect(g.x, g.y, width, height);
        // The parent moves on now, while g is still the top group and the outer size is known;
        // EndScrollView has no advance to make.
        Advance(g, width, height);
        var id = ++s_scrollIds;
        // Yields 0 the first time a view appears, so its content height is one pass behind.
        s_contentHeights.TryGetValue((Gui.currentWindowId, id), out var contentHeight);
        var inner = width - Gui.skin.scrollbarWidth - 2f;
        scrollPosition = Gui.BeginScrollView(rect, scrollPosition, new Rect(0f, 0f, inner, contentHeight));
        // Content starts at (0, 0) with practically no bottom. ExpandHeight or SharedHeight in
        // here would give an enormous height, so controls need a text or set height.
        Push(new Rect(0f, 0f, inner, float.MaxValue / 4f), false).scrollId = id;
        return scrollPosition;
    }

    public static void EndScrollView()
    {
        var inner = Pop();
        // The area starts at y 0, so the cursor itself is the content height, including the gap
        // after the last control.
        if (inner is not null) s_contentHeights[(Gui.currentWindowId, inner.scrollId)] = inner.y;
        Gui.EndScrollView();
    }

    internal static void BeginWindowArea(Rect area) => Push(area, false);

    internal static void EndWindowArea() => Pop();

    private static Rect Next(float naturalWidth, GuiStyle style, string text, GuiLayoutOption[] options)
    {
        var g = Top();
        // A set width wins. Otherwise a vertical group gives all the width left, and a row gives
        // the natural width unless ExpandWidth is on, which leaves no room for later controls in
        // that row.
        var width = Option(options, GuiLayoutOption.Kind.Width)
            ?? (g.horizontal ? (Option(options, GuiLayoutOption.Kind.ExpandWidth) == 1f ? g.area.xMax - g.x : naturalWidth) : g.area.xMax - g.x);
        // Needs the width first, because wrapped text grows taller as it gets narrower.
        var height = Option(options, GuiLayoutOption.Kind.Height)
            ?? (Option(options, GuiLayoutOption.Kind.ExpandHeight) == 1f ? g.area.yMax - g.y : Gui.TextHeight(text, style, width));
        var rect = new Rect(g.x, g.y, MathF.Max(0f, width), MathF.Max(0f, height));
        Advance(g, rect.width, rect.height);
        return rect;
    }

    private static void Advance(Group g, float width, float height)
    {
        if (g.horizontal)
        {
            g.x += width + Spacing;
            g.cross = MathF.Max(g.cross, height);
        }
        else
        {
            g.y += height + Spacing;
            g.cross = MathF.Max(g.cross, width);
        }
    }

    /// <summary>
    /// The first option of the kind wins; null means not given, which lets callers fall back with
    /// ??.
    /// </summary>
    private static float? Option(GuiLayoutOption[] options, GuiLayoutOption.Kind kind)
    {
        foreach (var o in options)
            if (o.kind == kind) return o.value;
        return null;
    }

    /// <summary>The group being filled; outside any, the whole screen.</summary>
    private static Group Top()
    {
        // The screen group stays on the stack, so later controls outside any group continue below
        // the earlier ones until Reset.
        if (s_groups.Count == 0) Push(new Rect(0f, 0f, Screen.width, Screen.height), false);
        return s_groups[^1];
    }

    private static Group Push(Rect area, bool horizontal)
    {
        var g = s_pool.Count > s_groups.Count ? s_pool[s_groups.Count] : new Group();
        if (s_pool.Count <= s_groups.Count) s_pool.Add(g);
        // Every field is set again, as a pooled group still holds the values of its last use.
        g.area = area;
        g.x = area.x;
        g.y = area.y;
        g.horizontal = horizontal;
        g.cross = 0f;
        g.scrollId = 0;
        s_groups.Add(g);
        return g;
    }

    private static Group? Pop()
    {
        if (s_groups.Count == 0) return null;
        var g = s_groups[^1];
        s_groups.RemoveAt(s_groups.Count - 1);
        return g;
    }
}
