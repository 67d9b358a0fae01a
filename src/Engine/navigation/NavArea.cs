namespace Engine;

/// <summary>
/// A walkable rectangle on the ground plane, centred on its object (plus <see cref="center"/>), <see cref="size"/>
/// wide along x and deep along z, scaled by the object's scale. While it is active and enabled it is part of
/// <see cref="NavSurface"/>; a land adds one and the map grows. Switching it off and on refreshes the surface.
/// </summary>
public sealed class NavArea : Behaviour
{
    /// <summary>Width (x) and depth (z) in world units before scaling.</summary>
    public Vector2 size = new(10f, 10f);

    /// <summary>Offset of the rectangle's centre from the object, in world units.</summary>
    public Vector3 center;

    protected override void OnEnable() => NavSurface.Add(this);

    protected override void OnDisable() => NavSurface.Remove(this);

    internal Footprint ComputeFootprint()
    {
        var p = transform.position + center;
        var s = transform.lossyScale;
        return Footprint.Box(p.x, p.z, size.x * s.x, size.y * s.z);
    }
}
