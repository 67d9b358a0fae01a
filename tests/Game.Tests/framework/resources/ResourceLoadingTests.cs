/*
 * Loads resources by manifest name in packaged mode, at once and asynchronously, and checks the
 * results, progress reports and failures. A test fills a folder, writes the manifest and calls
 * Start, in that order, because names resolve through the manifest as it stood when Start read it.
 * Asynchronous loads finish while the host steps frames.
 */
using Engine;

namespace Game.Tests.framework.resources;

[Collection(SharedStateCollection.Name)]
public class ResourceLoadingTests
{
    private const string CardTemplate = "{\"template\": {\"name\": \"Card\", \"children\": [{\"name\": \"Face\"}]}}";

    private static ResourceFolder Folder()
    {
        var folder = new ResourceFolder();
        folder.Write("Data/Greeting.txt", "hello").Write("UI/Card.json", CardTemplate).Write("Loose.txt", "unlisted");
        return folder;
    }

    [Fact]
    public void Packaged_loads_go_by_manifest_name_and_type()
    {
        using var folder = Folder();
        folder.WriteManifest();
        // On disk but written after the manifest, so the name stays unknown: Load throws
        // KeyNotFoundException and ReadTextFile throws FileNotFoundException.
        File.WriteAllText(Path.Combine(folder.ResourcesPath, "Late.txt"), "after the manifest");
        folder.Start(ResLoadLocation.Resource);

        Assert.Equal("hello", ResourceManager.ReadTextFile("Greeting"));
        Assert.Equal("hello", ResourceManager.Load<TextAsset>("Greeting")!.text);
        Assert.IsType<Template>(ResourceManager.Load("Card"));
        // A listed resource of another type gives null instead of throwing.
        Assert.Null(ResourceManager.Load<Template>("Greeting"));
        Assert.Equal("RecourcesConfigManager GetBundleConfig : Dont find ->Late<- please check BundleConfig!",
            Assert.Throws<KeyNotFoundException>(() => ResourceManager.Load("Late")).Message);
        Assert.Equal("ReadTextFile not find Late", Assert.Throws<FileNotFoundException>(() => ResourceManager.ReadTextFile("Late")).Message);
        ResourceManager.UnLoad("Greeting");
        Assert.Equal("hello", ResourceManager.ReadTextFile("Greeting"));
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_then_the_resource()
    {
        using var folder = Folder();
        folder.WriteManifest();
        folder.Start(ResLoadLocation.Resource);
        var reports = new List<(bool done, object? asset)>();

        ResourceManager.LoadAsync("Greeting", (state, asset) => reports.Add((state.isDone, asset)));
        // The first report comes inside the LoadAsync call itself, before a frame has run, with no
        // asset yet.
        Assert.Equal([(false, (object?)null)], reports);
        folder.Host.Step(2);
        Assert.Equal(2, reports.Count);
        Assert.True(reports[1].done);
        Assert.Equal("hello", Assert.IsType<TextAsset>(reports[1].asset).text);
    }

    [Fact]
    public void A_failed_asynchronous_load_is_reported_and_the_next_load_of_the_name_works()
    {
        using var folder = Folder();
        folder.WriteManifest();
        // Deleted after the manifest was written, so the name resolves and the failure comes from
        // reading the file.
        File.Delete(Path.Combine(folder.ResourcesPath, "Data", "Greeting.txt"));
        folder.Start(ResLoadLocation.Resource);
        using var errors = new ErrorLog();
        var done = new List<object?>();

        ResourceManager.LoadAsync("Greeting", (state, asset) => { if (state.isDone) done.Add(asset); });
        folder.Host.Step(2);
        // Failure still ends with a done report, carrying null, so a waiting caller is released.
        Assert.Equal([null], done);
        Assert.Contains(errors.Errors, e => e.StartsWith("LoadAsync: ResName:Greeting"));

        folder.Write("Data/Greeting.txt", "back");
        // Dropping the loaded assets makes the second load start from the file just written back.
        Assets.UnloadAll();
        ResourceManager.LoadAsync("Greeting", (state, asset) => { if (state.isDone) done.Add(asset); });
        folder.Host.Step(2);
        Assert.Equal("back", Assert.IsType<TextAsset>(done[1]).text);
    }
}
