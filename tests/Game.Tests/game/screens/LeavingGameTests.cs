using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>Leaving slot 1: save and quit to the title, the autosave of a new day, and a death that wipes the slot.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LeavingGameTests : IDisposable
{
    private readonly MainSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    private static InputUIOnClickEvent Click(string widget) => new() { m_compName = widget };

    [Fact]
    public void Save_and_quit_keeps_the_slot_closes_both_screens_and_reaches_the_title()
    {
        MainSlot.Data.GameTime = 77;
        var quit = (QuitWindow)UIManager.OpenUIWindow(nameof(QuitWindow));
        quit.OnSaveQuitClick(Click("SaveQuit"));
        m_slot.Host.StepSeconds(1.5f);

        Assert.Equal(nameof(LoginStatus), ApplicationStatusManager.s_currentAppStatusName);
        Assert.Null(MainSlot.Game.MainUiWindow);
        Assert.Null(MainSlot.Game.Joystick);
        Assert.True(MainSlot.Game.ArchiveNameData.IsSaved("Archive1"));
        Assert.Contains("\"GameTime\"", File.ReadAllText(Path.Combine(Application.persistentDataPath, "Record", "Archive1PlayerData.json")));
    }

    [Fact]
    public void The_autosave_holds_the_game_while_it_shows_and_lets_it_run_again()
    {
        UIManager.OpenUIWindow(nameof(SaveWindow));
        Assert.False(MainSlot.Game.Begin);
        Assert.True(MainSlot.Game.ArchiveNameData.IsSaved("Archive1"));
        m_slot.Host.StepSeconds(1.5f);
        Assert.True(MainSlot.Game.Begin);
        Assert.Null(UIManager.GetUI(nameof(SaveWindow)));
    }

    [Fact]
    public void Leaving_after_a_death_records_it_and_wipes_the_slot()
    {
        MainSlot.Data.GameTime = 3 * 480 + 5;
        MainSlot.Data.DiedCause = DiedCause.Hunger;
        LanguageManager.SetLanguage(SystemLanguage.ChineseSimplified);
        var death = (DeathWindow)UIManager.OpenUIWindow(nameof(DeathWindow));
        Assert.Equal(("4", "饥饿"), (death.GetText("Days").text, death.GetText("Cause").text));

        death.OnLeaveClick(Click("Leave"));
        m_slot.Host.StepSeconds(1.5f);

        var record = MainSlot.Game.DeathRecordData.DeathRecords.Last();
        Assert.Equal((3, "Hunger"), (record.DayNumber, record.Death));
        Assert.DoesNotContain("Archive1", MainSlot.Game.ArchiveNameData.ArchiveNames);
        Assert.Equal(nameof(LoginStatus), ApplicationStatusManager.s_currentAppStatusName);
    }
}
