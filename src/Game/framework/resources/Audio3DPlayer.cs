/*
 * Keeps sound sources on the scene objects that emit them, with two dictionaries leading from an
 * owner to its music channels and its effect list. Entries appear on the first play for an owner
 * and leave through the Release methods or through ClearDestroyObjectData, which
 * AudioPlayManager.Update calls at intervals. Music is handed to the fade controls of
 * AudioPlayerBase, which need UpdateFade to run each frame; owner effects go straight to PlayClip.
 * One-shot sounds at a point run as routines on the manager and are held in neither dictionary.
 */
using System.Collections;
using Engine;

namespace Game;

/// <summary>Positional audio: music channels and effect sources kept per owner object, plus one-shot sounds at a point.</summary>
public class Audio3DPlayer : AudioPlayerBase
{
    public readonly Dictionary<SceneObject, Dictionary<int, AudioAsset>> bgMusicDic = new();
    public readonly Dictionary<SceneObject, List<AudioAsset>> sfxDic = new();
    public readonly List<SceneObject> tempClearList = new();
    public readonly List<AudioAsset> clearList = new();

    public Audio3DPlayer(AudioPlayManager mono) : base(mono) { }

    public override void SetMusicVolume(float volume)
    {
        base.SetMusicVolume(volume);
        foreach (var channels in bgMusicDic.Values)
            foreach (var au in channels.Values) au.TotleVolume = volume;
    }

    public override void SetSFXVolume(float volume)
    {
        base.SetSFXVolume(volume);
        foreach (var list in sfxDic.Values)
            foreach (var au in list) au.TotleVolume = volume;
    }

    public void PlayMusic(SceneObject? owner, string audioName, int channel = 0, bool isLoop = true, float volumeScale = 1f, float delay = 0f, float fadeTime = 0.5f)
    {
        if (!EngineObject.Alive(owner))
        {
            Debug.LogError("can not play 3d player, owner is null");
            return;
        }
        // The owner is known to be alive here, so a destroyed object gains neither an entry nor a
        // source.
        if (!bgMusicDic.TryGetValue(owner!, out var channels)) bgMusicDic[owner!] = channels = new Dictionary<int, AudioAsset>();
        if (!channels.TryGetValue(channel, out var au)) channels[channel] = au = CreateAudioAsset(owner!, true, true);
        PlayMusicControl(au, audioName, isLoop, volumeScale, delay, fadeTime);
    }

    public void PauseMusic(SceneObject? owner, int channel, bool isPause, float fadeTime = 0.5f)
    {
        if (!EngineObject.Alive(owner))
        {
            Debug.LogError("can not Pause , owner is null");
            return;
        }
        if (bgMusicDic.TryGetValue(owner!, out var channels) && channels.TryGetValue(channel, out var au)) PauseMusicControl(au, isPause, fadeTime);
    }

    public void PauseMusicAll(bool isPause, float fadeTime = 0.5f)
    {
        // An owner that is destroyed but not yet swept out makes PauseMusic log one error per
        // channel.
        foreach (var (owner, channels) in bgMusicDic.ToList())
            foreach (var channel in channels.Keys.ToList()) PauseMusic(owner, channel, isPause, fadeTime);
    }

    /// <summary>
    /// Needs a non-null owner, since a null dictionary key throws. Unlike PlayMusic it does not ask
    /// whether the object is alive, and an unknown owner or channel is ignored.
    /// </summary>
    public void StopMusic(SceneObject owner, int channel, float fadeTime = 0.5f)
    {
        if (bgMusicDic.TryGetValue(owner, out var channels) && channels.TryGetValue(channel, out var au)) StopMusicControl(au, fadeTime);
    }

    public void StopMusicOneAll(SceneObject owner)
    {
        if (!bgMusicDic.TryGetValue(owner, out var channels)) return;
        foreach (var channel in channels.Keys.ToList()) StopMusic(owner, channel, 0.5f);
    }

    public void StopMusicAll()
    {
        foreach (var owner in bgMusicDic.Keys.ToList()) StopMusicOneAll(owner);
    }

