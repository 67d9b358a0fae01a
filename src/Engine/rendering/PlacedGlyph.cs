namespace Engine;

/// <summary>A glyph bitmap placed in its text box: x, y of its top-left in pixels from the box's top-left, y down.</summary>
public readonly record struct PlacedGlyph(Glyph glyph, float x, float y, Color color);
