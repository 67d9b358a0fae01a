/*
 * Checks AudioPlayManager: music channels with fades, pooled sound effects, positional sounds and
 * stored volumes. The constructor writes WAV files and the manifest, starts the resource system,
 * calls Init and then sets the three volumes to 1. Tests request playback, step the headless host
 * so that fades advance, and read the state from a2DPlayer and a3DPlayer. A fade is held in
 * fadeData until it ends, and later requests on the same channel have to settle with it. The
 * manager is static, so the class runs in the shared-state collection.
 */
using Engine;

namespace Game.Tests.framework.resources;

[Collection(SharedStateCollection.Name)]
public class AudioPlayManagerTests : IDisposable
{
    /// <summary>
    /// Fades move frame by frame, so tests step one frame beyond a fade's nominal length before
    /// expecting its final state.
    /// </summary>
    private const float Frame = HeadlessHost.FrameSeconds;
    private readonly ResourceFolder m_folder = new();

    public AudioPlayManagerTests()
    {
        // The music clips last 20 seconds so that none ends by itself during a fade test, while
        // Click is over after 0.1 seconds.
        foreach (var (name, seconds) in new[] { ("MusicA", 20f), ("MusicB", 20f), ("Click", 0.1f) })
        {
            var file = Path.Combine(m_folder.ResourcesPath, "Audio", name + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, WavFile.Write(new short[(int)(seconds * 1000)], 1, 1000));
        }
        m_folder.WriteManifest();
        m_folder.Start(ResLoadLocation.Resource);
        AudioPlayManager.Init();
        // The volumes are set after Init because Init loads stored ones, which would replace
        // values set earlier.
        AudioPlayManager.TotleVolume = 1f;
        AudioPlayManager.MusicVolume = 1f;
        AudioPlayManager.SFXVolume = 1f;
    }

    public void Dispose() => m_folder.Dispose();

    private static AudioAsset Channel(int channel = 0) => AudioPlayManager.a2DPlayer!.bgMusicDic[channel];

    private static float VolumeOf(int channel = 0) => Channel(channel).audioSource!.volume;

    [Fact]
    public void Starting_on_a_stopped_channel_plays_at_full_volume_at_once()
    {
        // Nothing was playing on the channel, so the 0.5 second fade time has no effect and the
        // volume is 1 before any step.
        AudioPlayManager.PlayMusic2D("MusicA", 0, 1f, true, 0.5f, 0f);
        Assert.Equal(1f, VolumeOf());
        Assert.True(Channel().audioSource!.isPlaying);
        Assert.True(Channel().audioSource!.loop);
        m_folder.Host.Step();
        Assert.Empty(AudioPlayManager.a2DPlayer!.fadeData);
    }

    [Fact]
    public void Switching_clips_fades_the_old_one_out_then_the_new_one_in_at_double_speed()
    {
        AudioPlayManager.PlayMusic2D("MusicA", 0, 1f, true, 0.5f, 0f);
        m_folder.Host.Step();
        AudioPlayManager.PlayMusic2D("MusicB", 0, 1f, true, 2f, 0f);
        // Halfway through the 2 second fade-out the old clip is at half volume and still the one
        // on the source.
        m_folder.Host.StepSeconds(1f);
        Assert.Equal(0.5f, VolumeOf(), 2);
        Assert.Equal("MusicA", Channel().audioSource!.clip!.name);

        // Just past 2 seconds the clips have been swapped, and the new one starts from near
        // silence.
        m_folder.Host.StepSeconds(1f + Frame);
        Assert.Equal("MusicB", Channel().audioSource!.clip!.name);
        Assert.InRange(VolumeOf(), 0f, 0.001f);
        // The fade-in takes half the fade time: 0.5 seconds brings the volume to 0.5, and 1 second
        // to full.
        m_folder.Host.StepSeconds(0.5f);
        Assert.Equal(0.5f, VolumeOf(), 1);
        m_folder.Host.StepSeconds(0.5f + Frame);
        Assert.Equal(1f, VolumeOf());
        Assert.Empty(AudioPlayManager.a2DPlayer!.fadeData);
    }

