namespace Engine;

/// <summary>The points p with Dot(normal, p) + distance == 0.</summary>
public struct Plane
{
    public Vector3 normal;
    public float distance;

    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = inNormal.normalized;
        distance = -Vector3.Dot(normal, inPoint);
    }

    public Plane(Vector3 inNormal, float d)
    {
        normal = inNormal.normalized;
        distance = d;
    }

    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;

    /// <summary>Distance along the ray to the plane; false when the ray is parallel or the plane is behind it.</summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        var denom = Vector3.Dot(ray.direction, normal);
        var num = -Vector3.Dot(ray.origin, normal) - distance;
        if (MathF.Abs(denom) < 1e-6f)
        {
            enter = 0f;
            return false;
        }
        enter = num / denom;
        return enter > 0f;
    }
}
