using Engine;

namespace Game;

/// <summary>
/// Acid rain over the world: streaks fall slanting across the screen, below the game's windows, and start again at the
/// top when they leave the bottom. Its own canvas keeps it at the screen's size; shown and hidden by the day state.
/// </summary>
public sealed class RainStreaks : Behaviour
{
    public Sprite? streak;
    public int count = 70;
    /// <summary>Screen heights a second.</summary>
    public float speed = 1.4f;
    /// <summary>Sideways drift for each unit fallen.</summary>
    public float slant = 0.25f;
    public Color tint = new(0.75f, 0.95f, 0.55f, 0.55f);

    private readonly List<RectTransform> m_drops = new();
    // Where the drops fall is looks alone: it must not draw on the game's seeded random numbers.
    private readonly Random m_scatter = new(20101);

    protected override void Start()
    {
        for (var i = 0; i < count; i++)
        {
            var drop = new SceneObject("Drop");
            drop.transform.SetParent(transform, false);
            var image = drop.AddComponent<Image>();
            image.sprite = streak;
            image.color = tint;
            image.raycastTarget = false;
            var rect = image.rectTransform;
            rect.anchorMin = rect.anchorMax = Vector2.zero;
            var length = 40 + (float)m_scatter.NextDouble() * 50;
            rect.sizeDelta = new Vector2(length * 0.12f, length);
            rect.localEulerAngles = new Vector3(0, 0, MathF.Atan(slant) * 180 / MathF.PI);
            m_drops.Add(rect);
        }
        var size = Size();
        foreach (var d in m_drops)
            d.anchoredPosition = new Vector2((float)m_scatter.NextDouble() * size.x, (float)m_scatter.NextDouble() * size.y);
    }

    protected override void Update()
    {
        var size = Size();
        var fall = speed * size.y * Time.deltaTime;
        foreach (var d in m_drops)
        {
            var p = d.anchoredPosition + new Vector2(-fall * slant, -fall);
            if (p.y < -60) p = new Vector2((float)m_scatter.NextDouble() * (size.x * (1 + slant)), size.y + 60);
            if (p.x < -60) p.x += size.x + 120;
            d.anchoredPosition = p;
        }
    }

    private Vector2 Size()
    {
        var rect = (RectTransform)transform;
        var r = rect.rect;
        return r.width > 0 ? new Vector2(r.width, r.height) : new Vector2(1920, 1080);
    }
}
