/*
 * Gives the game static calls for sound and keeps the two players behind them running. Init must
 * come first: it creates the object and the players and loads the volumes, and the play, pause,
 * stop and release calls throw until it has run. Those calls forward to Audio2DPlayer or
 * Audio3DPlayer. The volume setters clamp, store and push the combined volumes into both players,
 * and SaveVolume writes them to the record. Update drives the fades and the periodic clean-up, so
 * no fade advances unless this component is updated.
 */
using Engine;

namespace Game;

/// <summary>
/// The game's audio service on the scene object "[AudioManager]": music on numbered channels with fades, short
/// effects on reused sources (2D), the same per owner object (3D), and the total, music and effect volumes.
/// Effect sources beyond ten are trimmed every 4 seconds of real time.
/// </summary>
public sealed class AudioPlayManager : Behaviour
{
    public const string c_objectName = "[AudioManager]";
    public const string c_settingRecord = "GameSettingData";

    private const string c_totleKey = "TotleVolume";
    private const string c_musicKey = "MusicVolume";
    private const string c_sfxKey = "SFXVolume";
    private const float c_housekeepingSeconds = 4f;

    public static Audio2DPlayer? a2DPlayer;
    public static Audio3DPlayer? a3DPlayer;

    private static float totleVolume = 1f;
    private static float musicVolume = 1f;
    private static float sfxVolume = 1f;

    private float runTimeCount;

    /// <summary>Creates the service once; later calls do nothing while its object lives. Volumes come from "GameSettingData".</summary>
    public static void Init()
    {
        // The object is tested too, so after it has been destroyed a new Init builds fresh players
        // on a new object, without the old channels and sources.
        if (a2DPlayer is not null && Alive(a2DPlayer.mono)) return;
        var holder = new SceneObject(c_objectName);
        DontDestroyOnLoad(holder);
        var manager = holder.AddComponent<AudioPlayManager>();
        a2DPlayer = new Audio2DPlayer(manager);
        a3DPlayer = new Audio3DPlayer(manager);
        // The players must exist by now, because these setters push the volumes into them. Values
        // set before Init are replaced by what the record returns, with 1 as the default.
        TotleVolume = RecordManager.GetFloatRecord(c_settingRecord, c_totleKey, 1f);
        MusicVolume = RecordManager.GetFloatRecord(c_settingRecord, c_musicKey, 1f);
        SFXVolume = RecordManager.GetFloatRecord(c_settingRecord, c_sfxKey, 1f);
    }

    public static float TotleVolume
    {
        get => totleVolume;
        set
        {
            // Clamping keeps the products within 0 to 1. The total is a factor of both kinds, so
            // both are pushed again.
            totleVolume = Mathf.Clamp01(value);
            SetMusicVolume();
            SetSFXVolume();
        }
    }

