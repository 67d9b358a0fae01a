/*
 * Checks the resource manifest from generation to lookup: the committed file against the assets on
 * disk, the names the generator gives, the parser's refusals, and the lookups after a read.
 * ManifestBuilder scans a folder into entries, and ResourcesConfigManager parses the text and
 * holds it in static state. That state is kept until cleared, so a changed file goes unseen until
 * ClearConfig or a new Start. The ResourceFolder used by the lookup tests begins with no manifest
 * held.
 */
using Engine;
using Game.Tests.data;
using ResourceTools;

namespace Game.Tests.framework.resources;

[Collection(SharedStateCollection.Name)]
public class ResourcesManifestTests
{
    private const string Regenerate = "regenerate it with: dotnet run --project tools/ResourceTools -- manifest";

    /// <summary>
    /// Builds one entry under its own name. The md5 is empty but present, because the parser
    /// refuses an entry without that key. Names in rely are separated by "|".
    /// </summary>
    private static string Entry(string name, string path, string rely = "") =>
        $"\"{name}\": {{\"name\": \"{name}\", \"path\": \"{path}\", \"relyPackages\": \"{rely}\", \"md5\": \"\"}}";

    [Fact]
    public void The_committed_manifest_lists_every_loadable_asset_and_only_files_that_exist()
    {
        var resources = Path.Combine(ShippedData.AssetsRoot, "Resources");
        var file = Path.Combine(resources, ManifestBuilder.FileName);
        Assert.True(File.Exists(file), "assets/Resources has no " + ManifestBuilder.FileName + "; " + Regenerate);
        var committed = ResourcesConfigManager.AnalysisResourcesConfig2Struct(File.ReadAllText(file)).bundleList;
        var scanned = ManifestBuilder.Scan(resources);

        // Catches assets added, renamed or moved since the last generation: the name must exist
        // and lead to the same path.
        var missing = scanned.Where(e => !committed.TryGetValue(e.name, out var c) || c.path != e.path)
            .Select(e => e.path).ToList();
        Assert.True(missing.Count == 0, "Not in ResourcesManifest: " + string.Join(", ", missing) + "; " + Regenerate);
        // The opposite direction, for entries whose asset is gone. Paths carry no extension and
        // may name an atlas folder, so FilesOf looks for matching files instead of testing the
        // path itself.
        var stale = committed.Values.Where(c => ManifestBuilder.FilesOf(resources, c.path).Count == 0)
            .Select(c => c.name + " (" + c.path + ")").ToList();
        Assert.True(stale.Count == 0, "ResourcesManifest entries without a file: " + string.Join(", ", stale) + "; " + Regenerate);
    }

    [Fact]
    public void The_generator_refuses_two_resources_of_one_name()
    {
        using var folder = new ResourceFolder();
        // A resource's name is its file name without folder or extension, so both files would be
        // "Card". The message must list both paths.
        folder.Write("Data/Card.txt", "a").Write("Json/Card.json", "{}");
        var e = Assert.Throws<InvalidDataException>(() => ManifestBuilder.Scan(folder.ResourcesPath));
        Assert.Contains("Card: Data/Card.txt, Json/Card.json", e.Message);
    }

    [Fact]
    public void Art_folders_give_an_atlas_and_its_sprites_and_a_shared_sprite_name_is_qualified()
    {
        using var folder = new ResourceFolder();
        folder.Write("Art/Icons/Amg1.svg", "<svg/>").Write("Art/Icons/Arc1.svg", "<svg/>").Write("Art/Icons/atlas.json", "{}")
            .Write("Art/World/Arc1.svg", "<svg/>").Write("Audio/ui_click.wav", "").Write("notes.md", "");
        // A folder under Art gives an atlas entry, with or without an atlas.json. Amg1 occurs once
        // and keeps its bare name; Arc1 occurs in two folders, so both copies take the folder as
        // prefix. atlas.json and notes.md give no entry. The expected order is ordinal, which puts
        // "ui_click" after the capitals.
        Assert.Equal(
            [
                new ManifestBuilder.Entry("Amg1", "Art/Icons/Amg1"), new ManifestBuilder.Entry("Icons", "Art/Icons"),
                new ManifestBuilder.Entry("Icons/Arc1", "Art/Icons/Arc1"), new ManifestBuilder.Entry("World", "Art/World"),
                new ManifestBuilder.Entry("World/Arc1", "Art/World/Arc1"), new ManifestBuilder.Entry("ui_click", "Audio/ui_click"),
            ],
            ManifestBuilder.Scan(folder.ResourcesPath));
    }

