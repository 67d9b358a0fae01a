/*
 * Checks two screen fades, CameraFade and Tools.CameraFade, by counting the host frames between a
 * request and its callback. Frames starts a fade and steps until Called has noted a frame number
 * in m_calledAtFrame. At 30 frames a second, half a second is 15 frames; the first class calls
 * back one frame after that and the second in the same frame. Other tests cover overlapping
 * requests, throwing callbacks and what gets drawn.
 */
using Engine;

namespace Game.Tests.framework.ui;

[Collection(SharedStateCollection.Name)]
public sealed class CameraFadeTests : IDisposable
{
    private readonly AppCoreScope m_core = new();
    private readonly List<int> m_calledAtFrame = new();

    public void Dispose() => m_core.Dispose();

    /// <summary>
    /// Gives up after 100 frames. Single then fails both when no callback came and when there were
    /// several, so the list must be empty before each call.
    /// </summary>
    private int Frames(Action start)
    {
        var first = Time.frameCount;
        start();
        for (var i = 0; i < 100 && m_calledAtFrame.Count == 0; i++) m_core.Host.Step();
        return m_calledAtFrame.Single() - first;
    }

    private void Called() => m_calledAtFrame.Add(Time.frameCount);

    [Fact]
    public void A_half_second_fade_in_is_black_on_the_frame_half_a_second_in_and_calls_back_one_frame_later()
    {
        var fade = CameraFade.Instance;
        var frames = Frames(() => fade.FadeIn(0.5f, Called));

        // 0.5 s * 30 = 15 frames to turn black, plus one until the callback.
        Assert.Equal(16, frames);
        Assert.Equal(1f, fade.alpha);
        Assert.False(fade.isFading);
        Assert.Equal("[CameraFade]", fade.name);
    }

    [Fact]
    public void A_half_second_fade_out_is_clear_on_the_frame_half_a_second_in_and_calls_back_one_frame_later()
    {
        var fade = CameraFade.Instance;
        var frames = Frames(() => fade.FadeOut(0.5f, Called));

        Assert.Equal(16, frames);
        Assert.Equal(0f, fade.alpha);
    }

    [Fact]
    public void Fades_run_on_unscaled_time_and_a_zero_time_fade_ends_at_once()
    {
        Time.timeScale = 0f;
        var fade = CameraFade.Instance;
        Assert.Equal(16, Frames(() => fade.FadeIn(0.5f, Called)));

        // Without clearing, the first fade's entry would end the waiting loop before it took a
        // step.
        m_calledAtFrame.Clear();
        Assert.Equal(1, Frames(() => fade.FadeOut(0f, Called)));
        Assert.Equal(0f, fade.alpha);
    }

    [Fact]
    public void Requests_during_a_running_sequence_are_ignored()
    {
        var fade = CameraFade.Instance;
        var other = new List<string>();
        // The sequence lasts 0.2 + 0.1 + 0.2 s, about 15 frames.
        fade.FadeInToOut(0.2f, 0.1f, 0.2f, () => other.Add("dark"), () => other.Add("clear"));
        m_core.Host.Step(2);

        fade.FadeIn(0.1f, () => other.Add("second fade in"));
        fade.FadeOut(0.1f, () => other.Add("second fade out"));
        fade.FadeInToOut(0.1f, 0.1f, 0.1f, () => other.Add("second dark"), null);
        // Ten frames in, about 0.33 s, the dark callback has run and the fade out is still under
        // way.
        m_core.Host.Step(8);
        Assert.Equal(new[] { "dark" }, other);
        Assert.True(fade.isFading);

        // Enough frames for the rest of the sequence and for any request that had been queued
        // instead of dropped; none of their callbacks may appear.
        m_core.Host.Step(20);
        Assert.Equal(new[] { "dark", "clear" }, other);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_sequence_goes_on()
    {
        using var log = new ErrorLog();
        var cleared = false;
        // The throw happens in the middle of the sequence, so reaching the second callback shows
        // that the fade out still ran.
        CameraFade.Instance.FadeInToOut(0.1f, 0.1f, 0.1f, () => throw new InvalidOperationException("dark broke"), () => cleared = true);

        m_core.Host.Step(30);

        Assert.True(cleared);
        Assert.Contains(log.Errors, e => e.StartsWith("Camera Fade Call back Exception :", StringComparison.Ordinal) && e.Contains("dark broke"));
    }

    [Fact]
    public void A_new_fade_object_is_made_after_the_old_one_is_gone()
    {
        var first = CameraFade.Instance;
        CameraFade.KillAll();
        var second = CameraFade.Instance;

        Assert.NotSame(first, second);
        Assert.True(second);
    }

    [Fact]
    public void The_tools_fade_ends_in_the_step_it_turns_black_and_draws_only_once_awoken_and_not_clear()
    {
        using var frames = new FrameRenderer(m_core.Host.Loop);
        var fade = Tools.CameraFade.Instance;
        Assert.Equal(15, Frames(() => fade.FadeIn(0.5f, Called)));
        Assert.Equal(1f, fade.alpha);
        m_core.Host.Step();
        // Alpha is already 1 here, yet no visible full-screen quad is drawn until OnAwake has been
        // called.
        Assert.DoesNotContain(FullScreen(frames), q => q.color.a > 0f);

        fade.OnAwake();
        m_core.Host.Step();
        Assert.Equal(1f, FullScreen(frames).Single().color.a);

        var steps = new List<string>();
        var sequence = fade.StartRoutine(FadeInToOutOf(fade, steps));
        // The sequence needs 0.1 + 0.1 + 0.2 s, about 12 of these 40 frames.
        m_core.Host.Step(40);
        Assert.Equal(["dark", "clear", "sequence over"], steps);
        Assert.True(sequence.IsDone);
        Assert.Empty(FullScreen(frames));
    }

    /// <summary>
    /// Recognises a full-screen quad by its horizontal extent, from 0 to the screen width; height
    /// isn't compared.
    /// </summary>
    private static IEnumerable<Quad> FullScreen(FrameRenderer frames)
        => frames.drawList.quads.ToArray().Where(q => q.p0.x == 0f && q.p2.x == Screen.width);

    private static System.Collections.IEnumerator FadeInToOutOf(Tools.CameraFade fade, List<string> steps)
    {
        fade.FadeInToOut(0.1f, 0.1f, 0.2f, () => steps.Add("dark"), () => steps.Add("clear"));
        // Waiting for both callbacks as well as for isFading keeps "sequence over" from being
        // added ahead of "clear".
        yield return new WaitWhile(() => fade.isFading || steps.Count < 2);
        steps.Add("sequence over");
    }
}
