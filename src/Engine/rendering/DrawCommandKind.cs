namespace Engine;

public enum DrawCommandKind
{
    /// <summary>Quads seen through the world camera.</summary>
    WorldQuads,
    /// <summary>Quads in screen pixels, drawn over the world.</summary>
    UiQuads,
    /// <summary>Glyph quads of one laid-out text, in screen pixels.</summary>
    Text,
    /// <summary>From here on UI draws are clipped to <see cref="DrawCommand.scissor"/>.</summary>
    SetScissor,
    /// <summary>From here on UI draws are not clipped.</summary>
    ClearScissor,
}