    [Fact]
    public void The_playing_clip_is_left_alone_and_a_paused_one_comes_back_in_half_the_fade_time()
    {
        AudioPlayManager.PlayMusic2D("MusicA", 0, 1f, true, 0.5f, 0f);
        m_folder.Host.Step();
        AudioPlayManager.PlayMusic2D("MusicA", 0, 1f, true, 0.5f, 0f);
        // Asking for the clip that already plays must not queue a fade, or the music would dip
        // each time it is requested.
        Assert.Empty(AudioPlayManager.a2DPlayer!.fadeData);

        AudioPlayManager.PauseMusic2D(0, true, 0.5f);
        m_folder.Host.StepSeconds(0.5f + Frame);
        Assert.Equal((AudioPlayState.Pause, 0f), (Channel().PlayState, VolumeOf()));
        Assert.True(Channel().audioSource!.isPaused);

        // Resuming with a fade time of 1 second takes 0.5: the source plays at once, reaches half
        // volume after 0.25 seconds and full volume after 0.5.
        AudioPlayManager.PlayMusic2D("MusicA", 0, 1f, true, 1f, 0f);
        Assert.True(Channel().audioSource!.isPlaying);
        m_folder.Host.StepSeconds(0.25f);
        Assert.Equal(0.5f, VolumeOf(), 1);
        m_folder.Host.StepSeconds(0.25f + Frame);
        Assert.Equal(1f, VolumeOf());
    }

    [Fact]
    public void A_fade_time_of_zero_finishes_in_the_next_frame()
    {
        AudioPlayManager.PlayMusic2D("MusicA", 0, 1f, true, 0.5f, 0f);
        AudioPlayManager.StopMusic2D(0, 0f);
        // A single step is enough for a zero-length fade to reach both volume 0 and the Stop
        // state.
        m_folder.Host.Step();
        Assert.Equal((AudioPlayState.Stop, 0f), (Channel().PlayState, VolumeOf()));
        Assert.False(Channel().audioSource!.isPlaying);
    }

    [Fact]
    public void New_music_started_while_a_stop_still_fades_is_not_silenced()
    {
        AudioPlayManager.PlayMusic2D("MusicA", 0, 1f, true, 0.5f, 0f);
        m_folder.Host.Step();
        AudioPlayManager.StopMusic2D(0, 1f);
        m_folder.Host.StepSeconds(0.3f);
        // About 0.7 seconds of the stop fade are left at this point. The 1.5 seconds that follow
        // outlast it, so a leftover stop would show up as silenced music.
        AudioPlayManager.PlayMusic2D("MusicB", 0, 1f, true, 0.5f, 0f);
        m_folder.Host.StepSeconds(1.5f);

        var au = Channel();
        Assert.Equal(AudioPlayState.Playing, au.PlayState);
        Assert.Equal("MusicB", au.audioSource!.clip!.name);
        Assert.True(au.audioSource.isPlaying);
        Assert.Equal(1f, au.audioSource.volume);
    }

    [Fact]
    public void A_new_fade_first_carries_out_the_pending_one()
    {
        AudioPlayManager.PlayMusic2D("MusicA", 0, 1f, true, 0.5f, 0f);
        m_folder.Host.Step();
        AudioPlayManager.PlayMusic2D("MusicB", 0, 1f, true, 2f, 0f);
        m_folder.Host.StepSeconds(0.5f);
        // Only 0.5 of the 2 seconds have passed, so MusicA is still on the source. The pause
        // completes the pending swap before its own fade, and MusicB is there without a further
        // step.
        AudioPlayManager.PauseMusic2D(0, true, 1f);
        Assert.Equal("MusicB", Channel().audioSource!.clip!.name);
    }

