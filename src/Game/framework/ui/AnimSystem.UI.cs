/*
 * Starts tweens for the interface: anchored position and size of a rect, and colour and alpha of
 * graphics. The methods use the same New and Start steps as the other creators, and differ in how
 * a missing start value is found: it is read from the object when the call is made, with a fixed
 * fallback if the object lacks the needed component.
 */
using Engine;

namespace Game;

/// <summary>The operations that start tweens of UI rects, and of the colour and alpha of UI images and texts.</summary>
public partial class AnimSystem
{
    public static AnimData UguiMove(SceneObject animObject, Vector3? from, Vector3 to, float time = 0.5f, float delayTime = 0f,
        InterpType interp = InterpType.Default, bool IsIgnoreTimeScale = false, RepeatType repeatType = RepeatType.Once,
        int repeatCount = -1, AnimCallBack? callBack = null, object[]? parameter = null)
    {
        var data = New(animObject, AnimType.UGUI_AnchoredPosition, time, delayTime, interp, IsIgnoreTimeScale, repeatType,
            repeatCount, callBack, parameter);
        // An object whose transform is not a RectTransform has no anchored position, so a null
        // start becomes zero instead of failing.
        data.m_fromV3 = from ?? (animObject.transform is RectTransform rect ? (Vector3)rect.anchoredPosition : Vector3.zero);
        data.m_toV3 = to;
        return Start(data);
    }

    public static AnimData UguiSizeDelta(SceneObject animObject, Vector2? from, Vector2 to, float time = 0.5f, float delayTime = 0f,
        InterpType interp = InterpType.Default, bool IsIgnoreTimeScale = false, RepeatType repeatType = RepeatType.Once,
        int repeatCount = -1, AnimCallBack? callBack = null, object[]? parameter = null)
    {
        var data = New(animObject, AnimType.UGUI_SizeDetal, time, delayTime, interp, IsIgnoreTimeScale, repeatType,
            repeatCount, callBack, parameter);
        // The size is held in the Vector2 fields, while UguiMove uses the Vector3 ones. Without a
        // RectTransform the start is zero.
        data.m_fromV2 = from ?? (animObject.transform is RectTransform rect ? rect.sizeDelta : Vector2.zero);
        data.m_toV2 = to;
        return Start(data);
    }

    public static AnimData UguiColor(SceneObject animObject, Color? from, Color to, float time = 0.5f, float delayTime = 0f,
        InterpType interp = InterpType.Default, bool isChild = true, bool IsIgnoreTimeScale = false,
        RepeatType repeatType = RepeatType.Once, int repeatCount = -1, AnimCallBack? callBack = null, object[]? parameter = null)
    {
        var data = New(animObject, AnimType.UGUI_Color, time, delayTime, interp, IsIgnoreTimeScale, repeatType, repeatCount,
            callBack, parameter);
        data.m_isChild = isChild;
        // Tries the given colour, then the object's own Graphic, then white. Children are not
        // consulted even when isChild is set, so a container without a Graphic starts from white.
        data.m_fromColor = from ?? animObject.GetComponent<Graphic>()?.color ?? Color.white;
        data.m_toColor = to;
        return Start(data);
    }

    /// <summary>Fades the object's UI images and texts (with <paramref name="isChild"/>, all below it, hidden ones too), each keeping its own colour.</summary>
    public static AnimData UguiAlpha(SceneObject animObject, float? from, float to, float time = 0.5f, float delayTime = 0f,
        InterpType interp = InterpType.Default, bool isChild = true, bool IsIgnoreTimeScale = false,
        RepeatType repeatType = RepeatType.Once, int repeatCount = -1, AnimCallBack? callBack = null, object[]? parameter = null)
    {
        var data = New(animObject, AnimType.UGUI_Alpha, time, delayTime, interp, IsIgnoreTimeScale, repeatType, repeatCount,
            callBack, parameter);
        data.m_isChild = isChild;
        // A Graphic with alpha 0.4 makes a null start 0.4; an object without one starts at 1,
        // whatever alpha its children have. Pass from to avoid a visible step in that case.
        data.m_fromFloat = from ?? animObject.GetComponent<Graphic>()?.color.a ?? 1f;
        data.m_toFloat = to;
        return Start(data);
    }
}
