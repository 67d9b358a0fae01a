/*
 * Checks how a long-press widget turns pointer-down, pointer-up and elapsed game time into
 * PressDown, LongPress and PressUp events. The constructor gives each test its own headless host,
 * acceptor and registered record, whose listener writes phase and game time into m_heard. Tests
 * drive the pointer through Press or by hand, then compare the recorded phases.
 */
using Engine;

namespace Game.Tests.framework.events;

[Collection(InputCollection.Name)]
public sealed class LongPressAcceptorTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly List<(InputUIEventType phase, float time)> m_heard = new();
    private readonly LongPressAcceptor m_acceptor;
    private readonly InputlongPressRegisterInfo m_record;
    /// <summary>
    /// Tells Dispose whether the record is still registered; a test that removes it itself must
    /// clear this, or it would be removed twice.
    /// </summary>
    private bool m_registered = true;

    public LongPressAcceptorTests()
    {
        m_acceptor = new SceneObject("BuildIcon").AddComponent<LongPressAcceptor>();
        m_record = InputUIEventProxy.GetLongPressListener(m_acceptor, "MainUiWindow0", "BuildIcon", "Arc100001",
            e => m_heard.Add((e.m_type, Time.time)));
        m_record.AddListener();
        m_host.Step();
    }

    public void Dispose()
    {
        if (m_registered) m_record.RemoveListener();
        InputManager.UnLoadDispatcher<InputUILongPressEvent>();
        m_host.Dispose();
    }

    /// <summary>
    /// Returns the game time at pointer-down, so a caller can measure how much later an event came.
    /// </summary>
    private float Press(float seconds)
    {
        var start = Time.time;
        m_acceptor.OnPointerDown(new PointerEventData());
        m_host.StepSeconds(seconds);
        m_acceptor.OnPointerUp(new PointerEventData());
        return start;
    }

    [Fact]
    public void AShortPressReportsDownAndUpOnly()
    {
        Press(0.5f);

        Assert.Equal(new[] { InputUIEventType.PressDown, InputUIEventType.PressUp }, m_heard.Select(h => h.phase));
    }

    [Fact]
    public void AHeldPressReportsTheLongPressOnceJustAfterItsTimeThenUp()
    {
        var start = Press(1.5f);
        Press(0.2f);

        Assert.Equal(new[]
        {
            InputUIEventType.PressDown, InputUIEventType.LongPress, InputUIEventType.PressUp,
            InputUIEventType.PressDown, InputUIEventType.PressUp,
        }, m_heard.Select(h => h.phase));
        // Entry 1 is the LongPress. Time moves in whole frames, so it may come up to two frames
        // after the one-second mark.
        Assert.InRange(m_heard[1].time - start, 1f, 1f + 2 * HeadlessHost.FrameSeconds);
    }

    [Fact]
    public void HidingAPressedWidgetEndsThePressInsteadOfFiringLaterWhenShownAgain()
    {
        m_acceptor.OnPointerDown(new PointerEventData());
        m_host.StepSeconds(0.5f);
        // No pointer-up is sent here, so the expected PressUp can only come from hiding; the 1.5
        // seconds afterwards would expose a press still being timed.
        m_acceptor.sceneObject.SetActive(false);
        m_acceptor.sceneObject.SetActive(true);
        m_host.StepSeconds(1.5f);

        Assert.Equal(new[] { InputUIEventType.PressDown, InputUIEventType.PressUp }, m_heard.Select(h => h.phase));
    }

    [Fact]
    public void AfterItsRecordIsRemovedTheWidgetRaisesNothing()
    {
        m_record.RemoveListener();
        m_registered = false;
        Press(1.5f);

        Assert.Empty(m_heard);
    }
}
