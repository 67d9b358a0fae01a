using System.Globalization;
using Engine;

namespace Game;

/// <summary>A point of a building's footprint: registers the building under the oxygen building whose range it enters.</summary>
public class BuildDotTrigger : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    public BuildInfo? buildInfo;
    public BuildTrigger? buildTrigger;

    public void OnTriggerEnter(Collider other)
    {
        if (OwnerOf(other) is not { } owner) return;
        buildInfo!.O2UUID = owner.UUID;
        var builds = GameManager.Instance.BuildData.HaveBuilds;
        var key = Key(owner.UUID);
        if (!builds.TryGetValue(key, out var inside)) builds[key] = inside = new List<string>();
        var own = Key(buildInfo.UUID);
        if (!inside.Contains(own)) inside.Add(own);
    }

    public void OnTriggerExit(Collider other)
    {
        if (OwnerOf(other) is not { } owner) return;
        if (GameManager.Instance.BuildData.HaveBuilds.TryGetValue(Key(owner.UUID), out var inside))
            inside.Remove(Key(buildInfo!.UUID));
    }

    // The oxygen building of a range this point of a checked, non-oxygen footprint touches; none otherwise.
    private BuildInfo? OwnerOf(Collider other)
    {
        if (!GameManager.Instance.CurrBuild || !buildInfo || buildInfo!.O2Obj || !buildTrigger || !buildTrigger!.IsChecked)
            return null;
        if (!other.sceneObject.CompareTag(WorldTags.O2range)) return null;
        var owner = other.sceneObject.GetComponentInParent<BuildInfo>();
        return owner ? owner : null;
    }

    private static string Key(long uuid) => uuid.ToString(CultureInfo.InvariantCulture);
}
