using Engine;

namespace Game;

/// <summary>One engine audio source with its clip name, its volume ceiling and per-play scale, and its play state.</summary>
public class AudioAsset
{
    public AudioSource? audioSource;

    /// <summary>The clip last given to the source.</summary>
    public string assetName = "";

    private float totleVolume = 1f;
    private float volumeScale = 1f;
    private AudioPlayState playState = AudioPlayState.Stop;

    private bool HasSource => EngineObject.Alive(audioSource);

    /// <summary>The ceiling from the player (music or effects); the source plays at scale times ceiling.</summary>
    public float TotleVolume
    {
        get => totleVolume;
        set
        {
            totleVolume = value;
            Volume = volumeScale * value;
        }
    }

    /// <summary>The source's own volume.</summary>
    public float Volume
    {
        get => HasSource ? audioSource!.volume : 0f;
        set
        {
            if (HasSource) audioSource!.volume = value;
        }
    }

    public float VolumeScale
    {
        get => volumeScale;
        set
        {
            volumeScale = Mathf.Clamp01(value);
            Volume = volumeScale * totleVolume;
        }
    }

    public void ResetVolume() => Volume = totleVolume * volumeScale;

    public float GetMaxRealVolume() => totleVolume * volumeScale;

    public bool IsPlay => HasSource && audioSource!.isPlaying;

    public AudioPlayState PlayState => playState;

    public void SetPlayState(AudioPlayState state) => playState = state;

    /// <summary>Stop when the source is gone, or when it has gone quiet without being paused.</summary>
    public void CheckState()
    {
        if (!HasSource || (!audioSource!.isPlaying && playState != AudioPlayState.Pause)) playState = AudioPlayState.Stop;
    }

    /// <summary>Starts (or resumes a paused source) after <paramref name="delay"/> seconds, when there is a clip.</summary>
    public void Play(float delay)
    {
        if (!HasSource || audioSource!.clip is null) return;
        audioSource.Play(delay);
        playState = AudioPlayState.Playing;
    }

    public void Pause()
    {
        if (!HasSource || audioSource!.clip is null || !audioSource.isPlaying) return;
        audioSource.Pause();
        playState = AudioPlayState.Pause;
    }

    public void Stop()
    {
        if (HasSource) audioSource!.Stop();
        playState = AudioPlayState.Stop;
    }
}
