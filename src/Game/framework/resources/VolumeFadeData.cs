namespace Game;

/// <summary>One running volume fade of a source.</summary>
public class VolumeFadeData
{
    public AudioAsset? au;

    /// <summary>Seconds; always above 0.</summary>
    public float fadeTime;

    /// <summary>The volume reached so far.</summary>
    public float tempVolume;

    public float delayTime;
    public VolumeFadeType fadeType;
    public VolumeFadeStateType fadeState;
    public CallBack<AudioAsset>? fadeCompleteCallBack;
    public CallBack<AudioAsset>? fadeOutCompleteCallBack;
}
