/*
 * Starts the tweens that act on a scene object's transform, sprite colours or visibility, or that
 * feed values to a delegate. Each public method follows the same path: New fills the settings
 * common to all kinds, the method adds the start and end fields that belong to its AnimType, and
 * Start initialises the tween and adds it to the list that Update advances. The returned AnimData
 * is the handle for StopAnim and FinishAnim.
 */
using Engine;

namespace Game;

/// <summary>The operations that start tweens of transforms, sprite colours, custom receivers and blinking.</summary>
public partial class AnimSystem
{
    /// <summary>
    /// delayTime comes before time here, while Rotate and the colour, custom and blink methods take
    /// time first. Both are floats, so a swapped positional call compiles and waits for the
    /// duration instead.
    /// </summary>
    public static AnimData Move(SceneObject animObject, Vector3? from, Vector3 to, float delayTime = 0f, float time = 0.5f,
        bool isLocal = true, InterpType interp = InterpType.Default, bool IsIgnoreTimeScale = false,
        RepeatType repeatType = RepeatType.Once, int repeatCount = -1, Transform? toTransform = null,
        AnimCallBack? callBack = null, object[]? parameter = null)
    {
        var data = New(animObject, isLocal ? AnimType.LocalPosition : AnimType.Position, time, delayTime, interp,
            IsIgnoreTimeScale, repeatType, repeatCount, callBack, parameter);
        data.m_isLocal = isLocal;
        // Read at the time of the call, in the space that matches the AnimType chosen above; a
        // local start with a world AnimType would make the object jump under a moved parent.
        data.m_fromV3 = from ?? CurrentPosition(animObject, isLocal);
        data.m_toV3 = to;
        data.m_toTransform = toTransform;
        return Start(data);
    }

    public static AnimData Rotate(SceneObject animObject, Vector3? from, Vector3 to, float time = 0.5f, float delayTime = 0f,
        bool isLocal = true, InterpType interp = InterpType.Default, bool IsIgnoreTimeScale = false,
        RepeatType repeatType = RepeatType.Once, int repeatCount = -1, AnimCallBack? callBack = null, object[]? parameter = null)
    {
        var data = New(animObject, isLocal ? AnimType.LocalRotate : AnimType.Rotate, time, delayTime, interp,
            IsIgnoreTimeScale, repeatType, repeatCount, callBack, parameter);
        data.m_isLocal = isLocal;
        // The start and end are Euler angles in the space isLocal selects, and a null start takes
        // the object's present angles.
        data.m_fromV3 = from ?? (isLocal ? animObject.transform.localEulerAngles : animObject.transform.eulerAngles);
        data.m_toV3 = to;
        return Start(data);
    }

    /// <summary>
    /// Works on the local scale alone, so there is no isLocal. The delay sits after the repeat
    /// count, and interp directly after time.
    /// </summary>
    public static AnimData Scale(SceneObject animObject, Vector3? from, Vector3 to, float time = 0.5f,
        InterpType interp = InterpType.Default, bool IsIgnoreTimeScale = false, RepeatType repeatType = RepeatType.Once,
        int repeatCount = -1, float delayTime = 0f, AnimCallBack? callBack = null, object[]? parameter = null)
    {
        var data = New(animObject, AnimType.LocalScale, time, delayTime, interp, IsIgnoreTimeScale, repeatType, repeatCount,
            callBack, parameter);
        data.m_fromV3 = from ?? animObject.transform.localScale;
        data.m_toV3 = to;
        return Start(data);
    }

    /// <summary>Tweens the colour of the object's sprite renderers (and its active children's with <paramref name="isChild"/>).</summary>
    public static AnimData ColorTo(SceneObject animObject, Color from, Color to, float time = 0.5f, float delayTime = 0f,
        InterpType interp = InterpType.Default, bool isChild = true, bool IsIgnoreTimeScale = false,
        RepeatType repeatType = RepeatType.Once, int repeatCount = -1, AnimCallBack? callBack = null, object[]? parameter = null)
    {
        // The start colour is required here, whereas UguiColor can read it from the object.
        var data = New(animObject, AnimType.Color, time, delayTime, interp, IsIgnoreTimeScale, repeatType, repeatCount,
            callBack, parameter);
        data.m_isChild = isChild;
        data.m_fromColor = from;
        data.m_toColor = to;
        return Start(data);
    }

    /// <summary>Tweens the alpha of the object's sprite renderers, each keeping its own red, green and blue.</summary>
    public static AnimData AlphaTo(SceneObject animObject, float from, float to, float time = 0.5f, float delayTime = 0f,
        InterpType interp = InterpType.Default, bool IsIgnoreTimeScale = false, RepeatType repeatType = RepeatType.Once,
        int repeatCount = -1, bool isChild = true, AnimCallBack? callBack = null, object[]? parameter = null)
    {
        // After interp comes IsIgnoreTimeScale, but in ColorTo that place belongs to isChild. Both
        // are bools, so a positional false means something else in each; named arguments avoid the
        // mix-up.
        var data = New(animObject, AnimType.Alpha, time, delayTime, interp, IsIgnoreTimeScale, repeatType, repeatCount,
            callBack, parameter);
        data.m_isChild = isChild;
        data.m_fromFloat = from;
        data.m_toFloat = to;
        return Start(data);
    }

