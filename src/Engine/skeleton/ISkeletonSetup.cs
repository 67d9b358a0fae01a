namespace Engine;

/// <summary>The start-up settings a skeleton component gives its <see cref="SkeletonDriver"/>.</summary>
internal interface ISkeletonSetup
{
    SkeletonData? skeletonData { get; }
    string initialSkin { get; }
    string initialAnimation { get; }
    bool initialLoop { get; }
    string ownerName { get; }
}
