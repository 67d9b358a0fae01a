/*
 * Drives the real pause menu, autosave window and death screen over save slot 1 and checks what
 * reaches the disk, which windows stay open and whether the clock flag Game.Begin is set. The
 * constructor wraps the static RecordManager.FileWriter so that file names are noted and, once
 * FailSaves is set, the slot's player data fails to write; Dispose must put the kept writer back
 * or later tests would inherit the wrapper. A test opens a window, calls its click handler or
 * presses through the input system, then steps m_slot.Host so that fades and bars can run.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>Leaving slot 1: the pause menu and save and quit, the autosave of a new day, and a death that wipes the slot.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LeavingGameTests : IDisposable
{
    private const string Slot = "Archive1";

    private readonly MainSlot m_slot = new();
    private readonly List<string> m_written = new();
    /// <summary>
    /// The writer found at construction. The wrapper passes successful writes on to it, so files
    /// really land on disk and tests can read them back.
    /// </summary>
    private readonly Action<string, Action<Stream>> m_writer;

    public LeavingGameTests()
    {
        m_writer = RecordManager.FileWriter;
        RecordManager.FileWriter = (path, write) =>
        {
            // The name is noted before the possible throw, so m_written lists attempted writes,
            // including the one that fails.
            lock (m_written) m_written.Add(Path.GetFileName(path));
            if (FailSaves && path.EndsWith(Slot + "PlayerData.json", StringComparison.Ordinal)) throw new IOException("disk full");
            m_writer(path, write);
        };
        // The notices and screens these windows open are real here, and a window closed twice is logged.
        Game.WindowOpener = new UIWindowOpener();
        Debug.Enabled = true;
        // Windows of earlier tests went with their scenes and left their click listeners, under the keys this test's
        // windows get again; a failing one would end the dispatch of a press here.
        InputManager.UnLoadDispatcher<InputUIOnClickEvent>();
    }

    public void Dispose()
    {
        // The writer goes back before the slot is disposed, so a write made during that disposal
        // is neither noted nor failed.
        RecordManager.FileWriter = m_writer;
        m_slot.Dispose();
    }

    private bool FailSaves { get; set; }

    private static GameManager Game => MainSlot.Game;

    private static InputUIOnClickEvent Click(string widget) => new() { m_compName = widget };

    /// <summary>
    /// Counts saves by the slot's ".commit" file name; a save and quit or an autosave that succeeds
    /// adds exactly one.
    /// </summary>
    private int Commits => m_written.Count(f => f == Slot + ".commit");

    private static bool IsOpen(string window) => UIManager.GetUI(window) is not null;

    private static WarningWindow? Notice => UIManager.GetUI(nameof(WarningWindow)) as WarningWindow;

    // The press goes through the input system, as a click on the button does.
    private static void PressOk() => InputManager.Dispatch(nameof(InputUIOnClickEvent),
        new InputUIOnClickEvent { m_name = Notice!.UIEventKey, m_compName = "Ok" });

    [Fact]
    public void Save_and_quit_stores_the_position_then_saves_then_closes_the_screens_and_fades_to_the_title()
    {
        Game.player!.transform.position = new Vector3(3, 0, 4);
        // Fade times unlike the expected 0.5, 0.1 and 0.5, so the later check proves that quitting
        // set its own.
        ApplicationStatusManager.SetFadeTime(1f, 1f, 1f);
        var quit = (QuitWindow)UIManager.OpenUIWindow(nameof(QuitWindow));
        Assert.False(Game.Begin);

        quit.OnSaveQuitClick(Click("SaveQuit"));

        Assert.Equal(1, Commits);
        // The position set above is read back from the file itself, so it must have been stored
        // before the save ran, not after.
        Assert.Contains("3,0,4", File.ReadAllText(Path.Combine(Application.persistentDataPath, "Record", Slot + "PlayerData.json")));
        Assert.Equal((false, false, false, false),
            (IsOpen(nameof(JoystickWindow)), IsOpen(nameof(AboriginalNativesWindow)), IsOpen(nameof(MainUiWindow)), IsOpen(nameof(QuitWindow))));
        Assert.False(Game.Begin);
        Assert.Equal((0.5f, 0.1f, 0.5f),
            (ApplicationStatusManager.s_fadeInTime, ApplicationStatusManager.s_afterInDelayTime, ApplicationStatusManager.s_fadeOutTime));
        // The status has not changed right after the click: the switch waits for the fade. The
        // three times add up to 1.1 s, so stepping 1.5 s gets past it.
        Assert.Equal(nameof(GameStatus), ApplicationStatusManager.s_currentAppStatusName);
        m_slot.Host.StepSeconds(1.5f);
        Assert.Equal(nameof(LoginStatus), ApplicationStatusManager.s_currentAppStatusName);
        Assert.True(Game.ArchiveNameData.IsSaved(Slot));
        // A wiped slot holds -1 here, as the death button's test shows, so zero or more means the
        // slot is in use.
        Assert.True(Prefs.GetInt(Slot) >= 0);
    }

    [Fact]
    public void Save_and_quit_without_the_joystick_screen_closes_only_the_overlay_and_the_main_screen()
    {
        UIManager.CloseUIWindow(nameof(JoystickWindow));
        // A frame has to pass after the close before Game.Joystick is expected to read null, which
        // is the state this test needs.
        m_slot.Host.Step();
        Assert.Null(Game.Joystick);
        // Opened after the setup, so only errors logged by the quit itself are judged; closing the
        // absent joystick screen would log one.
        using var errors = new ErrorLog();

        ((QuitWindow)UIManager.OpenUIWindow(nameof(QuitWindow))).OnSaveQuitClick(Click("SaveQuit"));

        Assert.False(IsOpen(nameof(MainUiWindow)) || IsOpen(nameof(AboriginalNativesWindow)));
        Assert.DoesNotContain(errors.Errors, e => e.Contains("CloseUIWindow Error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_save_and_quit_stays_in_the_game_with_the_clock_held_until_the_notice_is_confirmed()
    {
        // Set before the click because the save runs inside the click handler.
        FailSaves = true;
        var quit = (QuitWindow)UIManager.OpenUIWindow(nameof(QuitWindow));

        quit.OnSaveQuitClick(Click("SaveQuit"));
        m_slot.Host.StepSeconds(1f);

        // The notice is compared with the language table's text, not a literal, so rewording the
        // entry does not break the test.
        Assert.Equal(LanguageManager.GetContent("default", SaveFailureNotice.TextKey), Notice!.Content!.text);
        Assert.True(IsOpen(nameof(MainUiWindow)) && IsOpen(nameof(JoystickWindow)));
        Assert.False(IsOpen(nameof(QuitWindow)));
        Assert.Equal(nameof(GameStatus), ApplicationStatusManager.s_currentAppStatusName);
        // The menu is gone but time still stands; only the press on Ok below sets Begin again.
        Assert.False(Game.Begin);
        PressOk();
        Assert.True(Game.Begin);
        Assert.False(IsOpen(nameof(WarningWindow)));
    }

    [Fact]
    public void Continue_runs_the_clock_even_when_it_was_held_before_and_the_title_closes_a_menu_left_open_once()
    {
        // Held before the menu opens, so a menu that merely restored the earlier value on Continue
        // would leave the clock stopped and fail here.
        Game.Begin = false;
        var quit = (QuitWindow)UIManager.OpenUIWindow(nameof(QuitWindow));
        quit.OnContinueClick(Click("Continue"));
        Assert.True(Game.Begin);
        Assert.False(IsOpen(nameof(QuitWindow)));

        var again = (QuitWindow)UIManager.OpenUIWindow(nameof(QuitWindow));
        // A second OnOpen on an open window imitates a repeated opening, which must not leave an
        // extra CloseGameUI listener behind.
        again.OnOpen();
        GlobalEvent.DispatchEvent(UIEventType.CloseGameUI);
        Assert.False(IsOpen(nameof(QuitWindow)));
        // The log starts after the menu has closed. A listener that survived would try to close
        // the missing window on the second event and log an error.
        using var errors = new ErrorLog();
        GlobalEvent.DispatchEvent(UIEventType.CloseGameUI);
        Assert.Empty(errors.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_pause_menus_sound_switch_also_sets_the_special_sources_and_its_music_switch_leaves_them(bool on)
    {
        var sources = new[] { new SceneObject("A").AddComponent<AudioSource>(), new SceneObject("B").AddComponent<AudioSource>() };
        // 0.5 is neither of the volumes the sound switch sets (0 and 1), so an untouched source
        // can be told from a changed one.
        foreach (var s in sources) s.volume = 0.5f;
        Game.SpecialAudioSource.AddRange(sources);
        // Stored before the window opens, because the toggle takes its state from Prefs at
        // opening.
        Prefs.SetInt("Music", 0);
        var quit = (QuitWindow)UIManager.OpenUIWindow(nameof(QuitWindow));
        Assert.False(quit.GetToggle("Music").isOn);

        quit.GetToggle("Music").isOn = on;
        // The handler is called directly, so it also runs when on is false and the toggle was
        // already off.
        quit.OnMusicClick();
        Assert.All(sources, s => Assert.Equal(0.5f, s.volume));
        quit.GetToggle("Sound").isOn = on;
        quit.OnSoundClick();

        Assert.Equal((on ? 1 : 0, on ? 1 : 0), (Prefs.GetInt("Sound"), Prefs.GetInt("Music")));
        // Music at full is 0.6 while effects go to 1; both drop to 0 when switched off.
        Assert.Equal((on ? 1f : 0f, on ? 0.6f : 0f), (AudioPlayManager.SFXVolume, AudioPlayManager.MusicVolume));
        Assert.All(sources, s => Assert.Equal(on ? 1f : 0f, s.volume));
        // Reads the preferences file to show that the switch writes to disk at once, not only to
        // memory.
        Assert.Contains("\"Sound\"", File.ReadAllText(Path.Combine(Application.persistentDataPath, Prefs.FileName)));
    }

    [Fact]
    public void The_autosave_saves_once_in_its_opening_and_holds_the_clock_for_its_2_s_bar()
    {
        var save = UIManager.OpenUIWindow(nameof(SaveWindow));

        // No frame has been stepped yet, so the save happened inside the opening call.
        Assert.Equal(1, Commits);
        Assert.False(Game.Begin);
        Assert.Equal("正在保存...", save.GetText("Percent").text);
        m_slot.Host.StepSeconds(1f);
        // Half of the 2 s bar should read about 0.5; the wide range allows for whole frames.
        Assert.InRange(save.GetImage("ProgressBar").fillAmount, 0.3f, 0.7f);
        Assert.Equal(("正在保存...", false), (save.GetText("Percent").text, Game.Begin));
        // 1 s and 1.1 s make 2.1 s, just past the bar's end, where the window closes itself and
        // frees the clock.
        m_slot.Host.StepSeconds(1.1f);
        Assert.True(Game.Begin);
        Assert.False(IsOpen(nameof(SaveWindow)));
        // Still one commit: the end of the bar must not save a second time.
        Assert.Equal(1, Commits);
    }

    [Fact]
    public void A_failed_autosave_says_so_when_its_bar_ends_and_the_clock_waits_for_ok()
    {
        FailSaves = true;
        UIManager.OpenUIWindow(nameof(SaveWindow));
        m_slot.Host.StepSeconds(1f);
        // The save has already failed by now, but the notice is held back until the bar has run
        // out.
        Assert.Null(Notice);

        m_slot.Host.StepSeconds(1.5f);
        Assert.False(IsOpen(nameof(SaveWindow)));
        Assert.NotNull(Notice);
        Assert.False(Game.Begin);
        // Three more seconds change nothing, which shows that the clock waits for the press and
        // not for a timer.
        m_slot.Host.StepSeconds(3f);
        Assert.False(Game.Begin);
        PressOk();
        Assert.True(Game.Begin);
    }

    /// <summary>
    /// Columns are the cause, its sprite, the sentence on the screen and the word kept in the death
    /// record. An empty sentence stands for the general line the test substitutes, and the
    /// undefined value 9 must behave as Normal does.
    /// </summary>
    public static TheoryData<DiedCause, string, string, string> Causes => new()
    {
        { DiedCause.Normal, "DeathCauseUnknown", "", "" },
        { DiedCause.Asphyxia, "dist", "你窒息而死。", "窒息" },
        { DiedCause.Hunger, "dihu", "你饿死了。", "饥饿" },
        { DiedCause.CaseFatality, "diil", "你病死了。", "病死" },
        { DiedCause.DieBattle, "diba", "你战死了。", "战死" },
        { DiedCause.Trap, "dixj", "你死于陷阱。", "陷阱" },
        { (DiedCause)9, "DeathCauseUnknown", "", "" },
    };

    [Theory]
    [MemberData(nameof(Causes))]
    public void The_death_screen_shows_the_stored_day_and_the_cause_and_records_the_death_at_once(DiedCause cause, string sprite,
        string line, string word)
    {
        // With 0 stored the screen shows "0", while the record below counts from one and holds day
        // 1.
        MainSlot.StoredDay = 0;
        MainSlot.Data.DiedCause = cause;
        var before = Game.DeathRecordData.DeathRecords.Count;

        var death = UIManager.OpenUIWindow(nameof(DeathWindow));

        Assert.Equal("0", death.GetText("SurvivalDayText").text);
        Assert.Equal(sprite, death.GetImage("DeathCauseImage").sprite?.name);
        Assert.Equal(line == "" ? "你死了。" : line, death.GetText("DeathCauseText").text);
        // A fresh DeathRecordData loads what was stored, so the extra record was written on
        // opening, before any button press.
        var stored = new DeathRecordData().DeathRecords;
        Assert.Equal(before + 1, stored.Count);
        Assert.Equal((1, word, "生存"), (stored[^1].DayNumber, stored[^1].Death, stored[^1].Model));
        Assert.True(Game.ArchiveNameData.IsSaved(Slot) || Prefs.GetInt(Slot) >= 0);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_death_button_closes_the_screens_there_are_wipes_the_slot_and_the_title_shows_the_slot_list(bool backpack, bool joystick)
    {
        MainSlot.StoredDay = 3;
        // Saves first, so that the slot holds something for the death button to wipe.
        Game.SaveData();
        if (backpack) UIManager.OpenUIWindow(nameof(BackpackWindow));
        if (!joystick) UIManager.CloseUIWindow(nameof(JoystickWindow));
        m_slot.Host.Step();
        var death = (DeathWindow)UIManager.OpenUIWindow(nameof(DeathWindow));
        // 0.6 s lets the screen finish fading in before the button is pressed.
        m_slot.Host.StepSeconds(0.6f);
        using var errors = new ErrorLog();

        death.OnDeathBtnClick(Click("DeathBtn"));

        // No window it closes was missing.
        Assert.DoesNotContain(errors.Errors, e => e.Contains("CloseUIWindow Error", StringComparison.Ordinal));
        Assert.Equal((false, false, false, false),
            (IsOpen(nameof(MainUiWindow)), IsOpen(nameof(AboriginalNativesWindow)), IsOpen(nameof(BackpackWindow)), IsOpen(nameof(JoystickWindow))));
        Assert.False(Game.Begin);
        // The flag asks the title to show the slot list. It is set by the click and cleared once
        // the title has opened the list, as the last assertion checks.
        Assert.True(Game.IsOpenArchiveWindow);
        Assert.Equal((-1, "None"), (Prefs.GetInt(Slot), Prefs.GetString(Slot + "Mode")));
        // A new ArchiveNameData reads the names from storage, so the slot is gone there too and
        // not just in the running game.
        Assert.DoesNotContain(Slot, new ArchiveNameData().ArchiveNames);
        m_slot.Host.StepSeconds(1.5f);
        Assert.Equal(nameof(LoginStatus), ApplicationStatusManager.s_currentAppStatusName);
        Assert.False(IsOpen(nameof(DeathWindow)));
        var slots = UIManager.GetUI(nameof(ArchiveWindow));
        Assert.NotNull(slots);
        // The wiped first slot is offered as a new one.
        Assert.Equal("新存档", slots!.GetText("ArchiveName1").text);
        Assert.False(Game.IsOpenArchiveWindow);
    }

    [Fact]
    public void The_death_screen_fades_in_and_out_by_its_group()
    {
        var death = (DeathWindow)UIManager.OpenUIWindow(nameof(DeathWindow));
        m_slot.Host.StepSeconds(0.25f);
        // Part way through the fade the alpha lies strictly between its ends; at 0.25 + 0.35 = 0.6
        // s it must be exactly 1, with no overshoot.
        Assert.InRange(death.Group!.alpha, 0.2f, 0.8f);
        m_slot.Host.StepSeconds(0.35f);
        Assert.Equal(1f, death.Group!.alpha);
    }
}
