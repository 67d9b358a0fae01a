/*
 * Start fetches the line renderer and launches the Draw routine, which places one point per step.
 */
using Engine;

namespace Game;

/// <summary>Draws a circle of radius <see cref="mRange"/> point by point, a tenth of a second apart.</summary>
public sealed class TestDraw : Behaviour
{
    /// <summary>
    /// At 10 degrees a step, indices 0 to 36 span 0 to 360 degrees, so the last point meets the
    /// first and closes the circle.
    /// </summary>
    public const int PointCount = 37;

    public float mRange;
    public float m_PerAngle;

    private LineRenderer? m_line;
    private static readonly WaitSeconds s_step = new(0.1f);

    protected override void Start()
    {
        m_line = GetComponent<LineRenderer>();
        m_PerAngle = 10f;
        StartRoutine(Draw());
    }

    private IEnumerator<object?> Draw()
    {
        yield return s_step;
        for (var i = 0; i < PointCount; i++)
        {
            var angle = i * m_PerAngle * Mathf.Deg2Rad;
            m_line!.SetPosition(i, new Vector3(mRange * MathF.Cos(angle), mRange * MathF.Sin(angle), 0f));
            if (i < PointCount - 1) yield return s_step;
        }
    }
}
