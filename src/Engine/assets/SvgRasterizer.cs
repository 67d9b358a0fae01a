using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Engine;

/// <summary>Renders SVG documents to pixels through Svg.Skia, at their own size times a scale. Every unreadable
/// document fails as <see cref="InvalidDataException"/>, so callers need no XML types: the SVG library and the XML
/// reader then load only when a raster is missing from the cache.</summary>
internal static class SvgRasterizer
{
    private const int MaxSide = 4096;

    public static RasterImage Rasterize(byte[] svg, float scale)
    {
        using var doc = new SKSvg();
        using var stream = new MemoryStream(svg, writable: false);
        SKPicture? picture;
        try
        {
            picture = doc.Load(stream);
        }
        catch (XmlException e)
        {
            throw new InvalidDataException(e.Message, e);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The SVG library fails with whatever it meets (a null reference for a document that is XML but not SVG).
            throw new InvalidDataException("not a readable SVG document: " + e.Message, e);
        }
        if (picture is null) throw new InvalidDataException("not a readable SVG document");
        var bounds = picture.CullRect;
        var w = Math.Clamp((int)MathF.Ceiling(bounds.Width * scale), 1, MaxSide);
        var h = Math.Clamp((int)MathF.Ceiling(bounds.Height * scale), 1, MaxSide);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }
        var rgba = bitmap.Bytes;
        Unpremultiply(rgba);
        return new RasterImage(w, h, rgba);
    }

    private static void Unpremultiply(byte[] rgba)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            var a = rgba[i + 3];
            if (a is 0 or 255) continue;
            rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / a);
            rgba[i + 1] = (byte)Math.Min(255, rgba[i + 1] * 255 / a);
            rgba[i + 2] = (byte)Math.Min(255, rgba[i + 2] * 255 / a);
        }
    }
}
