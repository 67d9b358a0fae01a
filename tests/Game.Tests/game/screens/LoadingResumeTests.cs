/*
 * Opens and destroys the loading window in slot 1 and checks what its exit leaves behind: tutorial
 * steps, tutorial objects in the world, screens, music and the clock. A test first writes the
 * stored tasks with Task, then calls LeaveLoading, then counts live objects under the game's
 * parents. The presence of task "1" decides the path: with it the game counts as continued and
 * unfinished tasks may be set back, without it the comic opens and the tasks stay as they are.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>
/// The loading window's exit in slot 1: the screens and music of play, and in a continued game the tutorial tasks set
/// back to the first steps whose plant, drops and monster the save does not keep.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class LoadingResumeTests : IDisposable
{
    private readonly MainSlot m_slot = new();

    public LoadingResumeTests()
    {
        // The exit opens its screens afresh.
        UIManager.CloseUIWindow(nameof(JoystickWindow));
        UIManager.CloseUIWindow(nameof(AboriginalNativesWindow));
        // Lets a frame pass so that the closed screens are gone before a test runs the exit.
        m_slot.Host.Step();
    }

    public void Dispose() => m_slot.Dispose();

    private static GameManager Game => MainSlot.Game;

    private static Dictionary<string, FGuideData> Tasks => Game.GuideData.Tasks;

    private static int Plants => Live<CollectionItem>(Game.collectionParent).Count(p => p.Info?.UUID == "1");

    /// <summary>
    /// UUID 7 marks the tutorial's monster; the kind alone would also match wild ones.
    /// </summary>
    private static int TutorialMonsters => Live<Monster>(Game.mantisParent).Count(m => m.UUID == 7);

    private static int Drops => Live<ItemInfo>(Game.itemParent).Length;

    /// <summary>
    /// The search includes inactive children, then drops destroyed components and those whose own
    /// object is switched off. The parent must exist, since a null one throws.
    /// </summary>
    private static T[] Live<T>(SceneObject? parent) where T : Component
        => parent!.GetComponentsInChildren<T>(true).Where(c => c && c.sceneObject.activeSelf).ToArray();

    /// <summary>
    /// Replaces an entry already stored under the id, so a test's state wins over what the slot
    /// began with.
    /// </summary>
    private static void Task(string id, string cur, string next, bool over = false)
        => Tasks[id] = new FGuideData { CompelGuideID = id, CurGuideID = cur, NextGuideID = next, IsOver = over };

    private void LeaveLoading()
    {
        // The clock is stopped first, so finding it running afterwards proves that the exit
        // started it.
        Game.Begin = false;
        UIManager.OpenUIWindow(nameof(LoadingWindow)).CloseAndDestroy();
        m_slot.Host.Step(2);
    }

    /// <summary>
    /// The number of items one handout of Task00601 drops: the counts of its item list added up.
    /// </summary>
    private static int DropSet => CellList.Parse(DataGenerateManager<ListGuildGenerate>.GetData("Task00601").m_GetItem).Sum(c => c.Item2);

    /// <summary>
    /// Drops are given in whole handouts of DropSet items, and -1 marks the first step, where none
    /// are expected. The over column never changes, and a finished task keeps its steps and makes
    /// no objects. Task 7 stored at Task00703 goes back to Task00701 but keeps Task00704 as its
    /// next step.
    /// </summary>
    public static TheoryData<string, string, string, bool, string, string, int, int, int> Resume => new()
    {
        // task, stored step, stored next, over -> step, next, plants, drops, monsters
        { "3", "Task00305", "Task00306", false, "Task00301", "Task00302", 1, 0, 0 },
        { "3", "Task00302", "Task00303", false, "Task00301", "Task00302", 1, 0, 0 },
        { "3", "Task00303", "Task00304", true, "Task00303", "Task00304", 0, 0, 0 },
        { "6", "Task00601", "Task00602", false, "Task00601", "Task00602", 0, -1, 0 },
        { "6", "Task00602", "Task00603", false, "Task00601", "Task00602", 0, 1, 0 },
        { "6", "Task00604", "Task00605", false, "Task00604", "Task00605", 0, 0, 0 },
        { "6", "Task00602", "Task00603", true, "Task00602", "Task00603", 0, 0, 0 },
        { "7", "Task00703", "Task00704", false, "Task00701", "Task00704", 0, 0, 1 },
        { "7", "Task00701", "Task00702", false, "Task00701", "Task00702", 0, 0, 1 },
        { "7", "Task00704", "0", true, "Task00704", "0", 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Resume))]
    public void A_continued_game_sets_tasks_3_6_and_7_back_and_ends_with_one_of_each_tutorial_object(string id, string cur, string next,
        bool over, string step, string after, int plants, int drops, int monsters)
    {
        // A finished task "1" makes this a continued game; without it the exit takes the new
        // game's path.
        Task("1", "A00008", "0", over: true);
        Task(id, cur, next, over);
        // Items already lying in the world are counted first, and only the difference is judged.
        var drop = Drops;

        LeaveLoading();

        Assert.Equal((step, after, over), (Tasks[id].CurGuideID, Tasks[id].NextGuideID, Tasks[id].IsOver));
        // The exit may change these two tasks but must neither add nor remove one.
        Assert.Equal(["1", id], Tasks.Keys.Order());
        Assert.True(Game.Begin);
        // At the first step the player still stands among the drops; the save keeps none, so none are made again.
        Assert.Equal((plants, drops < 0 ? 0 : drops * DropSet, monsters), (Plants, Drops - drop, TutorialMonsters));
    }

    [Fact]
    public void A_plant_or_monster_the_world_holds_is_not_made_twice_and_a_wild_one_of_the_same_kind_does_not_count()
    {
        Task("1", "A00008", "0", over: true);
        Task("3", "Task00301", "Task00302");
        Task("7", "Task00701", "Task00702");
        // Stands in the world before the exit runs; its UUID "1" is what should stop a second
        // tutorial plant.
        Game.CreateCollectionItem(new CollectionInfo { UUID = "1", LandID = "1", ItemId = "Veg110160", Pos = new Vector3(10, 0, -8), GHP = 1, DHP = 1 },
            null);
        // The same kind as the tutorial's monster but with another UUID, so the exit must still
        // make its own.
        Game.CreateMonster("AMM109104", new Vector3(30, 0, 0), "12345", null, MonsterState.Patrol, "Land10000");

        LeaveLoading();

        Assert.Equal((1, 1), (Plants, TutorialMonsters));
        // The wild monster plus the one made for the tutorial.
        Assert.Equal(2, Live<Monster>(Game.mantisParent).Count(m => m.m_nMonsterID == "AMM109104"));
    }

    [Fact]
    public void Play_begins_with_the_joystick_the_overlay_and_the_game_music_and_a_new_game_opens_the_comic_alone()
    {
        Tasks.Remove("1");
        // A step that a continued game would set back to Task00301; here it must survive, and no
        // plant may appear.
        Task("3", "Task00303", "Task00304");

        LeaveLoading();

        Assert.NotNull(UIManager.GetUI(nameof(JoystickWindow)));
        Assert.NotNull(UIManager.GetUI(nameof(AboriginalNativesWindow)));
        Assert.Equal("bgm_game", AudioPlayManager.a2DPlayer!.bgMusicDic[1].assetName);
        // The exit leaves the clock stopped while the comic is open.
        Assert.False(Game.Begin);
        Assert.Equal(("Task00303", "Task00304"), (Tasks["3"].CurGuideID, Tasks["3"].NextGuideID));
        Assert.Equal(0, Plants);
        // The comic's end begins the story.
        Assert.NotNull(UIManager.GetUI(nameof(ComicInsetWindow)));
        Assert.False(Tasks.ContainsKey("1"));
    }
}