    [Fact]
    public void Stopping_every_channel_fades_over_half_a_second_then_stops_with_a_warning()
    {
        AudioPlayManager.PlayMusic2D("MusicA", 0, 1f, true, 0.5f, 0f);
        AudioPlayManager.PlayMusic2D("MusicB", 1, 1f, true, 0.5f, 0f);
        m_folder.Host.Step();
        using var log = new LogCapture();
        AudioPlayManager.StopMusicAll2D();
        // At 0.4 seconds both channels are still fading; the half second ends in the next step,
        // and only then do the sources stop.
        m_folder.Host.StepSeconds(0.4f);
        Assert.True(Channel(0).audioSource!.isPlaying && Channel(1).audioSource!.isPlaying);
        m_folder.Host.StepSeconds(0.1f + Frame);
        Assert.False(Channel(0).audioSource!.isPlaying || Channel(1).audioSource!.isPlaying);
        // One message per channel, and the callback message likewise, so each of the two fades
        // ended exactly once.
        Assert.Equal(2, log.Messages.Count(m => m == "StopMusicControl Stop"));
        Assert.Equal(2, log.Messages.Count(m => m == "StopMusicControl Stop fade CallBack"));
        // Nothing was ever played on channel 7; stopping or pausing it must simply return.
        AudioPlayManager.StopMusic2D(7, 0.5f);
        AudioPlayManager.PauseMusic2D(7, true, 0.5f);
    }

    [Fact]
    public void Surplus_effect_sources_are_trimmed_once_they_are_quiet()
    {
        // Twelve plays without a step between them find no idle source, so each gets its own.
        for (var i = 0; i < 12; i++) AudioPlayManager.PlaySFX2D("Click", 1f);
        var effects = AudioPlayManager.a2DPlayer!.sfxList;
        Assert.Equal(12, effects.Count);
        // All clicks have long ended by now, and the two sources beyond ten are removed.
        m_folder.Host.StepSeconds(4.1f);
        Assert.Equal(10, effects.Count);
        // An idle source is reused, the first in the list, so the count stays at ten and its
        // volume becomes that of the new sound.
        AudioPlayManager.PlaySFX2D("Click", 0.5f);
        Assert.Equal(10, effects.Count);
        Assert.Equal(0.5f, effects[0].audioSource!.volume);
    }

    [Fact]
    public void A_missing_clip_is_logged_and_never_throws()
    {
        using var errors = new ErrorLog();
        AudioPlayManager.PlaySFX2D("Nothing", 1f);
        AudioPlayManager.PlayMusic2D("Nothing", 2, 1f, true, 0.5f, 0f);
        Assert.Equal(2, errors.Errors.Count(e => e == "Can not find AudioClip:Nothing"));
        // The two paths end differently: the effect goes to Stop, while the music channel reports
        // Playing even though no clip was found.
        Assert.Equal(AudioPlayState.Stop, AudioPlayManager.a2DPlayer!.sfxList[0].PlayState);
        Assert.Equal(AudioPlayState.Playing, Channel(2).PlayState);
    }

    [Fact]
    public void Volumes_are_clamped_multiplied_and_pushed_to_every_source()
    {
        AudioPlayManager.PlayMusic2D("MusicA", 0, 0.8f, true, 0.5f, 0f);
        AudioPlayManager.PlaySFX2D("Click", 0.5f);
        AudioPlayManager.MusicVolume = 1.5f;
        AudioPlayManager.TotleVolume = 0.5f;
        Assert.Equal(1f, AudioPlayManager.MusicVolume);
        // Source volume is own × group × total: music 0.8 × 1 × 0.5 = 0.4, with 1.5 clamped to 1,
        // and the effect 0.5 × 1 × 0.5 = 0.25.
        Assert.Equal(0.4f, VolumeOf(), 5);
        Assert.Equal(0.25f, AudioPlayManager.a2DPlayer!.sfxList[0].audioSource!.volume, 5);
        // A negative volume is clamped to 0, and the effect started earlier follows at once.
        AudioPlayManager.SFXVolume = -1f;
        Assert.Equal(0f, AudioPlayManager.a2DPlayer!.sfxList[0].audioSource!.volume);
    }

