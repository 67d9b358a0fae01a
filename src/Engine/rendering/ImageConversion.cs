using SkiaSharp;

namespace Engine;

/// <summary>PNG and JPG files to and from textures.</summary>
public static class ImageConversion
{
    /// <summary>Decodes PNG or JPG bytes into the texture, which takes the image's size. False, the texture unchanged, when they are no image.</summary>
    public static bool LoadImage(this Texture texture, byte[] data)
    {
        using var stream = new SKMemoryStream(data);
        using var codec = SKCodec.Create(stream);
        if (codec is null) return false;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info);
        if (bitmap is null) return false;
        texture.Replace(info.Width, info.Height, bitmap.Bytes);
        return true;
    }

    public static byte[] EncodeToPNG(this Texture texture)
    {
        var info = new SKImageInfo(texture.width, texture.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(texture.pixels, 0, bitmap.GetPixels(), texture.pixels.Length);
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
