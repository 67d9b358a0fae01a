/*
 * Checks the camera shake by advancing the shared timers by hand, one frame per call. CameraTool
 * keeps the running timer in te and sets _lock once no shake is running, which is how the tests
 * notice the end. That state is static, so the class runs in the shared-state collection.
 */
using Engine;

namespace Game.Tests.framework.util;

[Collection(SharedStateCollection.Name)]
public sealed class CameraToolTests : IDisposable
{
    private readonly AppCoreScope m_core = new();
    private readonly Transform m_camera = new SceneObject("Main Camera").transform;
    private readonly Vector3 m_rest = new(3f, 10f, -7f);

    public CameraToolTests() => m_camera.position = m_rest;

    public void Dispose() => m_core.Dispose();

    /// <summary>Steps the timers one frame at a time until the shake ends; how many steps it took.</summary>
    private int StepUntilStill(int limit)
    {
        for (var steps = 1; steps <= limit; steps++)
        {
            Timer.UpdateTimers(HeadlessHost.FrameSeconds, HeadlessHost.FrameSeconds);
            if (CameraTool._lock) return steps;
            // The amplitude is 0.5 in each test; the small addition absorbs float rounding.
            Assert.True(Vector3.Distance(m_camera.position, m_rest) <= 0.5f + 1e-4f, m_camera.position.ToString());
        }
        throw new Xunit.Sdk.XunitException("the shake did not end");
    }

    [Fact]
    public void AShakeStaysWithinItsAmplitudeAndEndsBackAtRest()
    {
        CameraTool.shake(m_camera, 0.5f, 0.1f);
        var timer = CameraTool.te!;

        var steps = StepUntilStill(100);

        // The count depends on the 0.1 second duration and on HeadlessHost.FrameSeconds, so
        // changing either changes it.
        Assert.Equal(7, steps);
        Assert.Equal(m_rest, m_camera.position);
        Assert.False(Timer.GetIsExistTimer(timer.m_timerName));
    }

    [Fact]
    public void ANewShakeReplacesOneStillRunningInsteadOfLeavingItsTimerBehind()
    {
        CameraTool.shake(m_camera, 0.5f, 0.1f);
        var first = CameraTool.te!;
        Timer.UpdateTimers(HeadlessHost.FrameSeconds, HeadlessHost.FrameSeconds);
        // Puts the camera back so that this test concerns only the timer; the next one restarts
        // from a displaced camera.
        m_camera.position = m_rest;
        CameraTool.shake(m_camera, 0.5f, 0.1f);

        Assert.False(Timer.GetIsExistTimer(first.m_timerName));
        Assert.Equal(7, StepUntilStill(100));
    }

    [Fact]
    public void AShakeStartedDuringAnotherEndsAtTheFirstRestPosition()
    {
        CameraTool.shake(m_camera, 0.5f, 0.1f);
        Timer.UpdateTimers(HeadlessHost.FrameSeconds, HeadlessHost.FrameSeconds);
        // Without a real displacement here, the final comparison could not show that the second
        // shake kept the first rest position.
        Assert.NotEqual(m_rest, m_camera.position);

        CameraTool.shake(m_camera, 0.5f, 0.1f);
        StepUntilStill(100);

        Assert.Equal(m_rest, m_camera.position);
    }
}