    [Fact]
    public void Stored_volumes_and_the_sound_preferences_set_what_plays()
    {
        AudioPlayManager.TotleVolume = 0.5f;
        AudioPlayManager.MusicVolume = 0.6f;
        AudioPlayManager.SaveVolume();

        // What a restart finds is the file, not the cache of this run.
        var file = RecordManager.GetFilePath("GameSettingData");
        Assert.True(File.Exists(file));
        Assert.True(RecordTable.TryAnalysis(File.ReadAllText(file), out var onDisk));
        Assert.Equal((0.5f, 0.6f, 1f), (onDisk.GetRecord("TotleVolume", 0f), onDisk.GetRecord("MusicVolume", 0f), onDisk.GetRecord("SFXVolume", 0f)));
        // Imitates a restart: the player object is destroyed, the total volume is changed without
        // saving and the record cache is dropped, so 0.5 can only come back from the file.
        EngineObject.DestroyImmediate(AudioPlayManager.a2DPlayer!.mono.sceneObject);
        AudioPlayManager.TotleVolume = 1f;
        RecordManager.CleanCache();

        AudioPlayManager.Init();
        Assert.Equal((0.5f, 0.6f, 1f), (AudioPlayManager.TotleVolume, AudioPlayManager.MusicVolume, AudioPlayManager.SFXVolume));

        // The title screen's rule: music 0.6 when "Music" is 1, effects 1 when "Sound" is 1, silence otherwise.
        Prefs.SetInt("Music", 1);
        Prefs.SetInt("Sound", 0);
        AudioPlayManager.TotleVolume = 1f;
        AudioPlayManager.MusicVolume = Prefs.GetInt("Music", 1) == 1 ? 0.6f : 0f;
        AudioPlayManager.SFXVolume = Prefs.GetInt("Sound", 1) == 1 ? 1f : 0f;
        AudioPlayManager.PlayMusic2D("MusicA", 0, 1f, true, 0.5f, 0f);
        AudioPlayManager.PlaySFX2D("Click", 1f);
        Assert.Equal(0.6f, VolumeOf(), 5);
        // With effects switched off the sound still takes a source; it is merely played at volume
        // 0.
        Assert.Equal(0f, AudioPlayManager.a2DPlayer!.sfxList[0].audioSource!.volume);
    }

    [Fact]
    public void Positional_sounds_belong_to_their_owner_until_it_is_gone()
    {
        var owner = new SceneObject("Monster");
        AudioPlayManager.PlayMusic3D(owner, "MusicA");
        AudioPlayManager.PlaySFX3D(owner, "Click");
        Assert.Equal(1f, owner.GetComponent<AudioSource>()!.spatialBlend);
        // Music and effect each get a source of their own on the owner, so neither cuts off the
        // other.
        Assert.Equal(2, owner.GetComponents<AudioSource>().Length);
        // The last argument is a delay: the one-shot object for a sound at a fixed position
        // appears only after 0.2 seconds.
        AudioPlayManager.PlaySFX3D(new Vector3(1f, 0f, 0f), "Click", 0.2f);
        Assert.DoesNotContain(AudioSource.all, s => s.sceneObject.name == "One shot audio");
        m_folder.Host.StepSeconds(0.2f + Frame);
        Assert.Single(AudioSource.all, s => s.sceneObject.name == "One shot audio" && s.IsAlive);

        EngineObject.Destroy(owner);
        // Gives the player time to notice the destroyed owner; afterwards neither dictionary may
        // still hold an entry for it.
        m_folder.Host.StepSeconds(4.1f);
        Assert.Empty(AudioPlayManager.a3DPlayer!.bgMusicDic);
        Assert.Empty(AudioPlayManager.a3DPlayer!.sfxDic);
    }
}
