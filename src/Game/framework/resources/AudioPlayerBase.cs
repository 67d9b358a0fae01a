/*
 * Turns requests to play, pause or stop music into a change of state now and a volume fade that
 * finishes later. The control methods set the play state and register a fade with AddFade;
 * UpdateFade, called each frame, moves the volume and at the end runs the callback that pauses or
 * stops the source. Changing from one playing clip to another is a single fade with four stages:
 * out, switch, delay and in. A fade can hold pending work, so replacing it first carries that work
 * out.
 */
using Engine;

namespace Game;

/// <summary>
/// What the 2D and 3D players share: the effective music and effect volumes, clip loading, source creation, and
/// the music controls with their volume fades (at most one per source).
/// </summary>
public class AudioPlayerBase
{
    private const float c_minFadeTime = 0.000001f;

    public AudioPlayManager mono;
    public int maxSFXAudioAssetNum = 10;
    /// <summary>
    /// Already multiplied by the total volume; it is the ceiling given to music sources created
    /// from now on.
    /// </summary>
    public float musicVolume = 1f;
    public float sfxVolume = 1f;

    public readonly Dictionary<AudioAsset, VolumeFadeData> fadeData = new();
    public readonly List<AudioAsset> deleteAssets = new();
    public readonly Queue<VolumeFadeData> catcheData = new();

    public AudioPlayerBase(AudioPlayManager mono) => this.mono = mono;

    public void SetMaxSFXAudioAssetNum(int max) => maxSFXAudioAssetNum = Math.Clamp(max, 5, 100);

    public virtual void SetMusicVolume(float volume) => musicVolume = volume;

    public virtual void SetSFXVolume(float volume) => sfxVolume = volume;

    /// <summary>The named clip, or none with an error line (a sound that is missing never stops the game).</summary>
    public AudioClip? GetAudioClip(string name)
    {
        var clip = AudioClips.Find(name);
        if (clip is null) Debug.LogError("Can not find AudioClip:" + name);
        return clip;
    }

    public AudioAsset CreateAudioAsset(SceneObject owner, bool is3D, bool isMusic)
    {
        var source = owner.AddComponent<AudioSource>();
        source.spatialBlend = is3D ? 1f : 0f;
        var au = new AudioAsset { audioSource = source };
        au.TotleVolume = isMusic ? musicVolume : sfxVolume;
        return au;
    }

    public void PlayClip(AudioAsset au, string audioName, bool isLoop, float volumeScale, float delay)
    {
        au.assetName = audioName;
        if (EngineObject.Alive(au.audioSource))
        {
            // A missing clip leaves null here and Play then does nothing, so an effect source
            // stays in Stop and can be picked again.
            au.audioSource!.clip = GetAudioClip(audioName);
            au.audioSource.loop = isLoop;
        }
        au.Play(delay);
        au.VolumeScale = volumeScale;
    }

    public void PlayMusicControl(AudioAsset au, string audioName, bool isLoop, float volumeScale, float delay, float fadeTime)
    {
        if (au.assetName == audioName)
        {
            // The channel already plays this clip, so it goes on undisturbed with its present loop
            // and scale.
            if (au.PlayState == AudioPlayState.Playing) return;
            au.SetPlayState(AudioPlayState.Playing);
            AddFade(au, VolumeFadeType.FadeIn, fadeTime, delay);
            // Must follow AddFade, which may run the callback of an unfinished stop or pause and
            // so silence the source; Play starts it again and restores the Playing state.
            au.Play(0f);
            return;
        }
        if (au.PlayState != AudioPlayState.Playing)
        {
            // A stop or pause still fading out is carried out now, before the new clip starts, so its callback
            // cannot silence the new music.
            FirePendingCallBacks(au);
            au.SetPlayState(AudioPlayState.Playing);
            PlayClip(au, audioName, isLoop, volumeScale, delay);
            AddFade(au, VolumeFadeType.FadeIn, fadeTime, delay);
            return;
        }
        au.SetPlayState(AudioPlayState.Playing);
        // The old clip sounds, and its name stays in the asset, until the fade-out ends. The delay
        // goes to both the fade and the new clip, so the fade-in waits about as long as the clip
        // does.
        AddFade(au, VolumeFadeType.FadeOut2In, fadeTime, delay, null, a => PlayClip(a, audioName, isLoop, volumeScale, delay));
    }

    public void PauseMusicControl(AudioAsset au, bool isPause, float fadeTime)
    {
        if (isPause && au.PlayState == AudioPlayState.Playing)
        {
            // Set before the fade so that a resume during it is recognised; the source itself
            // pauses in the callback.
            au.SetPlayState(AudioPlayState.Pause);
            AddFade(au, VolumeFadeType.FadeOut, fadeTime, 0f, a =>
            {
                a.Pause();
                a.SetPlayState(AudioPlayState.Pause);
            });
        }
        else if (!isPause && au.PlayState == AudioPlayState.Pause)
        {
            au.SetPlayState(AudioPlayState.Playing);
            AddFade(au, VolumeFadeType.FadeIn, fadeTime, 0f);
            au.Play(0f);
        }
    }

    public void StopMusicControl(AudioAsset au, float fadeTime)
    {
        if (au.PlayState == AudioPlayState.Stop) return;
        au.SetPlayState(AudioPlayState.Stop);
        Debug.Log("StopMusicControl Stop");
        AddFade(au, VolumeFadeType.FadeOut, fadeTime, 0f, a =>
        {
            Debug.LogWarning("StopMusicControl Stop fade CallBack");
            a.Stop();
        });
    }

