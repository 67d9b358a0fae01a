using Engine;

namespace Game.Tests.game.world.camp;

/// <summary>
/// Slot 1 with the shipped templates and art: the generators, the wind turbine and the forge loop their moving parts
/// on the skeleton of their child "Animation"; the ghost look of a placement dims that skeleton with the sprites of
/// the camp, the building being placed keeps its own look, and the normal look brings both back.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class AnimatedBuildingsTests : IDisposable
{
    private const float GhostAlpha = 95f / 255f;
    private readonly ShippedSlot m_slot = new();

    private HeadlessHost Host => m_slot.Host;

    public void Dispose() => m_slot.Dispose();

    private static GameManager Game => GameManager.Instance;

    private static PlaceWindow Overlay => (PlaceWindow)UIManager.GetUI(nameof(PlaceWindow))!;

    private static SkeletonView Parts(Transform building) => building.Find("Animation")!.GetComponent<SkeletonView>()!;

    // Every bone's turn and scale and every slot's alpha: what an idle animation moves.
    private static float[] Pose(SkeletonView view)
        => view.skeleton.bones.SelectMany(b => new[] { b.rotation, b.scaleX, b.scaleY })
            .Concat(view.skeleton.slots.Select(s => s.color.a)).ToArray();

    // The three generator levels, the wind turbine and the forge, with the idle animation each loops.
    private static readonly (string id, string idle)[] s_working =
    [
        ("Arc100001", "Generator_Idle"), ("Arc110001", "Generator_Idle"), ("Arc120001", "Generator_Idle"),
        ("Arc100008", "Turbine_Idle"), ("Arc100030", "Forge_Idle"),
    ];

    [Fact]
    public void The_working_buildings_loop_their_moving_parts_on_a_skeleton_whose_parts_all_have_pictures()
    {
        m_slot.EnterSlot1();
        var shelf = new SceneObject("Shelf");
        foreach (var (id, idle) in s_working)
        {
            var building = Game.WorldObjects.Create(id, shelf.transform);
            var view = Parts(building.transform);
            Assert.True(view.isValid, id);
            var track = view.state.GetCurrent(0)!;
            Assert.Equal((idle, true), (track.animation.name, track.loop));
            Assert.All(view.skeleton.slots, slot => Assert.NotNull(slot.attachment?.sprite));

            Host.StepSeconds(0.2f);
            var before = Pose(view);
            Host.StepSeconds(0.2f);
            Assert.NotEqual(before, Pose(view));
        }
        // The houses and the rest have no moving parts.
        Assert.Null(Game.WorldObjects.Create("Arc100016", shelf.transform).transform.Find("Animation"));
    }

    [Fact]
    public void The_ghost_look_dims_the_skeletons_of_the_camp_but_not_of_the_building_being_placed_and_the_normal_look_restores_them()
    {
        // A slot past the tutorial, whose pictures and dialogues would catch the presses.
        var guide = new GuideData("Archive1");
        foreach (var row in DataGenerateManager<ListGuildGenerate>.GetAllData().Values)
            if (row.m_CompelGuideID is { Length: > 0 } task and not "0")
                guide.Tasks[task] = new FGuideData { CompelGuideID = task, IsOver = true, CurGuideID = row.m_key, NextGuideID = "0" };
        guide.SaveData();
        m_slot.EnterSlot1();
        foreach (var (id, n) in new[] { ("Amg100001", 20), ("Amg100002", 20), ("Amg110001", 10), ("Amg110004", 10) })
            Game.BackpackData.AddItem(id, n);
        var p = Game.player!.transform.position;
        var origin = new Vector3(MathF.Floor(p.x) - 4.5f, 0, MathF.Floor(p.z) + 0.5f);
        var generator = Buy("Arc100001", origin);
        Overlay.OnOKClick();
        Host.Step(2);
        Assert.Equal((1f, SpriteMaterial.Normal), Look(generator));

        // A turbine being placed in the generator's range: the camp is ghosted, the turbine is not.
        var turbine = Buy("Arc100008", origin + new Vector3(7.5f, 0, 0.5f));
        Assert.Equal((GhostAlpha, SpriteMaterial.Ghost), Look(generator));
        Assert.Equal((1f, SpriteMaterial.Normal), Look(turbine));
        Assert.True(Overlay.CanPlace());
        Overlay.OnOKClick();
        Host.Step(2);
        Assert.Equal((1f, SpriteMaterial.Normal), Look(generator));
        Assert.Equal((1f, SpriteMaterial.Normal), Look(turbine));

        // A long press moves the turbine: the generator is ghosted again and the turbine takes its normal look back.
        PointAt(turbine.transform.position + new Vector3(0, 1, 0));
        InputFeed.SetMouseButton(0, true);
        Host.Step(12);
        Assert.Same(turbine.sceneObject, Game.CurrBuild);
        Assert.Equal((GhostAlpha, SpriteMaterial.Ghost), Look(generator));
        Assert.Equal((1f, SpriteMaterial.Normal), Look(turbine));
        InputFeed.SetMouseButton(0, false);
        Host.Step();
        Overlay.OnCloseClick();
        Host.Step(2);
        Assert.Equal((1f, SpriteMaterial.Normal), Look(generator));
    }

    // The skeleton's alpha and the sprite's material (none draws as the normal one).
    private static (float alpha, SpriteMaterial material) Look(BuildInfo building)
        => (Parts(building.transform).alpha, building.GetComponent<SpriteRenderer>()!.material ?? SpriteMaterial.Normal);

    private BuildInfo Buy(string id, Vector3 at) => m_slot.Buy(id, at);

    private void PointAt(Vector3 world) => m_slot.PointAt(world);
}
