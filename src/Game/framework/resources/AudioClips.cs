using Engine;

namespace Game;

/// <summary>Sound clips by resource name for the audio services, each of which reports a missing one its own way.</summary>
internal static class AudioClips
{
    /// <summary>The clip, or none when the name is no sound resource.</summary>
    public static AudioClip? Find(string name)
    {
        try
        {
            return ResourceManager.Load<AudioClip>(name);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidCastException)
        {
            return null;
        }
    }
}