    public void AddFade(AudioAsset au, VolumeFadeType fadeType, float fadeTime, float delay,
        CallBack<AudioAsset>? fadeCompleteCallBack = null, CallBack<AudioAsset>? fadeOutCompleteCallBack = null)
    {
        if (!fadeData.TryGetValue(au, out var data))
        {
            data = catcheData.Count > 0 ? catcheData.Dequeue() : new VolumeFadeData();
            fadeData[au] = data;
        }
        // Carries out what the replaced fade still owed, such as a clip switch, a pause or a stop.
        // A reused record has no callbacks left, so its former asset is not touched.
        FireCallBacks(data);
        data.au = au;
        data.fadeType = fadeType;
        data.fadeCompleteCallBack = fadeCompleteCallBack;
        data.fadeOutCompleteCallBack = fadeOutCompleteCallBack;
        // Zero would break the division by the fade time; the tiny value instead ends an ordinary
        // fade on its first step.
        data.fadeTime = fadeTime > 0f ? fadeTime : c_minFadeTime;
        data.fadeState = fadeType == VolumeFadeType.FadeIn ? VolumeFadeStateType.FadeIn : VolumeFadeStateType.FadeOut;
        data.tempVolume = au.Volume;
        data.delayTime = delay;
    }

    /// <summary>One step of every running fade on the scaled frame time; finished fades call back and are kept for reuse.</summary>
    public void UpdateFade()
    {
        var dt = Time.deltaTime;
        // A clip switch runs its callback inside this enumeration, so that callback must not add
        // fades; finished ones are collected and removed afterwards.
        foreach (var (au, data) in fadeData)
        {
            var finished = data.fadeType switch
            {
                VolumeFadeType.FadeIn => FadeInStep(data, dt),
                VolumeFadeType.FadeOut => FadeOutStep(data, dt),
                _ => FadeOut2InStep(data, dt),
            };
            if (finished) deleteAssets.Add(au);
        }
        foreach (var au in deleteAssets)
        {
            // Removed before the callback so that it may start a new fade on the same asset; the
            // record is queued after it, so that new fade cannot take it.
            if (!fadeData.Remove(au, out var data)) continue;
            var complete = data.fadeCompleteCallBack;
            data.fadeCompleteCallBack = null;
            data.fadeOutCompleteCallBack = null;
            complete?.Invoke(au);
            catcheData.Enqueue(data);
        }
        deleteAssets.Clear();
    }

    private void FirePendingCallBacks(AudioAsset au)
    {
        if (fadeData.TryGetValue(au, out var data)) FireCallBacks(data);
    }

    private static void FireCallBacks(VolumeFadeData data)
    {
        var fadeOut = data.fadeOutCompleteCallBack;
        var complete = data.fadeCompleteCallBack;
        data.fadeOutCompleteCallBack = null;
        data.fadeCompleteCallBack = null;
        if (data.au is null) return;
        fadeOut?.Invoke(data.au);
        complete?.Invoke(data.au);
    }

    private static bool FadeInStep(VolumeFadeData data, float dt)
    {
        var au = data.au!;
        var target = au.GetMaxRealVolume();
        if (au.assetName.Length == 0)
        {
            au.Volume = target;
            return true;
        }
        // Rises by twice the target per fade time, so from silence it needs half of it: target
        // 0.8, fade time 0.5 and frames of 0.1 s give 0.32, 0.64, then 0.96, which is cut to 0.8.
        data.tempVolume += dt * 2f * target / data.fadeTime;
        au.Volume = data.tempVolume;
        if (data.tempVolume < target) return false;
        au.Volume = target;
        return true;
    }

    private static bool FadeOutStep(VolumeFadeData data, float dt)
    {
        var au = data.au!;
        if (au.assetName.Length == 0)
        {
            au.Volume = 0f;
            return true;
        }
        // Falls by one target per fade time: from 0.8 with fade time 0.5, a frame of 0.1 s takes
        // off 0.16, so silence comes after about 0.5 s.
        data.tempVolume -= dt * au.GetMaxRealVolume() / data.fadeTime;
        au.Volume = data.tempVolume;
        if (data.tempVolume > 0f) return false;
        au.Volume = 0f;
        return true;
    }

    private static bool FadeOut2InStep(VolumeFadeData data, float dt)
    {
        switch (data.fadeState)
        {
            case VolumeFadeStateType.FadeOut:
                if (FadeOutStep(data, dt))
                {
                    data.fadeState = VolumeFadeStateType.Delay;
                    var switchClip = data.fadeOutCompleteCallBack;
                    // Cleared so that a later AddFade does not switch the clip a second time.
                    data.fadeOutCompleteCallBack = null;
                    switchClip?.Invoke(data.au!);
                    // The new clip waits for its fade-in silent, not at the full volume its start set.
                    data.tempVolume = 0f;
                    data.au!.Volume = 0f;
                }
                return false;
            case VolumeFadeStateType.Delay:
                // Even a delay of 0 spends one frame here, since the fade-in begins on the next
                // step.
                data.delayTime -= dt;
                if (data.delayTime <= 0f) data.fadeState = VolumeFadeStateType.FadeIn;
                return false;
            case VolumeFadeStateType.FadeIn:
                if (!FadeInStep(data, dt)) return false;
                data.fadeState = VolumeFadeStateType.Complete;
                return true;
            default:
                return true;
        }
    }
}
