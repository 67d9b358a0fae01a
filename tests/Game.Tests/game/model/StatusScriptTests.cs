/*
 * Drives the game's status changes from the boot to the title, into slot 1 and back, on the
 * headless clock. Each test starts with BootScene.Load, enters the slot by a simulated click in
 * the archive window, and steps the clock so that the change can finish before the scene and the
 * preferences are checked. Statuses, windows and preferences are static, so the tests share one
 * collection and do not run side by side.
 */
using Engine;

namespace Game.Tests.game.model;

/// <summary>
/// The run of a player: the boot enters the title with the default preferences, slot 1 is entered through the game
/// status, and returning to the title ends the world and the ticks.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class StatusScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test gets its own scene, and
    /// Dispose ends it also after a failed assertion.
    /// </summary>
    private readonly TitleScene m_scene = new();

    public void Dispose() => m_scene.Dispose();

    private GameManager Game => m_scene.Game;

    [Fact]
    public void The_title_writes_the_default_preferences_and_opens_the_slot_list_only_when_asked()
    {
        // Both flags are set beforehand to show that the title acts on the request for the slot
        // list and then resets them. Sound is stored as 0 to show that a preference already
        // present is not overwritten by its default.
        Game.IsOpenArchiveWindow = true;
        Game.IsPlace = true;
        Prefs.SetInt("Sound", 0);

        using var errors = new ErrorLog();
        BootScene.Load(AppMode.Release);

        Assert.Empty(errors.Errors);
        Assert.Equal(nameof(LoginStatus), ApplicationStatusManager.s_currentAppStatusName);
        // An unused slot is marked by -1; entering slot 1 for the first time turns its mark into
        // 0.
        Assert.All(new[] { "Archive1", "Archive2", "Archive3", "Archive4", "Archive5" }, slot => Assert.Equal(-1, Prefs.GetInt(slot)));
        // Sound keeps the 0 stored above, while Music and Joystick had no value and get 1. The
        // effects volume follows Sound down to 0.
        Assert.Equal((0, 0, 1, 1), (Prefs.GetInt("LanguageType"), Prefs.GetInt("Sound"), Prefs.GetInt("Music"), Prefs.GetInt("Joystick")));
        Assert.Equal((0f, 0.6f), (AudioPlayManager.SFXVolume, AudioPlayManager.MusicVolume));
        Assert.IsType<LoginWindow>(UIManager.GetUI("LoginWindow"));
        Assert.IsType<ArchiveWindow>(UIManager.GetUI("ArchiveWindow"));
        Assert.False(Game.IsOpenArchiveWindow || Game.IsPlace || Game.Begin);
        Assert.Equal(UIEventType.CloseGameUI, m_scene.World.Events.Events[^1].Key);
        Assert.Empty(m_scene.World.Events.Events[^1].Args);

        // A release build logs nothing; with the log on, a switched-off sound says so and stays off.
        Debug.Enabled = true;
        using var log = new LogRecorder();
        ApplicationStatusManager.GetStatus<LoginStatus>().LoadPlayerPrefs();
        Assert.Contains("音效关闭", log.Lines);
        Assert.Equal(0, Prefs.GetInt("Sound"));
    }

    [Fact]
    public void Slot_1_is_entered_through_the_game_status_and_the_title_ends_the_world_and_the_ticks()
    {
        BootScene.Load(AppMode.Release);
        m_scene.World.Host.Step();

        // The callback receives the opened window and passes it the same click event that the
        // button named Archive1 would give. The status change needs time after it, hence the steps
        // that follow.
        Game.OpenWindow<ArchiveWindow>("ArchiveWindow", slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = "Archive1" }));
        m_scene.World.Host.StepSeconds(1.5f);

        Assert.Equal(nameof(GameStatus), ApplicationStatusManager.s_currentAppStatusName);
        var land = Assert.Single(Game.MapData.LandDatas.Values);
        Assert.Equal(("Land10000", Vector3.zero, -5, false), (land.LandID, land.Pos, land.Order, land.IsExplore));
        Assert.Single(Scene.FindObjectsOfType<Land>());
        Assert.True(Game.player);
        Assert.Equal(new Vector3(0, 0, -2), Game.player!.transform.position);
        Assert.Equal(new Vector3(3.5f, 0, 1.25f), Game.buildParent!.transform.Find("FeiChuan")!.position);
        Assert.Equal(new Vector3(-4, 0, 0), Game.buildParent!.transform.Find("FuHuo")!.position);
        Assert.Equal(0, Prefs.GetInt("Archive1"));
        Assert.Contains("Archive1", Game.ArchiveNameData.ArchiveNames);
        Assert.IsType<LoadingWindow>(UIManager.GetUI("LoadingWindow"));
        Assert.Null(UIManager.GetUI("LoginWindow"));

        ApplicationStatusManager.EnterStatus<LoginStatus>();
        m_scene.World.Host.StepSeconds(1.5f);

        Assert.Equal(nameof(LoginStatus), ApplicationStatusManager.s_currentAppStatusName);
        Assert.Null(Game.player);
        Assert.Empty(Scene.FindObjectsOfType<Land>());
        Assert.Empty(Scene.FindObjectsOfType<Player>());
        Assert.Null(SceneObject.Find("FeiChuan"));
        // Begin is switched on so that a pause cannot be the reason for the silence. The 9 seconds
        // are longer than the 8 of a production pass, which would raise one of the two warning
        // events if it still ran.
        Game.Begin = true;
        m_scene.World.Events.Clear();
        m_scene.World.Host.StepSeconds(9);
        Assert.Equal(0, m_scene.World.Events.Count(UIEventType.ShowHPWarning) + m_scene.World.Events.Count(UIEventType.HideHPWarning));
    }

    [Fact]
    public void A_slot_entered_again_keeps_its_saved_lands_and_gets_no_second_home_land()
    {
        BootScene.Load(AppMode.Release);
        Game.OpenWindow<ArchiveWindow>("ArchiveWindow", slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = "Archive1" }));
        m_scene.World.Host.StepSeconds(1.5f);
        var home = Assert.Single(Game.MapData.LandDatas.Keys);
        // The save has to come before the return to the title, which ends the world. The second
        // entry then finds a saved land and must not add another.
        Assert.True(Game.SaveData());
        ApplicationStatusManager.EnterStatus<LoginStatus>();
        m_scene.World.Host.StepSeconds(1.5f);
        // A value other than the 0 of a first entry, so that a second entry which wrote the mark
        // anew would be noticed.
        Prefs.SetInt("Archive1", 6);

        Game.OpenWindow<ArchiveWindow>("ArchiveWindow", slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = "Archive1" }));
        m_scene.World.Host.StepSeconds(1.5f);

        Assert.Equal([home], Game.MapData.LandDatas.Keys);
        // The land object in the scene carries its key in LandDatas as its name, which ties the
        // one object to the one saved entry.
        Assert.Equal(home, Assert.Single(Scene.FindObjectsOfType<Land>()).name);
        Assert.Equal(6, Prefs.GetInt("Archive1"));
    }
}
