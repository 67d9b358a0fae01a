/*
 * Drives the ending window through the static window manager on a simulated clock and checks when
 * its stages begin and end, which taps count, and what leaving the game clears away. The
 * constructor builds a started slot and gives the game a real window opener, and Dispose tears the
 * slot down, so every test begins from a fresh one. A test opens the window, notes the time, then
 * steps to moments counted from that opening. The expected moments are sums of the three durations
 * below, checked with a margin on either side because the clock advances in frames.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.screens;

/// <summary>The ending in slot 1 on the shipped template: its timeline, its tap gating and the leaving that wipes the slot.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GameOverTests : IDisposable
{
    // The opening chain: the backdrop's 5 s, the plate's 0.5 s, the pad's 1 s.
    private const float Launch = 6.5f;
    // The shipped flight: eight frames at four a second.
    private const float Flight = 2f;
    // The closing chain: the plate's 1.25 s, the end backdrop's 1.25 s, the end text's 2.5 s.
    private const float Ending = 5f;

    private readonly MainSlot m_slot = new();

    public GameOverTests() => MainSlot.Game.WindowOpener = new UIWindowOpener();

    public void Dispose() => m_slot.Dispose();

    private static InputUIOnClickEvent Tap => new() { m_compName = "CloseBG" };

    /// <summary>
    /// Steps to a moment counted from the opening, not from the last call: the time already passed
    /// is subtracted. Going to 6.35 and then to 6.65 therefore steps only 0.3 s the second time,
    /// and frame rounding does not pile up over a test. Moments must be given in rising order.
    /// </summary>
    private void StepTo(GameOverWindow window, float opened, float at) => m_slot.Host.StepSeconds(at - (Time.time - opened));

    private GameOverWindow Open(out float opened)
    {
        var window = (GameOverWindow)UIManager.OpenUIWindow(nameof(GameOverWindow));
        opened = Time.time;
        return window;
    }

    [Fact]
    public void The_launch_starts_at_6_5_s_and_the_ending_stands_5_s_after_the_flight_reports_its_end()
    {
        var window = Open(out var opened);
        Assert.False(MainSlot.Game.Begin);
        Assert.True(window.DianHuoAudio!.isPlaying);
        Assert.False(window.GetGameObject("FeiChuan").activeSelf);

        // The launch is due at 5 + 0.5 + 1 = 6.5 s, so 6.35 s must still show idle animators and
        // 6.65 s running ones.
        StepTo(window, opened, Launch - 0.15f);
        Assert.All(window.Animators, a => Assert.False(a!.enabled));
        Assert.Equal(Vector3.zero, window.GoHomeRect!.localScale);
        Assert.True(window.GetGameObject("SkyBG").activeSelf && window.GetGameObject("FeiChuan").activeSelf);
        Assert.True(window.FeiChuanAudio!.isPlaying);
        StepTo(window, opened, Launch + 0.15f);
        Assert.All(window.Animators, a => Assert.True(a!.enabled && a.isPlaying));

        // The ending is due at 6.5 + 2 + 5 = 13.5 s; the checks stand at 13.2 s and 13.8 s.
        StepTo(window, opened, Launch + Flight + Ending - 0.3f);
        Assert.False(window.b_mClose);
        Assert.False(window.FeiChuanAudio!.isPlaying);
        Assert.All(window.Animators, a => Assert.False(a!.enabled));
        StepTo(window, opened, Launch + Flight + Ending + 0.3f);
        Assert.True(window.b_mClose);
        Assert.False(window.GetGameObject("SkyBG").activeSelf || window.GetGameObject("FeiChuan").activeSelf);
        Assert.Equal(1f, window.EndTextRect!.GetComponentInChildren<Text>()!.color.a, 2);
    }

    [Fact]
    public void Without_the_flights_end_the_ending_closes_once_2_s_after_the_flights_length()
    {
        var window = Open(out var opened);
        // Cutting this reference stops the animation from reporting its end, which leaves the
        // window's own fallback to start the closing chain at 6.5 + 2 + 2 = 10.5 s.
        window.GetComponentInChildren<GameOverAnimationEvent>(true)!.gameOverWindow = null;

        StepTo(window, opened, Launch + Flight + 2f - 0.2f);
        Assert.Equal(Vector3.zero, window.GoHomeRect!.localScale);
        StepTo(window, opened, Launch + Flight + 2f + 0.6f);
        var growing = window.GoHomeRect!.localScale.x;
        Assert.InRange(growing, 0.2f, 0.8f);
        // Called by hand while the chain is under way. A restart would drop the scale back towards
        // zero, so it must be larger than before one frame later.
        window.Close();
        m_slot.Host.Step();
        Assert.True(window.GoHomeRect!.localScale.x > growing, "a second call started the closing chain again");
        StepTo(window, opened, Launch + Flight + 2f + Ending + 0.3f);
        Assert.True(window.b_mClose);
    }

    [Fact]
    public void Taps_before_the_end_are_ignored_and_forgotten_and_only_the_first_after_it_leaves_the_game_without_a_record()
    {
        ApplicationStatusManager.SetFadeTime(0.3f, 0.1f, 0.3f);
        // Counted before anything happens, then compared with records read afresh at the end, so a
        // death record written while leaving would show.
        var records = MainSlot.Game.DeathRecordData.DeathRecords.Count;
        MainSlot.Game.IsOpenArchiveWindow = true;
        UIManager.OpenUIWindow(nameof(BackpackWindow));
        var window = Open(out var opened);
        // One moment in each stage: before the launch, during the flight and during the closing
        // chain. The flag b_mClick must survive them all, since the accepted tap is what clears
        // it.
        foreach (var at in new[] { 1f, Launch + 0.5f, Launch + Flight + 1f })
        {
            StepTo(window, opened, at);
            window.OnEndClick(Tap);
            Assert.True(window.b_mClick);
        }
        Assert.Equal(nameof(GameStatus), ApplicationStatusManager.s_currentAppStatusName);
        StepTo(window, opened, Launch + Flight + Ending + 0.3f);

        // Two taps with no frame between them; the state checked below must be that of a single
        // leaving.
        window.OnEndClick(Tap);
        window.OnEndClick(Tap);

        Assert.False(window.b_mClick);
        Assert.False(MainSlot.Game.IsOpenArchiveWindow);
        Assert.False(MainSlot.Game.Begin);
        Assert.Equal((0.3f, 0.1f, 0.3f),
            (ApplicationStatusManager.s_fadeInTime, ApplicationStatusManager.s_afterInDelayTime, ApplicationStatusManager.s_fadeOutTime));
        Assert.All(new[] { nameof(MainUiWindow), nameof(JoystickWindow), nameof(AboriginalNativesWindow), nameof(BackpackWindow) },
            name => Assert.Null(UIManager.GetUI(name)));
        Assert.Equal(-1, Prefs.GetInt("Archive1"));
        Assert.DoesNotContain("Archive1", new ArchiveNameData().ArchiveNames);
        m_slot.Host.StepSeconds(0.25f);
        Assert.InRange(window.CloseBGRect!.GetComponent<Image>()!.color.a, 0.2f, 0.8f);
        // The fade times set above add up to 0.3 + 0.1 + 0.3 = 0.7 s, so by now, 1.25 s after the
        // tap, the title must have taken over.
        m_slot.Host.StepSeconds(1f);
        Assert.Equal(nameof(LoginStatus), ApplicationStatusManager.s_currentAppStatusName);
        Assert.Null(UIManager.GetUI(nameof(GameOverWindow)));
        Assert.Null(UIManager.GetUI(nameof(ArchiveWindow)));
        Assert.NotNull(UIManager.GetUI(nameof(LoginWindow)));
        Assert.Equal(records, new DeathRecordData().DeathRecords.Count);
    }
}
