/*
 * Checks that an exception thrown by a registered asset loader during an asynchronous load is
 * logged and completes the request with a null asset, instead of escaping from the host's frame
 * step.
 */
namespace Engine.Tests.assets;

public class AssetRequestTests
{
    private sealed class Fragile : EngineObject
    {
    }

    [Fact]
    public void ALoaderThatThrowsEndsTheRequestWithNoAssetAndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        var data = Path.Combine(host.PersistentDataPath, "data");
        Directory.CreateDirectory(Path.Combine(data, "Resources"));
        // Empty content is enough, because the loader below throws without looking at its
        // arguments.
        File.WriteAllText(Path.Combine(data, "Resources", "Cup.fragile"), "");
        Application.dataPath = data;
        Assets.RegisterLoader<Fragile>([".fragile"], (_, _) => throw new KeyNotFoundException("no handle"));
        using var log = new LogCapture();

        var request = Assets.LoadAsync<Fragile>("Cup");
        host.Step(2);

        Assert.True(request.IsDone);
        Assert.Null(request.asset);
        Assert.Contains(log.Of(LogType.Exception), m => m.Contains("no handle"));
    }
}
