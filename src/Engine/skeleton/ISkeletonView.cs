namespace Engine;

/// <summary>
/// What world skeletons (<see cref="SkeletonView"/>) and UI skeletons (<see cref="UISkeletonView"/>) share, so
/// actor code drives either the same way.
/// </summary>
public interface ISkeletonView
{
    SkeletonData? skeletonData { get; set; }
    /// <summary>The posed skeleton; throws when no skeleton data is set.</summary>
    Skeleton skeleton { get; }
    AnimationState state { get; }
    /// <summary>Speed of this skeleton's animations (1 = as authored).</summary>
    float timeScale { get; set; }
    /// <summary>The whole skeleton's opacity (the skeleton colour's alpha).</summary>
    float alpha { get; set; }
    bool flipX { get; set; }
    bool isValid { get; }
}
