/*
 * Checks 3D raycasts and overlap queries: which colliders they report, in what order, and how
 * distance, layers and the trigger setting filter them. Tests build colliders with the
 * PhysicsWorld helpers and query at once, without stepping a frame, so queries must see the scene
 * as it stands. Most ray tests send the same downward ray, Down, into the scene made by Stack.
 * Rays list hits by distance, while overlap queries list colliders in creation order.
 */
using static Engine.Tests.physics.PhysicsWorld;

namespace Engine.Tests.physics;

public class QueryTests : IDisposable
{
    private readonly PhysicsWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Starts at y = 10, so a hit's distance is 10 minus the height of the surface it meets.
    /// </summary>
    private static readonly Ray Down = new(new Vector3(0f, 10f, 0f), Vector3.down);

    /// <summary>A stack under the ray: ground, an item and a trigger range (made in that order), and a box on "Ignore Raycast".</summary>
    private static (BoxCollider ground, SphereCollider item, SphereCollider range, BoxCollider hidden) Stack()
    {
        // Surface heights are 0 for the ground, 1.5 for the item, 3 for the range and 5.5 for the
        // hidden box, giving distances 10, 8.5, 7 and 4.5. Creation order differs from this order,
        // so a list left unsorted would show.
        var ground = Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var item = Sphere("Item", new Vector3(0f, 1f, 0f), 0.5f);
        var range = Sphere("Range", new Vector3(0f, 0f, 0f), 3f, trigger: true);
        var hidden = Box("Hidden", new Vector3(0f, 5f, 0f), Vector3.one);
        hidden.sceneObject.layer = Layers.IgnoreRaycast;
        return (ground, item, range, hidden);
    }

    [Fact]
    public void RaycastAllListsEveryHitNearestFirstWithPointsAndNormals()
    {
        var (ground, item, range, _) = Stack();
        // The default mask leaves out the hidden box, which would otherwise come first at 4.5.
        var hits = Physics.RaycastAll(Down);
        Assert.Equal([range, item, ground], hits.Select(h => (Collider)h.collider));
        Assert.Equal([7f, 8.5f, 10f], hits.Select(h => MathF.Round(h.distance, 4)));
        Assert.True(hits[1].point == new Vector3(0f, 1.5f, 0f), hits[1].point.ToString());
        Assert.True(hits[2].normal == Vector3.up, hits[2].normal.ToString());
        Assert.Same(ground.sceneObject, hits[2].sceneObject);

        Assert.True(Physics.Raycast(Down, out var nearest));
        Assert.Same(range, nearest.collider);
    }