    [Fact]
    public void Sprites_and_atlases_load_by_manifest_name()
    {
        using var folder = new ResourceFolder();
        // Loading needs a drawable image with a size, where scanning was content with an empty svg
        // element.
        folder.Write("Art/Icons/Amg1.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><rect width=\"8\" height=\"8\"/></svg>")
            .Write("Art/Icons/atlas.json", "{}").WriteManifest();
        folder.Start(ResLoadLocation.Resource);
        Assert.Equal("Amg1", ResourceManager.Load<Sprite>("Amg1")!.name);
        // The atlas counts the svg alone, not its atlas.json.
        Assert.Equal(1, ResourceManager.Load<SpriteAtlas>("Icons")!.spriteCount);
    }

    [Fact]
    public void Dependency_lists_keep_their_empty_names()
    {
        var config = ResourcesConfigManager.AnalysisResourcesConfig2Struct(
            "{\"relyBundles\": {" + Entry("Shared", "Shared/Shared") + "}, \"AssetsBundles\": {"
            + Entry("A", "A/A") + ", " + Entry("B", "B/B", "x||y") + "}, \"other\": 1}");
        // An empty string splits into one empty name, not an empty list, and "x||y" into three.
        // Code walking a dependency list must therefore expect empty names. The unknown "other"
        // key is ignored.
        Assert.Equal([""], config.bundleList["A"].relyPackages);
        Assert.Equal(["x", "", "y"], config.bundleList["B"].relyPackages);
        Assert.Equal("Shared/Shared", config.relyList["Shared"].path);
    }

    /// <summary>
    /// The faults are, in order, a missing section, a missing field, a field of the wrong type, a
    /// name used twice and broken JSON. The duplicate is found by the name field, since the keys
    /// "k" and "j" differ.
    /// </summary>
    [Theory]
    [InlineData("{\"AssetsBundles\": {}}", "\"relyBundles\"")]
    [InlineData("{\"relyBundles\": {}, \"AssetsBundles\": {\"k\": {\"name\": \"A\", \"path\": \"A\", \"relyPackages\": \"\"}}}", "\"md5\"")]
    [InlineData("{\"relyBundles\": {}, \"AssetsBundles\": {\"k\": {\"name\": 3, \"path\": \"A\", \"relyPackages\": \"\", \"md5\": \"\"}}}", "\"name\"")]
    [InlineData("{\"relyBundles\": {}, \"AssetsBundles\": {\"k\": {\"name\": \"A\", \"path\": \"A\", \"relyPackages\": \"\", \"md5\": \"\"}, \"j\": {\"name\": \"A\", \"path\": \"B\", \"relyPackages\": \"\", \"md5\": \"\"}}}", "->A<- twice")]
    [InlineData("{\"relyBundles\": {}, \"AssetsBundles\": [", "not valid JSON")]
    public void A_malformed_manifest_is_refused_naming_the_fault(string text, string expected)
        => Assert.Contains(expected, Assert.Throws<FormatException>(() => ResourcesConfigManager.AnalysisResourcesConfig2Struct(text)).Message);

