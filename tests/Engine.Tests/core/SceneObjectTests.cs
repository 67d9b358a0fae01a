/*
 * Exercises the life of scene objects and the transform tree: destruction, lookup by name, tag,
 * path and type, sibling order, activity, and local against world poses. Destruction has two
 * stages: an object compares as null at once, but stays in the scene's lists and in its parent's
 * child count until the frame ends. Tests therefore assert once before the host's step and once
 * after it. The scene is shared static state, so each test runs inside its own host and disposes
 * it.
 */
namespace Engine.Tests.core;

public class SceneObjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ADestroyedObjectComparesAsNoneAtOnceAndLeavesAtTheEndOfTheFrame()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform);
        var component = child.AddComponent<Recorder>();
        // The log is static and outlives a test, and adding the component may already have written
        // to it. Clearing it here leaves only what destruction writes.
        Recorder.Log.Clear();

        EngineObject.Destroy(parent);
        // A second destroy of the same object must add nothing: the log at the end holds one
        // OnDisable and one OnDestroy, not two of each.
        EngineObject.Destroy(parent);

        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.True(component == null);
        Assert.False(EngineObject.Alive(child));
        Assert.Null(SceneObject.Find("child"));
        // The child was never destroyed directly. It is dead through its parent, yet still listed
        // until the step below.
        Assert.Contains(child, Scene.Objects);

        _host.Step();
        Assert.DoesNotContain(child, Scene.Objects);
        Assert.DoesNotContain(parent, Scene.Objects);
        Assert.Equal(new[] { "OnDisable", "OnDestroy" }, Recorder.Log);
    }

    [Fact]
    public void ADestroyedChildStaysCountedUntilTheEndOfTheFrame()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.transform.SetParent(parent.transform);
        EngineObject.Destroy(child);
        // The count still includes the dying child while a lookup by name already skips it, so a
        // count and a search can disagree within one frame.
        Assert.Equal(1, parent.transform.childCount);
        Assert.Null(parent.transform.Find("child"));
        _host.Step();
        Assert.Equal(0, parent.transform.childCount);
    }

    [Fact]
    public void AChildPutUnderADestroyedParentGoesWithIt()
    {
        var parent = new SceneObject("parent");
        EngineObject.Destroy(parent);
        var late = new SceneObject("late");
        late.transform.SetParent(parent.transform);
        // Attaching to a dead parent kills the child at once, without a destroy call of its own.
        Assert.True(late == null);
        _host.Step();
        Assert.DoesNotContain(late, Scene.Objects);
    }

    [Fact]
    public void DestroyingAComponentRemovesOnlyIt()
    {
        var o = new SceneObject("o");
        var r = o.AddComponent<Recorder>();
        EngineObject.Destroy(r);
        Assert.Null(o.GetComponent<Recorder>());
        _host.Step();
        Assert.True(o != null);
        // The one component left is the one the object was created with.
        Assert.Single(o.GetComponents<Component>());
    }

    [Fact]
    public void FindsByNameAndTagInCreationOrderAmongActiveObjects()
    {
        var a = new SceneObject("same") { tag = "Build" };
        var b = new SceneObject("same") { tag = "Build" };
        var c = new SceneObject("other");
        c.tag = "Build";
        a.SetActive(false);

        // The first object called "same" is inactive, so the search passes over it and returns the
        // second.
        Assert.Same(b, SceneObject.Find("same"));
        Assert.Same(b, SceneObject.FindWithTag("Build"));
        Assert.Equal(new[] { b, c }, SceneObject.FindAllWithTag("Build"));

        a.SetActive(true);
        // Taking the tag off and putting it back must not move the object to the end: the result
        // is a, b, c by creation, not a, c, b by time of tagging.
        b.tag = "Untagged";
        b.tag = "Build";
        Assert.Equal(new[] { a, b, c }, SceneObject.FindAllWithTag("Build"));
        Assert.Same(c.transform, SceneObject.Find("other")!.transform);
        Assert.Same(a.AddComponent<Recorder>(), Scene.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void RootsAndTagsStayRightAcrossFramesWithManyRemovals()
    {
        // r0, r2 and r4 carry the tag. r0 and r3 leave with the step and r4 leaves immediately, so
        // r1, r2 and r5 remain as roots and r2 is the only tagged object.
        var objects = Enumerable.Range(0, 6).Select(i => new SceneObject("r" + i) { tag = i % 2 == 0 ? "Even" : SceneObject.Untagged }).ToArray();
        EngineObject.Destroy(objects[0]);
        EngineObject.Destroy(objects[3]);
        _host.Step();
        EngineObject.DestroyImmediate(objects[4]);

        Assert.Equal(new[] { "r1", "r2", "r5" }, Scene.GetRootObjects().Select(o => o.name));
        Assert.Equal(new[] { objects[2] }, SceneObject.FindAllWithTag("Even"));
        // Roots have sibling indices too: r2 is second among r1, r2, r5.
        Assert.Equal(1, objects[2].transform.GetSiblingIndex());
        // The roots become r5, r1, r2; moving r1 under r2 then leaves r5, r2.
        objects[5].transform.SetAsFirstSibling();
        objects[1].transform.SetParent(objects[2].transform);
        Assert.Equal(new[] { "r5", "r2" }, Scene.GetRootObjects().Select(o => o.name));
        Assert.Same(objects[1], SceneObject.Find("r2/r1"));
    }

    [Fact]
    public void AnObjectRemovedFromTheSceneCannotBeParentedBackIntoIt()
    {
        var home = new SceneObject("home");
        var gone = new SceneObject("gone");
        gone.transform.SetParent(home.transform);
        EngineObject.Destroy(gone);
        _host.Step();

        // Clearing the parent could make the removed object a root again, and the next call could
        // make it a child. Neither may happen, so both the child count and the root list are
        // checked.
        gone.transform.SetParent(null);
        gone.transform.SetParent(home.transform);

        Assert.Equal(0, home.transform.childCount);
        Assert.Equal(new[] { home }, Scene.GetRootObjects());
    }

    [Fact]
    public void FindingByTypeSkipsADisabledComponentForAnEnabledOneOnTheSameObject()
    {
        var o = new SceneObject("o");
        var off = o.AddComponent<Recorder>();
        var on = o.AddComponent<Recorder>();
        // The disabled component was added first, so a search that ignored the enabled flag would
        // return it.
        off.enabled = false;

        Assert.Same(on, Scene.FindObjectOfType<Recorder>());
        Assert.Equal(new[] { on }, Scene.FindObjectsOfType<Recorder>());
        Assert.Equal(new[] { off, on }, Scene.FindObjectsOfType<Recorder>(includeInactive: true));
    }

    [Fact]
    public void FindsChildrenByPathAndIndex()
    {
        var root = new SceneObject("root");
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        a.transform.SetParent(root.transform);
        b.transform.SetParent(a.transform);
        Assert.Same(b.transform, root.transform.Find("a/b"));
        Assert.Null(root.transform.Find("a/x"));
        Assert.Same(a.transform, root.transform.GetChild(0));
        Assert.Same(b, SceneObject.Find("root/a/b"));
        // The root has one child, so index 1 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => root.transform.GetChild(1));
    }

    [Fact]
    public void SiblingOrderFollowsTheSiblingCalls()
    {
        var p = new SceneObject("p").transform;
        var kids = Enumerable.Range(0, 4).Select(i => new SceneObject("k" + i).transform).ToArray();
        foreach (var k in kids) k.SetParent(p);

        // From k0 k1 k2 k3, the first call gives k3 k0 k1 k2, the second k3 k1 k2 k0, and moving
        // k2 to index 1 gives k3 k2 k1 k0.
        kids[3].SetAsFirstSibling();
        kids[0].SetAsLastSibling();
        kids[2].SetSiblingIndex(1);
        Assert.Equal(new[] { "k3", "k2", "k1", "k0" }, p.Select(t => t.name));
        Assert.Equal(3, kids[0].GetSiblingIndex());
    }

    [Fact]
    public void InHierarchyActivityFollowsTheParents()
    {
        var p = new SceneObject("p");
        var c = new SceneObject("c");
        c.transform.SetParent(p.transform);
        p.SetActive(false);
        // The child's own flag is untouched by the parent's. Only the hierarchy value combines
        // them, so detaching the child makes it active again without another call.
        Assert.True(c.activeSelf);
        Assert.False(c.activeInHierarchy);
        c.transform.SetParent(null);
        Assert.True(c.activeInHierarchy);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseOrTheLocalOne()
    {
        var parent = new SceneObject("parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.localScale = new Vector3(2, 2, 2);
        parent.localEulerAngles = new Vector3(0, 90, 0);

        var kept = new SceneObject("kept").transform;
        kept.position = new Vector3(1, 2, 3);
        // Keeping the world pose means recomputing the local one: under a parent scaled by 2 the
        // local scale has to become 0.5 for the world scale to stay 1.
        kept.SetParent(parent, true);
        Assert.True(kept.position == new Vector3(1, 2, 3), kept.position.ToString());
        Assert.True(kept.lossyScale == Vector3.one, kept.lossyScale.ToString());

        var local = new SceneObject("local").transform;
        local.position = new Vector3(1, 0, 0);
        // Here the local values stay and the world pose changes. (1, 0, 0) is scaled to (2, 0, 0),
        // turned by 90 degrees about y to (0, 0, -2), then moved by the parent's 10 on x to (10,
        // 0, -2).
        local.SetParent(parent, false);
        Assert.True(local.localPosition == new Vector3(1, 0, 0));
        Assert.True(local.position == new Vector3(10, 0, -2), local.position.ToString());
        Assert.True(local.forward == Vector3.right, local.forward.ToString());
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(45f, 30f, 10f, 0.5f)]
    [InlineData(90f, 0f, 0f, 3f)]
    public void TransformPointAndItsInverseRoundTrip(float ex, float ey, float ez, float scale)
    {
        var parent = new SceneObject("p").transform;
        parent.position = new Vector3(3, -1, 2);
        parent.localEulerAngles = new Vector3(ex, ey, ez);
        // Only y is scaled differently. The child turns about y, where x and z have equal scale,
        // so the uneven scale does not skew it.
        parent.localScale = new Vector3(scale, scale * 2, scale);
        var child = new SceneObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(1, 1, 1);
        child.localEulerAngles = new Vector3(0, 45, 0);

        var p = new Vector3(0.5f, -2f, 4f);
        var back = child.InverseTransformPoint(child.TransformPoint(p));
        Assert.True((back - p).magnitude < 1e-4f, back.ToString());
        // The child's own origin must map to its world position, which catches an error that a
        // matching inverse would cancel out in the round trip.
        Assert.True((child.TransformPoint(Vector3.zero) - child.position).magnitude < 1e-4f);
    }

    [Fact]
    public void WorldValuesFollowEveryChangeAboveThemOnceRead()
    {
        var root = new SceneObject("root").transform;
        var middle = new SceneObject("middle").transform;
        var leaf = new SceneObject("leaf").transform;
        middle.SetParent(root, false);
        leaf.SetParent(middle, false);
        leaf.localPosition = new Vector3(1, 0, 0);
        (Vector3 position, Quaternion rotation, Vector3 scale) Read() => (leaf.position, leaf.rotation, leaf.lossyScale);
        // The same values derived from the local ones alone, through whatever parents there are now.
        static Quaternion Rotation(Transform t) => t.parent is null ? t.localRotation : Rotation(t.parent) * t.localRotation;
        static Vector3 Scale(Transform t) => t.parent is null ? t.localScale : Vector3.Scale(Scale(t.parent), t.localScale);
        (Vector3, Quaternion, Vector3) Fresh() => (middle.TransformPoint(leaf.localPosition), Rotation(leaf), Scale(leaf));
        // The changes run in order, each on the state the previous one left. They touch every
        // level above and including the leaf, then detach the middle transform and attach it again
        // with its world pose kept.
        Action[] changes =
        [
            () => root.position = new Vector3(5, 0, 0),
            () => root.localEulerAngles = new Vector3(0, 90, 0),
            () => middle.localScale = new Vector3(2, 3, 4),
            () => middle.localRotation = Quaternion.Euler(30, 0, 0),
            () => leaf.localPosition = new Vector3(0, 2, 0),
            () => middle.SetParent(null, false),
            () => middle.SetParent(root, true),
        ];
        // Reading before the first change matters: a world value that is remembered can only go
        // stale after it has been read.
        Assert.Equal(Fresh(), Read());
        foreach (var change in changes)
        {
            change();
            Assert.Equal(Fresh(), Read());
            // The second read must give the same result, whether or not the first one stored
            // anything.
            Assert.Equal(Fresh(), Read());
        }
    }

    [Fact]
    public void LocalEulerAnglesReadBackAsSet()
    {
        var t = new SceneObject("t").transform;
        t.localEulerAngles = new Vector3(-30, 400, 0);
        // The angles come back as given, not wrapped to 330 and 40. Assigning a rotation
        // afterwards must replace them, or the old angles would still be reported.
        Assert.Equal(new Vector3(-30, 400, 0), t.localEulerAngles);
        t.localRotation = Quaternion.Euler(45, 0, 0);
        Assert.True(t.localEulerAngles == new Vector3(45, 0, 0));
    }

    [Fact]
    public void ParentingUnderItsOwnDescendantIsRefused()
    {
        var a = new SceneObject("a").transform;
        var b = new SceneObject("b").transform;
        b.SetParent(a);
        // Accepting this would make a and b each other's parent, and any walk up the parents would
        // never end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
