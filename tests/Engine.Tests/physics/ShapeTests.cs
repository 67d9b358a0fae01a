using static Engine.Tests.physics.PhysicsWorld;

namespace Engine.Tests.physics;

public class ShapeTests : IDisposable
{
    private readonly PhysicsWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AShapeOnceReadFollowsItsOwnValuesAndEveryTransformAboveIt()
    {
        var parent = new SceneObject("Parent");
        var box = Box("Box", Vector3.zero, Vector3.one);
        box.transform.SetParent(parent.transform, false);
        var sphere = Sphere("Sphere", Vector3.zero, 0.5f);
        var capsule = sphere.sceneObject.AddComponent<CapsuleCollider>();
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), box.bounds.extents);

        box.size = new Vector3(2f, 4f, 6f);
        Assert.Equal(new Vector3(1f, 2f, 3f), box.bounds.extents);
        box.center = new Vector3(1f, 0f, 0f);
        Assert.Equal(new Vector3(1f, 0f, 0f), box.bounds.center);
        parent.transform.position = new Vector3(0f, 5f, 0f);
        Assert.Equal(new Vector3(1f, 5f, 0f), box.bounds.center);
        parent.transform.localScale = new Vector3(2f, 2f, 2f);
        Assert.Equal(new Vector3(2f, 4f, 6f), box.bounds.extents);

        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), sphere.bounds.extents);
        sphere.radius = 2f;
        Assert.Equal(new Vector3(2f, 2f, 2f), sphere.bounds.extents);
        Assert.Equal(new Vector3(0.5f, 1f, 0.5f), capsule.bounds.extents);
        capsule.direction = 0;
        Assert.Equal(new Vector3(1f, 0.5f, 0.5f), capsule.bounds.extents);
        capsule.height = 4f;
        Assert.Equal(new Vector3(2f, 0.5f, 0.5f), capsule.bounds.extents);
    }

    /// <summary>A 2 x 1 x 1 box turned 45 degrees about y, on a parent scaled 2 in x and z, at (10, 0, 0).</summary>
    private static BoxCollider TurnedScaledBox()
    {
        var parent = new SceneObject("Parent");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        parent.transform.localScale = new Vector3(2f, 1f, 2f);
        var box = Box("Box", Vector3.zero, new Vector3(2f, 1f, 1f));
        box.transform.SetParent(parent.transform, false);
        box.transform.localEulerAngles = new Vector3(0f, 45f, 0f);
        box.center = new Vector3(0.5f, 0f, 0f);
        return box;
    }

    // The world box: centre (10, 0, 0) + R(45) * (1, 0, 0) = (10.707, 0, -0.707), half extents (2, 0.5, 1) along its turned axes.
    [Theory]
    [InlineData(10.707f, 0f, -0.707f, true)]   // centre
    [InlineData(12.07f, 0f, -2.07f, true)]     // 1.93 along the long axis
    [InlineData(12.30f, 0f, -2.30f, false)]    // 2.25 along it: past the end
    [InlineData(12.5f, 0f, 0f, false)]         // a corner the box would cover unturned
    [InlineData(10.707f, 0.45f, -0.707f, true)]
    [InlineData(10.707f, 0.6f, -0.707f, false)]
    public void TurnedAndScaledBoxesCoverTheirWorldShape(float x, float y, float z, bool inside)
    {
        var box = TurnedScaledBox();
        Assert.Equal(inside, Physics.OverlapSphere(new Vector3(x, y, z), 0.01f).Contains(box));
    }

    [Fact]
    public void TurnedBoxesGiveWorldBoundsAndRayHitsOnTheirFaces()
    {
        var box = TurnedScaledBox();
        var b = box.bounds;
        // Extents of a box turned 45 degrees: (2 + 1) * cos 45 in x and z.
        Assert.Equal(2.1213f, b.extents.x, 3);
        Assert.Equal(2.1213f, b.extents.z, 3);
        Assert.Equal(10.7071f, b.center.x, 3);

        var start = new Vector3(10.707f, 5f, -0.707f);
        Assert.True(Physics.Raycast(new Ray(start, Vector3.down), out var top));
        Assert.Equal(4.5f, top.distance, 3);
        // Along the turned long axis from outside: enters the end face 2 from the centre.
        var axis = Quaternion.Euler(0f, 45f, 0f) * Vector3.right;
        var centre = new Vector3(10.7071f, 0f, -0.7071f);
        Assert.True(Physics.Raycast(new Ray(centre + axis * 5f, -axis), out var end));
        Assert.Equal(3f, end.distance, 3);
        Assert.True(end.normal == axis, end.normal.ToString());
    }

    [Theory]
    // An upright capsule, 2 high with radius 0.5, at the origin: side, rounded top, cap rim, a miss and a ray from inside.
    [InlineData(5f, 0f, -1f, 0f, 4.5f)]
    [InlineData(0f, 5f, 0f, -1f, 4f)]
    [InlineData(5f, 0.9f, -1f, 0f, 4.7f)]
    [InlineData(5f, 1.1f, -1f, 0f, -1f)]
    [InlineData(0f, 0.2f, 1f, 0f, -1f)]
    public void RaysEnterCapsulesThroughTheirSidesAndCaps(float x, float y, float dx, float dy, float expected)
    {
        var capsule = new SceneObject("Capsule").AddComponent<CapsuleCollider>();
        var ray = new Ray(new Vector3(x, y, 0f), new Vector3(dx, dy, 0f));
        var hit = Physics.Raycast(ray, out var h);
        Assert.Equal(expected >= 0f, hit);
        if (!hit) return;
        Assert.Equal(expected, h.distance, 3);
        var nearest = new Vector3(0f, Math.Clamp(h.point.y, -0.5f, 0.5f), 0f);
        Assert.True(h.normal == (h.point - nearest).normalized, h.normal.ToString());
        Assert.Same(capsule, h.collider);
    }

    public enum Target { UnitBox, CapsuleAlongX, TurnedCapsule, ScaledSphere }
    public enum Probe { TurnedUnitBox, Sphere, UnitBox }

    [Theory]
    // A unit box and a unit box turned 45 degrees about y: the turned corner reaches 0.707 from its centre.
    [InlineData(Target.UnitBox, Probe.TurnedUnitBox, 1.2f, 0f, true)]
    [InlineData(Target.UnitBox, Probe.TurnedUnitBox, 1.25f, 0f, false)]
    // A capsule 2.5 long with radius 0.25 lying along x (segment ends at +-1) and a sphere of radius 0.5.
    [InlineData(Target.CapsuleAlongX, Probe.Sphere, 1.7f, 0f, true)]
    [InlineData(Target.CapsuleAlongX, Probe.Sphere, 1.8f, 0f, false)]
    [InlineData(Target.CapsuleAlongX, Probe.Sphere, 0.9f, 0.7f, true)]
    [InlineData(Target.CapsuleAlongX, Probe.Sphere, 0.9f, 0.8f, false)]
    // The same capsule against a unit box it reaches only with its rounded tip at x = 1.25.
    [InlineData(Target.CapsuleAlongX, Probe.UnitBox, 1.7f, 0f, true)]
    [InlineData(Target.CapsuleAlongX, Probe.UnitBox, 1.8f, 0f, false)]
    // An upright capsule turned 90 degrees about z lies along x as well.
    [InlineData(Target.TurnedCapsule, Probe.Sphere, 1.7f, 0f, true)]
    [InlineData(Target.TurnedCapsule, Probe.Sphere, 0f, 0.8f, false)]
    // A sphere of radius 0.5 on an object scaled 3 has radius 1.5.
    [InlineData(Target.ScaledSphere, Probe.Sphere, 1.95f, 0f, true)]
    [InlineData(Target.ScaledSphere, Probe.Sphere, 2.05f, 0f, false)]
    public void TriggersMeetShapesExactlyWhereTheirSurfacesTouch(Target target, Probe probe, float x, float y, bool touching)
    {
        switch (target)
        {
            case Target.UnitBox:
                Box("Target", Vector3.zero, Vector3.one);
                break;
            case Target.CapsuleAlongX:
            case Target.TurnedCapsule:
                var o = new SceneObject("Target");
                var capsule = o.AddComponent<CapsuleCollider>();
                capsule.height = 2.5f;
                capsule.radius = 0.25f;
                if (target == Target.CapsuleAlongX) capsule.direction = 0;
                else o.transform.eulerAngles = new Vector3(0f, 0f, 90f);
                break;
            case Target.ScaledSphere:
                Sphere("Target", Vector3.zero, 0.5f).transform.localScale = new Vector3(3f, 1f, 1f);
                break;
        }
        var at = new Vector3(x, y, 0f);
        switch (probe)
        {
            case Probe.TurnedUnitBox:
                Box("Probe", at, Vector3.one, trigger: true, log: true).transform.eulerAngles = new Vector3(0f, 45f, 0f);
                break;
            case Probe.Sphere:
                Sphere("Probe", at, 0.5f, trigger: true, log: true);
                break;
            case Probe.UnitBox:
                Box("Probe", at, Vector3.one, trigger: true, log: true);
                break;
        }
        _world.Step();
        Assert.Equal(touching, Take().Contains("Probe>Enter:Target"));
    }
}
