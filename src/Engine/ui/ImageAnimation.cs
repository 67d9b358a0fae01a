namespace Engine;

/// <summary>
/// Plays a list of sprites on the image of its object at a fixed rate, once or looping. Stopping (also after a single run
/// ended) puts back the sprite the image had before it started.
/// </summary>
public sealed class ImageAnimation : Behaviour
{
    public Sprite?[] frames = [];
    public float framesPerSecond = 10f;
    public bool loop = true;
    public bool playOnEnable = true;
    /// <summary>Run on game time (false: real time, for menus shown while the game is paused).</summary>
    public bool scaledTime = true;
    /// <summary>Runs when a run that does not loop shows its last frame.</summary>
    public UIEvent onComplete = new();

    private Image? m_image;
    private Sprite? m_restore;
    private float m_time;
    private bool m_started;

    public bool isPlaying { get; private set; }

    public void Play()
    {
        m_image ??= sceneObject.GetComponent<Image>();
        if (m_image is null || frames.Length == 0) return;
        if (!m_started) m_restore = m_image.sprite;
        m_started = true;
        isPlaying = true;
        m_time = 0f;
        Show(0);
    }

    public void Stop()
    {
        if (!m_started) return;
        m_started = false;
        isPlaying = false;
        if (m_image) m_image!.sprite = m_restore;
    }

    protected override void OnEnable()
    {
        if (playOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (!isPlaying || framesPerSecond <= 0f) return;
        m_time += scaledTime ? Time.deltaTime : Time.unscaledDeltaTime;
        var frame = (int)(m_time * framesPerSecond);
        if (frame >= frames.Length)
        {
            if (!loop)
            {
                Show(frames.Length - 1);
                isPlaying = false;
                onComplete.Invoke();
                return;
            }
            frame %= frames.Length;
        }
        Show(frame);
    }

    private void Show(int frame)
    {
        if (m_image) m_image!.sprite = frames[frame];
    }
}
