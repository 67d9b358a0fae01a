/*
 * Checks AudioManager's reuse of sound sources, its volume rules and its music-complete callback.
 * The constructor writes short silent WAV files, then the manifest, and starts the resource system
 * before touching the manager. Playback is moved on by stepping the headless host, so the timings
 * below are game time. Volumes and callbacks are static, so the constructor sets the volumes
 * afresh and Dispose clears the callbacks.
 */
using Engine;

namespace Game.Tests.framework.resources;

[Collection(SharedStateCollection.Name)]
public sealed class AudioManagerTests : IDisposable
{
    private readonly ResourceFolder m_folder = new();
    private readonly List<SoundType> m_heard = new();

    public AudioManagerTests()
    {
        foreach (var (name, seconds) in new[] { ("Theme", 0.5f), ("Beep", 0.2f) })
        {
            var file = Path.Combine(m_folder.ResourcesPath, "Audio", name + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // One channel at 1000 samples per second: Theme gets 500 samples for 0.5 seconds, Beep
            // 200 for 0.2 seconds.
            File.WriteAllBytes(file, WavFile.Write(new short[(int)(seconds * 1000)], 1, 1000));
        }
        m_folder.WriteManifest();
        m_folder.Start(ResLoadLocation.Resource);
        AudioManager.s_OnMusicComplete = m_heard.Add;
        AudioManager.GlobalVolume = 1f;
        AudioManager.MusicVolume = 1f;
        AudioManager.SoundVolume = 1f;
    }

    public void Dispose()
    {
        AudioManager.s_OnMusicComplete = null;
        AudioManager.s_OnMusicVolumeChange = null;
        AudioManager.s_OnSoundVolumeChange = null;
        m_folder.Dispose();
    }

    [Fact]
    public void Sounds_take_the_first_idle_of_ten_sources_and_a_new_one_when_all_play()
    {
        var manager = AudioManager.Instance;
        Assert.Equal("AudioManager", manager.name);
        Assert.Equal(10, manager.soundSources.Count);
        var first = AudioManager.PlaySound2D("Beep");
        Assert.Same(manager.soundSources[0], first);
        // Nine more plays without a step between them occupy sources 1 to 9, so the next request
        // finds none idle and adds an eleventh.
        for (var i = 0; i < 9; i++) AudioManager.PlaySound2D("Beep", 1.5f, false);
        Assert.Equal(1.5f, manager.soundSources[9].pitch);
        AudioManager.PlaySound2D("Beep");
        Assert.Equal(11, manager.soundSources.Count);
        // Longer than the 0.2 seconds of Beep, so source 0 is idle again and is the first one
        // found.
        m_folder.Host.StepSeconds(0.3f);
        Assert.Same(first, AudioManager.PlaySound2D("Beep"));

        // A delayed sound waits on game time; a 3D one is only made ready on its object.
        m_folder.Host.StepSeconds(0.3f);
        // Here the second argument is the delay, while in the three-argument call above it is the
        // pitch.
        AudioManager.PlaySound2D("Beep", 0.5f);
        Assert.DoesNotContain(manager.soundSources, s => s.isPlaying);
        // 0.55 seconds lies after the 0.5 second delay and before the sound's end at 0.7.
        m_folder.Host.StepSeconds(0.55f);
        Assert.Single(manager.soundSources, s => s.isPlaying);
        var crate = new SceneObject("Crate");
        var prepared = AudioManager.PlaySound3D("Beep", crate);
        Assert.Same(crate.GetComponent<AudioSource>(), prepared);
        Assert.False(prepared.isPlaying);
        Assert.Equal(1f, prepared.spatialBlend);
    }

    [Fact]
    public void Volumes_are_clamped_multiplied_by_the_global_one_and_announced()
    {
        AudioManager.s_OnMusicVolumeChange = m_heard.Add;
        AudioManager.s_OnSoundVolumeChange = _ => throw new InvalidOperationException("listener broke");
        using var errors = new ErrorLog();
        AudioManager.MusicVolume = 1.5f;
        AudioManager.GlobalVolume = 0.5f;
        AudioManager.SoundVolume = 0.4f;
        // The getters return the product with the global volume: 1.5 is clamped to 1 and gives 1 ×
        // 0.5 = 0.5, and 0.4 × 0.5 = 0.2.
        Assert.Equal((0.5f, 0.2f), (AudioManager.MusicVolume, AudioManager.SoundVolume));
        Assert.Equal(0.5f, AudioManager.PlayMusic2D("Theme", true).volume);
        Assert.Equal(0.2f, AudioManager.Instance.soundSources[3].volume, 5);
        // A global change is announced to both listeners, so music is heard twice, and the sound
        // listener throws twice, each time logged without stopping the setter.
        Assert.Equal([SoundType.Music, SoundType.Music], m_heard);
        Assert.Equal(2, errors.Errors.Count(e => e.Contains("listener broke")));
    }

    [Fact]
    public void The_music_listener_hears_the_end_of_a_play_once_and_of_a_stop()
    {
        using var errors = new ErrorLog();
        AudioManager.PlayMusic2D("Theme", false);
        m_folder.Host.StepSeconds(0.3f);
        Assert.Empty(m_heard);
        m_folder.Host.StepSeconds(0.4f);
        Assert.Equal([SoundType.Music], m_heard);
        m_folder.Host.Step(3);
        Assert.Single(m_heard);

        AudioManager.PlayMusic2D("Theme", true);
        // Looped music passes the end of its 0.5 second clip twice here without reporting
        // completion; only the stop below does.
        m_folder.Host.StepSeconds(1.2f);
        Assert.Single(m_heard);
        AudioManager.StopMusic2D();
        m_folder.Host.Step();
        Assert.Equal(2, m_heard.Count);

        AudioManager.PlayMusic2D("Silence", true);
        Assert.Contains("AudioManager GetAudioClip error: Silenceis not AudioClip ! ", errors.Errors);
    }
}
