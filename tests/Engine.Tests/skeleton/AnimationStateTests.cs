/*
 * Checks how an animation state plays entries on a track and poses a skeleton: interpolation,
 * looping, queueing, fades, and the order in which events reach handlers. Make builds a skeleton
 * and a state from the same data and records the state's events as text; Play advances time and
 * then applies the pose. Expected values follow from the test animations, where swing turns the
 * arm from 90 to 180 degrees in one second. Time left over when one entry hands over to the next
 * counts towards the new one, so many checks look for that remainder.
 */
namespace Engine.Tests.skeleton;

public class AnimationStateTests
{
    /// <summary>
    /// Times are sums of float steps, so results are compared within a thousandth instead of
    /// exactly.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.True(MathF.Abs(expected - actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The handlers are attached before any animation is set, so the log holds a track's events
    /// from its first start on.
    /// </summary>
    private static (Skeleton skeleton, AnimationState state, List<string> log) Make()
    {
        var data = TestSkeleton.Data();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        var log = new List<string>();
        state.Start += e => log.Add("start " + e.animation.name);
        state.Interrupt += e => log.Add("interrupt " + e.animation.name);
        state.End += e => log.Add("end " + e.animation.name);
        state.Complete += e => log.Add("complete " + e.animation.name);
        state.Event += (e, ev) => log.Add($"event {ev.name} {ev.intValue} {ev.stringValue}");
        return (skeleton, state, log);
    }

    /// <summary>
    /// Update must come before Apply: it moves the track times from which Apply takes the pose. The
    /// other way round the skeleton would show the previous step.
    /// </summary>
    private static void Play(Skeleton skeleton, AnimationState state, float seconds)
    {
        state.Update(seconds);
        state.Apply(skeleton);
    }

    /// <summary>
    /// Swing at 0.25 s gives 90 + 90 * 0.25 = 112.5; at 3 s it holds its end of 180 unless it
    /// loops, and 1.25 s wraps to 0.25 s. Step doesn't blend: the hand stays at 2 until the key at
    /// 0.5 s and then jumps to 3, so 1.49 s wraps to 0.49 s and still gives 2.
    /// </summary>
    [Theory]
    // animation, loop, seconds played, bone, expected rotation / x / scaleX
    [InlineData("swing", false, 0.25f, "arm", "rotation", 112.5f)]
    [InlineData("swing", false, 3f, "arm", "rotation", 180f)]
    [InlineData("swing", true, 1.25f, "arm", "rotation", 112.5f)]
    [InlineData("step", false, 0.49f, "hand", "x", 2f)]
    [InlineData("step", false, 0.5f, "hand", "x", 3f)]
    [InlineData("step", true, 1.49f, "hand", "x", 2f)]
    [InlineData("step", true, 1.6f, "hand", "x", 3f)]
    [InlineData("grow", false, 1f, "root", "scaleX", 2f)]
    [InlineData("grow", true, 5f, "root", "scaleX", 2f)]
    public void KeysInterpolateLinearlyStepAndWrapWhenLooping(string animation, bool loop, float seconds, string bone, string value, float expected)
    {
        var (skeleton, state, _) = Make();
        state.SetAnimation(0, animation, loop);
        Play(skeleton, state, seconds);
        var b = skeleton.FindBone(bone)!;
        Near(expected, value switch { "rotation" => b.rotation, "x" => b.x, _ => b.scaleX });
    }

    [Fact]
    public void AQueuedAnimationWithADelayStartsThatLongAfterThePreviousOneStartedAndEventsComeInOrder()
    {
        var (skeleton, state, log) = Make();
        state.SetAnimation(0, "step", true);
        state.AddAnimation(0, "swing", false, 0.7f);
        Play(skeleton, state, 0.6f);
        Assert.Equal(["start step", "event ping 7 p"], log);
        log.Clear();
        // The total of 0.8 s passes the handover at 0.7 s, leaving 0.1 s for swing, or 9 degrees.
        // Step ends without completing, because its loop of 1 s hadn't finished.
        Play(skeleton, state, 0.2f);
        Assert.Equal(["end step", "start swing"], log);
        Near(0.1f, state.GetCurrent(0)!.trackTime);
        Near(90f + 9f, skeleton.FindBone("arm")!.rotation);
        log.Clear();
        // Swing reaches 1.1 s and passes its end once. Completion is reported a single time, even
        // though the entry stays current afterwards.
        Play(skeleton, state, 1f);
        Assert.Equal(["complete swing"], log);
        // Done and nothing queued: it stays current, holding its last pose.
        Play(skeleton, state, 1f);
        Assert.Equal("swing", state.GetCurrent(0)!.animation.name);
        Assert.True(state.GetCurrent(0)!.isComplete);
        Near(180f, skeleton.FindBone("arm")!.rotation);
        Assert.Single(log);
    }

