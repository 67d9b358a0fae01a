using System.Runtime.InteropServices;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The device side of one engine audio source: a looping clip streams as music (it joins without a gap), any
/// other clip plays as an alias of the clip's sound. Each frame it starts, pauses, resumes, stops and sets the
/// volume as the source says.
/// </summary>
internal sealed unsafe class RaylibVoice : IDisposable
{
    private static readonly byte[] s_wavType = ".wav\0"u8.ToArray();

    private readonly RaylibClipCache m_clips;
    private AudioClip? m_clip;
    private bool m_loop;
    private int m_startCount = -1;
    private bool m_sounding;
    private bool m_paused;
    private Sound m_alias;
    private bool m_hasAlias;
    private Music m_music;
    private byte* m_musicBytes;

    public RaylibVoice(RaylibClipCache clips) => m_clips = clips;

    public void Follow(AudioSource source)
    {
        var clip = source.clip;
        if ((!source.isPlaying && !source.isPaused) || clip is null)
        {
            Release();
            return;
        }
        if (clip != m_clip || source.loop != m_loop)
        {
            Release();
            m_clip = clip;
            m_loop = source.loop;
            Load();
        }
        // Only a new start of the source restarts the device sound; a one-shot that the device finished a little
        // before the engine's clock must not play twice.
        if (source.isAudible && source.startCount != m_startCount)
        {
            Start();
            m_startCount = source.startCount;
        }
        if (m_sounding && source.isPaused != m_paused)
        {
            m_paused = source.isPaused;
            if (m_paused) Pause();
            else Resume();
        }
        SetVolume(source.volume);
        SetPitch(source.pitch);
        if (m_musicBytes != null) Raylib.UpdateMusicStream(m_music);
        else if (m_sounding && !m_paused && !Raylib.IsSoundPlaying(m_alias)) m_sounding = false;
    }

    public void Dispose() => Release();

    private void Load()
    {
        if (m_loop)
        {
            var bytes = WavFile.Write(m_clip!.data, m_clip.channels, m_clip.frequency);
            // The stream reads from this memory for as long as it plays, so it must not move or be freed.
            m_musicBytes = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(m_musicBytes, bytes.Length));
            fixed (byte* type = s_wavType)
                m_music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, m_musicBytes, bytes.Length);
            m_music.Looping = true;
        }
        else
        {
            m_alias = Raylib.LoadSoundAlias(m_clips.SoundOf(m_clip!));
            m_hasAlias = true;
        }
    }

    private void Start()
    {
        if (m_musicBytes != null)
        {
            Raylib.StopMusicStream(m_music);
            Raylib.PlayMusicStream(m_music);
        }
        else if (m_hasAlias) Raylib.PlaySound(m_alias);
        m_sounding = true;
        m_paused = false;
    }

    private void Pause()
    {
        if (m_musicBytes != null) Raylib.PauseMusicStream(m_music);
        else if (m_hasAlias) Raylib.PauseSound(m_alias);
    }

    private void Resume()
    {
        if (m_musicBytes != null) Raylib.ResumeMusicStream(m_music);
        else if (m_hasAlias) Raylib.ResumeSound(m_alias);
    }

    private void SetVolume(float volume)
    {
        if (m_musicBytes != null) Raylib.SetMusicVolume(m_music, volume);
        else if (m_hasAlias) Raylib.SetSoundVolume(m_alias, volume);
    }

    private void SetPitch(float pitch)
    {
        if (m_musicBytes != null) Raylib.SetMusicPitch(m_music, pitch);
        else if (m_hasAlias) Raylib.SetSoundPitch(m_alias, pitch);
    }

    private void Release()
    {
        if (m_musicBytes != null)
        {
            Raylib.StopMusicStream(m_music);
            Raylib.UnloadMusicStream(m_music);
            NativeMemory.Free(m_musicBytes);
            m_musicBytes = null;
        }
        if (m_hasAlias)
        {
            Raylib.StopSound(m_alias);
            Raylib.UnloadSoundAlias(m_alias);
            m_hasAlias = false;
        }
        m_clip = null;
        m_sounding = false;
        m_paused = false;
        m_startCount = -1;
    }
}
