/*
 * Runs the tutorial through GuideData.SetGuide against a small step table written for these tests.
 * Start writes the tables, starts a slot and clears what was recorded; a test then starts or
 * finishes a task and looks at the stored tasks, the raised events, the opened windows and the
 * objects in the scene. One SetGuide call can lead to others, since a step may advance at once and
 * a finished task may start its follow-up. The expected events and windows therefore describe
 * whole chains, not single calls.
 */
using Engine;

namespace Game.Tests.game.model;

/// <summary>The tutorial script: follow-ups, group starts, day gates, immediate advances, scripted world actions and hints.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GuideScriptTests
{
    private const string Berry = "Amg301004";

    /// <summary>
    /// Task numbers, step numbers and links matter here, while texts are fillers. A next step of 0
    /// ends a task. The gift of Task00401 is wrapped in quotes, and the test of task 4 shows that
    /// it must still be read as two berries.
    /// </summary>
    private static readonly string[] s_steps =
    [
        Row("Task00001", "0", 1, "0"),
        Row("Task00002", "0", 1, "0"),
        Row("A00001", "1", 1, "A00002", gifts: "Amg301004,1"),
        Row("A00002", "1", 2, "0", window: "土著对话界面", pos: "土著B"),
        Row("Task00301", "3", 1, "Task00302"),
        Row("Task00302", "3", 2, "Task00303"),
        Row("Task00303", "3", 3, "Task00304"),
        Row("Task00304", "3", 4, "0"),
        Row("Task00401", "4", 1, "Task00402", gifts: "\"Amg301004,2\""),
        Row("Task00402", "4", 2, "0"),
        Row("Task00507", "5", 7, "0"),
        Row("Task00601", "6", 1, "Task00602", gifts: "Amg301004,3"),
        Row("Task00602", "6", 2, "0"),
        Row("Task00701", "7", 1, "0"),
        Row("Task00803", "8", 3, "Task00804"),
        Row("Task00804", "8", 4, "Task00805"),
        Row("Task00805", "8", 5, "0"),
        Row("Task01106", "11", 6, "0"),
        Row("Task01301", "13", 1, "0"),
        Row("Task01401", "14", 1, "0"),
        Row("Task01501", "15", 1, "Task01502"),
        Row("Task01502", "15", 2, "Task01503"),
        Row("Task01503", "15", 3, "0"),
        Row("Task01601", "16", 1, "Task01602"),
        Row("Task01602", "16", 2, "0"),
        Row("Task01801", "18", 1, "Task01802"),
        Row("Task01802", "18", 2, "0"),
        Row("Task02001", "20", 1, "0"),
        Row("Task02101", "21", 1, "Task02102"),
        Row("Task02102", "21", 2, "0"),
    ];

    /// <summary>
    /// Builds a world with the tutorial tables. A row passed in takes the place of the standard row
    /// with the same key, so a test can change one step and keep the rest.
    /// </summary>
    private static ModelWorld Start(params string[] replacedSteps)
    {
        var world = new ModelWorld();
        // The key is the first tab-separated column of a row.
        var replaced = replacedSteps.Select(r => r.Split('\t')[0]).ToHashSet();
        TableOverride.Write("ListGuild",
            [Header(), .. s_steps.Where(r => !replaced.Contains(r.Split('\t')[0])), .. replacedSteps]);
        TableOverride.Append("BuildTable", TableOverride.Building("Arc100025", 15, "0", "0"));
        TableOverride.Append("NPCTable",
            "Anp100004\twild\t3\td\tWild4\ti\t0\t0\t0\t0\t0\t0\t0\t0\t0");
        TableOverride.Write("CollectionTable",
            "ID\tName\tNameId\tDes\tDesId\tTitleX\tTitleY\tType\tSourcesCol\tIsRemove\tArea\tAreaNum\tSeasonType\tRebirthTime\tGHP"
            + "\tGetLimit\tGetItem\tGetCount\tGetPro\tGetEvent\tDHP\tDeleteLimit\tDeleteItem\tDeleteCount\tSourcesColB\tscale",
            "Veg110160\tplant\t0\td\t0\t0\t0\t1\tPlant160\t0\t0\t0\t0\t60\t1\t0\t0\t0\t0\t0\t1\t0\t0\t0\t0\t1");
        TableOverride.Write("MonsterTable",
            "ID\tName\tTId\tDesc\tTDId\tType\tHP\tATK\tDEF\tATKSpeed\tMoveSpeed\twaringRange\tPursuitRange\tWanderRange\tAttackType"
            + "\tEscapeType\tIsSafeArea\tArea\tAreaNum\tLifeTimeType\tRefreshTime\tDropType\tDropGroupId\tbuff\tPrefabName\tStandDialogue"
            + "\tAttackDialogue\tDeadDialogue",
            "AMM109104\tbeetle\t0\td\t0\t1\t30\t4\t2\t1\t2\t5\t8\t3\t1\t0\t0\t0\t0\t0\t0\t0\t0\t0\tBeetle\t0\t0\t0");
        // The tables must be complete before the slot starts. Windows and events are cleared
        // afterwards, so a test sees only what it caused.
        world.StartSlot();
        ((RecordingOpener)world.Manager.WindowOpener).Clear();
        // StartGame does not make these two parents, which come from the scene template, so the
        // plant and the monster would have nowhere to go without them.
        world.Manager.collectionParent = new SceneObject("CollectionParent");
        world.Manager.mantisParent = new SceneObject("MantisParent");
        world.Events.Clear();
        return world;
    }

    private static RecordingOpener Opener(ModelWorld world) => (RecordingOpener)world.Manager.WindowOpener;

    private static GuideData Guide(ModelWorld world) => world.Manager.GuideData;

    /// <summary>
    /// Enters a task the way the game does, copying the table row into a new FGuideData. The row
    /// must exist, as its fields are read without a check.
    /// </summary>
    private static void StartTask(ModelWorld world, string rowKey)
    {
        var row = DataGenerateManager<ListGuildGenerate>.GetData(rowKey);
        Guide(world).SetGuide(new FGuideData
            { CompelGuideID = row.m_CompelGuideID, CurGuideID = rowKey, IsCoerce = row.m_Coerce, NextGuideID = row.m_NextID });
    }

    /// <summary>
    /// Passes a finished task through SetGuide, so its follow-up runs. The step name is the task
    /// number behind a fixed prefix; for 20 that gives Task000020, which has no table row, so it
    /// also reveals later whether the task was left untouched.
    /// </summary>
    private static void Finished(ModelWorld world, string taskId)
        => Guide(world).SetGuide(new FGuideData { CompelGuideID = taskId, CurGuideID = "Task0000" + taskId, IsOver = true, NextGuideID = "0" });

    /// <summary>Stores tasks as finished without running their follow-ups.</summary>
    private static void AlreadyOver(ModelWorld world, params int[] tasks)
    {
        foreach (var task in tasks)
        {
            var id = task.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Guide(world).Tasks[id] = new FGuideData { CompelGuideID = id, IsOver = true, NextGuideID = "0" };
        }
    }

    /// <summary>
    /// The second finish finds task 4 already present and must not start it again, so the backpack
    /// holds 2 berries and not 4.
    /// </summary>
    [Fact]
    public void Finishing_task_3_twice_starts_task_4_and_gives_its_gifts_once()
    {
        using var world = Start();

        Finished(world, "3");
        Finished(world, "3");

        Assert.Equal("Task00401", Guide(world).Tasks["4"].CurGuideID);
        Assert.Equal(2, world.Manager.BackpackData.GetItem(Berry)!.goodsCount);
    }

    /// <summary>
    /// Each row gives the tasks finished beforehand, the task finished last, the task to look at
    /// and the step it should be on. A null step means that the task must not exist. Tasks 16 and
    /// 18 are expected on their second step because their first one advances at once and then waits
    /// for the day.
    /// </summary>
    public static TheoryData<string, int[], string, string, string?> FollowUps => new()
    {
        { "13 finished while 20 exists leaves 20 alone", [20], "13", "20", "Task0000" + "20" },
        { "5 finished while 6 exists starts nothing", [6], "5", "6", "Task0000" + "6" },
        { "7 finished with 1 to 6 over starts 16, which waits for day 1", [1, 2, 3, 4, 5, 6], "7", "16", "Task01602" },
        { "7 finished while 5 is open starts nothing", [1, 2, 3, 4, 6], "7", "16", null },
        { "10 finished with 8 to 13 over starts 18, which waits for day 4", [8, 9, 11, 12, 13], "10", "18", "Task01802" },
        { "8 finished while 13 is open starts nothing", [9, 10, 11, 12], "8", "18", null },
    };

    [Theory]
    [MemberData(nameof(FollowUps))]
    public void A_finished_task_starts_its_follow_up_only_when_it_is_due(string what, int[] over, string finish, string task, string? step)
    {
        using var world = Start();
        foreach (var id in over) Finished(world, id.ToString(System.Globalization.CultureInfo.InvariantCulture));

        Finished(world, finish);

        Assert.True(step == (Guide(world).Tasks.TryGetValue(task, out var t) ? t.CurGuideID : null), what);
    }

    /// <summary>
    /// Tries each gate on the day before and on the day itself: task 16 opens on day 1 and task 18
    /// on day 4. The day step is reached either way; the day decides only whether the task is over.
    /// </summary>
    public static TheoryData<string, int, string, bool> DayGates => new()
    {
        { "Task01601", 0, "Task01602", false },
        { "Task01601", 1, "Task01602", true },
        { "Task01801", 3, "Task01802", false },
        { "Task01801", 4, "Task01802", true },
    };

    [Theory]
    [MemberData(nameof(DayGates))]
    public void The_day_tasks_advance_at_once_to_their_day_step_and_finish_once_the_day_has_come(
        string first, int day, string dayStep, bool over)
    {
        using var world = Start();
        // The day is the preference stored under the slot's name. It is set before the task starts
        // because the gate is checked during the start.
        Prefs.SetInt(ModelWorld.Slot, day);

        StartTask(world, first);

        var task = Guide(world).Tasks[first == "Task01601" ? "16" : "18"];
        Assert.Equal((dayStep, over), (task.CurGuideID, task.IsOver));
    }

    /// <summary>
    /// The last step stays open until the finished task is handed to SetGuide again. That call
    /// refreshes the list for task 3 first, then shows task 4, then refreshes for task 4.
    /// </summary>
    [Fact]
    public void A_last_step_finishes_on_its_advance_and_the_task_list_is_refreshed_before_the_follow_up_shows()
    {
        using var world = Start();
        StartTask(world, "Task00304");
        world.Events.Clear();
        var task = Guide(world).Tasks["3"];

        task.IsOver = true;
        Guide(world).SetGuide(task);

        // Event keys are of several enum types, hence the type test for one and Equals for the
        // other; unrelated events, such as those of the gifts, are left out.
        var script = world.Events.Events
            .Where(e => e.Key is GuideWindowName || UIEventType.RefreshGuideScrollView.Equals(e.Key)).ToList();
        Assert.Equal(
            [UIEventType.RefreshGuideScrollView, GuideWindowName.MainUiWindow, UIEventType.RefreshGuideScrollView],
            script.Select(e => e.Key).ToArray());
        // The window event carries the table row first and the stored task second, and it must be
        // the stored object itself and not a copy.
        var shown = script[1].Args;
        Assert.Equal("Task00401", ((ListGuildGenerate)shown[0]).m_key);
        Assert.Same(Guide(world).Tasks["4"], shown[1]);
    }

    /// <summary>
    /// Starting the last step of task 5 finishes it and starts task 6 within the same call. The
    /// three refreshes belong to the start of task 5, its finish and the start of task 6.
    /// </summary>
    [Fact]
    public void An_immediate_advance_finishes_the_task_and_its_follow_up_runs_before_the_outer_refresh()
    {
        using var world = Start();

        StartTask(world, "Task00507");

        Assert.True(Guide(world).Tasks["5"].IsOver);
        Assert.Equal("Task00601", Guide(world).Tasks["6"].CurGuideID);
        Assert.Equal(3, world.Events.Count(UIEventType.RefreshGuideScrollView));
        Assert.Equal(["NativeDialogueWindow"], Opener(world).Names);
    }

    /// <summary>
    /// Building Arc100025 makes the first two steps pointless, so the task goes from Task01501
    /// straight to Task01503. One window in the list shows that the steps passed over do not open
    /// theirs.
    /// </summary>
    [Fact]
    public void Task_15_skips_to_its_third_step_when_the_building_it_teaches_stands()
    {
        using var world = Start();
        world.Manager.BuildData.UpDataValue(new FBuildData { UUID = 5, BuildID = "Arc100025" });

        StartTask(world, "Task01501");

        Assert.Equal(("Task01503", "0"), (Guide(world).Tasks["15"].CurGuideID, Guide(world).Tasks["15"].NextGuideID));
        Assert.Equal(["NativeDialogueWindow"], Opener(world).Names);
        Assert.False(Opener(world).Window<NativeDialogueWindow>().ListGuide is null);
    }

    /// <summary>
    /// Arc100028 lets the task skip from Task00803 to Task00804. The bubble hangs on the player's
    /// own TipsObj, and no window event may be raised for either step.
    /// </summary>
    [Fact]
    public void The_light_task_skips_to_its_cooking_step_with_an_unmasked_bubble_when_the_kitchen_stands()
    {
        using var world = Start();
        world.Manager.BuildData.UpDataValue(new FBuildData { UUID = 5, BuildID = "Arc100028" });
        var player = world.AddPlayer();
        player.TipsObj = new SceneObject("Bubble");

        StartTask(world, "Task00803");

        var task = Guide(world).Tasks["8"];
        Assert.Equal(("Task00804", "Task00805"), (task.CurGuideID, task.NextGuideID));
        var bubble = Opener(world).Window<NativeDialogueWindow>();
        Assert.Equal("Task00804", bubble.ListGuide!.m_key);
        Assert.Same(player.TipsObj, bubble.TipsObj);
        Assert.DoesNotContain(world.Events.KeysRaised, k => k is GuideWindowName);
    }

    /// <summary>
    /// Three children stand under the build parent in a chosen order: one without BuildInfo, one
    /// with another id, and the wanted Arc100001. The search must survive the first, pass over the
    /// second and return the Guide child of the third.
    /// </summary>
    [Fact]
    public void The_upgrade_task_points_at_the_guide_of_the_first_oxygen_building_passing_over_the_airship()
    {
        using var world = Start();
        var m = world.Manager;
        new SceneObject("FeiChuan").transform.SetParent(m.buildParent!.transform, false);
        var other = new SceneObject("Store").AddComponent<BuildInfo>();
        other.BuildID = "Arc200001";
        other.transform.SetParent(m.buildParent!.transform, false);
        var oxygen = new SceneObject("Oxygen").AddComponent<BuildInfo>();
        oxygen.BuildID = "Arc100001";
        oxygen.transform.SetParent(m.buildParent!.transform, false);
        var guide = new SceneObject("Guide");
        guide.transform.SetParent(oxygen.transform, false);

        StartTask(world, "Task02101");

        Assert.Equal([("HintBuildWindow", true)], Opener(world).Opened);
        Assert.Same(guide, Opener(world).Window<HintBuildWindow>().TipsObj);
        Assert.Equal(GuideWindowName.MainUiWindow, world.Events.Events[0].Key);
    }

    /// <summary>
    /// The same step is started twice, first with an empty camp and then with a native present, so
    /// the native alone makes the difference. Its key must match the NPCTable row that Start adds.
    /// </summary>
    [Fact]
    public void The_natives_task_opens_its_bubble_only_when_a_wild_native_stands_in_the_camp()
    {
        using var world = Start();
        StartTask(world, "Task01106");
        Assert.Empty(Opener(world).Opened);

        var wild = new SceneObject("Wild").AddComponent<AboriginalNatives>();
        wild.key = "Anp100004";
        wild.transform.SetParent(world.Manager.aboriginalNativesParent!.transform, false);
        StartTask(world, "Task01106");

        Assert.Equal([("NativeDialogueWindow", true)], Opener(world).Opened);
    }

    /// <summary>
    /// The plant gets fixed ids, position and tilt instead of random ones. It must also be kept in
    /// renwu3Obj, the reference through which StartClear later hides it.
    /// </summary>
    [Fact]
    public void The_tutorial_plant_is_planted_with_its_fixed_values_and_pointed_at()
    {
        using var world = Start();

        StartTask(world, "Task00301");

        var (key, args) = world.Events.Events[0];
        Assert.Equal(GuideWindowName.MainUiWindow, key);
        Assert.Equal("Task00301", ((ListGuildGenerate)args[0]).m_key);
        var plant = world.Manager.collectionParent!.GetComponentInChildren<CollectionItem>()!;
        var info = plant.Info!;
        Assert.Equal(("1", "1", "Veg110160", 1, 1), (info.UUID, info.LandID, info.ItemId, info.GHP, info.DHP));
        Assert.Equal(new Vector3(10, 0, -8), plant.transform.position);
        Assert.Equal(new Vector3(45, 0, 0), plant.transform.localEulerAngles);
        Assert.Same(plant.sceneObject, world.Manager.renwu3Obj);
        Assert.Equal([("HintCollectionWindow", true)], Opener(world).Opened);
    }

    /// <summary>
    /// The 30 health and the name Beetle come from the MonsterTable row written in Start, whereas
    /// the id 7, the Return state, the land and the position are set by the script.
    /// </summary>
    [Fact]
    public void The_tutorial_monster_comes_with_its_own_id_in_its_return_state_on_the_home_land()
    {
        using var world = Start();

        StartTask(world, "Task00701");

        var monster = world.Manager.mantisParent!.GetComponentInChildren<Monster>()!;
        Assert.Equal((7L, "AMM109104", MonsterState.Return, "Land10000", 30), (monster.UUID, monster.m_nMonsterID, monster.currentState, monster.m_LandID, monster.m_Hp));
        Assert.Equal(new Vector3(20.5f, 0, 1.5f), monster.transform.position);
        Assert.Equal("Beetle", monster.name);
        Assert.True(monster.enabled);
    }

    /// <summary>
    /// The name Wild4 is taken from the NPCTable row, and the native must stand under the natives'
    /// parent, where the other tasks look for it.
    /// </summary>
    [Fact]
    public void Task_14_brings_its_native_to_the_camp()
    {
        using var world = Start();

        StartTask(world, "Task01401");
        world.Host.Step();

        var native = world.Manager.aboriginalNativesParent!.GetComponentInChildren<AboriginalNatives>()!;
        Assert.Equal(("Anp100004", "Wild4"), (native.key, native.name));
        Assert.Equal(new Vector3(1, 0, 2), native.transform.position);
        Assert.Equal(GuideWindowName.MainUiWindow, world.Events.Events[0].Key);
    }

    /// <summary>
    /// A gift of 3 becomes three separate drops on the ground rather than one stack, spread over 10
    /// to 12 in x and 1 to 3 in z. Unlike the gifts of task 4, these do not go into the backpack.
    /// </summary>
    [Fact]
    public void Task_6_drops_its_gifts_one_by_one_beside_the_camp()
    {
        using var world = Start();

        StartTask(world, "Task00601");
        world.Host.Step();

        var drops = world.Manager.itemParent!.GetComponentsInChildren<ItemInfo>();
        Assert.Equal(3, drops.Length);
        Assert.All(drops, d =>
        {
            Assert.Equal(Berry, d.ItemId);
            Assert.InRange(d.transform.position.x, 10f, 12f);
            Assert.InRange(d.transform.position.z, 1f, 3f);
            Assert.Equal(d.UUID.ToString(System.Globalization.CultureInfo.InvariantCulture), d.name);
        });
        Assert.Null(world.Manager.BackpackData.GetItem(Berry));
    }

    /// <summary>
    /// Follows the opening through both of its steps: the first places the natives, makes the
    /// player faint and gives one berry, the second lets a native speak.
    /// </summary>
    [Fact]
    public void The_story_opens_with_two_natives_walking_in_a_fainting_player_and_a_gift_then_a_native_speaks()
    {
        using var world = Start();
        var player = new SceneObject("Player").AddComponent<StoryPlayer>();
        world.Manager.player = player;

        StartTask(world, "A00001");

        var natives = world.Manager.EngonusDic;
        Assert.Equal(["土著A", "土著B"], natives.Keys);
        Assert.Equal((new Vector3(-20, 0, 5), new Vector3(-2, 0, -2)), (natives["土著A"].StartPos, natives["土著A"].EndPos));
        Assert.Equal((new Vector3(-20, 0, -1), new Vector3(-3, 0, -3)), (natives["土著B"].StartPos, natives["土著B"].EndPos));
        Assert.Equal("A00001", natives["土著B"].ListGuide!.m_key);
        Assert.Equal(["faint"], player.Orders);
        Assert.Equal([("NativeDialogueWindow", false)], Opener(world).Opened);
        Assert.Equal(1, world.Manager.BackpackData.GetItem(Berry)!.goodsCount);

        // The bubble object is set between the steps because the second one reads it: its row
        // names 土著B as the window position, so the window must take that native's TipsObj.
        natives["土著B"].TipsObj = new SceneObject("BubbleB");
        var task = Guide(world).Tasks["1"];
        task.CurGuideID = "A00002";
        task.NextGuideID = "0";
        Guide(world).SetGuide(task);

        Assert.Same(natives["土著B"].TipsObj, Opener(world).Window<NativeDialogueWindow>().TipsObj);

        // The story natives must be gone after a clear, or they would stand in the next game.
        world.Manager.StartClear();
        Assert.Empty(Scene.FindObjectsOfType<Engonus>());
    }

    /// <summary>
    /// Giving Task01503 the step number 1 closes a loop: with the building standing, a first step
    /// skips to Task01503, which now counts as a first step again. The chain must be cut off with
    /// an error naming the task, and SetGuide must return normally.
    /// </summary>
    [Fact]
    public void A_step_chain_that_loops_is_stopped_and_logged_and_the_caller_goes_on()
    {
        using var world = Start(Row("Task01503", "15", 1, "0"));
        world.Manager.BuildData.UpDataValue(new FBuildData { UUID = 5, BuildID = "Arc100025" });
        using var errors = new ErrorLog();

        StartTask(world, "Task01501");

        Assert.Contains(errors.Errors, e => e.Contains("Tutorial task 15", StringComparison.Ordinal));
        Assert.Equal("Task01503", Guide(world).Tasks["15"].CurGuideID);
    }

    /// <summary>
    /// A step without a table row cannot be shown, but the task is stored before that is noticed,
    /// so the player's progress is not lost.
    /// </summary>
    [Fact]
    public void A_missing_step_row_is_logged_and_the_task_kept()
    {
        using var world = Start();
        using var errors = new ErrorLog();

        Guide(world).SetGuide(new FGuideData { CompelGuideID = "3", CurGuideID = "Task00399", NextGuideID = "0" });

        Assert.Contains(errors.Errors, e => e.Contains("Task00399", StringComparison.Ordinal));
        Assert.Equal("Task00399", Guide(world).Tasks["3"].CurGuideID);
    }

    /// <summary>
    /// The replaced row names a gift without a count. Reading it fails while task 4 is being
    /// started, and the error must neither reach the caller nor undo the task, and no berry may be
    /// given.
    /// </summary>
    [Fact]
    public void A_step_with_a_malformed_gift_list_is_logged_and_the_task_kept()
    {
        using var world = Start(Row("Task00401", "4", 1, "Task00402", gifts: "Amg301004"));
        using var errors = new ErrorLog();

        Finished(world, "3");

        Assert.Contains(errors.Errors, e => e.Contains("Tutorial task 4", StringComparison.Ordinal));
        Assert.Equal("Task00401", Guide(world).Tasks["4"].CurGuideID);
        Assert.Null(world.Manager.BackpackData.GetItem(Berry));
    }

    /// <summary>
    /// The second AddHint finds the key in Hints and does nothing, so the window opens once and the
    /// key is stored once.
    /// </summary>
    [Fact]
    public void A_hint_opens_its_window_once_with_its_row()
    {
        using var world = Start();

        Guide(world).AddHint("Task00001");
        Guide(world).AddHint("Task00001");

        Assert.Equal([("HintWindow", true)], Opener(world).Opened);
        var hint = Opener(world).Window<HintWindow>();
        Assert.True(hint.IsOK);
        Assert.Equal("Task00001", hint.ListGuide!.m_key);
        Assert.Single(Guide(world).Hints, h => h == "Task00001");
    }

    /// <summary>
    /// The column order must match the values joined in Row.
    /// </summary>
    private static string Header()
        => "id\tCompelGuideID\tTitle\tSketch\tType\tStep\tCoerce\tNextID\tPremise\tGuideWindowName\tWaitingTime\tGuideWindowPos\tHighlight\tTipContent\tGetItem";

    /// <summary>
    /// Fills the fifteen columns by position. The parameters cover what the script reacts to:
    /// window goes to GuideWindowName, pos to GuideWindowPos and gifts to GetItem, each with 0
    /// standing for none.
    /// </summary>
    private static string Row(string key, string task, int step, string next, string gifts = "0", string window = "0", string pos = "0")
        => string.Join("\t", key, task, "title", "0", 0, step, "False", next, "0", window, 3, pos, "0", "tip", gifts);
}
