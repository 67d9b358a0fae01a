using Engine;

namespace Game;

/// <summary>
/// The stored sound, music and joystick switches that the settings and the pause screens show and change: a key
/// holding 1 is on, any other value off; every change is written out at once.
/// </summary>
public static class SoundSwitches
{
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Joystick = "Joystick";

    private const float MusicOnVolume = 0.6f;

    public static bool IsOn(string key) => Prefs.GetInt(key) == 1;

    /// <summary>Shows the switch of that name as its key says, without running its handler.</summary>
    public static void Show(UIBase window, string key) => window.GetToggle(key).SetIsOnWithoutNotify(IsOn(key));

    /// <summary>The music switch's new state: stored, and the music volume 0.6 or 0.</summary>
    public static void StoreMusic(bool on)
    {
        Prefs.SetInt(Music, on ? 1 : 0);
        AudioPlayManager.MusicVolume = on ? MusicOnVolume : 0f;
        Prefs.Save();
    }

    /// <summary>The sound switch's new state: stored, the effects volume 1 or 0, and the same volume on <paramref name="sources"/>.</summary>
    public static void StoreSound(bool on, IEnumerable<AudioSource?> sources)
    {
        Prefs.SetInt(Sound, on ? 1 : 0);
        AudioPlayManager.SFXVolume = on ? 1f : 0f;
        foreach (var source in sources)
            if (source) source!.volume = AudioPlayManager.SFXVolume;
        Prefs.Save();
    }

    public static void StoreJoystick(bool on)
    {
        Prefs.SetInt(Joystick, on ? 1 : 0);
        Prefs.Save();
    }
}
