using ResourceTools;

namespace Game.Tests;

/// <summary>Gives the resource services the manifest the generator would write for a resources folder.</summary>
public static class TestManifest
{
    public static void UseScanOf(string resourcesDir)
        => ResourcesConfigManager.UseManifest(ResourcesConfigManager.AnalysisResourcesConfig2Struct(ManifestBuilder.Write(ManifestBuilder.Scan(resourcesDir))));
}
