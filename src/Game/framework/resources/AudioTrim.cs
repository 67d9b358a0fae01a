using Engine;

namespace Game;

/// <summary>The trim of a list of effect sources down to a kept number, shared by the 2D and 3D players.</summary>
internal static class AudioTrim
{
    public static void Trim(List<AudioAsset> list, List<AudioAsset> scratch, int max)
    {
        if (list.Count <= max) return;
        scratch.Clear();
        foreach (var au in list)
        {
            au.CheckState();
            if (au.PlayState == AudioPlayState.Stop) scratch.Add(au);
        }
        foreach (var au in scratch)
        {
            if (list.Count <= max) break;
            EngineObject.Destroy(au.audioSource);
            list.Remove(au);
        }
        scratch.Clear();
    }
}