    [Fact]
    public void WithNoDelayAQueuedAnimationWaitsForTheEndOfTheLoopInProgress()
    {
        var (skeleton, state, log) = Make();
        state.SetAnimation(0, "step", true);
        Play(skeleton, state, 1.3f);
        state.AddAnimation(0, "short", false, 0f);
        // A delay of 0 means the end of the running loop, here 2 s. At 1.9 s step still plays; the
        // next 0.2 s reach 2.1 s and leave 0.1 s for the new entry.
        Play(skeleton, state, 0.6f);
        Assert.Equal("step", state.GetCurrent(0)!.animation.name);
        log.Clear();
        Play(skeleton, state, 0.2f);
        Assert.Equal(["complete step", "end step", "start short"], log);
        Near(0.1f, state.GetCurrent(0)!.trackTime);
    }

    [Fact]
    public void AnEntryHandingOverAtTheEndOfALoopCompletesItWithoutStartingTheNextPass()
    {
        // Adds a 0.3 s animation with an event at its very start. Replace looks for the exact text
        // of the short entry, so if that text changes in the shared JSON, tick is not added and
        // setting it fails.
        var data = TestSkeleton.Data(TestSkeleton.Json.Replace("\"short\": { \"duration\": 0.5 },",
            "\"short\": { \"duration\": 0.5 }, \"tick\": { \"duration\": 0.3, \"events\": [ { \"time\": 0, \"name\": \"ping\" } ] },"));
        var state = new AnimationState(data);
        var log = new List<string>();
        state.Start += e => log.Add("start " + e.animation.name);
        state.End += e => log.Add("end " + e.animation.name);
        state.Complete += e => log.Add("complete " + e.animation.name);
        state.Event += (_, ev) => log.Add("event " + ev.name);
        state.SetAnimation(0, "tick", true);
        state.Update(0.7f);
        // In 0.7 s passes begin at 0, 0.3 and 0.6 s, which makes three pings and two completions.
        Assert.Equal(["start tick", "event ping", "complete tick", "event ping", "complete tick", "event ping"], log);
        log.Clear();
        state.AddAnimation(0, "short", false, 0f);
        // The handover falls at 0.9 s, exactly where a fourth pass would begin. A further ping in
        // the log would mean that pass had been started.
        state.Update(0.3f);
        Assert.Equal(["complete tick", "end tick", "start short"], log);
    }

    [Fact]
    public void SettingReplacesAtOnceDroppingTheQueueAndClearingEndsWithoutInterrupt()
    {
        var (skeleton, state, log) = Make();
        var first = state.SetAnimation(0, "swing", true);
        var entryLog = new List<string>();
        // These handlers are attached after SetAnimation and still hear the start, so the event is
        // not raised inside that call but during the Play that follows.
        first.Start += _ => entryLog.Add("start");
        first.Interrupt += _ => entryLog.Add("interrupt");
        first.End += _ => entryLog.Add("end");
        state.AddAnimation(0, "short", false, 0f);
        Play(skeleton, state, 0.1f);
        state.SetAnimation(0, "step", false);
        Play(skeleton, state, 0.1f);
        Assert.Equal(["start", "interrupt", "end"], entryLog);
        // The queued short never starts: setting an animation drops the queue. The replaced entry
        // reports its interruption before its end.
        Assert.Equal(["start swing", "interrupt swing", "end swing", "start step"], log);
        Assert.False(first.isCurrent);
        Assert.Null(state.GetCurrent(0)!.next);

        log.Clear();
        state.ClearTracks();
        Play(skeleton, state, 0.1f);
        Assert.Equal(["end step"], log);
        Assert.Null(state.GetCurrent(0));
        Near(0f, skeleton.FindBone("hand")!.x - 2f);
    }

    [Fact]
    public void HandlersMaySetTheNextAnimationFromACompletion()
    {
        var (skeleton, state, log) = Make();
        // When completion is reported, short is still the current entry, so setting swing from the
        // handler interrupts and ends it. Those events follow the completion being handled.
        state.SetAnimation(0, "short", false).Complete += _ => state.SetAnimation(0, "swing", true);
        Play(skeleton, state, 0.6f);
        Assert.Equal(["start short", "complete short", "interrupt short", "end short", "start swing"], log);
    }

    [Fact]
    public void OnAnEmptyTrackADelayedEntryWaitsInTheSetupPose()
    {
        var (skeleton, state, log) = Make();
        // With nothing playing, the delay counts from now. At 0.25 s the arm is still in its setup
        // pose; at 0.75 s swing has run for 0.25 s. The wait itself raises no events.
        state.AddAnimation(0, "swing", false, 0.5f);
        Play(skeleton, state, 0.25f);
        Near(90f, skeleton.FindBone("arm")!.rotation);
        Play(skeleton, state, 0.5f);
        Near(112.5f, skeleton.FindBone("arm")!.rotation);
        Assert.Equal(["start swing"], log);
    }

