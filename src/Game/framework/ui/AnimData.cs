/*
 * Holds the settings and running state of one tween and computes its value for each frame. The
 * fields are filled first, then Init resolves the target and any curve, then executeUpdate runs
 * once per frame: it advances the clock, sets m_isDone at the end and writes through WriteValue.
 * After a finished cycle AnimReplayLogic decides whether to go again. Which from/to pair is used
 * depends on m_animType, and UI types are passed on to InitUI and WriteUIValue.
 */
using System.Reflection;
using Engine;

namespace Game;

/// <summary>
/// One tween: moves a value from a start to an end over <see cref="m_totalTime"/> seconds, after an optional delay,
/// along an easing curve, and writes it each frame into its target. <see cref="AnimSystem"/> creates and runs them.
/// </summary>
public partial class AnimData
{
    public SceneObject? m_animGameObejct;
    public AnimType m_animType;
    public InterpType m_interpolationType = InterpType.Default;
    public PathType m_pathType = PathType.Line;
    public RepeatType m_repeatType = RepeatType.Once;

    public bool m_ignoreTimeScale;
    /// <summary>
    /// Seconds still to wait; counted down in place, so a replayed cycle does not wait again.
    /// </summary>
    public float m_delayTime;
    public bool m_isDone;
    /// <summary>
    /// Seconds into the current cycle, capped at m_totalTime.
    /// </summary>
    public float m_currentTime;
    public float m_totalTime;

    /// <summary>Cycles left; -1 is endless.</summary>
    public int m_repeatCount = -1;

    public Vector4 m_fromV4;
    public Vector4 m_toV4;
    public Vector3 m_fromV3;
    public Vector3 m_toV3;
    public Vector2 m_fromV2;
    public Vector2 m_toV2;
    public float m_fromFloat;
    public float m_toFloat;

    /// <summary>A moving end point of a world-position tween, read every frame.</summary>
    public Transform? m_toTransform;

    public Color m_fromColor;
    public Color m_toColor;

    /// <summary>The colours of the collected renderers at set-up, in collection order.</summary>
    public List<Color> m_oldColor = new();

    public object[]? m_parameter;
    public AnimCallBack? m_callBack;

    /// <summary>The blink interval and its countdown, seconds.</summary>
    public float m_space;
    public float m_timer;

    /// <summary>
    /// When set, colour and alpha tweens act on the renderers found by the children search instead
    /// of the target's own.
    /// </summary>
    public bool m_isChild;
    public bool m_isLocal;

    /// <summary>
    /// Control points of a curved move: the first for Bezier2, the first two for other curves. When
    /// null, BezierInit makes them from the radii in m_floatContral.
    /// </summary>
    public Vector3[]? m_v3Contral;
    public float[]? m_floatContral;

    public AnimCustomMethodVector4? m_customMethodV4;
    public AnimCustomMethodVector3? m_customMethodV3;
    public AnimCustomMethodVector2? m_customMethodV2;
    public AnimCustomMethodFloat? m_customMethodFloat;

    public Transform? m_transform;
    public List<SpriteRenderer> m_animObjectList_Sprite = new();

    /// <summary>Resolves the target, collects the renderers and writes the start colour of colour and alpha tweens.</summary>
    public void Init()
    {
        switch (m_animType)
        {
            case AnimType.LocalPosition:
            case AnimType.Position:
            case AnimType.LocalScale:
            case AnimType.LocalRotate:
            case AnimType.Rotate:
                m_transform = m_animGameObejct!.transform;
                break;
            case AnimType.Color:
                CollectSprites();
                SetSpriteColors(m_fromColor);
                break;
            case AnimType.Alpha:
                CollectSprites();
                // Must run before SetSpriteAlpha, which reads one recorded colour per sprite by
                // index.
                RecordOldColors(m_animObjectList_Sprite.Select(s => s.color));
                SetSpriteAlpha(m_fromFloat);
                break;
            // Blink and the custom types land here too and need no set-up, as InitUI has no case
            // for them.
            default:
                InitUI();
                break;
        }
        // Random control points are placed around m_fromV3 and m_toV3, so both ends must be set
        // before Init is called.
        if (m_pathType != PathType.Line) BezierInit();
    }

    /// <summary>Advances the tween by one frame and writes its value; a failed write is logged and the tween goes on.</summary>
    public void executeUpdate()
    {
        var dt = m_ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
        // While the delay runs the elapsed time stands still, yet the value is still written each
        // frame, which holds the target at its start. Time left over in the frame that ends the
        // delay is not carried on: a 0.05 s delay with a 0.1 s frame still starts the move from 0
        // on the next frame.
        if (m_delayTime > 0f) m_delayTime -= dt;
        else m_currentTime += dt;

        if (m_totalTime <= m_currentTime)
        {
            // Capping the time makes the last write land at the end of the curve rather than
            // beyond it.
            m_currentTime = m_totalTime;
            m_isDone = true;
        }

        try
        {
            // m_isDone is already set by now, so a tween whose write throws still finishes on
            // time.
            WriteValue();
        }
        catch (Exception e)
        {
            Debug.LogError("AnimSystem Error Exception: " + e);
        }
    }

