namespace Engine;

/// <summary>
/// Ground that agents may not cross while the obstacle is active, enabled and <see cref="carve"/> is set: a box
/// (<see cref="size"/> x and z) or a circle (<see cref="radius"/>), centred on the object plus
/// <see cref="center"/>, scaled by the object's scale. Rotation is ignored: footprints stay axis-aligned.
/// Agents whose path the change affects plan again. Field changes are seen from the next frame on.
/// </summary>
public sealed class NavObstacle : Behaviour
{
    public NavObstacleShape shape = NavObstacleShape.Box;

    /// <summary>Box size; only x and z count.</summary>
    public Vector3 size = Vector3.one;

    public float radius = 0.5f;

    /// <summary>Offset of the footprint's centre from the object, in world units.</summary>
    public Vector3 center;

    /// <summary>Cut the footprint out of the walkable ground. Off: the obstacle is ignored by paths.</summary>
    public bool carve = true;

    protected override void OnEnable() => NavSurface.Add(this);

    protected override void OnDisable() => NavSurface.Remove(this);

    internal Footprint ComputeFootprint()
    {
        var p = transform.position + center;
        var s = transform.lossyScale;
        return shape == NavObstacleShape.Circle
            ? Footprint.Circle(p.x, p.z, radius * MathF.Max(MathF.Abs(s.x), MathF.Abs(s.z)))
            : Footprint.Box(p.x, p.z, size.x * s.x, size.z * s.z);
    }
}
