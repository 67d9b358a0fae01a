namespace Engine;

/// <summary>How a draw combines with what is already on screen.</summary>
public enum BlendMode
{
    /// <summary>Ordinary transparency: src * a + dst * (1 - a).</summary>
    Alpha,
    /// <summary>Light: src * a + dst.</summary>
    Additive,
    /// <summary>Darkening: src * dst.</summary>
    Multiply,
    /// <summary>Colours already multiplied by alpha: src + dst * (1 - a).</summary>
    Premultiplied,
}
