namespace Game;

/// <summary>Hears a change or an end of the older audio service's music or sounds.</summary>
public delegate void AudioCallBack(SoundType soundType);