    [Fact]
    public void TimeScalesMultiplyAndAMixFadesFromTheOldPose()
    {
        var (skeleton, state, _) = Make();
        state.timeScale = 2f;
        var entry = state.SetAnimation(0, "swing", false);
        entry.timeScale = 0.5f;
        // The two time scales multiply to 2 * 0.5 = 1, so 0.5 s played moves swing by 0.5 s.
        Play(skeleton, state, 0.5f);
        Near(90f + 45f, skeleton.FindBone("arm")!.rotation);

        state.timeScale = 1f;
        state.SetEmptyAnimation(0, 1f);
        Play(skeleton, state, 0.5f);
        // The old entry plays on under the fade (to 0.75 s), and the empty one pulls halfway back to the setup 90.
        var swing = 90f + 90f * 0.75f;
        Near(swing + (90f - swing) * 0.5f, skeleton.FindBone("arm")!.rotation);
        Play(skeleton, state, 1f);
        Near(90f, skeleton.FindBone("arm")!.rotation);
    }

    [Fact]
    public void UnderAMixTheOldEntryKeepsItsOwnSpeedAndWhatOnlyItMovesFadesBackWithoutAJump()
    {
        var (skeleton, state, _) = Make();
        state.SetAnimation(0, "swing", false);
        Play(skeleton, state, 0.25f);
        var next = state.SetAnimation(0, "short", false);
        next.mixDuration = 1f;
        // The new entry's speed also drives its fade: 0.25 s played brings the mix of 1 s to the
        // halfway point, while the old entry advances by only 0.25 s.
        next.timeScale = 2f;
        Play(skeleton, state, 0.25f);
        // The swing is at 0.5 s (135) and, halfway through the fade, halfway back to the setup 90.
        Near(90f + (135f - 90f) * 0.5f, skeleton.FindBone("arm")!.rotation);
        Play(skeleton, state, 0.2f);
        // The fade is now at 0.9 and swing at 0.7 s, or 153 degrees. A tenth of the distance from
        // 90 is left, which gives 96.3, so the last step to 90 is small.
        Near(90f + (90f + 90f * 0.7f - 90f) * 0.1f, skeleton.FindBone("arm")!.rotation);
        Play(skeleton, state, 0.05f);
        Near(90f, skeleton.FindBone("arm")!.rotation);
    }

    [Fact]
    public void AnUndefinedStepIsIgnoredInsteadOfSpoilingTheTrackForGood()
    {
        var (skeleton, state, _) = Make();
        state.SetAnimation(0, "swing", true);
        // A NaN added to the track time would stay there, since any sum with NaN is NaN. The
        // infinite scale below makes the step infinite, and it must be dropped too; only the final
        // 0.25 s counts.
        Play(skeleton, state, float.NaN);
        state.timeScale = float.PositiveInfinity;
        Play(skeleton, state, 0.1f);
        state.timeScale = 1f;
        Play(skeleton, state, 0.25f);
        Near(112.5f, skeleton.FindBone("arm")!.rotation);
    }

    [Fact]
    public void AnimationsAndNamesThatDoNotExistAreRefusedClearly()
    {
        var (_, state, _) = Make();
        var e = Assert.Throws<ArgumentException>(() => state.SetAnimation(0, "fly", true));
        Assert.Contains("no animation 'fly'", e.Message);
        // The name exists, so it is the negative track index that is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => state.AddAnimation(-1, "swing", true, 0f));
    }

    [Fact]
    public void AFaultyHandlerIsLoggedAndTheOtherHandlersStillHearEveryEvent()
    {
        using var host = new HeadlessHost();
        using var capture = new LogCapture();
        var (skeleton, state, log) = Make();
        // The failing handler belongs to the entry, the logging one to the state. Both hear the
        // same start, so the log shows that the exception neither reached the caller nor cut off
        // the rest.
        state.SetAnimation(0, "short", false).Start += _ => throw new InvalidOperationException("broken handler");
        Play(skeleton, state, 0.6f);
        Assert.Equal(["start short", "complete short"], log);
        Assert.Contains(capture.Messages, m => m.message.Contains("broken handler"));
    }

    [Fact]
    public void HandlersThatSetAnimationsFromEveryStartAreStoppedInsteadOfHangingTheFrame()
    {
        using var host = new HeadlessHost();
        using var capture = new LogCapture();
        var (skeleton, state, _) = Make();
        // Each start sets another animation, which starts in turn, so the events would never run
        // out without a limit.
        state.Start += _ => state.SetAnimation(0, "short", false);
        state.SetAnimation(0, "swing", true);
        Play(skeleton, state, 0.1f);
        Assert.Contains(capture.Of(LogType.Error), m => m.Contains("more than 10000 animation events"));
        // Nothing is asserted after this call: it has to return without throwing, so the state
        // remains usable after the limit was hit.
        Play(skeleton, state, 0.1f);
    }
}