    /// <summary>
    /// Columns are the maximum distance, layer mask, trigger choice, global trigger switch and
    /// expected names, nearest first. Ignore and Collide are paired with the opposite global value
    /// to show that they override it. A limit of 8.5 still includes the item at exactly 8.5, while
    /// 6.9 stops short of the range at 7.
    /// </summary>
    public static TheoryData<float, int, QueryTriggerInteraction, bool, string[]> Filters => new()
    {
        { float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, ["Range", "Item", "Ground"] },
        { float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, false, ["Item", "Ground"] },
        { float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore, true, ["Item", "Ground"] },
        { float.PositiveInfinity, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Collide, false, ["Range", "Item", "Ground"] },
        { float.PositiveInfinity, Physics.AllLayers, QueryTriggerInteraction.UseGlobal, true, ["Hidden", "Range", "Item", "Ground"] },
        { 8.5f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, ["Range", "Item"] },
        { 6.9f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, true, [] },
        { float.PositiveInfinity, 1 << 8, QueryTriggerInteraction.UseGlobal, true, [] },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void RayCastsKeepToTheirDistanceLayersAndTriggerChoice(float maxDistance, int mask, QueryTriggerInteraction triggers, bool globalTriggers, string[] expected)
    {
        Stack();
        Physics.queriesHitTriggers = globalTriggers;
        Assert.Equal(expected, Physics.RaycastAll(Down, maxDistance, mask, triggers).Select(h => h.collider.name));
        // The single raycast must agree with the full list: it hits when the list is not empty,
        // and returns its first entry.
        var any = Physics.Raycast(Down, out var hit, maxDistance, mask, triggers);
        Assert.Equal(expected.Length > 0, any);
        if (any) Assert.Equal(expected[0], hit.collider.name);
    }

    [Fact]
    public void RaysAndQueriesSkipDisabledInactiveAndDestroyedColliders()
    {
        var (ground, item, range, _) = Stack();
        // Takes out each visible collider in its own way: by component, by object and by
        // destruction. No frame runs before the queries, so the destroyed ground has to vanish
        // from them at once. The hidden box stays, but the default mask excludes it and it is
        // beyond the overlap sphere.
        item.enabled = false;
        range.sceneObject.SetActive(false);
        EngineObject.Destroy(ground.sceneObject);
        Assert.Empty(Physics.RaycastAll(Down));
        Assert.Empty(Physics.OverlapSphere(Vector3.zero, 1f));
    }

    [Fact]
    public void ARayStartingInsideAColliderDoesNotHitIt()
    {
        // The ray starts at this sphere's centre and leaves it at y = 8; that exit must not count
        // as a hit.
        var volume = Sphere("CameraVolume", new Vector3(0f, 10f, 0f), 2f, trigger: true);
        Box("Ground", Vector3.zero, new Vector3(10f, 0.2f, 10f));
        Assert.Equal(["Ground"], Physics.RaycastAll(Down).Select(h => h.collider.name));
        // Confirms the premise that the ray really begins inside the volume.
        Assert.True(volume.bounds.Contains(Down.origin));
    }

    [Fact]
    public void OverlapQueriesReportTriggersInCreationOrder()
    {
        // Covers x -34 to 34 and z -26 to 26, so its centre can be far from a query that still
        // touches it.
        var land = Box("Land", Vector3.zero, new Vector3(68f, 0.5f, 52f));
        var point = Sphere("Point", new Vector3(3f, 0f, 0f), 0.5f, trigger: true);
        var far = Sphere("Far", new Vector3(9f, 0f, 0f), 0.5f);
        // Made fourth but put first among the roots: creation order decides, not distance or hierarchy.
        var near = Box("Near", new Vector3(2f, 0f, 0f), Vector3.one);
        near.sceneObject.transform.SetAsFirstSibling();
        var again = Sphere("Again", new Vector3(2.5f, 0f, 0f), 0.25f);

        // The sphere covers x 0.5 to 3.5 along the axis; the far sphere starts at 8.5 and is left
        // out.
        Assert.Equal([land, point, near, again], Physics.OverlapSphere(new Vector3(2f, 0f, 0f), 1.5f));
        // Ignoring triggers drops only the point and keeps the order of the rest.
        Assert.Equal([land, near, again], Physics.OverlapSphere(new Vector3(2f, 0f, 0f), 1.5f, Physics.AllLayers, QueryTriggerInteraction.Ignore));
        // The second argument is half extents: the query spans z 4 to 56, which overlaps the land
        // up to z = 26 but none of the small shapes near z = 0.
        Assert.Equal([land], Physics.OverlapBox(new Vector3(0f, 0f, 30f), new Vector3(34f, 0.25f, 26f)));
        // Spans x 1 to 9, which reaches the far sphere's near side at 8.5.
        Assert.Equal([land, point, far, near, again], Physics.OverlapBox(new Vector3(5f, 0f, 0f), new Vector3(4f, 1f, 1f)));
        // The same box turned a quarter about y is 2 wide in x and misses the far sphere.
        Assert.Equal([land, point, near, again], Physics.OverlapBox(new Vector3(3f, 0f, 0f), new Vector3(4f, 1f, 1f), Quaternion.Euler(0f, 90f, 0f)));
    }
}
