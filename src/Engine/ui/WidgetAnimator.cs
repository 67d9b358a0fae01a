namespace Engine;

/// <summary>
/// A looping state of a widget, authored in its template: the graphic's alpha blinks, or the widget's scale pulses.
/// It runs while the component is enabled and its state has been played; disabling it puts the widget back as it was.
/// </summary>
public sealed class WidgetAnimator : Behaviour
{
    public enum Motion
    {
        Blink = 0,
        Pulse = 1,
    }

    /// <summary>The one state this animator knows; <see cref="Play"/> of another name does nothing.</summary>
    public string stateName = "";
    public Motion motion = Motion.Blink;
    /// <summary>Seconds of one loop.</summary>
    public float period = 0.6f;
    /// <summary>How far the loop swings: the lowest alpha of a blink, the added scale of a pulse.</summary>
    public float depth = 0.3f;
    /// <summary>Starts playing its state whenever it is enabled.</summary>
    public bool playOnEnable = true;

    private float m_time;
    private bool m_playing;
    private bool m_saved;
    private float m_alpha = 1f;
    private Vector3 m_scale = Vector3.one;

    public bool isPlaying => m_playing && enabled;

    public void Play(string name)
    {
        if (name != stateName) return;
        Save();
        m_playing = true;
        m_time = 0f;
    }

    protected override void OnEnable()
    {
        if (playOnEnable) Play(stateName);
    }

    protected override void OnDisable()
    {
        Restore();
        m_playing = false;
    }

    protected override void Update()
    {
        if (!m_playing || period <= 0f) return;
        m_time = (m_time + Time.deltaTime) % period;
        // 0 at the loop's ends, 1 half-way.
        var swing = 0.5f - 0.5f * MathF.Cos(m_time / period * 2f * MathF.PI);
        if (motion == Motion.Pulse)
        {
            transform.localScale = m_scale * (1f + depth * swing);
            return;
        }
        var graphic = GetComponent<Graphic>();
        if (graphic is null) return;
        var c = graphic.color;
        graphic.color = new Color(c.r, c.g, c.b, m_alpha * (1f - (1f - depth) * swing));
    }

    private void Save()
    {
        if (m_saved) return;
        m_saved = true;
        m_scale = transform.localScale;
        m_alpha = GetComponent<Graphic>()?.color.a ?? 1f;
    }

    private void Restore()
    {
        if (!m_saved) return;
        m_saved = false;
        if (motion == Motion.Pulse)
        {
            transform.localScale = m_scale;
            return;
        }
        var graphic = GetComponent<Graphic>();
        if (graphic is null) return;
        var c = graphic.color;
        graphic.color = new Color(c.r, c.g, c.b, m_alpha);
    }
}
