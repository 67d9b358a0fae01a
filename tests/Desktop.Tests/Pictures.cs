using SkiaSharp;

namespace Desktop.Tests;

/// <summary>Comparisons of screenshots the scripted runs take.</summary>
internal static class Pictures
{
    /// <summary>Pixels of a box that differ clearly between two pictures.</summary>
    public static int Changed(SKBitmap a, SKBitmap b, int x0, int y0, int x1, int y1)
    {
        var n = 0;
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (Math.Abs(p.Red + p.Green + p.Blue - q.Red - q.Green - q.Blue) > 90) n++;
            }
        return n;
    }
}
