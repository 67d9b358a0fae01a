/*
 * Drives the camp's press handling frame by frame and checks which windows open and what state is
 * left behind. Press puts chosen objects under the pointer and holds the button, extra host steps
 * lengthen the hold, and Release ends it. The outcome is read from the window opener, the input's
 * pressType and the manager's CurrBuild and IsBuildMove. Button state is static and outlives a
 * test, so the class belongs to the shared-state collection, whose tests do not run in parallel.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world.camp;

/// <summary>Presses on buildings, the airship and the revive point: taps, long presses, refusals and the squash.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BuildInputTests
{
    /// <summary>
    /// Replaces whatever an earlier press left under the pointer, then runs one frame with the
    /// button down. The button stays down until Release, so a following Step(10) makes a hold of 11
    /// frames in all.
    /// </summary>
    private static void Press(CampScene camp, params Component[] under)
    {
        camp.Input.Hits.Clear();
        camp.Input.Hits.AddRange(under.Select(CampScene.Hit));
        InputFeed.SetMouseButton(0, true);
        camp.World.Host.Step();
    }

    /// <summary>
    /// Runs one frame with the button up so the release is handled before the test reads anything.
    /// The hits stay in place; the next Press clears them.
    /// </summary>
    private static void Release(CampScene camp)
    {
        InputFeed.SetMouseButton(0, false);
        camp.World.Host.Step();
    }

    /// <summary>
    /// Six frames for 0.2 s means 30 frames a second. With the frame Press runs itself, the rows
    /// hold for 7 frames, about 0.23 s, and 11 frames, about 0.37 s, one on each side of the 0.25 s
    /// limit.
    /// </summary>
    public static TheoryData<string, int, string[]> Holds => new()
    {
        { "released at 0.2 s the staffed building opens its tips", 6, ["BuildTipsWindow"] },
        { "held past 0.25 s the move starts and no tips open", 10, ["PlaceWindow"] },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void A_press_is_a_tap_until_it_has_been_held_a_quarter_second(string what, int heldFrames, string[] windows)
    {
        using var camp = new CampScene();
        var building = camp.Place(CampScene.Broadcast, 4, 4);

        Press(camp, building);
        camp.World.Host.Step(heldFrames);
        Release(camp);
        // Leaves time for anything the release set going, so a window that opens late is counted
        // too.
        camp.World.Host.StepSeconds(0.3f);

        Assert.True(windows.SequenceEqual(camp.Opener.Names), what);
        // Both rows must end idle: even with the placement window open, letting go ends the press
        // and the drag.
        Assert.Equal(Build.PressType.None, camp.Input.pressType);
        Assert.False(camp.Manager.IsBuildMove);
    }

    [Fact]
    public void A_long_press_ghosts_the_camp_shows_the_grid_and_takes_the_building_as_the_one_being_placed()
    {
        using var camp = new CampScene();
        var other = camp.Place(CampScene.Store, -6, 0);
        var house = camp.Place(CampScene.House, 4, 4);

        Press(camp, house);
        camp.World.Host.Step(10);

        var m = camp.Manager;
        Assert.Same(house.sceneObject, m.CurrBuild);
        Assert.True(m.IsBuildMove);
        // The old position is where the house stood when the press began.
        Assert.Equal(new Vector3(4, 0, 4), m.BuildOldPos);
        Assert.Same(SpriteMaterial.Ghost, other.GetComponent<SpriteRenderer>()!.material);
        Assert.Same(SpriteMaterial.Normal, house.GetComponent<SpriteRenderer>()!.material);
        // The house still stands on its own free ground, so it counts as checked and fit to be
        // laid down at once.
        Assert.True(house.RangeCode!.IsChecked && house.RangeCode.IsLayDown);
        Assert.NotNull(house.GetComponent<RigidBody>());
        Assert.Equal(1521, m.gridParent!.transform.childCount);
        // Letting go stops the drag but not the placement: the house remains the current building
        // until the placement itself is ended.
        Release(camp);
        Assert.False(m.IsBuildMove);
        Assert.Same(house.sceneObject, m.CurrBuild);
    }

    /// <summary>
    /// Each row has its own warning text, so the test also proves which of the two rules refused
    /// the move.
    /// </summary>
    public static TheoryData<string, string, string> Refusals => new()
    {
        { "an oxygen building with buildings in its range", CampScene.Generator, "范围内有其他建筑设施,不能随意移动!" },
        { "a water building", CampScene.Collector, "水类相关建筑建好后无需操作,水源枯竭重生后自动消除!" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_move_warns_and_leaves_the_building_as_it_was(string what, string id, string warning)
    {
        using var camp = new CampScene();
        var building = camp.Place(id, 0, 0);
        // An oxygen building is refused only when something is listed under its name, so one key
        // is put there by hand. The water building needs no such entry.
        if (building.IsOxygen) camp.Manager.BuildData.HaveBuilds[building.name] = ["99"];

        Press(camp, building);
        camp.World.Host.Step(10);

        Assert.True(camp.Opener.Names.SequenceEqual(["WarningWindow"]), what);
        Assert.Equal(warning, camp.Opener.Window<WarningWindow>().Content!.text);
        Assert.Null(camp.Manager.CurrBuild);
        // Checks for "not ghost" rather than "normal", because a building whose look was never
        // changed may have no material set.
        Assert.NotSame(SpriteMaterial.Ghost, building.GetComponent<SpriteRenderer>()!.material);
    }

    [Fact]
    public void While_placing_a_press_on_the_placed_building_drags_at_once_and_a_long_press_elsewhere_does_nothing()
    {
        using var camp = new CampScene();
        var other = camp.Place(CampScene.Store, -6, 0);
        var house = camp.Place(CampScene.House, 4, 4);
        Press(camp, house);
        camp.World.Host.Step(10);
        Release(camp);
        // Forgets the placement window opened by the first long press, so the empty list at the
        // end speaks only for the later presses.
        camp.Opener.Clear();

        Press(camp, house);
        // Only one frame has passed since the button went down, so the drag did not wait for the
        // quarter second.
        Assert.Equal((Build.PressType.LongPress, true), (camp.Input.pressType, camp.Manager.IsBuildMove));
        Release(camp);

        // Eleven frames would be enough to pick up the store if no placement were under way; here
        // the house must stay current and no window may open.
        Press(camp, other);
        camp.World.Host.Step(10);
        Release(camp);
        Assert.Same(house.sceneObject, camp.Manager.CurrBuild);
        Assert.Empty(camp.Opener.Names);
    }

    [Fact]
    public void The_airship_opens_its_screen_only_once_its_task_exists_and_the_revive_point_is_not_ready()
    {
        using var camp = new CampScene();
        var airship = new SceneObject("FeiChuan") { tag = "FeiChuan" };
        airship.AddComponent<BoxCollider>();
        var beacon = new SceneObject("FuHuo") { tag = "FuHuo" };
        beacon.AddComponent<BoxCollider>();

        Press(camp, airship.transform);
        Release(camp);
        // The guide has no task "2" yet, so the tap opens nothing. The same tap works once the
        // task is added below.
        Assert.Empty(camp.Opener.Names);

        camp.Manager.GuideData.Tasks["2"] = new FGuideData { CompelGuideID = "2", CurGuideID = "B00001" };
        Press(camp, airship.transform);
        Release(camp);
        Assert.Equal(["FeiChuanWindow"], camp.Opener.Names);
        // Opening the airship's screen also closes the building hint.
        Assert.Equal(["HintBuildWindow"], camp.Opener.Closed);

        camp.Opener.Clear();
        Press(camp, beacon.transform);
        Release(camp);
        Assert.Equal(["WarningWindow"], camp.Opener.Names);
        Assert.Equal("敬请期待...", camp.Opener.Window<WarningWindow>().Content!.text);
    }

    [Fact]
    public void Two_fingers_are_ignored_and_a_squash_always_ends_at_scale_one()
    {
        using var camp = new CampScene();
        var building = camp.Place(CampScene.Workshop, 0, 0);
        // Starts away from scale one, so a squash that merely went back to the scale it found
        // would end at 2 and fail.
        building.transform.localScale = new Vector3(2, 2, 2);

        // The hold is long enough for a move, so only the second finger can explain why nothing
        // happens.
        camp.Input.Fingers = 2;
        Press(camp, building);
        camp.World.Host.Step(10);
        Release(camp);
        Assert.Equal(Build.PressType.None, camp.Input.pressType);
        Assert.Empty(camp.Opener.Names);

        // With -1 the two-finger setting no longer applies, and the same building answers an
        // ordinary tap.
        camp.Input.Fingers = -1;
        Press(camp, building);
        Release(camp);
        // The squash runs over several frames, so the scale is read only after it has had time to
        // finish.
        camp.World.Host.StepSeconds(0.3f);
        Assert.Equal(Vector3.one, building.transform.localScale);
        Assert.Equal(["CookingWindow"], camp.Opener.Names);
        Assert.Equal(WindowType.PRT, camp.Manager.WindowType);
    }
}
