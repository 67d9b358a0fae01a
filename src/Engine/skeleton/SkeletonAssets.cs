using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Makes skeleton files loadable: <c>Assets.Load&lt;SkeletonData&gt;("Skeletons/Name")</c>, cached by path.</summary>
internal static class SkeletonAssets
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Asset loaders must exist before any template is read.")]
    internal static void Register()
        => Assets.RegisterLoader<SkeletonData>([".json"], (file, path) => SkeletonJson.Read(File.ReadAllText(file), Path.GetFileName(path)));
}
