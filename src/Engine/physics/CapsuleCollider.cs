namespace Engine;

/// <summary>
/// A capsule around <see cref="Collider.center"/>: <see cref="height"/> end to end along the local axis
/// <see cref="direction"/> (0 = x, 1 = y, 2 = z; other values read as y), with <see cref="radius"/>. The height
/// scales with that axis, the radius with the larger of the other two; a height below the diameter is a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float radius = 0.5f;
    public float height = 2f;
    public int direction = 1;

    private protected override Vector3 shapeSize => new(radius, height, direction);

    private protected override WorldShape BuildShape()
    {
        var t = transform;
        var s = t.lossyScale;
        float along, across;
        Vector3 axis;
        switch (direction)
        {
            case 0:
                axis = Vector3.right;
                along = MathF.Abs(s.x);
                across = MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z));
                break;
            case 2:
                axis = Vector3.forward;
                along = MathF.Abs(s.z);
                across = MathF.Max(MathF.Abs(s.x), MathF.Abs(s.y));
                break;
            default:
                axis = Vector3.up;
                along = MathF.Abs(s.y);
                across = MathF.Max(MathF.Abs(s.x), MathF.Abs(s.z));
                break;
        }
        var r = MathF.Abs(radius) * across;
        var half = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r);
        var c = t.TransformPoint(center);
        var w = t.rotation * axis * half;
        return WorldShape.Segment(c - w, c + w, r);
    }
}
