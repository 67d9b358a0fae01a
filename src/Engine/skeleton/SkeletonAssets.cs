using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Makes skeleton files loadable: <c>Assets.Load&lt;SkeletonData&gt;("Skeletons/Name")</c>, cached by path. Only
/// JSON under Skeletons/ is read as a skeleton, so other JSON loads are not parsed twice.
/// </summary>
internal static class SkeletonAssets
{
    public const string Folder = "Skeletons/";

    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "Asset loaders must exist before any template is read.")]
    internal static void Register()
        => Assets.RegisterLoader<SkeletonData>([".json"], (file, path) => path.StartsWith(Folder, StringComparison.Ordinal)
            ? SkeletonJson.Read(File.ReadAllText(file), Path.GetFileName(path))
            : null);
}
