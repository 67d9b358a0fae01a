namespace Engine;

/// <summary>
/// Where a graphic puts its quads while the UI is drawn: it applies the subtree's alpha and the grey look, and writes
/// into the frame's draw list. Positions are UI world space (screen pixels, bottom-left origin).
/// </summary>
public sealed class UIMesh
{
    private DrawList m_list = null!;

    internal float alpha { get; private set; } = 1f;
    internal bool greyscale { get; private set; }

    internal void Begin(DrawList list, float groupAlpha, bool grey)
    {
        m_list = list;
        alpha = groupAlpha;
        greyscale = grey;
    }

    public void AddQuad(Texture? texture, Quad quad)
    {
        quad.color.a *= alpha;
        if (quad.color.a <= 0f) return;
        if (texture is not null && greyscale) texture = GreyTextures.Of(texture);
        m_list.AddUiQuad(texture, BlendMode.Alpha, quad);
    }

    /// <summary>A laid-out text; <paramref name="scale"/> stretches it (see <see cref="TextDrawing.AddText"/>).</summary>
    public void AddText(TextLayout layout, Vector2 topLeft, string text, float scale = 1f) => m_list.AddText(layout, topLeft, text, alpha, scale);
}
