/*
 * Exercises trigger contacts by placing colliders, stepping a physics world and comparing what the
 * attached ContactLog handlers recorded. Box, Sphere and Take come from PhysicsWorld through the
 * static using, and a line reads receiver, event, other collider, as in "Area>Enter:Walker". Take
 * also empties the record, so each comparison covers only the steps since the previous call. Moves
 * and removals made between steps show up as events in the next Step, which is why nearly every
 * change is followed by Step and then Take.
 */
using static Engine.Tests.physics.PhysicsWorld;

namespace Engine.Tests.physics;

public class TriggerContactTests : IDisposable
{
    private readonly PhysicsWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AColliderPassingThroughATriggerEntersStaysAndExitsOnBothSides()
    {
        // The box spans -1 to 1 on x, while the walker of radius 0.5 at -3 reaches only -2.5, so
        // the first step reports nothing.
        var area = Box("Area", Vector3.zero, new Vector3(2f, 2f, 2f), trigger: true, log: true);
        var walker = Sphere("Walker", new Vector3(-3f, 0f, 0f), 0.5f, log: true);
        _world.Step();
        Assert.Empty(Take());

        // The walker's right edge is now at -1.4 + 0.5 = -0.9, just past the box face at -1.
        walker.transform.position = new Vector3(-1.4f, 0f, 0f);
        _world.Step();
        Assert.Equal(["Area>Enter:Walker", "Walker>Enter:Area"], Take());

        walker.transform.position = Vector3.zero;
        // Two steps inside the area give two rounds of Stay and no second Enter.
        _world.Step(2);
        Assert.Equal(["Area>Stay:Walker", "Walker>Stay:Area", "Area>Stay:Walker", "Walker>Stay:Area"], Take());

        // The left edge is now at 1.6 - 0.5 = 1.1, beyond the face at 1, so the contact ends with
        // one Exit per side.
        walker.transform.position = new Vector3(1.6f, 0f, 0f);
        _world.Step();
        Assert.Equal(["Area>Exit:Walker", "Walker>Exit:Area"], Take());
        _world.Step();
        Assert.Empty(Take());
        Assert.True(area.isTrigger);
    }

    [Fact]
    public void ContactsNeedATriggerAndNeverJoinPartsOfOneObjectOrOneBody()
    {
        // These two overlap completely, but neither is a trigger, so they must add nothing to the
        // lines expected below.
        Box("SolidA", Vector3.zero, Vector3.one, log: true);
        Box("SolidB", Vector3.zero, Vector3.one, log: true);

        var building = Box("Building", new Vector3(10f, 0f, 0f), Vector3.one, trigger: true, log: true);
        // Building now has two trigger colliders on one object. Each pairs with Range, which
        // doubles the expected lines, but the two never pair with each other.
        building.sceneObject.AddComponent<SphereCollider>().isTrigger = true;
        var range = Sphere("Range", new Vector3(10f, 0f, 0f), 3f, trigger: true, log: true);
        // Parenting alone does not merge the colliders: without a rigid body, parent and child
        // still enter each other.
        range.transform.SetParent(building.transform);
        _world.Step();
        Assert.Equal(["Building>Enter:Range", "Range>Enter:Building", "Building>Enter:Range", "Range>Enter:Building"], Take());

        // A rigid body makes the building and its range one body: their contacts end.
        var body = building.sceneObject.AddComponent<RigidBody>();
        // Kinematic and without gravity, the body stays where it is, so the exits can only come
        // from the shared body and not from movement.
        body.isKinematic = true;
        body.useGravity = false;
        _world.Step();
        Assert.Equal(["Building>Exit:Range", "Range>Exit:Building", "Building>Exit:Range", "Range>Exit:Building"], Take());
        _world.Step();
        Assert.Empty(Take());
        // A collider on a child finds the rigid body on its parent, which is what ties Range to
        // Building.
        Assert.Same(body, range.attachedRigidBody);
    }

    /// <summary>
    /// The ways a collider can vanish from a contact without moving; the theory below runs once for
    /// each.
    /// </summary>
    public enum Removal { DisableCollider, DeactivateObject, DeactivateParent, DestroyObject, DestroyCollider }

    [Theory]
    [InlineData(Removal.DisableCollider)]
    [InlineData(Removal.DeactivateObject)]
    [InlineData(Removal.DeactivateParent)]
    [InlineData(Removal.DestroyObject)]
    [InlineData(Removal.DestroyCollider)]
    public void TheOtherSideHearsAnExitWhenAColliderGoesAway(Removal how)
    {
        // The root exists for DeactivateParent, where the range's own active flag is left alone
        // and only its ancestor is switched off.
        var root = new SceneObject("Root");
        var range = Box("Range", Vector3.zero, new Vector3(4f, 4f, 4f), trigger: true, log: true);
        range.transform.SetParent(root.transform);
        Sphere("Player", Vector3.zero, 0.5f, log: true);
        _world.Step();
        // Drops the Enter lines so that later checks see only what the removal caused.
        Take();

        switch (how)
        {
            case Removal.DisableCollider: range.enabled = false; break;
            case Removal.DeactivateObject: range.sceneObject.SetActive(false); break;
            case Removal.DeactivateParent: root.SetActive(false); break;
            case Removal.DestroyObject: EngineObject.Destroy(range.sceneObject); break;
            case Removal.DestroyCollider: EngineObject.Destroy(range); break;
        }
        _world.Step();
        var lines = Take();
        Assert.Contains("Player>Exit:Range", lines);
        // The range's own handler hears it too while it lives; a destroyed object hears nothing.
        Assert.Equal(how != Removal.DestroyObject, lines.Contains("Range>Exit:Player"));
        Assert.DoesNotContain(lines, l => l.Contains("Stay") || l.Contains("Enter"));
        // A second step proves that the Exit is delivered once and not repeated while the collider
        // is gone.
        _world.Step();
        Assert.Empty(Take());
    }

