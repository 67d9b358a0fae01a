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
        var path = Path.Combine(m_directory, KeyOf(svg, scale) + ".rgba");
        if (TryRead(path, out var cached))
        {
            hits++;
            return cached;
        }
        misses++;
        var image = SvgRasterizer.Rasterize(svg, scale);
        TryWrite(path, image);
        return image;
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
            // The pixels are read straight into their own array: an atlas page's art is large enough that a second
            // copy of every file shows in the peak memory of loading it.
            using var file = File.OpenHandle(path);
            var length = RandomAccess.GetLength(file);
            Span<byte> header = stackalloc byte[12];
            if (length < 12 || !ReadFully(file, header, 0) || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return false;
            var w = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            var h = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            if (w <= 0 || h <= 0 || (long)w * h * 4 != length - 12) return false;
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
