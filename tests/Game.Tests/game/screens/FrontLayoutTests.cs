/*
 * Opens the front windows by name in a prepared slot, waits until their opening movement is over
 * and hands them to WindowLayout.AssertEverywhere. The ending has its own test because its layout
 * is checked at two moments.
 */
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The front screens as the player meets them, each laid out at every common size in both languages.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class FrontLayoutTests : IDisposable
{
    private readonly MainSlot m_slot = new();

    public void Dispose() => m_slot.Dispose();

    public static TheoryData<string> Windows => new()
    {
        nameof(LoadingWindow), nameof(SaveWindow), nameof(SettingWindow), nameof(LanguageWindow), nameof(QuitWindow),
        nameof(DeathWindow), nameof(DeathRecordWindow),
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_window_lays_out_everywhere(string name)
    {
        // Set for every window, though only the death screens have a use for a cause and a record.
        MainSlot.Data.DiedCause = DiedCause.Hunger;
        MainSlot.Game.DeathRecordData.SetValue(new DeathRecord { DayNumber = 12, Death = "饥饿" });

        var window = UIManager.OpenUIWindow(name);
        m_slot.Host.StepSeconds(0.6f);

        WindowLayout.AssertEverywhere(m_slot.Host, window);
    }

    [Fact]
    public void The_ending_lays_out_everywhere_in_its_launch_and_at_its_end()
    {
        var window = (GameOverWindow)UIManager.OpenUIWindow(nameof(GameOverWindow));
        m_slot.Host.StepSeconds(7f);
        WindowLayout.AssertEverywhere(m_slot.Host, window);
        // 7 + 8 = 15 s after opening, when b_mClose shows that the end is reached.
        m_slot.Host.StepSeconds(8f);
        Assert.True(window.b_mClose);
        WindowLayout.AssertEverywhere(m_slot.Host, window);
    }
}