    public static float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Mathf.Clamp01(value);
            SetMusicVolume();
        }
    }

    public static float SFXVolume
    {
        get => sfxVolume;
        set
        {
            sfxVolume = Mathf.Clamp01(value);
            SetSFXVolume();
        }
    }

    public static void SetMusicVolume()
    {
        // Total 0.5 and music 0.8 give the players a ceiling of 0.4, and a source with scale 0.5
        // then plays at 0.2. Before Init there is no player to tell, and just the stored value
        // changes.
        a2DPlayer?.SetMusicVolume(totleVolume * musicVolume);
        a3DPlayer?.SetMusicVolume(totleVolume * musicVolume);
    }

    public static void SetSFXVolume()
    {
        a2DPlayer?.SetSFXVolume(totleVolume * sfxVolume);
        a3DPlayer?.SetSFXVolume(totleVolume * sfxVolume);
    }

    public static void SaveVolume()
    {
        // The setters do not write the record, so this call is what stores the volumes; the three
        // writes share one batch, committed after the last.
        using var batch = RecordManager.BeginBatch(c_settingRecord);
        RecordManager.SaveRecord(c_settingRecord, c_totleKey, totleVolume);
        RecordManager.SaveRecord(c_settingRecord, c_musicKey, musicVolume);
        RecordManager.SaveRecord(c_settingRecord, c_sfxKey, sfxVolume);
        batch.Commit();
    }

    /// <summary>
    /// The player takes the delay before the fade time, the reverse of this signature; both are
    /// floats, so a swap would compile unnoticed.
    /// </summary>
    public static void PlayMusic2D(string name, int channel, float volumeScale = 1f, bool isLoop = true, float fadeTime = 0.5f, float delay = 0f)
        => Player2D.PlayMusic(channel, name, isLoop, volumeScale, delay, fadeTime);

    public static void PauseMusic2D(int channel, bool isPause, float fadeTime = 0.5f) => Player2D.PauseMusic(channel, isPause, fadeTime);

    public static void PauseMusicAll2D(bool isPause, float fadeTime = 0.5f) => Player2D.PauseMusicAll(isPause, fadeTime);

    public static void StopMusic2D(int channel, float fadeTime = 0.5f) => Player2D.StopMusic(channel, fadeTime);

    public static void StopMusicAll2D() => Player2D.StopMusicAll();

    public static void PlaySFX2D(string name, float volumeScale = 1f) => Player2D.PlaySFX(name, volumeScale, 0f);

    public static void PauseSFXAll2D(bool isPause) => Player2D.PauseSFXAll(isPause);

    public static void PlayMusic3D(SceneObject owner, string audioName, int channel = 0, float volumeScale = 1f, bool isLoop = true, float fadeTime = 0.5f, float delay = 0f)
        => Player3D.PlayMusic(owner, audioName, channel, isLoop, volumeScale, delay, fadeTime);

    public static void PauseMusic3D(SceneObject owner, int channel, bool isPause, float fadeTime = 0.5f) => Player3D.PauseMusic(owner, channel, isPause, fadeTime);

    public static void PauseMusicAll3D(bool isPause, float fadeTime = 0.5f) => Player3D.PauseMusicAll(isPause, fadeTime);

    public static void StopMusic3D(SceneObject owner, int channel, float fadeTime = 0.5f) => Player3D.StopMusic(owner, channel, fadeTime);

    public static void StopMusicOneAll3D(SceneObject owner) => Player3D.StopMusicOneAll(owner);

    public static void StopMusicAll3D() => Player3D.StopMusicAll();

    public static void ReleaseMusic3D(SceneObject owner) => Player3D.ReleaseMusic(owner);

    public static void ReleaseMusicAll3D() => Player3D.ReleaseMusicAll();

    /// <summary>
    /// Scale and delay trade places on the way to the player, and both are floats.
    /// </summary>
    public static void PlaySFX3D(SceneObject owner, string name, float delay = 0f, float volumeScale = 1f) => Player3D.PlaySFX(owner, name, volumeScale, delay);

    public static void PlaySFX3D(Vector3 position, string name, float delay = 0f, float volumeScale = 1f) => Player3D.PlaySFX(position, name, volumeScale, delay);

    public static void PauseSFXAll3D(bool isPause) => Player3D.PauseSFXAll(isPause);

    public static void ReleaseSFX3D(SceneObject owner) => Player3D.ReleaseSFX(owner);

    public static void ReleaseSFXAll3D() => Player3D.ReleaseSFXAll();

    private static Audio2DPlayer Player2D => a2DPlayer ?? throw new InvalidOperationException("AudioPlayManager is not initialised: call AudioPlayManager.Init() first");

    private static Audio3DPlayer Player3D => a3DPlayer ?? throw new InvalidOperationException("AudioPlayManager is not initialised: call AudioPlayManager.Init() first");

    protected override void Update()
    {
        // The counter starts at 0, so the first frame cleans up and sets 4 seconds. It then falls
        // by unscaled time, which keeps the clean-up going while the time scale is 0.
        if (runTimeCount <= 0f)
        {
            runTimeCount = c_housekeepingSeconds;
            // Runs before the fades below, so those of destroyed owners are dropped without
            // another step.
            a3DPlayer?.ClearDestroyObjectData();
            a2DPlayer?.ClearMoreAudioAsset();
        }
        else runTimeCount -= Time.unscaledDeltaTime;
        a2DPlayer?.UpdateFade();
        a3DPlayer?.UpdateFade();
    }
}
