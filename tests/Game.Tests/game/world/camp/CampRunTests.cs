using Engine;

namespace Game.Tests.game.world.camp;

/// <summary>
/// Slot 1 with the shipped tables, templates and art: a generator and a house placed from the building bar, the house
/// dragged tile by tile under the finger, refused outside the generator's range and placed inside it, its new place
/// saved and restored, and its records gone once monsters have beaten it down.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class CampRunTests : IDisposable
{
    private readonly ShippedSlot m_slot = new();

    private HeadlessHost Host => m_slot.Host;

    public void Dispose() => m_slot.Dispose();

    private static GameManager Game => GameManager.Instance;

    private static PlaceWindow Overlay => (PlaceWindow)UIManager.GetUI(nameof(PlaceWindow))!;

    private BuildInfo Buy(string id, Vector3 at) => m_slot.Buy(id, at);

    private void PointAt(Vector3 world) => m_slot.PointAt(world);

    [Fact]
    public void A_house_dragged_over_the_grid_is_placed_only_inside_the_generators_range_and_keeps_its_place()
    {
        m_slot.EnterSlot1();
        // What the generator and the house cost.
        Game.BackpackData.AddItem("Amg100001", 10);
        Game.BackpackData.AddItem("Amg100002", 8);
        Game.BackpackData.AddItem("Amg111003", 4);
        var p = Game.player!.transform.position;
        var origin = new Vector3(MathF.Floor(p.x) - 4.5f, 0, MathF.Floor(p.z) + 0.5f);
        var generator = Buy("Arc100001", origin);
        Assert.True(Overlay.CanPlace());
        Overlay.OnOKClick();
        Host.Step(2);
        Assert.Null(Game.CurrBuild);

        var house = Buy("Arc100016", origin + new Vector3(12, 0, 0));
        Assert.False(Overlay.CanPlace());
        Overlay.OnOKClick();
        Assert.Same(house.sceneObject, Game.CurrBuild);

        PointAt(house.transform.position + new Vector3(0, 0.6f, 0));
        InputFeed.SetMouseButton(0, true);
        Host.Step();
        foreach (var dx in new[] { 11f, 10f, 9f, 8f })
        {
            PointAt(origin + new Vector3(dx, 0.1f, 0));
            Assert.Equal(origin.x + dx, house.transform.position.x, 3);
        }
        InputFeed.SetMouseButton(0, false);
        Host.Step(3);
        Assert.True(Overlay.CanPlace());
        Overlay.OnOKClick();
        Host.Step(2);

        var key = house.name;
        Assert.Equal(origin.x + 8, Game.BuildData.BuidDatas[key].Pos.x, 3);
        Assert.Contains(key, Game.BuildData.HaveBuilds[generator.name]);
        Assert.True(Game.SaveData());
        ApplicationStatusManager.EnterStatus<LoginStatus>();
        Host.StepSeconds(1);
        ShippedSlot.OpenSlot1();
        Host.StepSeconds(3);
        var restored = Game.BuildData.BuildInfos[key];
        Assert.Equal(origin.x + 8, restored.transform.position.x, 3);

        // The counter-attack beats it down: a house of 300 hit points takes three strikes of 100.
        for (var i = 0; i < 3; i++) restored.TakeDamage(100);
        Host.Step();
        Assert.False(Game.BuildData.BuidDatas.ContainsKey(key));
        Assert.DoesNotContain(key, Game.BuildData.HaveBuilds.Values.SelectMany(v => v));
        Assert.False(Game.BuildData.BuildInfos.ContainsKey(key));
        Assert.Null(SceneObject.Find("BuildParent/" + key));
    }
}
