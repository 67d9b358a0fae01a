using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Plays what the engine's audio sources say, once per frame after the game's updates. Without a sound device
/// (or when it fails to open) it stays silent and the engine's audio state runs all the same.
/// </summary>
internal sealed class RaylibAudio : IDisposable
{
    private readonly EngineLoop m_loop;
    private readonly bool m_ready;
    private readonly Dictionary<AudioSource, RaylibVoice> m_voices = new();
    private readonly RaylibClipCache m_clips = new();
    private readonly List<AudioSource> m_gone = new();

    public RaylibAudio(EngineLoop loop)
    {
        m_loop = loop;
        Raylib.InitAudioDevice();
        m_ready = Raylib.IsAudioDeviceReady();
        if (!m_ready)
        {
            Debug.Log("No sound device: running silent");
            return;
        }
        m_loop.RenderStep += Sync;
    }

    public void Dispose()
    {
        if (!m_ready) return;
        m_loop.RenderStep -= Sync;
        foreach (var voice in m_voices.Values) voice.Dispose();
        m_voices.Clear();
        m_clips.Dispose();
        Raylib.CloseAudioDevice();
    }

    private void Sync()
    {
        foreach (var source in AudioSource.all)
        {
            if (!source.IsAlive) continue;
            if (!m_voices.TryGetValue(source, out var voice)) m_voices[source] = voice = new RaylibVoice(m_clips);
            voice.Follow(source);
        }
        foreach (var (source, voice) in m_voices)
        {
            if (source.IsAlive) continue;
            voice.Dispose();
            m_gone.Add(source);
        }
        foreach (var source in m_gone) m_voices.Remove(source);
        m_gone.Clear();
    }
}
