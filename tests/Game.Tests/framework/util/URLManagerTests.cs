/*
 * Checks that URLManager copes with a missing URL configuration and picks it up once the file
 * exists. The test works in its own temporary data folder and resets the static table,
 * configuration cache and manifest around itself.
 */
using Engine;

namespace Game.Tests.framework.util;

[Collection(SharedStateCollection.Name)]
public class URLManagerTests
{
    [Fact]
    public void AddressesAreLookedUpOnceTheConfigurationIsThere()
    {
        var data = Directory.CreateTempSubdirectory("urlconfig-").FullName;
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // its data folder.
            using var host = new HeadlessHost(dataPath: data);
            var resources = Directory.CreateDirectory(Path.Combine(data, "Resources")).FullName;
            TestManifest.UseScanOf(resources);
            ConfigManager.CleanCache();
            URLManager.s_URLTable = null;

            Assert.Null(URLManager.GetURL("LogUpLoadURL"));
            // The failed lookup must not leave a table behind, or the later lookup would not read
            // the new file.
            Assert.Null(URLManager.s_URLTable);

            var json = Path.Combine(data, "Resources", "Json");
            Directory.CreateDirectory(json);
            File.WriteAllText(Path.Combine(json, "URLConfig.json"),
                "{\"LogUpLoadURL\":\"{\\\"m_type\\\":0,\\\"m_content\\\":\\\"https://uploads.example/log\\\",\\\"m_enumType\\\":\\\"\\\"}\"}");
            Assets.UnloadAll();
            // The file was written after the first scan, so the folder is scanned again.
            TestManifest.UseScanOf(resources);

            Assert.Equal("https://uploads.example/log", URLManager.GetURL("LogUpLoadURL"));
            Assert.Null(URLManager.GetURL("ReplayFileUpLoadURL"));
        }
        finally
        {
            URLManager.s_URLTable = null;
            ConfigManager.CleanCache();
            ResourcesConfigManager.UseManifest(null);
            Directory.Delete(data, true);
        }
    }
}
