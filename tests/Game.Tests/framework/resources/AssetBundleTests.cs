/*
 * Checks loading through asset bundles against loading the same resources from the packaged
 * folder. Each test writes source files and a manifest into a temporary ResourceFolder, builds
 * bundles, and calls Start with the location to read from before using ResourceManager. The tests
 * then look into the static tables of AssetsBundleManager to follow bundles and the counts on
 * shared dependencies. Because those tables are static, the class sits in the shared-state
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using Engine;

namespace Game.Tests.framework.resources;

[Collection(SharedStateCollection.Name)]
public class AssetBundleTests
{
    /// <summary>
    /// Palette is listed under relyBundles and not among the ordinary bundles, which is why the
    /// tests look for it in s_relyBundle rather than s_bundles.
    /// </summary>
    private const string Rely = "\"relyBundles\": {\"Palette\": {\"name\": \"Palette\", \"path\": \"Shared/Palette\", \"relyPackages\": \"\", \"md5\": \"\"}}";

    private static string Resource(string name, string path, string rely)
        => $"\"{name}\": {{\"name\": \"{name}\", \"path\": \"{path}\", \"relyPackages\": \"{rely}\", \"md5\": \"\"}}";

    /// <summary>Two resources sharing the dependency "Palette", a third without any; bundles built into the streaming folder.</summary>
    private static ResourceFolder BundledFolder()
    {
        var folder = new ResourceFolder();
        folder.Write("Data/Greeting.txt", "hello").Write("Data/Farewell.txt", "bye")
            .Write("UI/Card.json", "{\"template\": {\"name\": \"Card\"}}").Write("Shared/Palette.txt", "red,green");
        var manifest = "{" + Rely + ", \"AssetsBundles\": {" + Resource("Greeting", "Data/Greeting", "Palette") + ", "
            + Resource("Farewell", "Data/Farewell", "Palette") + ", " + Resource("Card", "UI/Card", "") + "}}";
        // The same manifest text is both stored and used for the build, so a name leads to the
        // same resource in either mode.
        folder.Write("ResourcesManifest.json", manifest);
        folder.BuildBundles(manifest);
        return folder;
    }

    [Fact]
    public void Package_mode_and_bundle_mode_give_the_same_content()
    {
        using var folder = BundledFolder();
        folder.Start(ResLoadLocation.Resource);
        var packaged = (ResourceManager.ReadTextFile("Greeting"), ResourceManager.Load<Template>("Card")!.name);
        folder.Start(ResLoadLocation.Streaming);
        var bundled = (ResourceManager.ReadTextFile("Greeting"), ResourceManager.Load<Template>("Card")!.name);
        Assert.Equal(("hello", "Card"), packaged);
        Assert.Equal(packaged, bundled);
        // Repeated loads hand out one cached object, so unloading a name affects everyone who
        // holds it.
        Assert.Same(ResourceManager.Load("Card"), ResourceManager.Load("Card"));
    }

    [Fact]
    public void A_shared_dependency_stays_open_until_its_last_user_is_unloaded()
    {
        using var folder = BundledFolder();
        folder.Start(ResLoadLocation.Streaming);
        ResourceManager.Load("Greeting");
        // Loading Greeting twice adds only one use of Palette: two loads of Greeting and one of
        // Farewell give a relyCount of 2, one per dependent resource and not one per call.
        ResourceManager.Load("Greeting");
        ResourceManager.Load("Farewell");
        Assert.Equal(2, AssetsBundleManager.s_relyBundle["Palette"]!.relyCount);
        Assert.Equal("red,green", ((TextAsset)AssetsBundleManager.s_relyBundle["Palette"]!.bundle!.mainAsset!).text);

        // Fetches the cached object before unloading so its destruction can be observed. Though
        // this is another load of Greeting, a single UnLoad still releases it and takes the count
        // from 2 to 1.
        var greeting = ResourceManager.Load("Greeting");
        ResourceManager.UnLoad("Greeting");
        Assert.False(EngineObject.Alive(greeting));
        Assert.Equal(1, AssetsBundleManager.s_relyBundle["Palette"]!.relyCount);
        ResourceManager.UnLoad("Farewell");
        Assert.False(AssetsBundleManager.s_relyBundle.ContainsKey("Palette"));
        // Greeting was unloaded above, so this read has to open its bundle again.
        Assert.Equal("hello", ResourceManager.ReadTextFile("Greeting"));
    }

    [Fact]
    public void Dependencies_load_before_the_resource_and_a_second_caller_is_answered_first()
    {
        using var folder = BundledFolder();
        folder.Start(ResLoadLocation.Streaming);
        var order = new List<string>();
        ResourceManager.LoadAsync("Greeting", (s, a) => { if (s.isDone) order.Add("first:" + ((TextAsset)a!).text); });
        ResourceManager.LoadAsync("Greeting", (s, a) => { if (s.isDone) order.Add("second:" + ((TextAsset)a!).text); });

        // The first step completes only the dependency: Palette is present while Greeting's entry
        // is still null, and neither callback has reported done.
        folder.Host.Step();
        Assert.NotNull(AssetsBundleManager.s_relyBundle["Palette"]);
        Assert.Null(AssetsBundleManager.s_bundles["Greeting"]);
        Assert.Empty(order);
        folder.Host.Step();
        // Both requests are answered in the same step, the later one first; code that relies on
        // callback order must expect this.
        Assert.Equal(["second:hello", "first:hello"], order);
        // Two waiting callers share one load, so Palette is counted once.
        Assert.Equal(1, AssetsBundleManager.s_relyBundle["Palette"]!.relyCount);
    }

    [Fact]
    public void A_missing_bundle_file_is_reported_and_retried_on_the_next_load()
    {
        using var folder = BundledFolder();
        folder.Start(ResLoadLocation.Streaming);
        var file = Path.Combine(folder.StreamingPath, "Data", "Greeting.assetBundle");
        // Renamed rather than deleted, so the same file can be put back for the retry below.
        File.Move(file, file + ".away");
        using var errors = new ErrorLog();

        Assert.Null(ResourceManager.Load("Greeting"));
        Assert.Contains("AddBundle: Greeting dont exist!", errors.Errors);
        // A failed load must not keep its dependency, or Palette would stay open with no user to
        // release it.
        Assert.False(AssetsBundleManager.s_relyBundle.ContainsKey("Palette"));
        var done = new List<object?>();
        ResourceManager.LoadAsync("Greeting", (s, a) => { if (s.isDone) done.Add(a); });
        folder.Host.Step(3);
        // A failed asynchronous load still calls back with isDone set, passing null as the asset,
        // so a caller is not left waiting.
        Assert.Equal([null], done);
        // No entry remains for the failed bundle, which leaves the next load free to try the file
        // again.
        Assert.False(AssetsBundleManager.s_bundles.ContainsKey("Greeting"));

        File.Move(file + ".away", file);
        ResourceManager.LoadAsync("Greeting", (s, a) => { if (s.isDone) done.Add(a); });
        folder.Host.Step(3);
        // Index 0 holds the null from the failed attempt, index 1 the result of the retry.
        Assert.Equal("hello", Assert.IsType<TextAsset>(done[1]).text);
        Assert.Equal("hello", ResourceManager.ReadTextFile("Greeting"));
    }

    [Fact]
    public void Typed_loads_match_the_exact_type_and_dynamic_loading_can_be_switched_off()
    {
        using var folder = BundledFolder();
        folder.Start(ResLoadLocation.Streaming);
        // Card can be asked for as TextAsset here and as Template in the mode comparison; a type
        // it does not hold throws instead of giving null.
        Assert.IsType<TextAsset>(ResourceManager.Load<TextAsset>("Card"));
        Assert.Equal("Bundle Load Exception : not find by AudioClip ",
            Assert.Throws<InvalidCastException>(() => ResourceManager.Load<AudioClip>("Card")).Message);

        // With the switch off, Card is still served because it is already loaded, whereas Greeting
        // would need a fresh load and throws.
        MemoryManager.s_allowDynamicLoad = false;
        Assert.NotNull(ResourceManager.Load("Card"));
        Assert.Equal("已禁止资源动态加载，请检查静态资源加载列表 ->Greeting<-",
            Assert.Throws<InvalidOperationException>(() => ResourceManager.Load("Greeting")).Message);
    }

    [Fact]
    public void Replaced_bundles_are_read_from_the_persistent_directory_and_paths_stay_inside()
    {
        using var folder = BundledFolder();
        var config = new ResourcesConfig { name = "Greeting", path = "Data/Greeting" };
        Assert.Equal(PathTool.GetAbsolutePath(ResLoadLocation.Streaming, "Data/Greeting.assetBundle"), AssetsBundleManager.GetBundlePath(config));
        // The hot-update record under the resource's name is what moves the path from the
        // streaming to the persistent directory; the test places no bundle file there.
        RecordManager.SaveRecord(AssetsBundleManager.c_HotUpdateRecordName, "Greeting", "0123abcd");
        Assert.Equal(PathTool.GetAbsolutePath(ResLoadLocation.Persistent, "Data/Greeting.assetBundle"), AssetsBundleManager.GetBundlePath(config));
        // A manifest path that climbs out with ".." is refused with an exception instead of being
        // turned into a file path.
        Assert.Throws<InvalidDataException>(() => AssetsBundleManager.GetBundlePath(new ResourcesConfig { name = "X", path = "../../etc/passwd" }));
    }

    [Fact]
    public void A_bundled_art_folder_is_the_same_atlas_as_the_packaged_one()
    {
        using var folder = new ResourceFolder();
        const string Square = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"8\" height=\"8\"><rect width=\"8\" height=\"8\"/></svg>";
        folder.Write("Art/BundleIcons/A.svg", Square).Write("Art/BundleIcons/B.svg", Square).Write("Art/BundleIcons/atlas.json", "{}");
        folder.BuildBundles(folder.WriteManifest());
        folder.Start(ResLoadLocation.Resource);
        // Copies the names into a list before the restart, so the comparison does not depend on
        // the first atlas surviving the switch to bundles.
        var packaged = ResourceManager.Load<SpriteAtlas>("BundleIcons")!.spriteNames.ToList();
        folder.Start(ResLoadLocation.Streaming);
        var bundled = ResourceManager.Load<SpriteAtlas>("BundleIcons")!;
        Assert.Equal(["A", "B"], packaged);
        Assert.Equal(packaged, bundled.spriteNames);
        Assert.NotNull(bundled.GetSprite("B"));
    }
}
