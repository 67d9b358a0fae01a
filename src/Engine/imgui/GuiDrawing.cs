namespace Engine;

/// <summary>
/// The immediate-mode pass's drawing, kept until the pass ends and then written over the rest of the frame: higher
/// <see cref="Gui.depth"/> first (behind), windows over plain controls, front windows last; call order otherwise.
/// Rectangles arrive in GUI space (top-left origin) and are turned to the draw list's bottom-left space here.
/// </summary>
internal sealed class GuiDrawing
{
    private readonly record struct Item(int depth, int windowRank, int sequence, Texture? texture, Quad quad, TextLayout? text, string? label, Vector2 origin, Rect? clip);

    private readonly List<Item> m_items = new();

    public int count => m_items.Count;

    public void Clear() => m_items.Clear();

    public void Rect(Rect guiRect, Texture? texture, Rect uv, Color color, int depth, int windowRank, Rect? clip)
    {
        if (color.a <= 0f) return;
        var h = Screen.height;
        var r = new Rect(guiRect.x, h - guiRect.yMax, guiRect.width, guiRect.height);
        m_items.Add(new Item(depth, windowRank, m_items.Count, texture, Quad.Screen(r, uv, color), null, null, default, Flip(clip)));
    }

    public void Text(TextLayout layout, Vector2 guiTopLeft, string text, int depth, int windowRank, Rect? clip)
        => m_items.Add(new Item(depth, windowRank, m_items.Count, null, default, layout, text, new Vector2(guiTopLeft.x, Screen.height - guiTopLeft.y), Flip(clip)));

    private static Rect? Flip(Rect? clip) => clip is { } c ? new Rect(c.x, Screen.height - c.yMax, c.width, c.height) : null;

    public void WriteTo(DrawList list)
    {
        m_items.Sort((a, b) => a.depth != b.depth ? b.depth.CompareTo(a.depth)
            : a.windowRank != b.windowRank ? a.windowRank.CompareTo(b.windowRank) : a.sequence.CompareTo(b.sequence));
        Rect? current = null;
        foreach (var item in m_items)
        {
            if (item.clip != current)
            {
                if (current is not null) list.PopScissor();
                if (item.clip is { } c) list.PushScissor(c);
                current = item.clip;
            }
            if (item.text is not null)
            {
                list.AddText(item.text, item.origin, item.label!);
            }
            else
            {
                list.AddUiQuad(item.texture, BlendMode.Alpha, item.quad);
            }
        }
        if (current is not null) list.PopScissor();
    }
}
