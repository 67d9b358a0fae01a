/*
 * Parses RIFF/WAVE bytes into an AudioClip of 16-bit samples, and builds such a file from 16-bit
 * samples. Read walks the chunks once, noting the format fields and the data slice in whichever
 * order they come, and validates them only after the walk. It then passes each sample's bytes to
 * Sample, which narrows them to 16 bits. Write fills a fixed 44-byte header followed by the
 * samples, so its output can be read back by Read.
 */
using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Reads and writes RIFF/WAVE files of uncompressed PCM (8, 16, 24 or 32-bit integers, or 32-bit floats).
/// Samples are converted to 16 bits on reading; writing always produces 16-bit PCM.
/// </summary>
public static class WavFile
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    /// <summary>The clip in a WAV file's bytes. Throws <see cref="FormatException"/> naming what is wrong with the file.</summary>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        // The length test comes first because Tag indexes four bytes without a bounds check of its
        // own.
        if (file.Length < 12 || !Tag(file, 0, "RIFF") || !Tag(file, 8, "WAVE"))
            throw new FormatException($"'{name}' is not a RIFF/WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> samples = default;
        var haveData = false;
        var at = 12;
        // A chunk header takes 8 bytes, a tag and a size, so fewer than 8 leftover bytes end the
        // walk.
        while (at + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            var body = at + 8;
            // A truncated last chunk is read as far as it goes; players accept such files.
            var length = (int)Math.Min(size, (uint)(file.Length - body));
            if (Tag(file, at, "fmt "))
            {
                // The fields read below reach up to byte 16 of the chunk body, so a shorter chunk
                // is rejected before any of them is read.
                if (length < 16) throw new FormatException($"'{name}' has a short format chunk");
                format = BinaryPrimitives.ReadUInt16LittleEndian(file[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 2)..]);
                // Capping at int.MaxValue keeps the cast from turning a huge rate negative; a rate
                // of zero is refused after the walk.
                rate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file[(body + 4)..]), int.MaxValue);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 14)..]);
                // An extensible header keeps the real format code in the first two bytes of its
                // subformat field, at body offset 24, hence the minimum of 26. A shorter one keeps
                // 0xFFFE and fails the support check below.
                if (format == FormatExtensible && length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(file[(body + 24)..]);
            }
            else if (Tag(file, at, "data"))
            {
                samples = file.Slice(body, length);
                haveData = true;
            }
            // Chunks are padded to an even length and the pad byte is not counted in the size: a
            // 5-byte body moves the position by 6.
            at = body + length + (length & 1);
        }
        if (channels == 0) throw new FormatException($"'{name}' has no format chunk");
        if (!haveData) throw new FormatException($"'{name}' has no data chunk");
        if (rate <= 0) throw new FormatException($"'{name}' has no sample rate");
        var supported = (format == FormatPcm && bits is 8 or 16 or 24 or 32) || (format == FormatFloat && bits == 32);
        if (!supported) throw new FormatException($"'{name}' is not uncompressed PCM (format {format}, {bits} bits)");
        var width = bits / 8;
        // Integer division drops a partial sample and then a partial frame. With 11 bytes of
        // 16-bit stereo, 11 / 2 = 5 samples, 5 / 2 = 2 frames, so 4 samples are kept.
        var count = samples.Length / width / channels * channels;
        var data = new short[count];
        for (var i = 0; i < count; i++) data[i] = Sample(samples.Slice(i * width, width), format, bits);
        return AudioClip.Create(name, data, channels, rate);
    }

    /// <summary>A 16-bit PCM WAV file of the samples.</summary>
    public static byte[] Write(ReadOnlySpan<short> data, int channels, int frequency)
    {
        var dataBytes = data.Length * 2;
        var file = new byte[44 + dataBytes];
        var span = file.AsSpan();
        WriteTag(span, 0, "RIFF");
        // The RIFF size leaves out the first 8 bytes of the file, so it is 44 - 8 = 36 plus the
        // sample bytes.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        WriteTag(span, 8, "WAVE");
        WriteTag(span, 12, "fmt ");
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], frequency);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], frequency * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        WriteTag(span, 36, "data");
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < data.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], data[i]);
        return file;
    }

    /// <summary>
    /// Expects exactly one sample's bytes in a format and width that Read has accepted; the last
    /// switch arm therefore stands for 32-bit integers. 8-bit samples are unsigned around 128, so 0
    /// becomes -32768 and 255 becomes 32512. 24-bit samples drop their low byte, and the sbyte cast
    /// carries the sign. Floats are clamped first, so 1.5 gives 32767 instead of overflowing.
    /// </summary>
    private static short Sample(ReadOnlySpan<byte> b, int format, int bits)
    {
        if (format == FormatFloat)
            return (short)Math.Round(Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(b), -1f, 1f) * short.MaxValue);
        return bits switch
        {
            8 => (short)((b[0] - 128) << 8),
            16 => BinaryPrimitives.ReadInt16LittleEndian(b),
            24 => (short)((b[1]) | (sbyte)b[2] << 8),
            _ => (short)(BinaryPrimitives.ReadInt32LittleEndian(b) >> 16),
        };
    }

    private static bool Tag(ReadOnlySpan<byte> file, int at, string tag)
        => file[at] == tag[0] && file[at + 1] == tag[1] && file[at + 2] == tag[2] && file[at + 3] == tag[3];

    private static void WriteTag(Span<byte> file, int at, string tag)
    {
        for (var i = 0; i < 4; i++) file[at + i] = (byte)tag[i];
    }
}
