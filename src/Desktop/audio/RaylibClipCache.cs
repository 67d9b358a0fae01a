using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>One device sound per clip, uploaded on first use; voices play aliases of it so a clip can overlap itself.</summary>
internal sealed class RaylibClipCache : IDisposable
{
    private readonly Dictionary<AudioClip, Sound> m_sounds = new();

    public Sound SoundOf(AudioClip clip)
    {
        if (m_sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Write(clip.data, clip.channels, clip.frequency));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        m_sounds[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        foreach (var sound in m_sounds.Values) Raylib.UnloadSound(sound);
        m_sounds.Clear();
    }
}
