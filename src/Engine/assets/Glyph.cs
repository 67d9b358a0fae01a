namespace Engine;

/// <summary>
/// Where one character of one pixel size lies in its font's atlas and how it sits on the line: the bitmap's
/// top-left is at (pen.x + left, baseline + top) with y down, and the pen then moves by <see cref="advance"/>.
/// </summary>
public readonly record struct Glyph(int codepoint, float advance, int left, int top, int width, int height, int atlasX, int atlasY)
{
    public bool hasBitmap => width > 0 && height > 0;
}
