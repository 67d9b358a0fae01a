/*
 * Loads the art folders shipped with the application, both directly and through the asset loader,
 * and fails on a logged problem as well as on a wrong result.
 */
namespace Engine.Tests.rendering;

public class PackagedArtTests
{
    [Fact]
    public void EveryPackagedAtlasLoadsAndRasterisesWithoutErrors()
    {
        using var host = new HeadlessHost();
        var problems = new List<string>();
        void Capture(string message, string _, LogType type)
        {
            if (type != LogType.Log) problems.Add(message);
        }
        Debug.LogMessageReceived += Capture;
        try
        {
            var folders = Directory.GetDirectories(Path.Combine(Application.resourcesPath, "Art"));
            // With no folders the loop would pass without checking anything.
            Assert.NotEmpty(folders);
            foreach (var folder in folders)
            {
                var atlas = SpriteAtlas.LoadFrom(folder, Path.GetFileName(folder), new ArtCache(Path.Combine(Application.temporaryCachePath, "art")));
                Assert.Equal(Directory.GetFiles(folder, "*.svg").Length, atlas.spriteCount);
                // Reading rect gives the sprite its place on the atlas page, which loading alone
                // does not do.
                Assert.All(atlas.spriteNames, n => Assert.True(atlas.GetSprite(n)!.rect.width > 0));
                Assert.True(Assets.Load<SpriteAtlas>("Art/" + Path.GetFileName(folder)) is not null, $"{folder} does not load as an atlas");
            }
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            Debug.LogMessageReceived -= Capture;
        }
        Assert.Empty(problems);
    }
}
