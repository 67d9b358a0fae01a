namespace Engine;

/// <summary>Point and ray queries against the enabled 2D colliders of active objects, at their current transforms.</summary>
public static class Physics2D
{
    internal static readonly CreationOrderList<Collider2D> colliders = new();

    /// <summary>
    /// The nearest 2D collider along the ray within <paramref name="distance"/> (ties in creation order). A zero
    /// direction is a point query: the first collider, in creation order, that contains <paramref name="origin"/>.
    /// A collider that contains the origin is met at distance 0.
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics.DefaultRaycastLayers)
    {
        var best = new RaycastHit2D();
        if (!(distance >= 0f)) return best;
        var dir = direction.sqrMagnitude < 1e-12f ? Vector2.zero : direction.normalized;
        foreach (var c in colliders.Items)
        {
            if (c.destroyRequested || !c.isActiveAndEnabled || (layerMask & (1 << c.sceneObject.layer)) == 0) continue;
            if (!c.ComputeShape().Raycast(origin, dir, distance, out var t, out var normal)) continue;
            if (best.collider is not null && t >= best.distance) continue;
            best = new RaycastHit2D { collider = c, point = origin + dir * t, normal = normal, distance = t };
            if (t == 0f) break;
        }
        return best;
    }

    internal static void Reset() => colliders.Clear();
}
