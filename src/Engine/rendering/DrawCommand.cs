namespace Engine;

/// <summary>
/// One step of a frame's draw list: a run of quads that share a texture and blend mode (one texture bind for the
/// backend), or a scissor change. World quads of a special material carry its values as they were when added.
/// </summary>
public readonly record struct DrawCommand(
    DrawCommandKind kind,
    Texture? texture,
    BlendMode blend,
    int firstQuad,
    int quadCount,
    Rect scissor,
    string? text,
    MaterialState? material = null)
{
    public bool isQuads => kind is DrawCommandKind.WorldQuads or DrawCommandKind.UiQuads or DrawCommandKind.Text;
}
