namespace Engine;

/// <summary>
/// An effect's play state: playing, paused or stopped, with the time it has played. Effects with a look of their own
/// draw from this state; the state alone is what the framework starts, pauses and stops.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public bool playOnAwake = true;

    public bool isPlaying { get; private set; }

    public bool isPaused { get; private set; }

    public bool isStopped => !isPlaying && !isPaused;

    /// <summary>Seconds played since the last start from stopped.</summary>
    public float time { get; private set; }

    public void Play()
    {
        if (isStopped) time = 0f;
        isPlaying = true;
        isPaused = false;
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPlaying = false;
        isPaused = true;
    }

    public void Stop()
    {
        isPlaying = false;
        isPaused = false;
    }

    protected override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (isPlaying) time += Time.deltaTime;
    }
}
