using Engine;

namespace Game;

/// <summary>
/// A comic page's caption: it shows as far as its page has been revealed, so the captions of the pages still to
/// come stay out of sight.
/// </summary>
public class CaptionReveal : Behaviour
{
    public Image? page;
    public Text? caption;

    protected override void LateUpdate()
    {
        if (!page || !caption) return;
        var c = caption!.color;
        caption.color = new Color(c.r, c.g, c.b, page!.fillAmount * page.color.a);
    }
}
