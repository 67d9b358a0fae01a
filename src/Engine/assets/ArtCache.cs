using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Engine;

/// <summary>
/// Rasterised art kept on disk by the hash of the SVG's bytes and the scale, so a second start skips Skia and an
/// edited file is rasterised again. A damaged or unreadable cache entry is ignored and rewritten.
/// </summary>
internal sealed class ArtCache
{
    private const uint Magic = 0x31415253; // "SRA1"
    private const int FormatVersion = 1;
    private readonly string m_directory;

    public ArtCache(string directory) => m_directory = directory;

    public int hits { get; private set; }
    public int misses { get; private set; }

    public RasterImage Get(byte[] svg, float scale)
    {
        var path = PathOf(svg, scale);
        if (TryRead(path, out var cached))
        {
            hits++;
            return cached;
        }
        return Rasterize(svg, scale, path);
    }

    /// <summary>
    /// The size of the cached raster, without reading its pixels, so an atlas can be laid out before any art is in
    /// memory; null when there is no sound entry.
    /// </summary>
    public CachedArt? Find(byte[] svg, float scale)
    {
        var path = PathOf(svg, scale);
        try
        {
            if (!File.Exists(path)) return null;
            using var file = File.OpenHandle(path);
            return ReadHeader(file, out var w, out var h) ? new CachedArt(path, w, h) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads a raster found by <see cref="Find"/> row by row straight into <paramref name="into"/> (rows
    /// <paramref name="stride"/> pixels apart), so no copy of it is made on the way; false when the entry changed or
    /// went since.
    /// </summary>
    public bool TryDrawInto(CachedArt art, Span<byte> into, int stride)
    {
        try
        {
            using var file = File.OpenHandle(art.path);
            if (!ReadHeader(file, out var w, out var h) || w != art.width || h != art.height) return false;
            var row = w * 4;
            for (var r = 0; r < h; r++)
                if (!ReadFully(file, into.Slice(r * stride * 4, row), 12 + (long)r * row)) return false;
            hits++;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private RasterImage Rasterize(byte[] svg, float scale, string path)
    {
        misses++;
        var image = SvgRasterizer.Rasterize(svg, scale);
        TryWrite(path, image);
        return image;
    }

    private string PathOf(byte[] svg, float scale) => Path.Combine(m_directory, KeyOf(svg, scale) + ".rgba");

    private static bool ReadHeader(Microsoft.Win32.SafeHandles.SafeFileHandle file, out int width, out int height)
    {
        width = height = 0;
        var length = RandomAccess.GetLength(file);
        Span<byte> header = stackalloc byte[12];
        if (length < 12 || !ReadFully(file, header, 0) || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return false;
        width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        return width > 0 && height > 0 && (long)width * height * 4 == length - 12;
    }

    private static string KeyOf(byte[] svg, float scale)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(svg);
        Span<byte> tail = stackalloc byte[8];
        BinaryPrimitives.WriteSingleLittleEndian(tail, scale);
        BinaryPrimitives.WriteInt32LittleEndian(tail[4..], FormatVersion);
        hash.AppendData(tail);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    private static bool TryRead(string path, out RasterImage image)
    {
        image = default;
        try
        {
            if (!File.Exists(path)) return false;
            using var file = File.OpenHandle(path);
            if (!ReadHeader(file, out var w, out var h)) return false;
            var rgba = GC.AllocateUninitializedArray<byte>(w * h * 4);
            if (!ReadFully(file, rgba, 12)) return false;
            image = new RasterImage(w, h, rgba);
            return true;
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool ReadFully(Microsoft.Win32.SafeHandles.SafeFileHandle file, Span<byte> into, long offset)
    {
        while (!into.IsEmpty)
        {
            var read = RandomAccess.Read(file, into, offset);
            if (read <= 0) return false;
            into = into[read..];
            offset += read;
        }
        return true;
    }

    private void TryWrite(string path, RasterImage image)
    {
        var temp = path + "." + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".tmp";
        try
        {
            Directory.CreateDirectory(m_directory);
            var bytes = new byte[12 + image.rgba.Length];
            BinaryPrimitives.WriteUInt32LittleEndian(bytes, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), image.width);
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(8), image.height);
            image.rgba.CopyTo(bytes, 12);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The cache only saves time; the art is already in memory.
            Debug.LogWarning($"Art cache not written ({e.Message})");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