    public void ReleaseMusic(SceneObject owner)
    {
        // The half-second fades started here do not run: they are dropped below, so the music ends
        // when its source is destroyed.
        StopMusicOneAll(owner);
        if (!bgMusicDic.Remove(owner, out var channels)) return;
        foreach (var au in channels.Values)
        {
            // Otherwise UpdateFade would go on stepping an asset whose source is gone, and would
            // later run its stop callback.
            fadeData.Remove(au);
            EngineObject.Destroy(au.audioSource);
        }
    }

    public void ReleaseMusicAll()
    {
        // Walks a copy of the owners because ReleaseMusic removes entries from the dictionary.
        foreach (var owner in bgMusicDic.Keys.ToList()) ReleaseMusic(owner);
        bgMusicDic.Clear();
    }

    public void PlaySFX(SceneObject? owner, string name, float volumeScale = 1f, float delay = 0f)
    {
        if (!EngineObject.Alive(owner)) return;
        PlayClip(GetEmptyAudioAssetFromSFXList(owner!), name, false, volumeScale, delay);
        // The owner's list is trimmed on play, as the manager's timed clean-up trims just the 2D
        // list.
        ClearMoreAudioAsset(owner!);
    }

    /// <summary>After <paramref name="delay"/> seconds of scaled time, the clip once at the point at total times effects times scale.</summary>
    public void PlaySFX(Vector3 position, string name, float volumeScale = 1f, float delay = 0f)
    {
        var clip = GetAudioClip(name);
        if (clip is null) return;
        // Fixed at the call, so later volume changes do not reach this sound. With total 0.5,
        // effects 0.8 and scale 0.5 it plays at 0.2.
        var volume = AudioPlayManager.TotleVolume * AudioPlayManager.SFXVolume * volumeScale;
        mono.StartRoutine(PlayAtPoint(clip, position, volume, delay));
    }

    public void PauseSFXAll(bool isPause)
    {
        foreach (var list in sfxDic.Values)
            foreach (var au in list)
            {
                if (isPause && au.PlayState == AudioPlayState.Playing) au.Pause();
                else if (!isPause && au.PlayState == AudioPlayState.Pause) au.Play(0f);
            }
    }

    public void ReleaseSFX(SceneObject owner)
    {
        if (!EngineObject.Alive(owner) || !sfxDic.Remove(owner, out var list)) return;
        foreach (var au in list) EngineObject.Destroy(au.audioSource);
    }

    public void ReleaseSFXAll()
    {
        foreach (var owner in sfxDic.Keys.ToList()) ReleaseSFX(owner);
        // ReleaseSFX passes over owners already destroyed, so their entries are still here and are
        // dropped now.
        sfxDic.Clear();
    }

    public AudioAsset GetEmptyAudioAssetFromSFXList(SceneObject owner)
    {
        if (!sfxDic.TryGetValue(owner, out var list)) sfxDic[owner] = list = new List<AudioAsset>();
        foreach (var au in list)
        {
            au.CheckState();
            if (au.PlayState == AudioPlayState.Stop) return au;
        }
        var created = CreateAudioAsset(owner, true, false);
        list.Add(created);
        return created;
    }

    public void ClearMoreAudioAsset(SceneObject owner)
    {
        if (sfxDic.TryGetValue(owner, out var list)) AudioTrim.Trim(list, clearList, maxSFXAudioAssetNum);
    }

    /// <summary>Forgets every owner whose object was destroyed.</summary>
    public void ClearDestroyObjectData()
    {
        tempClearList.Clear();
        // Collecting first leaves the dictionaries unchanged while their keys are read. An owner
        // with both music and effects is listed twice, and its second turn finds nothing to
        // remove.
        tempClearList.AddRange(bgMusicDic.Keys.Concat(sfxDic.Keys).Where(o => !EngineObject.Alive(o)));
        foreach (var owner in tempClearList)
        {
            if (bgMusicDic.Remove(owner, out var channels))
                foreach (var au in channels.Values) fadeData.Remove(au);
            sfxDic.Remove(owner);
        }
        tempClearList.Clear();
    }

    private static IEnumerator PlayAtPoint(AudioClip clip, Vector3 position, float volume, float delay)
    {
        if (delay > 0f) yield return new WaitSeconds(delay);
        AudioSource.PlayClipAtPoint(clip, position, volume);
    }
}