    /// <summary>After a cycle: whether the tween plays another one (restarting it when so).</summary>
    public bool AnimReplayLogic()
    {
        // Callers must go by the return value: for repeating types m_isDone is cleared even when
        // the answer is false.
        switch (m_repeatType)
        {
            case RepeatType.Once:
                return false;
            case RepeatType.PingPang:
                (m_fromV2, m_toV2) = (m_toV2, m_fromV2);
                (m_fromV3, m_toV3) = (m_toV3, m_fromV3);
                (m_fromFloat, m_toFloat) = (m_toFloat, m_fromFloat);
                // Swapping the ends makes the next cycle run backwards: 0 to 1 becomes 1 to 0.
                // Other repeating types start again from the same end.
                break;
        }
        m_isDone = false;
        m_currentTime = 0f;

        // The count includes the cycle just played. With 3, the calls leave 2 and 1 (true) and
        // then 0 (false), so three cycles play in total.
        if (m_repeatCount == -1) return true;
        m_repeatCount--;
        return m_repeatCount > 0;
    }

    /// <summary>Logs every field that differs from a new tween's.</summary>
    public void ShowDebug()
    {
        var fresh = new AnimData();
        // Reflection picks up a newly added public field by itself. Lists are compared by
        // reference, not by content.
        foreach (var field in typeof(AnimData).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var mine = field.GetValue(this);
            var theirs = field.GetValue(fresh);
            if (Equals(mine, theirs)) continue;
            Debug.Log(" " + field.Name + " is not equal ! this value : " + mine + " data Value :" + theirs);
        }
    }

    /// <summary>
    /// The easing function takes a start and a change, not two ends: from 2 to 10 it receives 2 and
    /// 8.
    /// </summary>
    public float GetInterpolation(float from, float to)
        => AnimEasing.Evaluate(m_interpolationType, from, to - from, m_currentTime, m_totalTime);

    public Vector2 GetInterpolationV2(Vector2 from, Vector2 to)
        => new(GetInterpolation(from.x, to.x), GetInterpolation(from.y, to.y));

    /// <summary>Along a curve the point moves linearly in time; the easing applies to straight moves only.</summary>
    public Vector3 GetInterpolationV3(Vector3 from, Vector3 to)
    {
        if (m_pathType == PathType.Line)
            return new Vector3(GetInterpolation(from.x, to.x), GetInterpolation(from.y, to.y), GetInterpolation(from.z, to.z));
        // A zero total time gives 1, the end of the curve, and avoids dividing by zero.
        return BezierPoint(from, to, m_totalTime > 0f ? m_currentTime / m_totalTime : 1f);
    }

    public Vector4 GetInterpolationV4(Vector4 from, Vector4 to)
        => new(GetInterpolation(from.x, to.x), GetInterpolation(from.y, to.y), GetInterpolation(from.z, to.z), GetInterpolation(from.w, to.w));

    public Color GetInterpolationColor(Color from, Color to)
        => new(GetInterpolation(from.r, to.r), GetInterpolation(from.g, to.g), GetInterpolation(from.b, to.b), GetInterpolation(from.a, to.a));

    /// <summary>
    /// Writes the value for the current time without changing the clock, except that blinking runs
    /// its own countdown.
    /// </summary>
    private void WriteValue()
    {
        switch (m_animType)
        {
            case AnimType.LocalPosition:
                m_transform!.localPosition = GetInterpolationV3(m_fromV3, m_toV3);
                break;
            case AnimType.Position:
                m_transform!.position = GetInterpolationV3(m_fromV3, m_toTransform is not null ? m_toTransform.position : m_toV3);
                break;
            case AnimType.LocalScale:
                m_transform!.localScale = GetInterpolationV3(m_fromV3, m_toV3);
                break;
            case AnimType.LocalRotate:
                m_transform!.localEulerAngles = GetInterpolationV3(m_fromV3, m_toV3);
                break;
            case AnimType.Rotate:
                m_transform!.eulerAngles = GetInterpolationV3(m_fromV3, m_toV3);
                break;
            case AnimType.Color:
                SetSpriteColors(GetInterpolationColor(m_fromColor, m_toColor));
                break;
            case AnimType.Alpha:
                SetSpriteAlpha(GetInterpolation(m_fromFloat, m_toFloat));
                break;
            case AnimType.Custom_Float:
            case AnimType.Custom_Vector2:
            case AnimType.Custom_Vector3:
            case AnimType.Custom_Vector4:
                CallCustomMethod();
                break;
            case AnimType.Blink:
                BlinkStep();
                break;
            default:
                WriteUIValue();
                break;
        }
    }

