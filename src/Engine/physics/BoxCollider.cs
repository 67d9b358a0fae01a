namespace Engine;

/// <summary>A box of <see cref="size"/> around <see cref="Collider.center"/>, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 size = Vector3.one;

    private protected override Vector3 shapeSize => size;

    private protected override WorldShape BuildShape()
    {
        var t = transform;
        return WorldShape.Box(t.TransformPoint(center), t.rotation, Vector3.Scale(size, t.lossyScale) * 0.5f);
    }
}
