using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The older audio service: one music source and a set of effect sources on its own scene object "AudioManager",
/// kept across scenes, with a global volume over the music and sound volumes. It shares nothing with
/// <see cref="AudioPlayManager"/>.
/// </summary>
public class AudioManager : Behaviour
{
    private const int c_soundSourceCount = 10;

    private static AudioManager? s_instance;
    private static float s_GlobalVolume = 1f;
    private static float s_MusicVolume = 1f;
    private static float s_SoundVolume = 1f;

    public static AudioCallBack? s_OnMusicComplete;
    public static AudioCallBack? s_OnMusicVolumeChange;
    public static AudioCallBack? s_OnSoundVolumeChange;

    private AudioSource? m_music;
    private readonly List<AudioSource> m_sounds = new();
    // Set by a play or a stop of the music: the next frame the music is silent tells the music listeners it ended.
    private bool m_watchMusic;

    /// <summary>The service's component, made on first use.</summary>
    public static AudioManager Instance
    {
        get
        {
            if (s_instance) return s_instance!;
            var holder = new SceneObject("AudioManager");
            DontDestroyOnLoad(holder);
            s_instance = holder.AddComponent<AudioManager>();
            return s_instance;
        }
    }

    public static float GlobalVolume
    {
        get => s_GlobalVolume;
        set
        {
            s_GlobalVolume = Mathf.Clamp01(value);
            Changed(SoundType.Music, SoundType.Sound);
        }
    }

    /// <summary>The music's volume as heard: its own setting times the global one.</summary>
    public static float MusicVolume
    {
        get => s_MusicVolume * s_GlobalVolume;
        set
        {
            s_MusicVolume = Mathf.Clamp01(value);
            Changed(SoundType.Music);
        }
    }

    /// <summary>The sounds' volume as heard: their own setting times the global one.</summary>
    public static float SoundVolume
    {
        get => s_SoundVolume * s_GlobalVolume;
        set
        {
            s_SoundVolume = Mathf.Clamp01(value);
            Changed(SoundType.Sound);
        }
    }

    public AudioSource musicSource => m_music!;
    public IReadOnlyList<AudioSource> soundSources => m_sounds;

    public static AudioSource PlayMusic2D(string musicName, bool isLoop)
    {
        var manager = Instance;
        var music = manager.m_music!;
        music.Stop();
        music.clip = GetAudioClip(musicName);
        music.loop = isLoop;
        music.volume = MusicVolume;
        music.Play();
        manager.m_watchMusic = true;
        return music;
    }

    public static void StopMusic2D()
    {
        var manager = Instance;
        manager.m_music!.Stop();
        manager.m_watchMusic = true;
    }

    public static AudioSource PlaySound2D(string soundName) => PlaySound2D(soundName, 1f, false);

    /// <summary>Plays the sound on the first idle effect source; one more is made when all of them play.</summary>
    public static AudioSource PlaySound2D(string soundName, float pitch, bool isLoop)
    {
        var manager = Instance;
        var source = manager.m_sounds.Find(s => !s.isPlaying) ?? manager.AddSource();
        source.clip = GetAudioClip(soundName);
        source.pitch = pitch;
        source.loop = isLoop;
        source.volume = SoundVolume;
        source.Play();
        return source;
    }

    /// <summary>Plays the sound after <paramref name="delay"/> seconds of game time, waited on the boot object.</summary>
    public static void PlaySound2D(string soundName, float delay)
    {
        if (delay == 0f)
        {
            PlaySound2D(soundName);
            return;
        }
        var boot = ApplicationManager.Instance;
        Behaviour host = boot ? boot : Instance;
        host.StartRoutine(PlayLater(soundName, delay));
    }

    /// <summary>An idle source on the object, made ready with the sound but not started.</summary>
    public static AudioSource PlaySound3D(string soundName, SceneObject gameObject)
    {
        var source = Array.Find(gameObject.GetComponents<AudioSource>(), s => !s.isPlaying) ?? gameObject.AddComponent<AudioSource>();
        source.clip = GetAudioClip(soundName);
        source.spatialBlend = 1f;
        source.volume = SoundVolume;
        return source;
    }

    public static AudioClip? GetAudioClip(string audioName)
    {
        var clip = AudioClips.Find(audioName);
        if (clip is null) Debug.LogError("AudioManager GetAudioClip error: " + audioName + "is not AudioClip ! ");
        return clip;
    }

    protected override void Awake()
    {
        m_music = sceneObject.AddComponent<AudioSource>();
        for (var i = 0; i < c_soundSourceCount; i++) AddSource();
    }

    protected override void Update()
    {
        if (!m_watchMusic || m_music!.isPlaying) return;
        m_watchMusic = false;
        Tell(s_OnMusicComplete, SoundType.Music);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this) s_instance = null;
    }

    private static IEnumerator PlayLater(string soundName, float delay)
    {
        yield return new WaitSeconds(delay);
        PlaySound2D(soundName);
    }

    private AudioSource AddSource()
    {
        var source = sceneObject.AddComponent<AudioSource>();
        source.volume = SoundVolume;
        m_sounds.Add(source);
        return source;
    }

    private void ApplyVolumes()
    {
        m_music!.volume = MusicVolume;
        foreach (var s in m_sounds) s.volume = SoundVolume;
    }

    /// <summary>Every source takes the volumes as they now are, then the listeners of each kind that changed hear it.</summary>
    private static void Changed(params SoundType[] kinds)
    {
        Instance.ApplyVolumes();
        foreach (var kind in kinds) Tell(kind == SoundType.Music ? s_OnMusicVolumeChange : s_OnSoundVolumeChange, kind);
    }

    private static void Tell(AudioCallBack? callBack, SoundType type)
    {
        if (callBack is null) return;
        try
        {
            callBack(type);
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }
}
