/*
 * Walks from the title through the slot list and the loading screen into the running game, on a
 * host stepped by hand. The constructor boots the title scene, and the tests then call click
 * handlers on windows fetched from UIManager. Choosing a slot sets the game's names at once, but
 * the status changes only after the fade, so the step lengths follow the fade times. Day numbers
 * sit in Prefs, while ArchiveNameData says whether a slot counts as saved; the tests set the two
 * apart from each other.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The title, the slot list and the loading screen, played headless through the window manager.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class FrontScreensTests : IDisposable
{
    private const string Slot = "Archive3";

    private readonly TitleScene m_scene = new();

    public FrontScreensTests()
    {
        BootScene.Load(AppMode.Release);
        // One step after booting, so that the login window is up before a test asks for it.
        m_scene.Host.Step();
    }

    public void Dispose() => m_scene.Dispose();

    private GameManager Game => m_scene.Game;

    private static ArchiveWindow OpenSlots() => (ArchiveWindow)UIManager.OpenUIWindow(nameof(ArchiveWindow));

    private static InputUIOnClickEvent Click(string widget) => new() { m_compName = widget };

    /// <summary>
    /// Stored day, whether the slot is listed, and the label. The stored day counts from 0, so 4
    /// reads as day 5. A listed slot without a stored day counts as 0 and reads day 1, while -1
    /// reads as new even when listed.
    /// </summary>
    public static TheoryData<int?, bool, string> Labels => new()
    {
        { -1, true, "新存档" },
        { 0, true, "生存 1 天" },
        { 4, true, "生存 5 天" },
        { 0, false, "新存档" },
        { null, true, "生存 1 天" },
        { null, false, "新存档" },
        { -1, false, "新存档" },
    };

    [Theory]
    [MemberData(nameof(Labels))]
    public void A_slot_shows_its_one_based_day_only_when_it_holds_a_saved_game(int? day, bool listed, string label)
    {
        // Null deletes the key, so the case does not depend on a value left there earlier.
        if (day is { } d) Prefs.SetInt(Slot, d);
        else Prefs.DeleteKey(Slot);
        if (listed) Game.ArchiveNameData.SetValue(Slot);

        var slots = OpenSlots();

        Assert.Equal(label, slots.GetText("ArchiveName3").text);
        // The other slots must stay new, so a label written to the wrong row is caught.
        Assert.All(new[] { 1, 2, 4, 5 }, n => Assert.Equal("新存档", slots.GetText($"ArchiveName{n}").text));
    }

    [Fact]
    public void Choosing_a_slot_closes_the_list_at_once_and_switches_the_status_once_the_fade_has_covered_the_title()
    {
        var slots = OpenSlots();
        m_scene.Host.StepSeconds(0.3f);

        slots.EntryGameStatus(Click(Slot));

        // Read before any step: the names are set by the press itself, not by the status change.
        Assert.Equal((Slot, "Archive3Mode", "Archive3Mode"), (Game.ArchiveName, Game.GameModeName, Game.GameMode));
        Assert.Contains(Slot, Game.ArchiveNameData.ArchiveNames);
        // Choosing lists the name but does not make the slot saved; the next test rests on that
        // difference.
        Assert.False(Game.ArchiveNameData.IsSaved(Slot));
        Assert.Equal((0.5f, 0.1f, 0.5f),
            (ApplicationStatusManager.s_fadeInTime, ApplicationStatusManager.s_afterInDelayTime, ApplicationStatusManager.s_fadeOutTime));
        // The manager drops the window at once, while its object is only checked to be gone after
        // the next step.
        Assert.Null(UIManager.GetUI(nameof(ArchiveWindow)));

        // Still inside the 0.5 s fade-in, so the title must remain; the next 0.2 s pass its end.
        m_scene.Host.StepSeconds(0.4f);
        Assert.Null(SceneObject.Find(nameof(ArchiveWindow)));
        Assert.Equal(nameof(LoginStatus), ApplicationStatusManager.s_currentAppStatusName);
        Assert.NotNull(UIManager.GetUI(nameof(LoginWindow)));

        m_scene.Host.StepSeconds(0.2f);
        Assert.Equal(nameof(GameStatus), ApplicationStatusManager.s_currentAppStatusName);
        Assert.Null(UIManager.GetUI(nameof(LoginWindow)));
        Assert.NotNull(UIManager.GetUI(nameof(LoadingWindow)));
    }

    [Fact]
    public void A_slot_started_but_never_saved_starts_again_at_day_0_while_a_saved_one_keeps_its_day_and_the_backdrop_hides_meanwhile()
    {
        // Both slots hold day 5, but only Archive4 is recorded as saved, so the record alone
        // decides which day survives.
        Prefs.SetInt(Slot, 5);
        Prefs.SetInt("Archive4", 5);
        Game.ArchiveNameData.SetValue("Archive4");
        Game.ArchiveNameData.SaveRecord();
        var backdrop = new SceneObject("Backdrop").AddComponent<TitleBackdrop>().sceneObject;

        OpenSlots().EntryGameStatus(Click(Slot));
        // Long enough for the fade to cover the title and the game status to start, which is when
        // the day is reset and the backdrop hidden.
        m_scene.Host.StepSeconds(1f);
        Assert.Equal(0, Prefs.GetInt(Slot));
        Assert.False(backdrop.activeSelf);

        ApplicationStatusManager.EnterStatus<LoginStatus>();
        m_scene.Host.StepSeconds(1.5f);
        Assert.True(backdrop.activeSelf);
        OpenSlots().EntryGameStatus(Click("Archive4"));
        m_scene.Host.StepSeconds(1f);
        Assert.Equal(5, Prefs.GetInt("Archive4"));
    }

    [Fact]
    public void The_loading_bar_holds_the_game_for_3_s_then_the_main_screen_lets_it_run_with_both_ticks()
    {
        // A slot past the story: a new one would open the comic, which holds the clock.
        MainSlot.StoryOver(Slot);
        OpenSlots().EntryGameStatus(Click(Slot));
        // Past the fade-in of 0.5 s, so the loading window exists.
        m_scene.Host.StepSeconds(0.7f);
        var loading = (LoadingWindow)UIManager.GetUI(nameof(LoadingWindow))!;
        var stew = Game.CookData.Cooks["Mic10106"];
        // Prepared while the game is held: the recipe is automatic and has ingredients, so it will
        // produce as soon as the clock runs.
        stew.IsSelfMotion = true;
        Game.BackpackData.AddItem("Amg301004", 20);
        // Drops events raised so far, so the counts at the end come from the running game.
        m_scene.World.Events.Clear();

        m_scene.Host.StepSeconds(1.5f);
        Assert.False(Game.Begin);
        // Nothing is cooked while the bar fills, although all is ready.
        Assert.Equal(0, stew.OutputNum);
        var bar = loading.GetImage("ProgressBar").fillAmount;
        Assert.InRange(bar, 0.45f, 0.8f);
        // The label must match the bar's own value, cut to a whole number.
        Assert.Equal($"{(int)(bar * 100)}%", loading.GetText("Percent").text);

        m_scene.Host.StepSeconds(1.5f);
        Assert.True(Game.Begin);
        var main = Assert.IsType<MainUiWindow>(UIManager.GetUI(nameof(MainUiWindow)));
        Assert.Same(main, Game.MainUiWindow);
        Assert.Null(UIManager.GetUI(nameof(LoadingWindow)));
        // Gone from the manager and destroyed as well.
        Assert.False(loading);

        m_scene.Host.StepSeconds(1.1f);
        Assert.True(stew.OutputNum >= 1, "the automatic cooking did not run");
        m_scene.Host.StepSeconds(8f);
        // Which of the two warnings comes depends on the health, so either one shows that the tick
        // ran.
        Assert.True(m_scene.World.Events.Count(UIEventType.ShowHPWarning) + m_scene.World.Events.Count(UIEventType.HideHPWarning) >= 1,
            "the production tick did not run");
    }

    [Theory]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    [InlineData(0.5f, "50%")]
    public void The_loading_percentage_is_cut_towards_zero(float value, string text)
    {
        var loading = (LoadingWindow)UIManager.OpenUIWindow(nameof(LoadingWindow));

        // 0.999 gives 99.9, which is cut to 99%; rounding would claim 100% before the end.
        loading.SetAmount(value);

        Assert.Equal((value, text), (loading.GetImage("ProgressBar").fillAmount, loading.GetText("Percent").text));
    }

    [Fact]
    public void The_title_plays_its_music_looping_and_a_double_click_pops_one_dialog()
    {
        using var errors = new ErrorLog();
        var music = AudioPlayManager.a2DPlayer!.bgMusicDic[1];
        Assert.Equal(("bgm_title", true), (music.assetName, music.audioSource!.loop));

        var title = (LoginWindow)UIManager.GetUI(nameof(LoginWindow))!;
        title.OnSettingClick(Click("Setting"));
        title.OnSettingClick(Click("Setting"));
        title.OnStartClick(Click("Start"));
        title.OnStartClick(Click("Start"));
        // The manager's lists are counted because GetUI would not reveal a second copy.
        Assert.Equal((1, 1), (UIManager.s_UIs[nameof(SettingWindow)].Count, UIManager.s_UIs[nameof(ArchiveWindow)].Count));
        var settings = Assert.IsType<SettingWindow>(UIManager.GetUI(nameof(SettingWindow)));
        m_scene.Host.StepSeconds(0.1f);
        // Caught while growing: the mask stays off until the window has reached full size.
        Assert.InRange(settings.transform.localScale.x, 0.1f, 0.9f);
        Assert.False(settings.m_bgMask!.activeSelf);
        m_scene.Host.StepSeconds(0.2f);
        Assert.Equal(Vector3.one, settings.transform.localScale);
        Assert.True(settings.m_bgMask!.activeSelf);
        Assert.Empty(errors.Errors);
    }

    [Fact]
    public void The_models_notices_show_their_text_in_the_shared_notice()
    {
        // The game shows its warnings through this object, so it must be set before ShowWarning is
        // called.
        Game.Windows = new GameWindows();

        Game.ShowWarning("请回营地再进行仓库操作!");

        var notice = Assert.IsType<WarningWindow>(UIManager.GetUI(nameof(WarningWindow)));
        Assert.Equal("请回营地再进行仓库操作!", notice.Content!.text);
    }

    [Theory]
    [InlineData("Quit")]
    [InlineData("Help")]
    [InlineData("Support")]
    public void The_three_leaving_buttons_quit_the_application(string button)
    {
        var title = (LoginWindow)UIManager.GetUI(nameof(LoginWindow))!;
        // Checked first, so the true below can only come from this press.
        Assert.False(Application.isQuitRequested);

        title.OnQuitClick(Click(button));

        Assert.True(Application.isQuitRequested);
        Assert.Contains(AudioPlayManager.a2DPlayer!.sfxList, sound => sound.assetName == "ui_click");
    }

    [Fact]
    public void Cancel_and_death_records_close_the_slot_list_and_the_records_close_to_the_title_alone()
    {
        using var errors = new ErrorLog();
        var slots = OpenSlots();
        m_scene.Host.StepSeconds(0.3f);
        Assert.True(slots.m_bgMask!.activeSelf);
        slots.OnCloseClick(Click("Cancel"));
        // The mask goes with the press, before the window itself has faded out.
        Assert.False(slots.m_bgMask!.activeSelf);
        m_scene.Host.StepSeconds(0.3f);
        Assert.False(slots);
        Assert.NotNull(UIManager.GetUI(nameof(LoginWindow)));

        OpenSlots().OnDeathRecordClick(Click("DeathRecord"));
        m_scene.Host.StepSeconds(0.3f);
        var records = Assert.IsType<DeathRecordWindow>(UIManager.GetUI(nameof(DeathRecordWindow)));
        Assert.Null(UIManager.GetUI(nameof(ArchiveWindow)));
        records.OnCloseClick(Click("Close"));
        m_scene.Host.StepSeconds(0.3f);
        Assert.Null(UIManager.GetUI(nameof(DeathRecordWindow)));
        // Closing the records must not bring the slot list back.
        Assert.Null(UIManager.GetUI(nameof(ArchiveWindow)));
        Assert.NotNull(UIManager.GetUI(nameof(LoginWindow)));
        Assert.Empty(errors.Errors);
    }
}
