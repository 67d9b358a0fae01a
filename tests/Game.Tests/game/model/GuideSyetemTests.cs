/*
 * Drives the guide system through the demo run by hand: each test starts it through Started,
 * causes one input, steps the host and reads the outcome from the guide and its window. The slot,
 * UI, input and time scale are shared static state, so Dispose puts key and scale back before it
 * releases the slot.
 */
using Engine;
using Game.Tests.game.screens;

namespace Game.Tests.game.model;

/// <summary>The game's guide system over the shipped demo run, in a developer start of slot 1.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GuideSyetemTests : IDisposable
{
    private readonly MainSlot m_slot = new(AppMode.Developing);

    public void Dispose()
    {
        InputFeed.SetKey(Key.F3, false);
        Time.timeScale = 1f;
        m_slot.Dispose();
    }

    private GuideSyetem Started()
    {
        UIManager.OpenUIWindow(nameof(DemoWindow));
        var guide = new GuideSyetem();
        guide.Init();
        guide.Start("GuideDemo01");
        // Callers read the guide window right after this, so one host step has to follow Start.
        m_slot.Host.Step();
        return guide;
    }

    private static GuideWindowBase Window => (GuideWindowBase)UIManager.GetUI(GuideSystemBase.GuideWindowName)!;

    [Fact]
    public void The_demo_run_rings_its_widget_under_a_translated_tip_and_clears_both_when_the_click_ends_the_step()
    {
        LanguageManager.SetLanguage(SystemLanguage.English);
        var guide = Started();
        Assert.Equal("Press the close button to close this window.", Window.m_TipText!.text);
        Assert.Single(Window.m_effectList);

        UIManager.GetUI(nameof(DemoWindow))!.GetButton("CloseButton").onClick.Invoke();
        m_slot.Host.Step(2);

        // The click ends the step but not the run, so the guide stays started.
        Assert.True(guide.IsStart);
        Assert.Empty(Window.m_effectList);
        Assert.False(Window.m_TipTransfrom!.sceneObject.activeSelf);
        LanguageManager.SetLanguage(SystemLanguage.ChineseSimplified);
    }

    [Fact]
    public void F3_in_a_developer_start_ends_the_run_and_closes_the_guide_window()
    {
        var guide = Started();

        InputFeed.SetKey(Key.F3, true);
        m_slot.Host.Step();

        Assert.False(guide.IsStart);
        Assert.Null(UIManager.GetUI(GuideSystemBase.GuideWindowName));
    }
}
