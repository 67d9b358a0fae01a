/*
 * Drives AnimSystem tweens frame by frame on a headless host and checks the values written, the
 * callbacks and when a tween leaves animList. Tests start tweens through the static methods, step
 * the host and read the result from the scene object or from m_values and m_callbacks, which
 * Record and Called fill. Expected numbers rest on a frame of 1/30 s, so a 0.1 s tween takes about
 * three steps. Each test gets its own host, disposed afterwards.
 */
using Engine;

namespace Game.Tests.framework.ui;

[Collection(SharedStateCollection.Name)]
public sealed class AnimSystemTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly List<float> m_values = new();
    private int m_callbacks;

    public void Dispose() => m_host.Dispose();

    private void Record(float value) => m_values.Add(value);

    private void Called(object[]? arg) => m_callbacks++;

    [Fact]
    public void A_tween_of_no_duration_writes_its_end_and_calls_back_on_its_first_frame()
    {
        var go = new SceneObject("Box");
        AnimSystem.Scale(go, Vector3.zero, new Vector3(2f, 2f, 2f), 0f, callBack: Called);

        m_host.Step();

        Assert.Equal(new Vector3(2f, 2f, 2f), go.transform.localScale);
        Assert.Equal(1, m_callbacks);
        // A finished tween must leave the list, or it would be updated again on the next frame.
        Assert.Empty(AnimSystem.GetInstance().animList);
    }

    [Fact]
    public void A_delayed_tween_writes_its_start_during_the_delay_and_counts_from_the_frame_after_it()
    {
        AnimSystem.CustomMethodToFloat(Record, 10f, 20f, 1f, delayTime: 0.05f);

        // Elapsed time after the steps is about 0.033, 0.067 and 0.1 s. The 0.05 s delay runs out
        // during the second, which still writes the start value. The third counts one frame of the
        // tween: 10 + 10 / 30, about 10.333.
        m_host.Step(3);

        var frame = 1f / 30f;
        Assert.Equal(10f, m_values[0]);
        Assert.Equal(10f, m_values[1]);
        Assert.Equal(10f + 10f * frame, m_values[2], 4);
    }

    [Fact]
    public void At_time_scale_zero_game_time_tweens_freeze_and_unscaled_ones_go_on()
    {
        var frozen = new SceneObject("Frozen");
        var running = new SceneObject("Running");
        AnimSystem.Move(frozen, Vector3.zero, new Vector3(10f, 0f, 0f), time: 0.5f);
        AnimSystem.Move(running, Vector3.zero, new Vector3(10f, 0f, 0f), time: 0.5f, IsIgnoreTimeScale: true);
        Time.timeScale = 0f;

        // Thirty frames make one second, twice the tween length, so the unscaled tween is finished
        // and removed while the frozen one is the entry left in the list.
        m_host.Step(30);

        Assert.Equal(Vector3.zero, frozen.transform.localPosition);
        Assert.Equal(new Vector3(10f, 0f, 0f), running.transform.localPosition);
        Assert.Single(AnimSystem.GetInstance().animList);
    }

    /// <summary>
    /// A repeat count of 0 still plays one cycle, like a count of 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void A_loop_plays_its_count_of_cycles_and_calls_back_after_each(int repeatCount, int cycles)
    {
        AnimSystem.CustomMethodToFloat(Record, 0f, 1f, 0.1f, repeatType: RepeatType.Loop, repeatCount: repeatCount, callBack: Called);

        // Two seconds, far more than the longest case needs (three cycles of 0.1 s), so surplus
        // cycles would show up in the count.
        m_host.Step(60);

        Assert.Equal(cycles, m_callbacks);
        Assert.Empty(AnimSystem.GetInstance().animList);
    }

    [Fact]
    public void An_endless_loop_goes_on()
    {
        AnimSystem.CustomMethodToFloat(Record, 0f, 1f, 0.1f, repeatType: RepeatType.Loop, callBack: Called);

        m_host.Step(60);

        // A cycle of 0.1 s takes three frames, or four when rounding leaves it just short, so 60
        // frames hold between 60 / 4 = 15 and 60 / 3 = 20 cycles.
        Assert.InRange(m_callbacks, 15, 20);
        Assert.Single(AnimSystem.GetInstance().animList);
    }

    [Fact]
    public void Ping_pong_moves_back_and_forth_but_a_colour_restarts_from_its_start()
    {
        var go = new SceneObject("Box");
        var sprite = go.AddComponent<SpriteRenderer>();
        AnimSystem.Move(go, Vector3.zero, new Vector3(1f, 0f, 0f), time: 0.1f, repeatType: RepeatType.PingPang);
        AnimSystem.ColorTo(go, Color.black, Color.white, 0.1f, repeatType: RepeatType.PingPang);

        // Three frames reach the end of the first cycle for both tweens.
        m_host.Step(3);
        Assert.Equal(1f, go.transform.localPosition.x, 3);
        Assert.Equal(1f, sprite.color.r, 3);

        // Two frames are two thirds of the second cycle. The move runs backwards, to 1 - 0.667 =
        // 0.333, while the colour starts again from black and reaches 0.667.
        m_host.Step(2);
        Assert.InRange(go.transform.localPosition.x, 0.3f, 0.4f);
        Assert.InRange(sprite.color.r, 0.6f, 0.7f);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_its_tween_removed_while_the_others_go_on()
    {
        using var errors = new ErrorLog();
        // A zero-length loop would call back on every frame, so finding a single log entry after
        // three frames proves that the tween was dropped at its first failure.
        AnimSystem.CustomMethodToFloat(_ => { }, 0f, 1f, 0f, repeatType: RepeatType.Loop,
            callBack: _ => throw new InvalidOperationException("bad callback"));
        AnimSystem.CustomMethodToFloat(Record, 0f, 1f, 1f);

        m_host.Step(3);

        Assert.Single(errors.Errors, e => e.StartsWith("AnimSystem CallBack Exception: ", StringComparison.Ordinal) && e.Contains("bad callback"));
        // One value per frame: the failure costs the other tween no update, not even in the frame
        // where it happens.
        Assert.Equal(3, m_values.Count);
        Assert.Single(AnimSystem.GetInstance().animList);
    }

    [Fact]
    public void Stopping_a_tween_from_a_callback_does_not_skip_the_next_one()
    {
        var first = AnimSystem.CustomMethodToFloat(_ => { }, 0f, 1f, 1f);
        // Order matters: this tween runs second and stops the one before it while the list is
        // being walked. An index that isn't corrected for the removal would jump over the third
        // tween.
        AnimSystem.CustomMethodToFloat(_ => { }, 0f, 1f, 0f, callBack: _ => AnimSystem.StopAnim(first));
        AnimSystem.CustomMethodToFloat(Record, 0f, 1f, 1f);

        m_host.Step();

        // A single step must already have reached the third tween.
        Assert.Single(m_values);
    }

    [Fact]
    public void Stop_with_callbacks_calls_each_once_and_finish_writes_the_end_before_calling_back()
    {
        var go = new SceneObject("Box");
        AnimSystem.Move(go, Vector3.zero, Vector3.one, time: 1f, callBack: Called);
        AnimSystem.Scale(go, Vector3.one, Vector3.zero, 1f, callBack: Called);
        // Stops by object, so it reaches both the move and the scale. Their callbacks run inside
        // the call, without a frame step.
        AnimSystem.StopAnim(go, true);
        Assert.Equal(2, m_callbacks);
        Assert.Empty(AnimSystem.GetInstance().animList);

        Vector3? seen = null;
        // The callback captures the position at the moment it runs, so seeing x = 5 proves the end
        // value was written before it. Finishing also ends the loop rather than starting another
        // cycle.
        var finished = AnimSystem.Move(go, Vector3.zero, new Vector3(5f, 0f, 0f), time: 1f,
            repeatType: RepeatType.Loop, callBack: _ => seen = go.transform.localPosition);
        AnimSystem.FinishAnim(finished);
        Assert.Equal(new Vector3(5f, 0f, 0f), seen);
        Assert.Empty(AnimSystem.GetInstance().animList);
    }

    [Fact]
    public void A_world_move_follows_a_moving_target()
    {
        var go = new SceneObject("Box");
        var target = new SceneObject("Target");
        AnimSystem.Move(go, Vector3.zero, Vector3.zero, time: 0.1f, isLocal: false, toTransform: target.transform);

        // Moved only after the tween was created, so the tween has to read the target while
        // running. The zero end value passed to Move is overridden by the target.
        target.transform.position = new Vector3(0f, 0f, 8f);
        m_host.Step(4);

        Assert.Equal(new Vector3(0f, 0f, 8f), go.transform.position);
    }

    [Fact]
    public void A_ui_fade_reaches_hidden_children_but_not_masks_and_keeps_each_colour()
    {
        var window = new SceneObject("Window");
        var image = Child<Image>(window, "Image");
        image.color = new Color(1f, 0f, 0f, 1f);
        var hiddenText = Child<Text>(window, "Hidden");
        hiddenText.color = new Color(0f, 1f, 0f, 1f);
        // An inactive child must be faded too, or it would appear at full opacity when switched on
        // later.
        hiddenText.sceneObject.SetActive(false);
        var mask = Child<Image>(window, "Mask");
        // An image that shares its object with a Mask keeps its alpha of 1, as the last assertion
        // checks.
        mask.sceneObject.AddComponent<Mask>();

        AnimSystem.UguiAlpha(window, 1f, 0.2f, 0.1f);
        m_host.Step(4);

        // The fade may touch alpha alone; red and green must come out as they were set.
        Assert.Equal((1f, 0f, 0f), (image.color.r, image.color.g, image.color.b));
        Assert.Equal(0.2f, image.color.a, 4);
        Assert.Equal((0f, 1f, 0f), (hiddenText.color.r, hiddenText.color.g, hiddenText.color.b));
        Assert.Equal(0.2f, hiddenText.color.a, 4);
        Assert.Equal(1f, mask.color.a);
    }

    [Fact]
    public void A_curved_move_passes_through_its_control_point_pull_and_ends_at_its_end()
    {
        var go = new SceneObject("Box");
        var halfway = Vector3.zero;
        AnimSystem.BezierMove(go, Vector3.zero, new Vector3(2f, 0f, 0f), new[] { new Vector3(1f, 2f, 0f) }, 0.2f,
            callBack: _ => { });
        // Three of the six frames of 0.2 s put the curve at t = 0.5. With one control point that
        // gives 0.5 * (1, 2) + 0.25 * (2, 0) = (1, 1), so the path is pulled towards the control
        // point without touching it.
        m_host.Step(3);
        halfway = go.transform.localPosition;
        m_host.Step(3);

        Assert.Equal(1f, halfway.x, 3);
        Assert.Equal(1f, halfway.y, 3);
        Assert.Equal(new Vector3(2f, 0f, 0f), go.transform.localPosition);
    }

    [Fact]
    public void A_parameter_set_builds_the_same_tween_and_rejects_keys_of_other_types()
    {
        var go = new SceneObject("Box");
        // Arguments alternate between a key and its value, so an odd one out would shift all that
        // follow.
        var hash = new AnimSystem.AnimParamHash(AnimParamType.GameObj, go, AnimParamType.AnimType, AnimType.LocalScale,
            AnimParamType.FromV3, Vector3.zero, AnimParamType.ToV3, new Vector3(3f, 3f, 3f), AnimParamType.Time, 0.1f);
        AnimSystem.ValueTo(hash);
        m_host.Step(4);

        Assert.Equal(new Vector3(3f, 3f, 3f), go.transform.localScale);
        // Keys have to be AnimParamType values; a string that merely spells one is refused by the
        // cast.
        Assert.Throws<InvalidCastException>(() => hash.SetData("Time", 1f));
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component, new()
    {
        var child = new SceneObject(name);
        // The RectTransform is added and parented before the graphic component, so the graphic is
        // created on an object that already sits in the hierarchy.
        child.AddComponent<RectTransform>().SetParent(parent.transform, false);
        return child.AddComponent<T>();
    }
}
