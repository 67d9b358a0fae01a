namespace Engine;

/// <summary>
/// Queries against the enabled colliders of active objects, taken at their current transforms, and the trigger
/// contact pass that the frame loop runs after the fixed updates of every fixed step. Orders are deterministic:
/// ray hits by ascending distance (ties in creation order), overlap results in creation order.
/// </summary>
public static class Physics
{
    /// <summary>Every layer: what overlap queries test by default.</summary>
    public const int AllLayers = -1;

    /// <summary>Every layer except "Ignore Raycast": what ray casts test by default.</summary>
    public const int DefaultRaycastLayers = Layers.DefaultRaycastLayers;

    internal static readonly CreationOrderList<Collider> colliders = new();

    private static readonly List<RaycastHit> s_hits = new();
    private static readonly List<Collider> s_found = new();
    private static readonly Comparison<RaycastHit> s_byDistance = (a, b) =>
    {
        var c = a.distance.CompareTo(b.distance);
        return c != 0 ? c : a.collider.GetInstanceID().CompareTo(b.collider.GetInstanceID());
    };

    /// <summary>Whether queries that say <see cref="QueryTriggerInteraction.UseGlobal"/> report trigger colliders (true by default).</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    /// <summary>The nearest collider the ray enters within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        var found = false;
        foreach (var c in colliders.Items)
        {
            if (!Accepts(c, layerMask, queryTriggers)) continue;
            if (!Cast(c, ray, maxDistance, out var h)) continue;
            if (found && h.distance >= hit.distance) continue;
            hit = h;
            found = true;
        }
        return found;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, queryTriggers);

    /// <summary>Every collider the ray enters within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        s_hits.Clear();
        foreach (var c in colliders.Items)
            if (Accepts(c, layerMask, queryTriggers) && Cast(c, ray, maxDistance, out var h)) s_hits.Add(h);
        s_hits.Sort(s_byDistance);
        var result = s_hits.ToArray();
        s_hits.Clear();
        return result;
    }

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => RaycastAll(new Ray(origin, direction), maxDistance, layerMask, queryTriggers);

    /// <summary>Every collider touching or inside the sphere, in creation order.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => Overlap(WorldShape.Sphere(position, radius), layerMask, queryTriggers);

    /// <summary>Every collider touching or inside the axis-aligned box, in creation order.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents)
        => OverlapBox(center, halfExtents, Quaternion.identity);

    /// <summary>Every collider touching or inside the box turned by <paramref name="orientation"/>, in creation order.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
        => Overlap(WorldShape.Box(center, orientation, halfExtents), layerMask, queryTriggers);

    private static Collider[] Overlap(in WorldShape query, int layerMask, QueryTriggerInteraction queryTriggers)
    {
        s_found.Clear();
        foreach (var c in colliders.Items)
        {
            if (!Accepts(c, layerMask, queryTriggers)) continue;
            var shape = c.ComputeShape();
            if (shape.bounds.Intersects(query.bounds) && ShapeOverlap.Overlaps(shape, query)) s_found.Add(c);
        }
        var result = s_found.ToArray();
        s_found.Clear();
        return result;
    }

    private static bool Accepts(Collider c, int layerMask, QueryTriggerInteraction queryTriggers)
    {
        if (c.destroyRequested || !c.isActiveAndEnabled) return false;
        if ((layerMask & (1 << c.sceneObject.layer)) == 0) return false;
        if (!c.isTrigger) return true;
        return queryTriggers == QueryTriggerInteraction.Collide || (queryTriggers == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);
    }

    private static bool Cast(Collider c, Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (!(maxDistance >= 0f) || ray.direction.sqrMagnitude < 0.5f) return false;
        var shape = c.ComputeShape();
        if (!shape.bounds.IntersectRay(ray, out var near) || near > maxDistance) return false;
        if (!ShapeRaycast.Cast(shape, ray.origin, ray.direction, maxDistance, out var distance, out var normal)) return false;
        hit = new RaycastHit { collider = c, point = ray.GetPoint(distance), normal = normal, distance = distance };
        return true;
    }

    /// <summary>One trigger contact pass; the frame loop runs it after the fixed updates of each fixed step.</summary>
    internal static void Step() => TriggerContacts.Step(colliders.Items);

    /// <summary>Forgets every collider and contact and restores the settings (a fresh engine).</summary>
    internal static void Reset()
    {
        colliders.Clear();
        TriggerContacts.Clear();
        queriesHitTriggers = true;
    }
}
