/*
 * Tests the windows that assign natives to a building: WorkersInWindow for ordinary work and
 * BroadcastWindow for the station. The constructor builds a world with extra building and task
 * rows, and Open places a building with a given staff and idle pool before showing the window.
 * Tests then change CurrNum by clicks or directly, confirm, and check the building record, the
 * idle count, the kind's working count, the task or the animation. Nothing is expected to move
 * between staff and pool until OnClickConfirm.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The two staffing windows on the shipped templates: the count's bounds, the confirm's bookkeeping, the station's animation.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class StaffingTests : IDisposable
{
    private static readonly InputUIOnClickEvent s_click = new();
    private readonly ModelWorld m_world;

    public StaffingTests()
    {
        // The order matters: the added rows must be in the tables before SeedFromTable builds the
        // catalogue from them, and the slot must be started before its BuildListData is seeded.
        m_world = new ModelWorld();
        ComponentRegistry.RegisterAssembly(typeof(UIManager).Assembly);
        ShippedWindows.ResetWindows();
        // A second level of a staffed kind: the catalogue counts it under its group.
        TableOverride.Append("BuildTable", Building("Arc210001", "Arc200001", inPeople: 5), Building("Arc100020", "Arc100020", inPeople: 2));
        TableOverride.Append("ListGuild",
            "Task01301\t13\tt\t0\t0\t1\tFalse\tTask01302\t0\t0\t3\t0\t0\tstaff it\t0",
            "Task01302\t13\tt\t0\t0\t3\tFalse\t0\t0\t0\t3\t0\t0\tdone\t0");
        ShippedWindows.CopyArt("WarehouseBtnIcon", "BuildIcon", "EnterIcon");
        ShippedWindows.CopyIntoResources();
        m_world.StartSlot();
        m_world.Manager.WindowOpener = new UIWindowOpener();
        m_world.Manager.BuildListData.SeedFromTable();
        AudioPlayManager.Init();
    }

    public void Dispose()
    {
        // Windows are reached through the static UIManager, so they are cleared here as well as in
        // the constructor, to keep one test's window from being found by the next.
        ShippedWindows.ResetWindows();
        m_world.Dispose();
    }

    private GameManager Game => m_world.Manager;


    /// <summary>
    /// Values are matched to columns by position alone, so none may be added, dropped or moved. The
    /// id is repeated where the row needs names of its own, and inPeople is the staff capacity.
    /// </summary>
    private static string Building(string id, string mainId, int inPeople)
        => string.Join("\t", id, mainId, "0", "building", "0", 2, 0, 1, 3, 1, 1, id, id, "0", "0", "0", "works with natives", "0", 2, 4, 1,
            inPeople, 3, 3, "0", "0", 8, "0", "0", 100, 0, 0, 1, "0", "0");

    /// <summary>
    /// The record, the current building and the idle count are all in place before the window
    /// opens, because it works out its starting count and its maximum from them. The UUID of 9 is
    /// the key "9" under which the confirm test finds the record.
    /// </summary>
    private T Open<T>(int station, int idle, string buildId = "Arc210001") where T : StaffingWindow
    {
        var record = new FBuildData { UUID = 9, BuildID = buildId, Station = station };
        Game.BuildData.UpDataValue(record);
        var info = new SceneObject("Build").AddComponent<BuildInfo>();
        (info.BuildData, info.BuildTable, info.Station, info.BuildID) =
            (record, DataGenerateManager<BuildTableGenerate>.GetData(buildId), station, buildId);
        Game.Buildinfo = info;
        Game.PlayerData.IdlerNumber = idle;
        return (T)UIManager.OpenUIWindow(typeof(T).Name);
    }

    private static string Sprite(StaffingWindow window, string widget) => window.GetImage(widget).sprite?.name ?? "";

    /// <summary>
    /// The maximum is the smaller of the capacity, 5, and staff plus idle: 2 + 1 gives 3, 2 + 4
    /// would give 6 and is held at 5, and 0 + 0 leaves nothing to assign.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 3)]
    [InlineData(2, 4, 5)]
    [InlineData(0, 0, 0)]
    public void The_count_runs_from_0_to_the_capacity_or_the_staff_plus_the_idle_natives(int station, int idle, int max)
    {
        var window = Open<WorkersInWindow>(station, idle);

        Assert.Equal((max, station), (window.NumMax, window.CurrNum));
        // Eight clicks exceed the highest maximum of 5, so each loop runs into its bound and keeps
        // pressing there.
        for (var i = 0; i < 8; i++) window.OnClickAdd(s_click);
        Assert.Equal(max, window.CurrNum);
        Assert.Equal("Add_OFF", Sprite(window, "Add"));
        for (var i = 0; i < 8; i++) window.OnClickSub(s_click);
        Assert.Equal(0, window.CurrNum);
        Assert.Equal(max == 0 ? "Sub_ON" : "Sub_OFF", Sprite(window, "Sub"));
        Assert.Equal("0", window.GetText("Num").text);
        // The idle figure still shows the opening value after all the clicks, since the count is
        // only a proposal until it is confirmed.
        Assert.Equal(Count(idle), window.GetText("IdlerNum").text);
    }

    private static string Count(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The last number is the change in working buildings, not in natives. From 2 to 3 staff it is
    /// 0 and one idle native is used; from 0 to 2 it is 1 and idle falls from 3 to 1; from 2 to 0
    /// it is -1 and both natives return to the pool.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 1, 0, 0)]
    [InlineData(0, 0, 1, 1, 0)]
    [InlineData(0, 2, 3, 1, 1)]
    [InlineData(2, 0, 0, 2, -1)]
    public void Confirm_moves_natives_between_the_building_and_the_idle_pool(int station, int chosen, int idle, int idleAfter, int working)
    {
        // The building is Arc210001, but the catalogue counts it under its main id, so the working
        // count is read from Arc200001.
        var kind = Game.BuildListData.KindOf("Arc200001")!;
        var workingBefore = kind.WorkNum;
        var window = Open<WorkersInWindow>(station, idle);
        Assert.Equal(station == 0, window.GetText("StateText").text.Contains("未工作中", StringComparison.Ordinal));
        window.CurrNum = chosen;

        window.OnClickConfirm(s_click);
        // Lets the confirmed window finish closing before the lookup below expects none.
        m_world.Host.Step();

        var record = Game.BuildData.BuidDatas["9"];
        Assert.Equal((chosen, chosen, idleAfter), (record.Station, Game.Buildinfo!.Station, Game.PlayerData.IdlerNumber));
        Assert.Equal(workingBefore + working, kind.WorkNum);
        Assert.Null(UIManager.GetUI(nameof(WorkersInWindow)));
    }

    /// <summary>
    /// Confirming with nobody assigned leaves the task at its step; a single worker moves it on to
    /// its NextGuideID.
    /// </summary>
    [Theory]
    [InlineData(0, "Task01301")]
    [InlineData(1, "Task01302")]
    public void Task_13_moves_on_only_with_a_worker(int chosen, string step)
    {
        var task = new FGuideData { CompelGuideID = "13", CurGuideID = "Task01301", NextGuideID = "Task01302" };
        Game.GuideData.Tasks["13"] = task;
        var window = Open<BroadcastWindow>(0, 2, "Arc100020");
        window.CurrNum = chosen;

        window.OnClickConfirm(s_click);

        Assert.Equal(step, task.CurGuideID);
    }

    [Fact]
    public void The_station_broadcasts_while_staffed_and_shows_its_resting_picture_when_emptied()
    {
        // Three broadcasters in all, two of them in this building, so emptying it must subtract 2
        // and not reset the count to 0.
        Game.PlayerData.BroadcastMan = 3;
        var window = Open<BroadcastWindow>(2, 0, "Arc100020");
        var rest = window.StopSprite;
        Assert.True(window.animator!.isPlaying);
        // Long enough for the animation to replace the resting picture with another frame, which
        // the reference comparison then detects.
        m_world.Host.StepSeconds(0.3f);
        Assert.NotSame(rest, window.GetImage("Animator").sprite);

        window.CurrNum = 0;
        window.OnClickConfirm(s_click);

        // Another station's broadcaster stays counted.
        Assert.Equal(1, Game.PlayerData.BroadcastMan);
        Assert.False(window.animator.isPlaying);
        Assert.Same(rest, window.GetImage("Animator").sprite);
    }
}
