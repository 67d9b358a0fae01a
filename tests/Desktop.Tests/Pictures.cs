using SkiaSharp;

namespace Desktop.Tests;

/// <summary>Comparisons of screenshots by pixel.</summary>
public static class Pictures
{
    /// <summary>The sum of the three channels.</summary>
    public static int Brightness(SKColor c) => c.Red + c.Green + c.Blue;

    /// <summary>Pixels of a box that differ clearly between two pictures.</summary>
    public static int Changed(SKBitmap a, SKBitmap b, int cx, int cy, int half)
    {
        var n = 0;
        for (var y = cy - half; y <= cy + half; y++)
            for (var x = cx - half; x <= cx + half; x++)
                if (Math.Abs(Brightness(a.GetPixel(x, y)) - Brightness(b.GetPixel(x, y))) > 90) n++;
        return n;
    }
}
