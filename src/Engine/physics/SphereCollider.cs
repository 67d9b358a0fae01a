namespace Engine;

/// <summary>A sphere around <see cref="Collider.center"/>; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float radius = 0.5f;

    private protected override Vector3 shapeSize => new(radius, 0f, 0f);

    private protected override WorldShape BuildShape()
    {
        var t = transform;
        var s = t.lossyScale;
        return WorldShape.Sphere(t.TransformPoint(center), radius * MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z))));
    }
}
