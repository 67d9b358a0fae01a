namespace Engine;

/// <summary>
/// A sound held in memory as 16-bit PCM samples, interleaved by channel. Loaded from ".wav" files by path
/// without extension like any other asset (<c>Assets.Load&lt;AudioClip&gt;("Audio/ui_click")</c>).
/// </summary>
public sealed class AudioClip : EngineObject
{
    private readonly short[] m_data;

    private AudioClip(string name, short[] data, int channels, int frequency)
    {
        this.name = name;
        m_data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>A clip of these samples; <paramref name="data"/> holds <paramref name="channels"/> values per frame.</summary>
    public static AudioClip Create(string name, short[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels < 1) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip needs at least one channel");
        if (frequency < 1) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "A clip needs a positive sample rate");
        if (data.Length % channels != 0) throw new ArgumentException("The sample count is not a multiple of the channel count", nameof(data));
        return new AudioClip(name, data, channels, frequency);
    }

    public int channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int frequency { get; }

    /// <summary>Sample frames (one value per channel each).</summary>
    public int samples => m_data.Length / channels;

    /// <summary>Duration in seconds.</summary>
    public float length => (float)samples / frequency;

    /// <summary>The interleaved samples; the audio backend uploads them to the device.</summary>
    public ReadOnlySpan<short> data => m_data;
}
