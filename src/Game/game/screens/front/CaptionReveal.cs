using Engine;

namespace Game;

/// <summary>
/// A comic page's caption and its band: they show as far as their page has been revealed, so the captions of the
/// pages still to come stay out of sight.
/// </summary>
public class CaptionReveal : Behaviour
{
    public Image? page;
    public List<Graphic?> graphics = new();

    private readonly List<float> m_alphas = new();

    protected override void Awake()
    {
        foreach (var g in graphics) m_alphas.Add(g ? g!.color.a : 1f);
    }

    protected override void LateUpdate()
    {
        if (!page) return;
        var shown = page!.fillAmount * page.color.a;
        for (var i = 0; i < graphics.Count; i++)
        {
            if (graphics[i] is not { } g || !g) continue;
            var c = g.color;
            g.color = new Color(c.r, c.g, c.b, m_alphas[i] * shown);
        }
    }
}
