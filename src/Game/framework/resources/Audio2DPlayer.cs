/*
 * Handles sound without a position in two ways. Music goes by channel number: the first PlayMusic
 * on a channel creates its source, and play, pause and stop then pass to the fade controls in
 * AudioPlayerBase, which finish their work over later UpdateFade calls. Effects skip the fades:
 * PlaySFX takes a quiet source from sfxList, or a new one, and starts the clip through PlayClip.
 * Volume changes are pushed into existing sources here, while the base keeps the value for sources
 * made later.
 */
namespace Game;

/// <summary>Non-positional audio: music on numbered channels and a reused list of effect sources, all on the manager's object.</summary>
public class Audio2DPlayer : AudioPlayerBase
{
    public readonly Dictionary<int, AudioAsset> bgMusicDic = new();
    public readonly List<AudioAsset> sfxList = new();
    public readonly List<AudioAsset> clearList = new();

    public Audio2DPlayer(AudioPlayManager mono) : base(mono) { }

    public override void SetMusicVolume(float volume)
    {
        base.SetMusicVolume(volume);
        foreach (var au in bgMusicDic.Values) au.TotleVolume = volume;
    }

    public override void SetSFXVolume(float volume)
    {
        base.SetSFXVolume(volume);
        foreach (var au in sfxList) au.TotleVolume = volume;
    }

    public void PlayMusic(int channel, string audioName, bool isLoop = true, float volumeScale = 1f, float delay = 0f, float fadeTime = 0.5f)
    {
        if (!bgMusicDic.TryGetValue(channel, out var au)) bgMusicDic[channel] = au = CreateAudioAsset(mono.sceneObject, false, true);
        PlayMusicControl(au, audioName, isLoop, volumeScale, delay, fadeTime);
    }

    public void PauseMusic(int channel, bool isPause, float fadeTime = 0.5f)
    {
        // A channel that has never played has no entry, so the call does nothing.
        if (bgMusicDic.TryGetValue(channel, out var au)) PauseMusicControl(au, isPause, fadeTime);
    }

    public void PauseMusicAll(bool isPause, float fadeTime = 0.5f)
    {
        foreach (var channel in bgMusicDic.Keys.ToList()) PauseMusic(channel, isPause, fadeTime);
    }

    public void StopMusic(int channel, float fadeTime = 0.5f)
    {
        if (bgMusicDic.TryGetValue(channel, out var au)) StopMusicControl(au, fadeTime);
    }

    public void StopMusicAll()
    {
        foreach (var channel in bgMusicDic.Keys.ToList()) StopMusic(channel, 0.5f);
    }

    public void PlaySFX(string name, float volumeScale = 1f, float delay = 0f)
        => PlayClip(GetEmptyAudioAssetFromSFXList(), name, false, volumeScale, delay);

    public void PauseSFXAll(bool isPause)
    {
        foreach (var au in sfxList)
        {
            // The recorded state decides, so a resume starts the sources in Pause and leaves
            // finished ones silent.
            if (isPause && au.PlayState == AudioPlayState.Playing) au.Pause();
            else if (!isPause && au.PlayState == AudioPlayState.Pause) au.Play(0f);
        }
    }

    /// <summary>The first effect source that has gone quiet, or a new one.</summary>
    public AudioAsset GetEmptyAudioAssetFromSFXList()
    {
        foreach (var au in sfxList)
        {
            // The recorded state stays Playing after a clip ends by itself, so it is refreshed
            // before the test; a paused source keeps Pause and is not taken.
            au.CheckState();
            if (au.PlayState == AudioPlayState.Stop) return au;
        }
        var created = CreateAudioAsset(mono.sceneObject, false, false);
        sfxList.Add(created);
        return created;
    }

    /// <summary>Destroys quiet effect sources beyond the kept number; playing and paused ones stay.</summary>
    public void ClearMoreAudioAsset() => AudioTrim.Trim(sfxList, clearList, maxSFXAudioAssetNum);
}
