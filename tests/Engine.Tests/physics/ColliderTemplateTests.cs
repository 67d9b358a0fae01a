/*
 * Checks that colliders and bodies described in a JSON template load with their fields, and that a
 * copy of the loaded object takes part in contacts as a body of its own. The template is parsed
 * and instantiated, its components are inspected, and then frames are stepped to compare the lines
 * the player's ContactLog wrote. Take empties that log, so each comparison covers only the steps
 * since the last one.
 */
namespace Engine.Tests.physics;

public class ColliderTemplateTests : IDisposable
{
    private readonly PhysicsWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void CollidersAndBodiesLoadFromTemplatesAndCopiesMeetLikeTheOriginal()
    {
        var template = Template.Parse("""
            {"template": {"name": "Building", "tag": "Build", "components": [
                {"type": "RigidBody", "fields": {"isKinematic": true, "useGravity": false}},
                {"type": "BoxCollider", "fields": {"isTrigger": true, "center": {"x": 0, "y": 0.5, "z": 0}, "size": {"x": 2, "y": 1, "z": 3}}}],
              "children": [
                {"name": "O2range", "tag": "O2range", "layer": 9, "components": [
                  {"type": "SphereCollider", "fields": {"isTrigger": true, "radius": 4}},
                  {"type": "CapsuleCollider", "enabled": false, "fields": {"radius": 0.3, "height": 1.5, "direction": 2}}]}]}}
            """, "Building");
        var building = template.Instantiate();
        var box = building.GetComponent<BoxCollider>()!;
        Assert.True(box.isTrigger);
        Assert.True(box.size == new Vector3(2f, 1f, 3f));
        Assert.True(box.bounds.center == new Vector3(0f, 0.5f, 0f));
        var body = building.GetComponent<RigidBody>()!;
        Assert.True(body.isKinematic);
        Assert.False(body.useGravity);
        var range = building.transform.Find("O2range")!.GetComponent<SphereCollider>()!;
        Assert.Equal(4f, range.radius);
        var capsule = range.GetComponent<CapsuleCollider>()!;
        // The disabled state has to survive loading, since it keeps this capsule out of the
        // contacts and queries below.
        Assert.False(capsule.enabled);
        Assert.Equal(2, capsule.direction);

        // One body: the building does not meet its own range. A copy is another body and meets both.
        var player = PhysicsWorld.Sphere("Player", Vector3.zero, 0.5f, log: true);
        _world.Step();
        Assert.Equal(["Player>Enter:Building", "Player>Enter:O2range"], PhysicsWorld.Take());
        var copy = EngineObject.Instantiate(building);
        // Moved before the next step; its box then spans x 0 to 2 and still overlaps the player,
        // which reaches x = 0.5.
        copy.transform.position = new Vector3(1f, 0f, 0f);
        _world.Step();
        Assert.Equal(["Player>Stay:Building", "Player>Stay:O2range", "Player>Enter:Building", "Player>Enter:O2range"], PhysicsWorld.Take());
        // The mask selects layer 9 alone, leaving the two range spheres. The template's capsule
        // also covers the origin on that layer and would make three if it were not disabled.
        Assert.Equal(2, Physics.OverlapSphere(Vector3.zero, 0.1f, 1 << 9).Length);
        Assert.True(player.isActiveAndEnabled);
    }
}
