using Engine;

namespace Game;

/// <summary>
/// Keeps the survivor's tutorial bubble clear of the pointer over the tutorial plant. The bubble stands in its place
/// beside the head while the pointer is elsewhere. A pointer over that place narrows it to the room between the head and
/// the pointer when there is enough; otherwise it moves right of the pointer, as wide as the room before the button
/// column at the screen's right edge allows. A narrowed bubble wraps its text onto more lines and grows upwards to hold
/// them, its tail where it was. Sizes are the bubble parent's units.
/// </summary>
public sealed class BubblePlacement
{
    // Room kept around the pointer, more than its pulse adds to it.
    private const float Gap = 16f;
    private const float RightButtons = 150f;
    private const float NarrowestWidth = 280f;

    private readonly RectTransform m_bubble;
    private readonly Text m_text;
    private readonly Vector2 m_home;
    private readonly Vector2 m_size;

    public BubblePlacement(Text text)
    {
        m_text = text;
        m_bubble = (RectTransform)text.transform.parent!;
        m_home = m_bubble.anchoredPosition;
        m_size = m_bubble.sizeDelta;
    }

    /// <summary>Places the bubble for this frame, against the pointer as it was last laid out.</summary>
    public void Place()
    {
        if (!m_bubble.sceneObject.activeInHierarchy) return;
        m_bubble.anchoredPosition = m_home;
        m_bubble.sizeDelta = m_size;
        if (m_bubble.parent is not RectTransform parent || PointerIn(parent) is not { } pointer) return;
        var room = parent.rect;
        var anchor = room.min + Vector2.Scale(m_bubble.anchorMin, room.size);
        var home = new Rect(anchor.x + m_home.x - m_size.x / 2, anchor.y + m_home.y - m_size.y / 2, m_size.x, m_size.y);
        var hand = Rect.MinMaxRect(pointer.xMin - Gap, pointer.yMin - Gap, pointer.xMax + Gap, pointer.yMax + Gap);
        if (!home.Overlaps(hand)) return;
        if (hand.xMin - home.xMin >= NarrowestWidth) Fit(home, home.xMin, hand.xMin - home.xMin);
        else if (room.xMax - RightButtons - hand.xMax >= NarrowestWidth) Fit(home, hand.xMax, MathF.Min(m_size.x, room.xMax - RightButtons - hand.xMax));
    }

    /// <summary>The bubble from <paramref name="left"/> on, <paramref name="width"/> wide, its foot where it is at home.</summary>
    private void Fit(Rect home, float left, float width)
    {
        // The text stretches with the bubble, inset by its negative size.
        m_bubble.sizeDelta = new Vector2(width, m_size.y);
        var height = MathF.Max(m_size.y, m_text.preferredHeight - m_text.rectTransform.sizeDelta.y);
        m_bubble.sizeDelta = new Vector2(width, height);
        m_bubble.anchoredPosition = new Vector2(m_home.x + left - home.xMin - (m_size.x - width) / 2, m_home.y + (height - m_size.y) / 2);
    }

    /// <summary>The shown pointer of the tutorial plant in <paramref name="parent"/>'s units, or none.</summary>
    private static Rect? PointerIn(RectTransform parent)
    {
        if (UIManager.GetUI(nameof(HintCollectionWindow)) is not PointerHintWindow { TipsRect: { } hand } || !hand.sceneObject.activeInHierarchy)
            return null;
        var r = hand.worldRect;
        var a = parent.InverseTransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        var b = parent.InverseTransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        return Rect.MinMaxRect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    }
}
