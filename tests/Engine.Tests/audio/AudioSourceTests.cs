/*
 * Tests the playback state of AudioSource on a headless host, where stepping the host moves the
 * playback clock. Source builds a speaker with a silent generated clip of a given length. The
 * tests then advance time and read isPlaying, time and startCount. Position checks use ranges
 * where the step falls inside the clip, because playback moves on by whole frames.
 */
namespace Engine.Tests.audio;

public class AudioSourceTests
{
    /// <summary>
    /// One channel at 1000 Hz makes one sample per millisecond, so 0.5 seconds becomes 500 samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => AudioClip.Create("tone", new short[(int)(seconds * 1000)], 1, 1000);

    private static AudioSource Source(float seconds, bool loop = false)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.clip = Clip(seconds);
        source.loop = loop;
        return source;
    }

    [Fact]
    public void A_one_shot_clip_plays_after_its_delay_in_real_time_and_then_ends()
    {
        using var host = new HeadlessHost();
        var source = Source(0.5f);
        // Scaled time stands still here, so any progress below must come from real time.
        Time.timeScale = 0f;
        source.Play(0.2f);
        Assert.True(source.isPlaying);
        // During the delay the source already counts as playing but is not yet audible.
        Assert.False(source.isAudible);
        host.StepSeconds(0.3f);
        Assert.True(source.isAudible);
        // 0.3 s stepped less the 0.2 s delay leaves about 0.1 s played.
        Assert.InRange(source.time, 0.05f, 0.15f);
        host.StepSeconds(0.5f);
        Assert.False(source.isPlaying);
        // Running off the end rewinds the position to zero.
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_looping_clip_wraps_and_a_pause_keeps_its_place()
    {
        using var host = new HeadlessHost();
        var source = Source(0.5f, loop: true);
        source.Play();
        var starts = source.startCount;
        host.StepSeconds(0.6f);
        Assert.True(source.isPlaying);
        // 0.6 s into a 0.5 s loop is about 0.1 s into the second pass.
        Assert.InRange(source.time, 0.05f, 0.15f);
        source.Pause();
        var at = source.time;
        host.Step(10);
        Assert.True(source.isPaused && !source.isPlaying);
        Assert.Equal(at, source.time);
        source.Play();
        Assert.True(source.isPlaying);
        Assert.Equal(at, source.time);
        // Play after Pause resumes and is not counted as a start; after Stop, below, it is.
        Assert.Equal(starts, source.startCount);
        source.Stop();
        source.Play();
        Assert.Equal(starts + 1, source.startCount);
    }

    [Fact]
    public void Deactivating_stops_the_source_and_a_clipless_source_never_plays()
    {
        using var host = new HeadlessHost();
        var source = Source(5f);
        source.Play();
        source.sceneObject.SetActive(false);
        Assert.False(source.isPlaying);
        var silent = new SceneObject("Empty").AddComponent<AudioSource>();
        silent.Play();
        Assert.False(silent.isPlaying);
        // A source on a deactivated object stays in the list; the next test shows that destruction
        // removes it.
        Assert.Contains(source, AudioSource.all);
        // Volume is limited to 1, so 3 is stored as 1.
        source.volume = 3f;
        Assert.Equal(1f, source.volume);
    }

    [Fact]
    public void A_clip_played_at_a_point_removes_its_object_when_done()
    {
        using var host = new HeadlessHost();
        var source = AudioSource.PlayClipAtPoint(Clip(0.2f), new Vector3(1f, 2f, 3f), 0.5f);
        Assert.Equal((1f, 0.5f), (source.spatialBlend, source.volume));
        Assert.Equal(new Vector3(1f, 2f, 3f), source.transform.position);
        // Outlasts the 0.2 s clip, after which the temporary object is destroyed without any call
        // from the test.
        host.StepSeconds(0.3f);
        Assert.False(EngineObject.Alive(source));
        Assert.DoesNotContain(source, AudioSource.all);
    }

    [Fact]
    public void A_raised_pitch_plays_through_the_clip_faster()
    {
        using var host = new HeadlessHost();
        var source = Source(1f);
        source.pitch = 2f;
        source.Play();
        host.StepSeconds(0.4f);
        // At double pitch 0.4 s covers about 0.8 s of the clip; the next 0.2 s would reach 1.2 s,
        // past its 1 s end.
        Assert.InRange(source.time, 0.75f, 0.9f);
        host.StepSeconds(0.2f);
        Assert.False(source.isPlaying);
        // Pitch is capped at 3.
        source.pitch = 9f;
        Assert.Equal(3f, source.pitch);
    }

    [Fact]
    public void A_source_set_to_play_when_enabled_starts_at_each_enabling_and_stops_when_disabled()
    {
        using var host = new HeadlessHost();
        var source = Source(5f);
        // The component is already enabled at this point, so it has to be disabled and enabled
        // again to trigger the first start.
        source.playOnEnable = true;
        source.enabled = false;
        Assert.False(source.isPlaying);

        source.enabled = true;
        Assert.True(source.isPlaying);
        host.StepSeconds(1f);
        source.sceneObject.SetActive(false);
        Assert.False(source.isPlaying);
        source.sceneObject.SetActive(true);
        Assert.True(source.isPlaying);
        // Reactivating the object counts as a second start and begins at zero, not at the second
        // already played.
        Assert.Equal((2, 0f), (source.startCount, source.time));

        // Without playOnEnable, which is off by default, the same toggle starts nothing.
        var plain = Source(5f);
        plain.enabled = false;
        plain.enabled = true;
        Assert.False(plain.isPlaying);
    }
}
