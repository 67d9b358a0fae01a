/*
 * Checks the two natives who run in and flee during the opening, and the pooled gusts that cross
 * the player's spot. Start opens a slot on a walkable ground; StoryNative and Gust set up a moving
 * object, and the tests step frames and look at where it is and whether it still exists. Both
 * natives share one guide task, and gusts move between the manager's SpecialPool and the scene.
 * The step counts rest on a frame of 1/30 second.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>The two story natives of the opening and the wind gusts that drift across the player's spot.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class StoryNativesAndGustsTests
{
    private static ModelWorld Start()
    {
        var world = new ModelWorld();
        world.StartSlot();
        // Agents need a ground to find paths on; 200 by 200 covers the starts at x -20.
        var ground = new SceneObject("Ground").AddComponent<NavArea>();
        ground.size = new Vector2(200, 200);
        return world;
    }

    private static Engonus StoryNative(ModelWorld world, string key, Vector3 start, Vector3 end, FGuideData task)
    {
        var obj = new SceneObject("Engonus");
        obj.transform.position = start;
        foreach (var side in new[] { "ANP100031", "ANP100031_Back" })
            new SceneObject(side).transform.SetParent(obj.transform, false);
        obj.AddComponent<NavAgent>().speed = 4;
        var native = obj.AddComponent<Engonus>();
        (native.StartPos, native.EndPos, native.fGuide) = (start, end, task);
        world.Manager.EngonusDic[key] = native;
        // Called last, since the run needs the agent, both positions and the task in place.
        native.Lai();
        return native;
    }

    [Fact]
    public void Both_story_natives_run_in_and_the_later_one_to_stop_moves_the_story_on_once()
    {
        using var world = Start();
        var task = new FGuideData { CompelGuideID = "6", CurGuideID = "Task00602", NextGuideID = "Task00603" };
        var a = StoryNative(world, "土著A", new Vector3(-20, 0, 5), new Vector3(-2, 0, -2), task);
        var b = StoryNative(world, "土著B", new Vector3(-20, 0, -1), new Vector3(-10, 0, -3), task);

        // At speed 4, b covers about 10.2 units in 2.6 seconds and a about 19.3 in 4.8. After 3
        // seconds b has stopped while a still runs, and the task must not have moved yet.
        world.Host.StepSeconds(3);
        Assert.True(!b.IsRun && a.IsRun && task.CurGuideID == "Task00602");
        world.Host.StepSeconds(5);

        // Both natives hold the same task, so two advances would carry it past Task00603.
        Assert.Equal(("Task00603", false), (task.CurGuideID, task.IsOver));
        Assert.Equal("Task00603", a.ListGuide!.m_key);
        Assert.Contains(nameof(NativeDialogueWindow), ((RecordingOpener)world.Manager.WindowOpener).Closed);
        Assert.Equal(new Vector3(-2, 0, -2), a.transform.position);

        a.Tao();
        b.Tao();
        // The longer way back takes about 4.8 seconds, so both have fled and been destroyed by
        // now, without moving the task again.
        world.Host.StepSeconds(8);
        Assert.False(a);
        Assert.False(b);
        Assert.Equal(("Task00603", false), (task.CurGuideID, task.IsOver));
    }

    /// <summary>
    /// The bound is strict: at 0.9 the native vanishes, at exactly 1.0 it stays.
    /// </summary>
    [Theory]
    [InlineData(0.9f, false)]
    [InlineData(1.0f, true)]
    public void A_fleeing_native_vanishes_only_within_one_unit_of_its_start(float away, bool stays)
    {
        using var world = Start();
        var task = new FGuideData { CurGuideID = "Task00602", NextGuideID = "Task00603" };
        var native = StoryNative(world, "土著A", Vector3.zero, Vector3.zero, task);
        // Drops the path that Lai set, so the agent does not carry the native off the spot given
        // below.
        native.GetComponent<NavAgent>()!.ResetPath();
        native.IsDelete = true;
        native.transform.position = new Vector3(away, 0, 0);

        world.Host.Step(2);

        Assert.Equal(stays, (bool)native);
        Assert.Equal("Task00602", task.CurGuideID);
    }

    [Fact]
    public void Running_while_showing_the_back_plays_the_back_walk_and_speeds_up_only_the_front()
    {
        using var world = Start();
        var obj = new SceneObject("Engonus");
        foreach (var side in new[] { "ANP100031", "ANP100031_Back" })
        {
            var child = new SceneObject(side);
            child.transform.SetParent(obj.transform, false);
            // With two dollar signs, double braces insert a value and single ones stay plain JSON.
            // The walk is named after the side, the idle is the same for both.
            child.AddComponent<SkeletonView>().skeletonData = SkeletonJson.Read($$"""
                { "skeleton": {}, "bones": [ { "name": "root" } ],
                  "animations": { "{{side}}_Walk": { "duration": 1 }, "ANP100031_Idle": { "duration": 1 } } }
                """, side);
        }
        var native = obj.AddComponent<Engonus>();
        // A heading with z 1 turns the back to the viewer before the run starts.
        native.TrunDir(new Vector3(0, 0, 1));

        native.Run();

        var (front, back) = (native.normalObj!.GetComponent<SkeletonView>()!, native.backObj!.GetComponent<SkeletonView>()!);
        Assert.Equal("ANP100031_Back_Walk", back.state.GetCurrent(0)!.animation.name);
        // The front is hidden and plays nothing, yet it is the side whose time scale doubles.
        Assert.Equal((2f, 1f), (front.state.timeScale, back.state.timeScale));
        Assert.Null(front.state.GetCurrent(0));
    }

    private static Feng Gust(ModelWorld world, Vector3 start, Vector3 centre)
    {
        world.Manager.CreateFeng();
        // The pool's idle gusts are told apart by b_mMove, so this finds the one just set moving.
        var gust = world.Manager.specialParent!.GetComponentsInChildren<Feng>().Last(g => g.b_mMove);
        gust.Splee = 15;
        gust.SetCenterPos(start, centre);
        return gust;
    }

    [Fact]
    public void A_gust_is_put_away_100_beyond_the_players_spot_and_pooled_once()
    {
        using var world = Start();
        var player = world.AddPlayer();
        var gust = Gust(world, new Vector3(52, 0, 0), player.transform.position);
        // Taking one gust leaves two, so the pool began with three.
        Assert.Equal(2, world.Manager.SpecialPool.Count);
        Assert.Equal(new Vector3(-1, 0, 0), gust.Dir);

        // Speed 15 moves 0.5 a frame. From x 52, 303 frames reach -99.5, still inside 100; two
        // more reach -100.5 and put the gust away.
        world.Host.Step(303);
        Assert.True(gust.sceneObject.activeSelf);
        world.Host.Step(2);

        Assert.False(gust.sceneObject.activeSelf || gust.b_mMove);
        Assert.Equal(1, world.Manager.SpecialPool.Count(g => g == gust.sceneObject));
        Assert.Equal(3, world.Manager.SpecialPool.Count);
    }

    [Fact]
    public void A_gust_while_all_idle_gusts_drift_is_a_new_one_that_joins_them_when_done()
    {
        using var world = Start();
        world.AddPlayer();
        // The first three empty the pool, so the fourth has to be newly made.
        var gusts = Enumerable.Range(0, 4).Select(_ => Gust(world, new Vector3(0, 0, 52), Vector3.zero)).ToList();
        Assert.Equal(4, gusts.Distinct().Count());
        Assert.Empty(world.Manager.SpecialPool);

        // 310 frames cover 155 units, more than the 152 from the start to the far limit.
        world.Host.Step(310);

        Assert.Equal(4, world.Manager.SpecialPool.Distinct().Count());
    }

    [Fact]
    public void A_gust_drifts_its_speed_times_the_frame_time()
    {
        using var world = Start();
        world.AddPlayer();
        var gust = Gust(world, new Vector3(52, 0, 0), Vector3.zero);
        // Set after SetCenterPos, which shows that the speed is read per frame: one frame moves
        // 0.5 / 30, about 0.0167.
        gust.Splee = 0.5f;

        world.Host.Step();

        Assert.Equal(52 - 0.5f / 30, gust.transform.position.x, 4);
    }
}
