/*
 * Tests reading and writing of WAV data and its use as an asset. Wav assembles files by hand, so
 * the reader is checked against bytes that WavFile.Write did not produce. SameSamples gives the
 * same three levels in four encodings, which must all arrive as 16-bit samples. Other tests cover
 * a write and read round trip, the messages for unusable input, and loading by path from a
 * temporary data folder.
 */
using System.Buffers.Binary;

namespace Engine.Tests.audio;

public class WavFileTests
{
    /// <summary>A WAV file with one fmt chunk and one data chunk of raw sample bytes.</summary>
    private static byte[] Wav(int format, int channels, int rate, int bits, byte[] samples, bool extraChunk = false)
    {
        var stream = new MemoryStream();
        var w = new BinaryWriter(stream);
        w.Write("RIFF"u8);
        // The RIFF size stays zero, so reading these files cannot depend on it.
        w.Write(0);
        w.Write("WAVE"u8);
        if (extraChunk)
        {
            w.Write("LIST"u8);
            // Declares 3 bytes but writes 4: RIFF chunks are padded to even length, so a reader
            // that skips just 3 would miss the start of the fmt chunk.
            w.Write(3);
            w.Write(new byte[4]);
        }
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)format);
        w.Write((short)channels);
        w.Write(rate);
        // Bytes per second, then bytes per frame: mono 16-bit at 22050 Hz gives 44100 and 2.
        w.Write(rate * channels * bits / 8);
        w.Write((short)(channels * bits / 8));
        w.Write((short)bits);
        w.Write("data"u8);
        w.Write(samples.Length);
        w.Write(samples);
        return stream.ToArray();
    }

    /// <summary>
    /// Each row holds the lowest level, silence and a high level, little-endian. 8-bit samples are
    /// unsigned with silence at 0x80; the wider integers are signed. The first float lies just
    /// below -1, so it must be clamped: scaled by 32768 it would be -32896, too low for a short.
    /// </summary>
    public static TheoryData<int, int, byte[]> SameSamples => new()
    {
        { 1, 8, [0x00, 0x80, 0xFF] },
        { 1, 16, [0x00, 0x80, 0x00, 0x00, 0x00, 0x7F] },
        { 1, 24, [0x00, 0x00, 0x80, 0x00, 0x00, 0x00, 0x00, 0x00, 0x7F] },
        { 3, 32, Floats(-1.00390625f, 0f, 0.99609375f) },
    };

    private static byte[] Floats(params float[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(SameSamples))]
    public void Every_sample_width_reads_as_16_bit(int format, int bits, byte[] samples)
    {
        var clip = WavFile.Read("x", Wav(format, 1, 22050, bits, samples, extraChunk: true));
        Assert.Equal(22050, clip.frequency);
        Assert.Equal(3, clip.samples);
        // The ranges leave room for different scaling: 0x7F00 is 32512, while the float 0.99609375
        // comes to about 32640.
        Assert.InRange(clip.data[0], (short)-32768, (short)-32767);
        Assert.Equal(0, clip.data[1]);
        Assert.InRange(clip.data[2], (short)32512, (short)32767);
    }

    [Fact]
    public void Written_files_read_back_with_their_layout()
    {
        short[] samples = [1, -2, 300, -400, 32767, -32768];
        var clip = WavFile.Read("stereo", WavFile.Write(samples, 2, 44100));
        // Six interleaved values over two channels make 3 samples per channel, and the length is 3
        // / 44100 s.
        Assert.Equal((2, 44100, 3), (clip.channels, clip.frequency, clip.samples));
        Assert.Equal(samples, clip.data.ToArray());
        Assert.Equal(3f / 44100f, clip.length, 6);
    }

    [Theory]
    [InlineData("not a wav", "is not a RIFF/WAVE file")]
    [InlineData("adpcm", "is not uncompressed PCM (format 2, 4 bits)")]
    [InlineData("no data", "has no data chunk")]
    public void Unusable_files_are_refused_naming_the_fault(string kind, string expected)
    {
        // The last case keeps 36 bytes: 12 of RIFF header and 24 of fmt chunk, ending right before
        // the data chunk.
        var file = kind switch
        {
            "not a wav" => "hello world!"u8.ToArray(),
            "adpcm" => Wav(2, 1, 8000, 4, [0, 0]),
            _ => Wav(1, 1, 8000, 16, [])[..36],
        };
        Assert.Equal("'clip' " + expected, Assert.Throws<FormatException>(() => WavFile.Read("clip", file)).Message);
    }

    [Fact]
    public void Clips_load_as_assets_by_path_without_extension()
    {
        var data = Directory.CreateTempSubdirectory("wav-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(data, "Resources", "Audio"));
            // 2205 samples at 22050 Hz last 0.1 s, the length expected below.
            File.WriteAllBytes(Path.Combine(data, "Resources", "Audio", "beep.wav"), WavFile.Write(new short[2205], 1, 22050));
            File.WriteAllText(Path.Combine(data, "Resources", "Audio", "broken.wav"), "nope");
            // Both using variables are disposed when the try block ends, before the finally block
            // deletes the folder.
            using var host = new HeadlessHost(dataPath: data);
            using var log = new LogCapture();
            var clip = Assets.Load<AudioClip>("Audio/beep");
            Assert.Equal(0.1f, clip!.length, 4);
            Assert.IsType<AudioClip>(Assets.Load("Audio/beep"));
            // A file that can't be read gives null, and the reader's message is logged together
            // with the path.
            Assert.Null(Assets.Load<AudioClip>("Audio/broken"));
            Assert.Contains(log.Of(LogType.Error), m => m.Contains("Audio/broken.wav") && m.Contains("is not a RIFF/WAVE file"));
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
