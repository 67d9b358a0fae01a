using Engine;

namespace Game;

/// <summary>Walks its object round a circle about where it started, its front skeleton facing the way it goes.</summary>
public sealed class DemoWalker : Behaviour
{
    public float radius = 10f;
    public float degreesPerSecond = 30f;

    private Vector3 m_centre;
    private float m_angle;
    private SkeletonView? m_front;

    protected override void Start()
    {
        m_centre = transform.position;
        m_front = GetComponentInChildren<SkeletonView>();
        Place();
    }

    protected override void Update()
    {
        m_angle += degreesPerSecond * Time.deltaTime;
        Place();
    }

    private void Place()
    {
        var a = m_angle * Mathf.Deg2Rad;
        transform.position = m_centre + new Vector3(radius * MathF.Cos(a), 0f, radius * MathF.Sin(a));
        // Counter-clockwise seen from above: heading left in the top half, right in the bottom half.
        if (m_front) m_front!.flipX = MathF.Sin(a) > 0f;
    }
}
