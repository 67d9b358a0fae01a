/*
 * Checks how natives and visitors behave over time, mostly by calling Tick by hand, one call per
 * second of their life, and in a few tests by letting the host run. Start prepares the tables and
 * the world, Native builds a complete scene object and sets it up, and Keyed shortens that for the
 * common case. Results are read from the player data, from the recorded events and from the item
 * objects counted by Items. Start and Native also serve NativesOverlayTests, so a change to their
 * rows or objects reaches its tests too.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>
/// The natives' once-a-second life driven tick by tick (the task's own clock stands in for the seconds): stays,
/// drive-aways, drops, recruits and the bubble.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class NativesTests
{
    private const string Header = "id\tName\tDropType\tDropItem\tDropNum\tDropPro";

    /// <summary>
    /// The rows go in before StartSlot so that the slot starts with them. Each key stands for one
    /// case: ANP200010 a plain visitor, ANP200011 and ANP200012 gifts without and with a cooldown,
    /// ANP100019 the trader, ANP200013 a recruitable native, ANP200014 a gift with no chance. The
    /// caller must dispose the world.
    /// </summary>
    internal static ModelWorld Start()
    {
        var world = new ModelWorld();
        TableOverride.Append("NPCTable",
            Row("ANP200010", 1, "0", 0, 30),
            Row("ANP200011", 1, "D1", 0, 100),
            Row("ANP200012", 2, "D1", 9, 100),
            Row("ANP100019", 1, "D1", 0, 100),
            Row("ANP200013", 3, "0", 0, 30),
            Row("ANP200014", 3, "D0", 0, 100));
        // D1 gives two items at each drop, from its 2_2, and its 10000 makes every drop succeed in
        // these tests. D0 gives one item and has a chance of 0.
        TableOverride.Write("DropTable", Header, "D1\tgift\t1\tAmg301001\t2_2\t10000", "D0\trare\t1\tAmg301001\t1_1\t0");
        world.StartSlot();
        return world;
    }

    /// <summary>
    /// Fills a whole NPCTable row while only the five values that matter to the tests vary. The
    /// order of the joined values is the table's column order, so a value must not be moved or left
    /// out.
    /// </summary>
    private static string Row(string key, int kind, string drop, int dropCd, int wander)
        => string.Join("\t", key, "n", kind, "d", key, "i", "0", drop, dropCd, 0, 0, 0, wander, "W1|W2", "K1");

    /// <summary>A native object as its template makes it: both sides with a one-second skeleton, its card anchor and an agent.</summary>
    internal static AboriginalNatives Native(ModelWorld world, string? key, string name, string tag, string side, Vector3 at)
    {
        // Parts are added in the order SetUp needs: parent and position, both skeleton sides, the
        // card anchor, the agent, and last the component with its key. The key may be null, as for
        // the camp's own natives, whose front side is then found without it.
        var obj = new SceneObject(name) { tag = tag };
        obj.transform.SetParent(world.Manager.aboriginalNativesParent!.transform, false);
        obj.transform.position = at;
        foreach (var part in new[] { side, side + "_Back" })
        {
            var child = new SceneObject(part);
            child.transform.SetParent(obj.transform, false);
            child.AddComponent<SkeletonView>().skeletonData = Skeleton(part);
        }
        new SceneObject("toggle").transform.SetParent(obj.transform.Find(side)!, false);
        obj.AddComponent<NavAgent>();
        var native = obj.AddComponent<AboriginalNatives>();
        native.key = key;
        // SetUp is called by hand, so it must come after the key and all children are in place.
        // For the Natives tag it also raises the event that makes the card.
        native.SetUp();
        return native;
    }

    /// <summary>
    /// Animation names start with the part's name, so the back side has its own set, such as
    /// ANP200013_Back_Walk. In this raw string only the doubled braces insert a value; single ones
    /// are plain JSON.
    /// </summary>
    private static SkeletonData Skeleton(string side) => SkeletonJson.Read($$"""
        { "skeleton": {}, "bones": [ { "name": "root" } ],
          "animations": { "{{side}}_Walk": { "duration": 1 }, "{{side}}_Idle": { "duration": 1 }, "{{side}}_Skill": { "duration": 1 } } }
        """, side)!;

    /// <summary>
    /// Uses one key for the object's name, the table row and the front side. The default tag makes
    /// a visitor, and Natives makes a recruitable native with a card.
    /// </summary>
    private static AboriginalNatives Keyed(ModelWorld world, string key, string tag = "NPC")
        => Native(world, key, key, tag, key, new Vector3(1, 0, 1));

    private static int Items(ModelWorld world)
    {
        // One frame runs before the count, so each call also moves the world on a little. Inactive
        // items are counted too.
        world.Host.Step();
        return world.Manager.itemParent!.GetComponentsInChildren<ItemInfo>(true).Length;
    }

    [Fact]
    public void A_visitor_leaves_at_the_end_of_its_stay_and_is_no_longer_the_camps_visitor()
    {
        using var world = Start();
        var player = world.Manager.PlayerData;
        var visitor = Keyed(world, "ANP200010");
        (player.NPCID, player.NPCBuffID, player.NPCTime) = ("ANP200010", "Buff1", 30);

        // After 29 ticks one second of the 30 is left and the visitor is still there. The
        // thirtieth tick clears the camp's visitor fields, counts a guest and removes the object
        // before Tick returns.
        for (var tick = 1; tick < 30; tick++) visitor.Tick();
        Assert.True(visitor && player.NPCTime == 1);
        visitor.Tick();

        Assert.False(visitor);
        Assert.Equal(("", "", 0), (player.NPCID, player.NPCBuffID, player.NPCTime));
        Assert.Equal(1, player.ReceiveGuest);
        Assert.Equal(0, world.Events.Count(UIEventType.DestoryNativeToggle));
    }

    [Fact]
    public void A_native_driven_away_is_gone_on_the_sixth_tick_with_its_card_before_it_gets_home()
    {
        using var world = Start();
        var native = Keyed(world, "ANP200013", "Natives");
        Assert.Equal(1, world.Events.Count(UIEventType.CreateNativeToggle));
        // Put far from home, and never moved because no host step runs, the native can only vanish
        // by the count of ticks and not by arriving.
        native.transform.position = new Vector3(40, 0, 0);

        native.ResetPosition();
        for (var tick = 1; tick <= 5; tick++) native.Tick();
        Assert.True(native);
        native.Tick();

        Assert.False(native);
        var card = Assert.Single(world.Events.Events, e => e.Key.Equals(UIEventType.DestoryNativeToggle));
        // The object is destroyed in the engine's sense, but its managed fields can still be read,
        // so its id can be compared with the event's.
        Assert.Equal(native.UUID, (long)card.Args[0]);
    }

    /// <summary>
    /// The period is the cooldown plus one. With 0 two items come on each tick: 2, 4, 6. With 9 the
    /// first nine ticks give none, the tenth gives two, and the twentieth brings the total to 4.
    /// </summary>
    public static TheoryData<string, string, int, int[]> Drops => new()
    {
        { "no cooldown drops every tick", "ANP200011", 3, [2, 4, 6] },
        { "a cooldown of 9 drops every tenth tick", "ANP200012", 20, [0, 0, 0, 0, 0, 0, 0, 0, 0, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 4] },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Gifts_drop_every_cooldown_plus_one_ticks(string what, string key, int ticks, int[] itemsAfterEachTick)
    {
        using var world = Start();
        var native = Keyed(world, key);
        var seen = new List<int>();
        for (var tick = 0; tick < ticks; tick++)
        {
            native.Tick();
            seen.Add(Items(world));
        }
        Assert.True(itemsAfterEachTick.SequenceEqual(seen), what);
    }

    [Theory]
    [InlineData("ANP200011", "ANP200011_Idle")]
    [InlineData("ANP100019", "ANP100019_Walk")]
    public void A_drop_shows_the_gift_gesture_except_for_the_trader(string key, string queuedOrPlaying)
    {
        using var world = Start();
        var native = Keyed(world, key);
        var front = native.normalObj!.GetComponent<SkeletonView>()!;
        // A walk is set first, so the test can tell a gesture that replaced it from a walk left
        // alone. For other natives the skill plays at once with idle queued behind it; the trader
        // keeps walking.
        front.state.SetAnimation(0, key + "_Walk", true);

        native.Tick();

        var current = front.state.GetCurrent(0)!;
        if (key == "ANP100019")
            Assert.Equal(queuedOrPlaying, current.animation.name);
        else
            Assert.Equal((key + "_Skill", queuedOrPlaying), (current.animation.name, current.next!.animation.name));
    }

    /// <summary>
    /// The chance is 0, yet a draw of 0 still passes the comparison. Draws that begin with 0 yield
    /// one item, and draws that begin with 1 yield none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 0 }, 1)]
    [InlineData(new[] { 1, 0 }, 0)]
    public void A_gift_with_no_chance_still_drops_on_a_draw_of_zero(int[] draws, int items)
    {
        using var world = Start();
        var native = Keyed(world, "ANP200014", "Natives");
        try
        {
            RandomService.SetRandomList([.. draws]);
            native.Tick();
        }
        finally
        {
            // The replay list is static state. Leaving it in a finally block keeps it from feeding
            // later tests even when Tick throws.
            RandomService.LeaveReplay();
        }
        Assert.Equal(items, Items(world));
    }

    /// <summary>
    /// The limit is 10. From 9 the recruit fills the last place, adds one idler and one unit of
    /// Amg101001, and removes the native. At 10 DestoryObj returns false, changes nothing and opens
    /// the warning that the population has reached its maximum.
    /// </summary>
    [Theory]
    [InlineData(9, true, 10)]
    [InlineData(10, false, 10)]
    public void A_recruit_needs_room_in_the_camp(int population, bool recruited, int afterwards)
    {
        using var world = Start();
        var player = world.Manager.PlayerData;
        (player.Population, player.MaxPopulation, player.IdlerNumber) = (population, 10, 0);
        var native = Keyed(world, "ANP200013", "Natives");

        Assert.Equal(recruited, native.DestoryObj());

        Assert.Equal((afterwards, recruited ? 1 : 0, !recruited), (player.Population, player.IdlerNumber, (bool)native));
        Assert.Equal(recruited ? 1 : 0, world.Manager.SpecialResourceData.GetValue("Amg101001"));
        // Start leaves the recording opener in place, so windows are checked by name and content
        // without the real ones being built.
        var opened = ((RecordingOpener)world.Manager.WindowOpener).Names;
        if (recruited) Assert.DoesNotContain("WarningWindow", opened);
        else Assert.Equal("人口达到最大!", ((RecordingOpener)world.Manager.WindowOpener).Window<WarningWindow>().Content!.text);
    }

    [Fact]
    public void Camp_natives_never_count_the_visitors_time_and_never_leave()
    {
        using var world = Start();
        world.Manager.PlayerData.NPCTime = 50;
        var camp = Native(world, null, "Camp-natives", "CampNPC", "ANP100030", Vector3.zero);
        Assert.Equal("ANP100030", camp.normalObj!.name);

        // Forty ticks outlast the 30 that send a visitor away, and the visitor's remaining time
        // must stay at 50.
        for (var tick = 0; tick < 40; tick++) camp.Tick();

        Assert.True(camp);
        Assert.Equal(50, world.Manager.PlayerData.NPCTime);
    }

    [Fact]
    public void The_natives_clock_runs_while_the_game_clock_stands_still()
    {
        using var world = Start();
        world.Manager.Begin = false;
        var visitor = Keyed(world, "ANP200010");

        // With Begin false the game clock is stopped, but the stay of 30 seconds still runs out;
        // the extra second gives slack for the last tick.
        world.Host.StepSeconds(31);

        Assert.False(visitor);
    }

    [Fact]
    public void The_bubble_is_hidden_once_when_its_second_is_over()
    {
        using var world = Start();
        var visitor = Keyed(world, "ANP200010");
        visitor.isclick = true;
        // Half a second of the bubble's second remains. The show event is raised again on each
        // frame of that time, about 15 times, while the hide event must come once although the
        // host runs on for 2 seconds.
        visitor.timer = 0.5f;
        visitor.dialogueKey = "W1";

        world.Host.StepSeconds(2);

        Assert.InRange(world.Events.Count(UIEventType.ShowNativeDialogue), 14, 16);
        Assert.Equal(1, world.Events.Count(UIEventType.HiddleNativeDialogue));
    }

    [Fact]
    public void A_visitor_rests_two_to_five_seconds_at_a_building_before_the_next()
    {
        using var world = Start();
        var visitor = Keyed(world, "ANP200010");
        // Making its own position the target lets the visitor arrive on the first step. The lower
        // bound of 1.9 allows for a frame already taken off a rest of two seconds.
        visitor.target = visitor.transform.position;

        world.Host.Step();

        Assert.True(visitor.istarget);
        Assert.InRange(visitor.protolTime, 1.9f, 5f);
        Assert.Equal("ANP200010_Idle", visitor.normalObj!.GetComponent<SkeletonView>()!.state.GetCurrent(0)!.animation.name);
    }

    [Fact]
    public void A_footprint_stops_a_recruitable_native_where_it_is_facing_front_and_idle()
    {
        using var world = Start();
        new SceneObject("Ground").AddComponent<NavArea>().size = new Vector2(100, 100);
        var native = Keyed(world, "ANP200013", "Natives");
        // The native is turned along +z and given a destination first, so facing front, standing
        // still and having no path are results of Stand and not the state it began in.
        native.TrunDir(new Vector3(0, 0, 1));
        native.GetComponent<NavAgent>()!.SetDestination(new Vector3(20, 0, 0));

        native.Stand();
        world.Host.Step(3);

        var agent = native.GetComponent<NavAgent>()!;
        Assert.True(agent.isStopped && !agent.hasPath && !native.istarget && native.normalObj!.activeSelf && !native.backObj!.activeSelf);
        Assert.Equal("ANP200013_Idle", native.normalObj.GetComponent<SkeletonView>()!.state.GetCurrent(0)!.animation.name);
    }
}