    public static AnimData CustomMethodToFloat(AnimCustomMethodFloat method, float from, float to, float time = 0.5f,
        float delayTime = 0f, InterpType interp = InterpType.Default, bool IsIgnoreTimeScale = false,
        RepeatType repeatType = RepeatType.Once, int repeatCount = -1, AnimCallBack? callBack = null, object[]? parameter = null)
    {
        // A custom tween has no scene object, so StopAnim with an object does not find it; keep
        // the returned AnimData to stop it.
        var data = New(null, AnimType.Custom_Float, time, delayTime, interp, IsIgnoreTimeScale, repeatType, repeatCount,
            callBack, parameter);
        // The delegate and the start and end fields have to match the AnimType given to New. The
        // float pair is the one AlphaTo uses as well.
        data.m_customMethodFloat = method;
        data.m_fromFloat = from;
        data.m_toFloat = to;
        return Start(data);
    }

    public static AnimData CustomMethodToVector2(AnimCustomMethodVector2 method, Vector2 from, Vector2 to, float time = 0.5f,
        float delayTime = 0f, InterpType interp = InterpType.Default, bool IsIgnoreTimeScale = false,
        RepeatType repeatType = RepeatType.Once, int repeatCount = -1, AnimCallBack? callBack = null, object[]? parameter = null)
    {
        var data = New(null, AnimType.Custom_Vector2, time, delayTime, interp, IsIgnoreTimeScale, repeatType, repeatCount,
            callBack, parameter);
        // Vector2 values have their own pair of fields, which UguiSizeDelta also fills.
        data.m_customMethodV2 = method;
        data.m_fromV2 = from;
        data.m_toV2 = to;
        return Start(data);
    }

    public static AnimData CustomMethodToVector3(AnimCustomMethodVector3 method, Vector3 from, Vector3 to, float time = 0.5f,
        float delayTime = 0f, InterpType interp = InterpType.Default, bool IsIgnoreTimeScale = false,
        RepeatType repeatType = RepeatType.Once, int repeatCount = -1, AnimCallBack? callBack = null, object[]? parameter = null)
    {
        var data = New(null, AnimType.Custom_Vector3, time, delayTime, interp, IsIgnoreTimeScale, repeatType, repeatCount,
            callBack, parameter);
        // Uses the same start and end fields as Move, Rotate and Scale; the AnimType tells the
        // uses apart.
        data.m_customMethodV3 = method;
        data.m_fromV3 = from;
        data.m_toV3 = to;
        return Start(data);
    }

    public static AnimData CustomMethodToVector4(AnimCustomMethodVector4 method, Vector4 from, Vector4 to, float time = 0.5f,
        float delayTime = 0f, InterpType interp = InterpType.Default, bool IsIgnoreTimeScale = false,
        RepeatType repeatType = RepeatType.Once, int repeatCount = -1, AnimCallBack? callBack = null, object[]? parameter = null)
    {
        var data = New(null, AnimType.Custom_Vector4, time, delayTime, interp, IsIgnoreTimeScale, repeatType, repeatCount,
            callBack, parameter);
        // These three fields have no key in AnimParamType, so ValueTo cannot fill them.
        data.m_customMethodV4 = method;
        data.m_fromV4 = from;
        data.m_toV4 = to;
        return Start(data);
    }

    /// <summary>Flips the object's visibility every <paramref name="space"/> seconds of game time for <paramref name="time"/> seconds.</summary>
    public static AnimData Blink(SceneObject animObject, float space, float time = 0.5f, float delayTime = 0f,
        bool IsIgnoreTimeScale = false, RepeatType repeatType = RepeatType.Once, int repeatCount = -1,
        AnimCallBack? callBack = null, object[]? parameter = null)
    {
        // Blinking has no start or end value, so the easing is fixed at Default and m_space is the
        // only extra setting.
        var data = New(animObject, AnimType.Blink, time, delayTime, InterpType.Default, IsIgnoreTimeScale, repeatType,
            repeatCount, callBack, parameter);
        data.m_space = space;
        return Start(data);
    }

    /// <summary>
    /// Makes a fresh tween but does not start it: without a later call to Start it never runs. The
    /// callback is invoked at the end of each finished cycle, before AnimReplayLogic decides on a
    /// repeat, so a repeating tween calls it many times; if it throws in Update, the tween ends.
    /// </summary>
    private static AnimData New(SceneObject? animObject, AnimType animType, float time, float delayTime, InterpType interp,
        bool ignoreTimeScale, RepeatType repeatType, int repeatCount, AnimCallBack? callBack, object[]? parameter)
        => new()
        {
            m_animGameObejct = animObject,
            m_animType = animType,
            m_totalTime = time,
            m_delayTime = delayTime,
            m_interpolationType = interp,
            m_ignoreTimeScale = ignoreTimeScale,
            m_repeatType = repeatType,
            m_repeatCount = repeatCount,
            m_callBack = callBack,
            m_parameter = parameter,
        };

    /// <summary>
    /// Reads the object's transform, so a null object throws. Callers using it behind ?? reach it
    /// only when no start was given.
    /// </summary>
    private static Vector3 CurrentPosition(SceneObject animObject, bool isLocal)
        => isLocal ? animObject.transform.localPosition : animObject.transform.position;
}
