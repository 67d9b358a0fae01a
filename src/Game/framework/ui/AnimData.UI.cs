/*
 * Supplies the UI half of the tween: InitUI and WriteUIValue take over the animation types that
 * the switches in the other half do not handle. InitUI gathers the images and texts or the rect
 * and writes the start colour or alpha; WriteUIValue then writes the interpolated value each
 * frame. Types without a case here pass through both untouched.
 */
using Engine;

namespace Game;

/// <summary>The targets of UI tweens: the colour and alpha of images and texts, and the anchored position and size of a rect.</summary>
public partial class AnimData
{
    public RectTransform? m_rectRransform;
    public List<Image> m_animObjectList_Image = new();
    public List<Text> m_animObjectList_Text = new();

    private void InitUI()
    {
        switch (m_animType)
        {
            case AnimType.UGUI_Color:
                CollectGraphics();
                SetGraphicColors(m_fromColor);
                break;
            case AnimType.UGUI_Alpha:
                CollectGraphics();
                // Images come first, then texts; SetGraphicAlpha indexes the list in that order.
                // It has to be filled before the first alpha write.
                RecordOldColors(m_animObjectList_Image.Select(i => i.color).Concat(m_animObjectList_Text.Select(t => t.color)));
                SetGraphicAlpha(m_fromFloat);
                break;
            case AnimType.UGUI_AnchoredPosition:
            case AnimType.UGUI_SizeDetal:
                // The cast gives null when the target's transform is not a RectTransform; that
                // only shows when a value is written.
                m_rectRransform = m_animGameObejct!.transform as RectTransform;
                break;
        }
    }

    private void WriteUIValue()
    {
        switch (m_animType)
        {
            case AnimType.UGUI_Color:
                SetGraphicColors(GetInterpolationColor(m_fromColor, m_toColor));
                break;
            case AnimType.UGUI_Alpha:
                SetGraphicAlpha(GetInterpolation(m_fromFloat, m_toFloat));
                break;
            case AnimType.UGUI_AnchoredPosition:
                m_rectRransform!.anchoredPosition3D = GetInterpolationV3(m_fromV3, m_toV3);
                break;
            case AnimType.UGUI_SizeDetal:
                if (m_rectRransform is null)
                {
                    Debug.LogError(m_animGameObejct!.name + "缺少RectTransform组件，不能进行sizeDelta变换！！");
                    return;
                }
                // The 2-component ends widen to 3 components for the shared interpolation, and
                // only x and y are used.
                var size = GetInterpolationV3(m_fromV2, m_toV2);
                m_rectRransform.sizeDelta = new Vector2(size.x, size.y);
                break;
        }
    }

    // A fade reaches hidden children too, so they appear faded when shown; masks keep their own graphic.
    private void CollectGraphics()
    {
        m_animObjectList_Image.Clear();
        m_animObjectList_Text.Clear();
        // Both lists are emptied first, so running Init again does not collect a graphic twice.
        var target = m_animGameObejct!;
        if (!m_isChild)
        {
            if (target.GetComponent<Image>() is { } image) m_animObjectList_Image.Add(image);
            if (target.GetComponent<Text>() is { } text) m_animObjectList_Text.Add(text);
            return;
        }
        // Only fades include inactive children; a colour tween passes false.
        var includeInactive = m_animType == AnimType.UGUI_Alpha;
        m_animObjectList_Image.AddRange(target.GetComponentsInChildren<Image>(includeInactive).Where(i => i.GetComponent<Mask>() is null));
        m_animObjectList_Text.AddRange(target.GetComponentsInChildren<Text>(includeInactive));
    }

    private void SetGraphicColors(Color color)
    {
        foreach (var image in m_animObjectList_Image) image.color = color;
        foreach (var text in m_animObjectList_Text) text.color = color;
    }

    private void SetGraphicAlpha(float alpha)
    {
        // Text colours start after the image colours: with 2 images, text 0 uses entry 2. Red,
        // green and blue come from the recorded colour, so only alpha changes.
        var images = m_animObjectList_Image.Count;
        for (var i = 0; i < images; i++) m_animObjectList_Image[i].color = WithAlpha(m_oldColor[i], alpha);
        for (var i = 0; i < m_animObjectList_Text.Count; i++) m_animObjectList_Text[i].color = WithAlpha(m_oldColor[images + i], alpha);
    }
}
