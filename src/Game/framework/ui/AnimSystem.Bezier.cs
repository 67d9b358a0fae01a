/*
 * Builds position tweens that follow a curve, shaped either by an array of control points or by an
 * array of radii. One full overload for each kind gets an unstarted tween from NewBezier, stores
 * its array and calls Start; the shorter overloads only fill in arguments and forward to those
 * two. The array type and the argument order decide which overload a call binds to.
 */
using Engine;

namespace Game;

/// <summary>Moves along quadratic or cubic curves, through given control points or points drawn at random around the ends.</summary>
public partial class AnimSystem
{
    public static AnimData BezierMove(SceneObject animObject, Vector3? from, Vector3 to, Vector3[] bezier_contral,
        float time = 0.5f, float delayTime = 0f, RepeatType repeatType = RepeatType.Once, int repeatCount = -1,
        InterpType interp = InterpType.Default, bool isLocal = true, PathType bezierMoveType = PathType.Bezier2,
        AnimCallBack? callBack = null, object[]? parameter = null)
    {
        var data = NewBezier(animObject, from, to, time, delayTime, repeatType, repeatCount, interp, isLocal, bezierMoveType,
            callBack, parameter);
        // Stored before Start, because Start runs Init and puts the tween in the running list.
        data.m_v3Contral = bezier_contral;
        return Start(data);
    }

    /// <summary>
    /// Has no delay or repeat arguments: it forwards a delay of 0, RepeatType.Once and a count of
    /// -1.
    /// </summary>
    public static AnimData BezierMove(SceneObject animObject, Vector3? from, Vector3 to, Vector3[] t_Bezier_contral,
        float time, InterpType interp, bool isLocal = true, PathType bezierMoveType = PathType.Bezier2,
        AnimCallBack? callBack = null, object[]? parameter = null)
        => BezierMove(animObject, from, to, t_Bezier_contral, time, 0f, RepeatType.Once, -1, interp, isLocal, bezierMoveType,
            callBack, parameter);

    /// <summary>
    /// Starts from where the object is at the time of the call, so animObject must not be null.
    /// </summary>
    public static AnimData BezierMove(SceneObject animObject, Vector3 to, Vector3[] t_Bezier_contral, float time = 0.5f,
        InterpType interp = InterpType.Default, RepeatType repeatType = RepeatType.Once, bool isLocal = true,
        PathType bezierMoveType = PathType.Bezier2, AnimCallBack? callBack = null, object[]? parameter = null)
        => BezierMove(animObject, CurrentPosition(animObject, isLocal), to, t_Bezier_contral, time, 0f, repeatType, -1, interp,
            isLocal, bezierMoveType, callBack, parameter);

    /// <summary>
    /// A null from means the current position. Control points are not set on this path, just as the
    /// other full overload leaves the radii unset.
    /// </summary>
    public static AnimData BezierMove(SceneObject animObject, Vector3? from, Vector3 to, float time,
        float[] t_Bezier_contralRadius, RepeatType repeatType = RepeatType.Once, int repeatCount = -1, float delayTime = 0f,
        InterpType interp = InterpType.Default, bool isLocal = true, PathType bezierMoveType = PathType.Bezier2,
        AnimCallBack? callBack = null, object[]? parameter = null)
    {
        var data = NewBezier(animObject, from, to, time, delayTime, repeatType, repeatCount, interp, isLocal, bezierMoveType,
            callBack, parameter);
        data.m_floatContral = t_Bezier_contralRadius;
        return Start(data);
    }

    /// <summary>
    /// A call with a plain Vector3 start and no repeat type binds here, as the exact type beats
    /// Vector3?, and so runs with a repeat count of 1 rather than the -1 that the nullable overload
    /// defaults to.
    /// </summary>
    public static AnimData BezierMove(SceneObject animObject, Vector3 from, Vector3 to, float time,
        float[] t_Bezier_contralRadius, float delayTime = 0f, InterpType interp = InterpType.Default, bool isLocal = true,
        PathType bezierMoveType = PathType.Bezier2, AnimCallBack? callBack = null, object[]? parameter = null)
        => BezierMove(animObject, (Vector3?)from, to, time, t_Bezier_contralRadius, RepeatType.Once, 1, delayTime, interp,
            isLocal, bezierMoveType, callBack, parameter);

    /// <summary>
    /// The repeat type stands before the radii here, and the count is fixed at 1.
    /// </summary>
    public static AnimData BezierMove(SceneObject animObject, Vector3 to, float time, RepeatType repeatType,
        float[] t_Bezier_contralRadius, InterpType interp = InterpType.Default, float delayTime = 0f, bool isLocal = true,
        PathType bezierMoveType = PathType.Bezier2, AnimCallBack? callBack = null, object[]? parameter = null)
        => BezierMove(animObject, CurrentPosition(animObject, isLocal), to, time, t_Bezier_contralRadius, repeatType, 1,
            delayTime, interp, isLocal, bezierMoveType, callBack, parameter);

    private static AnimData NewBezier(SceneObject animObject, Vector3? from, Vector3 to, float time, float delayTime,
        RepeatType repeatType, int repeatCount, InterpType interp, bool isLocal, PathType bezierMoveType,
        AnimCallBack? callBack, object[]? parameter)
    {
        // The same flag picks the AnimType, m_isLocal and the space of the default start, so the
        // three agree. Curves pass false for ignoreTimeScale and offer no argument for it.
        var data = New(animObject, isLocal ? AnimType.LocalPosition : AnimType.Position, time, delayTime, interp, false,
            repeatType, repeatCount, callBack, parameter);
        data.m_isLocal = isLocal;
        data.m_pathType = bezierMoveType;
        // Only null asks for the current position; Vector3.zero is a real start point.
        data.m_fromV3 = from ?? CurrentPosition(animObject, isLocal);
        data.m_toV3 = to;
        return data;
    }
}
