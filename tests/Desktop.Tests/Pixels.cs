using SkiaSharp;

namespace Desktop.Tests;

/// <summary>Reading screenshots: how bright a pixel is, how much of a box two pictures disagree on, what matches in a box.</summary>
internal static class Pixels
{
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

    /// <summary>Pixels of a box, twice as wide as high, that match.</summary>
    public static int Count(SKBitmap a, int cx, int cy, int half, Func<SKColor, bool> match)
    {
        var n = 0;
        for (var y = cy - half / 2; y <= cy + half / 2; y++)
            for (var x = cx - half; x <= cx + half; x++)
                if (match(a.GetPixel(x, y))) n++;
        return n;
    }
}
