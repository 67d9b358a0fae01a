/*
 * Checks what happens to the windows opened by one application status when another takes over. The
 * constructor boots into WindowTitleStatus, which opens two windows, and the tests switch to the
 * empty WindowPlayStatus with or without a fade. The status classes are named by string at boot,
 * so their assembly is registered first, and events are recorded only from after the boot.
 */
namespace Game.Tests.framework.ui;

/// <summary>The windows a status opens, closed by the status machine when it leaves the status.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class StatusWindowsTests : IDisposable
{
    private readonly UiScope m_ui = new();

    public StatusWindowsTests()
    {
        ProgramClasses.RegisterAssembly(typeof(StatusWindowsTests).Assembly);
        ApplicationManager.ResetHooks();
        ApplicationStatusManager.Reset();
        BootScene.Load(AppMode.Release, nameof(WindowTitleStatus));
        m_ui.RecordEvents();
    }

    public void Dispose()
    {
        ApplicationStatusManager.Reset();
        ApplicationManager.ResetHooks();
        // A test may end while the screen is still fading, so running fades are stopped before the
        // UI goes.
        CameraFade.KillAll();
        m_ui.Dispose();
    }

    private static WindowTitleStatus Title => ApplicationStatusManager.GetStatus<WindowTitleStatus>();

    [Fact]
    public void A_switch_in_view_closes_the_status_windows_with_their_animations()
    {
        // Index 1 is the slow window, following the order in OnEnterStatus. It is fetched first
        // because the switch empties the list.
        var slow = Title.m_uiList[1];

        ApplicationStatusManager.EnterStatus<WindowPlayStatus>(false);

        Assert.Equal(UIWindowBase.WindowStatus.CloseAnim, slow.windowStatus);
        Assert.Empty(Title.m_uiList);
        m_ui.Host.Step(5);
        Assert.True(UIManager.GetIsExitsHide(slow));
    }

    [Fact]
    public void A_faded_switch_closes_them_at_once_behind_the_dark_screen()
    {
        var slow = Title.m_uiList[1];

        ApplicationStatusManager.EnterStatus<WindowPlayStatus>(true);
        // The status changes some frames into the fade; the limit of 60 makes a stuck fade fail
        // the assertion below and not loop forever.
        for (var i = 0; i < 60 && ApplicationStatusManager.s_currentAppStatus is not WindowPlayStatus; i++) m_ui.Host.Step();

        Assert.IsType<WindowPlayStatus>(ApplicationStatusManager.s_currentAppStatus);
        Assert.True(UIManager.GetIsExitsHide(slow));
        Assert.DoesNotContain("[OnStartExitAnim]", UiScope.Of("ProbeSlowWindow"));
    }

    [Fact]
    public void A_window_the_player_closed_already_does_not_fail_the_switch()
    {
        var probe = Title.m_uiList[0];
        UIManager.CloseUIWindow(probe, false);

        ApplicationStatusManager.EnterStatus<WindowPlayStatus>(false);

        Assert.IsType<WindowPlayStatus>(ApplicationStatusManager.s_currentAppStatus);
        Assert.Same(probe, UIManager.GetHideUI("ProbeWindow"));
    }

    [Fact]
    public void A_window_counts_as_open_for_its_exact_class_while_open_or_opening()
    {
        Assert.True(Title.IsUIOpen<ProbeWindow>());
        Assert.True(Title.IsUIOpen<ProbeSlowWindow>());

        Title.CloseUI(Title.m_uiList[0]);
        Assert.False(Title.IsUIOpen<ProbeWindow>());
        // No frame is stepped afterwards, so a window must stop counting as open as soon as its
        // closing begins.
        Title.CloseUI<ProbeSlowWindow>();
        Assert.False(Title.IsUIOpen<ProbeSlowWindow>());
    }
}

public sealed class WindowTitleStatus : IApplicationStatus
{
    public override void OnEnterStatus()
    {
        OpenUI("ProbeWindow");
        OpenUI("ProbeSlowWindow");
    }
}

/// <summary>
/// Opens nothing, so what the tests see comes from leaving the title status.
/// </summary>
public sealed class WindowPlayStatus : IApplicationStatus
{
}