    // A receiver's failure is its own: logged alone, without the tween's prefix.
    private void CallCustomMethod()
    {
        try
        {
            switch (m_animType)
            {
                case AnimType.Custom_Float:
                    m_customMethodFloat?.Invoke(GetInterpolation(m_fromFloat, m_toFloat));
                    break;
                case AnimType.Custom_Vector2:
                    m_customMethodV2?.Invoke(GetInterpolationV2(m_fromV2, m_toV2));
                    break;
                case AnimType.Custom_Vector3:
                    m_customMethodV3?.Invoke(GetInterpolationV3(m_fromV3, m_toV3));
                    break;
                default:
                    m_customMethodV4?.Invoke(GetInterpolationV4(m_fromV4, m_toV4));
                    break;
            }
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
    }

    private void BlinkStep()
    {
        // The object flips between active and inactive when the countdown has dropped below zero,
        // and the interval is then reloaded. The frame that flips does not count down.
        if (m_timer < 0f)
        {
            m_timer = m_space;
            m_animGameObejct!.SetActive(!m_animGameObejct.activeSelf);
        }
        else
        {
            m_timer -= Time.deltaTime;
        }
    }

    private void CollectSprites()
    {
        m_animObjectList_Sprite.Clear();
        // A target without a sprite renderer leaves the list empty, and later colour writes then
        // do nothing.
        if (m_isChild) m_animObjectList_Sprite.AddRange(m_animGameObejct!.GetComponentsInChildren<SpriteRenderer>());
        else if (m_animGameObejct!.GetComponent<SpriteRenderer>() is { } own) m_animObjectList_Sprite.Add(own);
    }

    private void RecordOldColors(IEnumerable<Color> colors)
    {
        m_oldColor.Clear();
        m_oldColor.AddRange(colors);
    }

    private void SetSpriteColors(Color color)
    {
        foreach (var sprite in m_animObjectList_Sprite) sprite.color = color;
    }

    private void SetSpriteAlpha(float alpha)
    {
        for (var i = 0; i < m_animObjectList_Sprite.Count; i++) m_animObjectList_Sprite[i].color = WithAlpha(m_oldColor[i], alpha);
    }

    private static Color WithAlpha(Color color, float alpha) => new(color.r, color.g, color.b, alpha);

    private void BezierInit()
    {
        if (m_v3Contral is null && m_floatContral is null)
        {
            Debug.LogError("bezierInit(): v3Contral && floatContral == null");
            // Init still completes, but each later curved write throws in BezierPoint and is
            // logged.
            return;
        }
        // Supplied control points are kept; only a missing set is generated, once per Init, so the
        // curve stays the same from frame to frame.
        if (m_v3Contral is null)
        {
            var radii = m_floatContral!;
            m_v3Contral = new Vector3[3];
            m_v3Contral[0] = m_fromV3 + RandomSource.insideUnitSphere * Radius(radii, 0);
            m_v3Contral[1] = m_toV3 + RandomSource.insideUnitSphere * Radius(radii, 1);
            // A quadratic curve has one control point, placed around the midpoint instead of the
            // start: for ends (0,0,0) and (10,0,0) with radius 2 it lies within 2 of (5,0,0).
            if (m_pathType == PathType.Bezier2)
                m_v3Contral[0] = (m_fromV3 + m_toV3) * 0.5f + RandomSource.insideUnitSphere * Radius(radii, 0);
        }
        // A flat move keeps its curve in the plane of its ends.
        if (m_fromV3.z == m_toV3.z)
        {
            // The length checks allow a supplied array with a single point. The points are changed
            // in place, so a supplied array is modified.
            if (m_v3Contral.Length > 0) m_v3Contral[0].z = m_fromV3.z;
            if (m_v3Contral.Length > 1) m_v3Contral[1].z = m_toV3.z;
        }
    }

    /// <summary>
    /// A missing radius counts as 0, which puts the control point exactly on its centre.
    /// </summary>
    private static float Radius(float[] radii, int index) => index < radii.Length ? radii[index] : 0f;

    /// <summary>
    /// Weights the points by the Bezier polynomials, which add up to 1, so t = 0 gives start and t
    /// = 1 gives end. At t = 0.5 the quadratic weights are 0.25, 0.5 and 0.25, the cubic ones
    /// 0.125, 0.375, 0.375 and 0.125.
    /// </summary>
    private Vector3 BezierPoint(Vector3 start, Vector3 end, float t)
    {
        var points = m_v3Contral ?? throw new InvalidOperationException("A curved move without control points");
        var u = 1f - t;
        if (m_pathType == PathType.Bezier2)
            return start * (u * u) + points[0] * (2f * u * t) + end * (t * t);
        return start * (u * u * u) + points[0] * (3f * u * u * t) + points[1] * (3f * u * t * t) + end * (t * t * t);
    }
}
