using Engine;

namespace Game.Tests;

/// <summary>
/// Points the packaged resources at the test fixtures (Fixtures/Resources beside the test assembly) with empty
/// asset and table caches and a manifest of every fixture file, and puts everything back afterwards.
/// </summary>
public sealed class FixtureResources : IDisposable
{
    private readonly string m_previous;

    public FixtureResources()
    {
        m_previous = Application.dataPath;
        Application.dataPath = Path.Combine(AppContext.BaseDirectory, "Fixtures");
        Reset();
        TestManifest.UseScanOf(Application.resourcesPath);
    }

    public void Dispose()
    {
        Application.dataPath = m_previous;
        Reset();
        ResourcesConfigManager.UseManifest(null);
    }

    private static void Reset()
    {
        Assets.UnloadAll();
        DataManager.CleanCache();
        ConfigManager.CleanCache();
    }
}