    [Fact]
    public void Lookups_fail_with_the_names_framed()
    {
        using var folder = new ResourceFolder();
        // No manifest has been read yet, so lookups throw InvalidOperationException, even
        // GetIsExitRes, which would otherwise answer with a bool.
        Assert.Equal("RecourcesConfigManager GetBundleConfig : bundleConfigs is null  do you Initialize?",
            Assert.Throws<InvalidOperationException>(() => ResourcesConfigManager.GetBundleConfig("A")).Message);
        Assert.Equal("RecourcesConfigManager GetBundleConfig : bundleConfigs is null  do you Initialize?",
            Assert.Throws<InvalidOperationException>(() => ResourcesConfigManager.GetIsExitRes("A")).Message);
        Assert.Equal("ResourcesConfigManager GetRelyBundleConfig Exception: relyBundleConfigs is null do you Initialize?",
            Assert.Throws<InvalidOperationException>(() => ResourcesConfigManager.GetRelyBundleConfig("A")).Message);
        Assert.Equal("ResourcesConfigcontent is null ! ",
            Assert.Throws<ArgumentException>(() => ResourcesConfigManager.AnalysisResourcesConfig2Struct("")).Message);

        // "Shared" is listed as a dependency alone. The two lists are searched separately, so
        // GetBundleConfig does not find it and GetIsExitRes returns false.
        folder.Write(ManifestBuilder.FileName, "{\"relyBundles\": {" + Entry("Shared", "Shared") + "}, \"AssetsBundles\": {}}");
        folder.Start(ResLoadLocation.Resource);
        Assert.Equal("RecourcesConfigManager GetBundleConfig : Dont find ->Shared<- please check BundleConfig!",
            Assert.Throws<KeyNotFoundException>(() => ResourcesConfigManager.GetBundleConfig("Shared")).Message);
        Assert.False(ResourcesConfigManager.GetIsExitRes("Shared"));
        Assert.Equal("ResourcesConfigManager GetRelyBundleConfig Exception: Dont find ->A<- please check BundleConfig!",
            Assert.Throws<KeyNotFoundException>(() => ResourcesConfigManager.GetRelyBundleConfig("A")).Message);
    }

    [Fact]
    public void A_failed_manifest_read_can_be_retried_and_a_read_manifest_is_kept_for_the_run()
    {
        using var folder = new ResourceFolder();
        // The folder has no manifest file, so the first read throws. It must leave nothing half
        // set, because the plain Initialize further down has to read the file again.
        Assert.Equal("ResourcesConfig not find ResourcesManifest",
            Assert.Throws<FileNotFoundException>(() => folder.Start(ResLoadLocation.Resource)).Message);

        folder.Write("Data/Card.txt", "first").WriteManifest();
        Assets.UnloadAll();
        ResourcesConfigManager.Initialize();
        Assert.Equal("first", ResourceManager.ReadTextFile("Card"));

        // The file now lists "Other", but Initialize keeps the manifest it already holds, even
        // with the assets unloaded. ClearConfig is what makes the next call read again.
        folder.Write("Data/Other.txt", "x").WriteManifest();
        Assets.UnloadAll();
        ResourcesConfigManager.Initialize();
        Assert.False(ResourceManager.GetResourceIsExist("Other"));
        ResourcesConfigManager.ClearConfig();
        ResourcesConfigManager.Initialize();
        Assert.True(ResourceManager.GetResourceIsExist("Other"));
    }

    [Fact]
    public void Bundle_mode_after_a_hot_update_reads_the_persistent_manifest_and_says_when_it_is_missing()
    {
        using var folder = new ResourceFolder();
        using var log = new LogCapture();
        // With this record set, bundle mode takes its manifest from the persistent folder instead
        // of the streaming one. None is there yet, so Start fails and logs the path it tried.
        RecordManager.SaveRecord(AssetsBundleManager.c_HotUpdateRecordName, "UseHotUpdate", true);
        Assert.Equal("ResourcesConfig not find ResourcesManifest",
            Assert.Throws<FileNotFoundException>(() => folder.Start(ResLoadLocation.Streaming)).Message);
        var path = PathTool.GetAbsolutePath(ResLoadLocation.Persistent, "ResourcesManifest.json");
        Assert.Contains("path dont exists ! : " + path, log.Messages);

        // Once the file exists, Initialize alone succeeds; the load mode set by the failed Start
        // is still in force.
        File.WriteAllText(path, "{\"relyBundles\": {}, \"AssetsBundles\": {" + Entry("A", "A") + "}}");
        ResourcesConfigManager.Initialize();
        Assert.True(ResourceManager.GetResourceIsExist("A"));
    }
}
