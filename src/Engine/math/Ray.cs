/*
 * Keeps its direction normalised on construction and on assignment, so the distance passed to
 * GetPoint, and the one Plane.Raycast returns, is in world units; a near-zero direction is stored
 * as zero.
 */
namespace Engine;

/// <summary>A half line from an origin along a unit direction.</summary>
public struct Ray
{
    public Vector3 origin;
    private Vector3 m_direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        m_direction = direction.normalized;
    }

    public Vector3 direction
    {
        readonly get => m_direction;
        set => m_direction = value.normalized;
    }

    public readonly Vector3 GetPoint(float distance) => origin + m_direction * distance;

    public override readonly string ToString() => $"Origin: {origin}, Dir: {m_direction}";
}
