/*
 * Checks that a config file cut off in the middle of its JSON makes ConfigManager.GetData throw a
 * FormatException naming the config.
 */
using Game.Tests.framework.resources;

namespace Game.Tests.framework.data;

[Collection(SharedStateCollection.Name)]
public class ConfigManagerTests
{
    [Fact]
    public void A_configuration_that_is_not_a_JSON_object_fails_loudly_instead_of_reading_as_empty()
    {
        using var folder = new ResourceFolder();
        folder.Write("Json/CutConfig.json", "{\"MaxMemoryUse\":\"{\\\"m_type\\\":2,").WriteManifest();
        folder.Start(ResLoadLocation.Resource);
        // A table cached by an earlier test would be returned without reading the broken file.
        ConfigManager.CleanCache();
        try
        {
            var error = Assert.Throws<FormatException>(() => ConfigManager.GetData("CutConfig"));
            Assert.Contains("CutConfig", error.Message);
        }
        finally
        {
            ConfigManager.CleanCache();
        }
    }
}
