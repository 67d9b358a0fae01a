/*
 * Builds the manager from the shipped assets on a headless host and checks that the scene fills in
 * its references without logging an error. The constructor sets up host, component types and
 * resource manifest in that order, and Dispose takes the global state down again.
 */
using Engine;

namespace Game.Tests.game.model;

/// <summary>The manager the executable makes from the shipped scene template.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GameSceneTests : IDisposable
{
    /// <summary>
    /// A new GUID for each instance keeps runs from sharing saved data.
    /// </summary>
    private readonly string m_persistent = Path.Combine(Path.GetTempPath(), "strandfall-scene-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost m_host;

    public GameSceneTests()
    {
        m_host = new HeadlessHost(m_persistent, global::Game.Tests.data.ShippedData.AssetsRoot);
        ComponentRegistry.RegisterAssembly(GameAssembly.Assembly);
        TestManifest.UseScanOf(Application.resourcesPath);
    }

    public void Dispose()
    {
        // The manifest is static, so it is reset for later tests; the directory goes last, after
        // the host that uses it is disposed.
        ResourcesConfigManager.UseManifest(null);
        m_host.Dispose();
        Directory.Delete(m_persistent, recursive: true);
    }

    [Fact]
    public void The_scene_gives_the_manager_its_parents_lights_atlases_and_windows()
    {
        using var errors = new ErrorLog();

        var game = GameManager.Ensure();

        Assert.Empty(errors.Errors);
        Assert.Equal(GameManager.ObjectName, game.name);
        Assert.True(game.collectionParent && game.mantisParent);
        Assert.All(game.DirectionalLight, light => Assert.Equal(LightType.Directional, Assert.IsType<Light>(light).type));
        Assert.NotNull(game.ResBuildAtlas!.GetSprite("Arc100001"));
        Assert.NotNull(game.ResCollectionAtlas);
        Assert.IsType<GameWindows>(game.Windows);
        // Ensure must return the existing manager instead of building a second one.
        Assert.Same(game, GameManager.Ensure());
    }
}