    [Fact]
    public void AColliderSwitchedOffAndOnBetweenStepsLeavesAndEntersAgain()
    {
        // Range has no log, so the expected lines are the player's alone.
        var range = Box("Range", Vector3.zero, new Vector3(4f, 4f, 4f), trigger: true);
        Sphere("Player", Vector3.zero, 0.5f, log: true);
        _world.Step();
        Take();
        // No step sees the range inactive and the overlap is the same afterwards. The Exit and
        // Enter pair shows that switching off ends the contact by itself, instead of the next step
        // finding it unchanged and reporting Stay.
        range.sceneObject.SetActive(false);
        range.sceneObject.SetActive(true);
        _world.Step();
        Assert.Equal(["Player>Exit:Range", "Player>Enter:Range"], Take());
    }

    [Fact]
    public void PairsAreReportedExitsFirstThenInCreationOrder()
    {
        // Only A and D touch at first. Creation order is A, B, C, D, and the expected order after
        // the move depends on it.
        var a = Sphere("A", new Vector3(0f, 0f, 0f), 1f, trigger: true, log: true);
        Sphere("B", new Vector3(30f, 0f, 0f), 1f, trigger: true, log: true);
        var c = Sphere("C", new Vector3(-30f, 0f, 0f), 1f, log: true);
        var d = Sphere("D", new Vector3(0.5f, 0f, 0f), 1f, log: true);
        _world.Step();
        Assert.Equal(["A>Enter:D", "D>Enter:A"], Take());

        // C moves onto B, far left of it in x order, and D leaves A for B in the same step.
        c.transform.position = new Vector3(30f, 0f, 0.5f);
        d.transform.position = new Vector3(29.5f, 0f, 0f);
        _world.Step();
        // The exit of A and D comes first, then B with C before B with D, because C was created
        // before D. C and D also overlap now, but both are solid and form no pair.
        Assert.Equal(["A>Exit:D", "D>Exit:A", "B>Enter:C", "C>Enter:B", "B>Enter:D", "D>Enter:B"], Take());
        Assert.True(a.isActiveAndEnabled);
    }

    [Fact]
    public void OnlyEnabledHandlersHearAndAFailingOneDoesNotStopTheOthers()
    {
        using var log = new LogCapture();
        var trap = Box("Trap", Vector3.zero, Vector3.one, trigger: true, log: true);
        // The failing handler still records its line before it throws, so Trap appears twice
        // below: once from this handler and once from the second one.
        trap.GetComponent<ContactLog>()!.throwOnEnter = true;
        var second = trap.sceneObject.AddComponent<ContactLog>();
        var player = Sphere("Player", Vector3.zero, 0.5f, log: true);
        // The disabled log is why no "Player>Enter:Trap" is expected.
        player.GetComponent<ContactLog>()!.enabled = false;
        _world.Step();
        Assert.Equal(["Trap>Enter:Player", "Trap>Enter:Player"], Take());
        Assert.Single(log.Of(LogType.Exception));
        Assert.True(second.enabled);
    }

    [Fact]
    public void AnObjectDestroyedByAHandlerHearsNothingMoreAndLeavesInTheNextStep()
    {
        var player = Sphere("Player", Vector3.zero, 0.5f, trigger: true);
        // PickUp is added before the log, yet the player's log still hears the stay with the item,
        // so destroying the other side does not cut short the player's remaining handlers.
        player.sceneObject.AddComponent<PickUp>();
        player.sceneObject.AddComponent<ContactLog>();
        Sphere("Item", Vector3.zero, 0.2f, log: true);
        Sphere("Zone", Vector3.zero, 1f, trigger: true, log: true);
        _world.Step();
        // The first step brings only Enter, which PickUp ignores, so the item survives until the
        // second step.
        Take();

        _world.Step();
        // The player's stay takes the item: the item hears nothing more, and its pair with the zone is skipped.
        Assert.Equal(["Player>Stay:Item", "Player>Stay:Zone", "Zone>Stay:Player"], Take());
        _world.Step();
        // The survivors learn of the item's removal one step later, with the exits ahead of the
        // continuing stays.
        Assert.Equal(["Player>Exit:Item", "Zone>Exit:Item", "Player>Stay:Zone", "Zone>Stay:Player"], Take());
    }

    [Fact]
    public void AHandlerAddedDuringAContactHearsItStayAndOneRemovedHearsNoMore()
    {
        var area = Box("Area", Vector3.zero, new Vector3(2f, 2f, 2f), trigger: true);
        var walker = Sphere("Walker", Vector3.zero, 0.5f);
        _world.Step();
        Assert.Empty(Take());

        // The contact is already running, so the new handler starts with Stay and never gets an
        // Enter for it.
        var log = walker.sceneObject.AddComponent<ContactLog>();
        _world.Step();
        Assert.Equal(["Walker>Stay:Area"], Take());

        EngineObject.Destroy(log);
        area.sceneObject.AddComponent<ContactLog>();
        _world.Step();
        Assert.Equal(["Area>Stay:Walker"], Take());
        walker.transform.position = new Vector3(5f, 0f, 0f);
        _world.Step();
        Assert.Equal(["Area>Exit:Walker"], Take());
    }

    /// <summary>
    /// Destroys the item from inside a stay callback, while the step is still delivering events.
    /// </summary>
    private sealed class PickUp : Behaviour, ITriggerStayHandler
    {
        public void OnTriggerStay(Collider other)
        {
            if (other.name == "Item") EngineObject.Destroy(other.sceneObject);
        }
    }
}
