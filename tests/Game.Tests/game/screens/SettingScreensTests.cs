/*
 * Tests the settings window and the language list through their stored preferences.
 * SettingScreensTests runs on the shipped templates and tables: it stores values, opens the
 * window, sets toggles or taps rows, then reads the volumes, the marks, Prefs and the preferences
 * file. LanguageListTests boots the title scene with a small language table, to reach cases of
 * shared and unmatched types. Preferences have to be stored before a window opens, since the tests
 * expect its first look to come from them.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The settings window's stored switches and the language list, on the shipped templates and tables.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SettingScreensTests : IDisposable
{
    private readonly MainSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    private static SettingWindow OpenSettings() => (SettingWindow)UIManager.OpenUIWindow(nameof(SettingWindow));

    /// <summary>
    /// Read from disk at each use, so a test can tell a value that was written out from one held in
    /// memory.
    /// </summary>
    private static string PrefsFile => File.ReadAllText(Path.Combine(Application.persistentDataPath, Prefs.FileName));

    /// <summary>
    /// Passing true includes the texts of inactive objects, so hidden labels are compared as well.
    /// </summary>
    private static string[] Texts(UIBase window) => window.GetComponentsInChildren<Text>(true).Select(t => t.text).ToArray();

    /// <summary>
    /// Adds up how often the click sound was started across the effect sources. The total keeps
    /// growing, so tests compare it with a reading taken earlier.
    /// </summary>
    private static int Clicks => AudioPlayManager.a2DPlayer!.sfxList.Sum(s => s.assetName == "ui_click" ? s.audioSource!.startCount : 0);

    /// <summary>
    /// A stored 1 alone means on; 2 and -1 show as off, so the value is not treated as "anything
    /// but zero".
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_switch_shows_on_only_for_a_stored_1_silently_and_switching_it_on_stores_1(int stored, bool shown)
    {
        foreach (var key in new[] { "Sound", "Music", "Joystick" }) Prefs.SetInt(key, stored);
        var clicks = Clicks;

        var settings = OpenSettings();

        Assert.All(new[] { "Sound", "Music", "Joystick" }, key => Assert.Equal(shown, settings.GetToggle(key).isOn));
        // Setting the toggles to their stored state while opening must not sound like a player's
        // click.
        Assert.Equal(clicks, Clicks);
        // The handler takes no argument and stores what the toggle shows, so isOn has to be set
        // before the call.
        settings.GetToggle("Joystick").isOn = true;
        settings.OnJoystickClick();
        Assert.Equal(1, Prefs.GetInt("Joystick"));
        // Spaces and line breaks are removed first, so the check does not depend on how the file
        // is indented.
        Assert.Contains("\"Joystick\":{\"int\":1}", PrefsFile.Replace(" ", "").Replace("\n", ""));
    }

    [Fact]
    public void The_switches_set_the_volumes_after_their_click_and_leave_the_special_sources_alone()
    {
        var special = new SceneObject("Special").AddComponent<AudioSource>();
        special.volume = 0.5f;
        MainSlot.Game.SpecialAudioSource.Add(special);
        var settings = OpenSettings();
        var clicks = Clicks;

        settings.GetToggle("Sound").isOn = false;
        settings.OnSoundClick();
        settings.GetToggle("Music").isOn = false;
        settings.OnMusicClick();

        // One click sound for each of the two handlers, heard even though the first of them turns
        // the effects off.
        Assert.Equal(clicks + 2, Clicks);
        Assert.Equal((0f, 0f, 0.5f), (AudioPlayManager.SFXVolume, AudioPlayManager.MusicVolume, special.volume));
        Assert.Equal((0, 0), (Prefs.GetInt("Sound"), Prefs.GetInt("Music")));
        // Switching music off sets its volume to 0 but leaves the track playing, so switching it
        // on again only has to restore the volume of 0.6.
        Assert.True(AudioPlayManager.a2DPlayer!.bgMusicDic[1].audioSource!.isPlaying, "the music stopped");
        settings.GetToggle("Music").isOn = true;
        settings.OnMusicClick();
        Assert.Equal(0.6f, AudioPlayManager.MusicVolume);
    }

    public static TheoryData<int, string[], int> Marking => new()
    {
        // stored type, the checked sprite of each row of the shipped table (简体中文 0, English 1), the chosen row
        { 0, ["Checked", "Unchecked"], 0 },
        { 1, ["Unchecked", "Checked"], 1 },
        { 7, ["Unchecked", "Unchecked"], -1 },
    };

    [Theory]
    [MemberData(nameof(Marking))]
    public void The_language_list_marks_the_stored_type_and_a_tap_moves_the_mark_and_writes_the_choice(int stored, string[] sprites, int chosen)
    {
        Prefs.SetInt("LanguageType", stored);
        var settings = OpenSettings();
        // Taken before the choice and compared at the end: picking a language stores it but does
        // not retranslate the settings window that is already open.
        var before = Texts(settings);

        settings.OnLanguageClick(new InputUIOnClickEvent { m_compName = "Language" });
        var list = Assert.IsType<LanguageWindow>(UIManager.GetUI(nameof(LanguageWindow)));
        var rows = list.GetComponentsInChildren<LanguageInfo>();

        Assert.Equal(sprites, rows.Select(r => r.BGImg!.sprite?.name));
        // A chosen index of -1 stands for no row, in which case the list must remember none.
        Assert.Equal(chosen < 0 ? null : rows[chosen], list.OldlanguageInfo);
        Assert.Equal(["简体中文", "English"], rows.Select(r => r.Name!.text));
        rows[1].OnClick();
        // The second tap lands on the row already chosen. It must stay checked, although a tap
        // also unchecks the previous choice, which is now this same row.
        rows[1].OnClick();
        Assert.Equal(["Unchecked", "Checked"], rows.Select(r => r.BGImg!.sprite?.name));
        Assert.Same(rows[1], list.OldlanguageInfo);
        Assert.Equal(1, Prefs.GetInt("LanguageType"));
        Assert.Contains("\"LanguageType\":{\"int\":1}", PrefsFile.Replace(" ", "").Replace("\n", ""));
        Assert.Equal(before, Texts(settings));
        Assert.NotNull(UIManager.GetUI(nameof(SettingWindow)));
    }
}

/// <summary>The language list over a table of its own: rows that share the stored type, and none that has it.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LanguageListTests : IDisposable
{
    private readonly TitleScene m_scene = new();

    public LanguageListTests()
    {
        var art = Path.Combine(Application.resourcesPath, "Art", "LanguageIcon");
        Directory.CreateDirectory(art);
        foreach (var file in Directory.GetFiles(Path.Combine(global::Game.Tests.data.ShippedData.AssetsRoot, "Resources", "Art", "LanguageIcon")))
            File.Copy(file, Path.Combine(art, Path.GetFileName(file)), true);
        ShippedWindows.CopyIntoResources();
        BootScene.Load(AppMode.Release);
        m_scene.Host.Step();
        // Names, types and defaults come before the rows. B and C share type 3, and no row has
        // type 5, which gives the theory its two cases.
        TableOverride.Write("LanguageTable", "ID\tType\tName", "type\tInt\tString", "default\t0\t0",
            "1\t0\tA", "2\t3\tB", "3\t3\tC");
    }

    public void Dispose() => m_scene.Dispose();

    /// <summary>
    /// With 3 stored, rows 1 and 2 are both checked but only the last is remembered. Tapping row 0
    /// therefore clears row 2 and leaves row 1 checked. With 5 stored nothing is remembered, so the
    /// tap just checks row 0.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "Unchecked", "Checked", "Checked" }, 2)]
    [InlineData(5, new[] { "Unchecked", "Unchecked", "Unchecked" }, -1)]
    public void Every_row_of_the_stored_type_is_checked_the_last_is_chosen_and_a_tap_unchecks_only_the_chosen_one(int stored,
        string[] sprites, int chosen)
    {
        Prefs.SetInt("LanguageType", stored);

        var list = (LanguageWindow)UIManager.OpenUIWindow(nameof(LanguageWindow));
        var rows = list.GetComponentsInChildren<LanguageInfo>();

        Assert.Equal(sprites, rows.Select(r => r.BGImg!.sprite?.name));
        Assert.Equal(chosen < 0 ? null : rows[chosen], list.OldlanguageInfo);
        rows[0].OnClick();
        Assert.Equal(chosen < 0 ? ["Checked", "Unchecked", "Unchecked"] : ["Checked", "Checked", "Unchecked"],
            rows.Select(r => r.BGImg!.sprite?.name));
        // Row 0 has type 0, and it is the type that is stored, not the row's ID of 1.
        Assert.Equal(0, Prefs.GetInt("LanguageType"));
    }
}
