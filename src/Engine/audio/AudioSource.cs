namespace Engine;

/// <summary>
/// Plays one clip on its scene object. The playing state (delay, position, end of a one-shot clip, pause) runs
/// in the engine on real time, device or not; the audio backend only mirrors what <see cref="all"/> says.
/// Deactivating the object or disabling the component stops it; with <see cref="playOnEnable"/> enabling it starts it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private static readonly List<AudioSource> s_all = new();

    private float m_volume = 1f;
    private float m_spatialBlend;
    private float m_pitch = 1f;
    private float m_delay;
    private bool m_scheduled;
    private bool m_paused;
    private bool m_removeWhenDone;

    public AudioClip? clip;
    public bool loop;
    /// <summary>Starts the clip whenever the source becomes enabled: its object activated or the component switched on.</summary>
    public bool playOnEnable;

    /// <summary>Every source that exists, in creation order; the backend reads them once per frame.</summary>
    public static IReadOnlyList<AudioSource> all => s_all;

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => m_volume;
        set => m_volume = Mathf.Clamp01(value);
    }

    /// <summary>0 plays the clip flat (2D); 1 places it at the object (3D); values between mix the two.</summary>
    public float spatialBlend
    {
        get => m_spatialBlend;
        set => m_spatialBlend = Mathf.Clamp01(value);
    }

    /// <summary>Playback speed, which raises or lowers the sound with it: 1 as recorded, 0.01 to 3.</summary>
    public float pitch
    {
        get => m_pitch;
        set => m_pitch = Math.Clamp(value, 0.01f, 3f);
    }

    /// <summary>True from <see cref="Play"/> (also while its delay runs) until the clip ends or the source is stopped; false while paused.</summary>
    public bool isPlaying => m_scheduled && !m_paused;

    public bool isPaused => m_scheduled && m_paused;

    /// <summary>True once a delayed start has come due and the clip is sounding.</summary>
    public bool isAudible => isPlaying && m_delay <= 0f && clip is not null;

    /// <summary>The playback position in seconds.</summary>
    public float time { get; private set; }

    /// <summary>Counts every start from the beginning, so the backend can tell a restart from a sound going on.</summary>
    public int startCount { get; private set; }

    /// <summary>
    /// Starts the clip after <paramref name="delay"/> seconds of real time. A paused source resumes where it
    /// paused; any other source starts from the beginning. Without a clip nothing happens.
    /// </summary>
    public void Play(float delay = 0f)
    {
        if (clip is null) return;
        m_delay = Math.Max(0f, delay);
        if (m_scheduled && m_paused)
        {
            m_paused = false;
            return;
        }
        m_scheduled = true;
        m_paused = false;
        time = 0f;
        startCount++;
    }

    public void Pause()
    {
        if (m_scheduled) m_paused = true;
    }

    public void UnPause() => m_paused = false;

    public void Stop()
    {
        m_scheduled = false;
        m_paused = false;
        m_delay = 0f;
        time = 0f;
    }

    /// <summary>Plays the clip once at a point from a temporary object that removes itself when the clip has ended.</summary>
    public static AudioSource PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var holder = new SceneObject("One shot audio");
        holder.transform.position = position;
        var source = holder.AddComponent<AudioSource>();
        source.clip = clip;
        source.spatialBlend = 1f;
        source.volume = volume;
        source.m_removeWhenDone = true;
        source.Play();
        return source;
    }

    protected override void Awake() => s_all.Add(this);

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected override void Update() => Advance(Time.unscaledDeltaTime);

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => s_all.Remove(this);

    private void Advance(float seconds)
    {
        if (!m_scheduled || m_paused || clip is null) return;
        if (m_delay > 0f)
        {
            m_delay -= seconds;
            if (m_delay > 0f) return;
            seconds = -m_delay;
            m_delay = 0f;
        }
        time += seconds * m_pitch;
        var length = clip.length;
        if (time < length) return;
        if (loop && length > 0f)
        {
            time %= length;
            return;
        }
        Stop();
        if (m_removeWhenDone) Destroy(sceneObject);
    }
}
