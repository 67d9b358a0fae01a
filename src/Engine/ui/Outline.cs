namespace Engine;

/// <summary>An outline around the glyphs of the text on the same object.</summary>
public sealed class Outline : Behaviour
{
    public Color effectColor = new(0f, 0f, 0f, 0.5f);
    /// <summary>Thickness in UI units (its larger component is used).</summary>
    public Vector2 effectDistance = new(1f, -1f);
}
