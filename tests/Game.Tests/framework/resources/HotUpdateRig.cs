using System.Security.Cryptography;
using System.Text;
using Engine;
using ResourceTools;

namespace Game.Tests.framework.resources;

/// <summary>
/// A bundle-mode game folder (bundles "A" and "B", version 1.0) and a local update server whose version folder a
/// test publishes, signed with a key made for the run.
/// </summary>
public sealed class HotUpdateRig : IDisposable
{
    private readonly string m_serverRoot = Directory.CreateTempSubdirectory("strandfall-update-").FullName;

    /// <param name="address">The update server's address in the game's configuration; the local server's by default.</param>
    /// <param name="extraBundles">More text bundles "Data/Extra0" ... beside "A" and "B".</param>
    public HotUpdateRig(string? address = null, int extraBundles = 0)
    {
        Server = new UpdateServer(m_serverRoot);
        Local = new ResourceFolder();
        for (var i = 0; i < extraBundles; i++) Local.Write("Data/Extra" + i + ".txt", "extra " + i + " 1");
        Local.Write("Data/A.txt", "a1").Write("Data/B.txt", "b1").Write("Json/HotUpdateConfig.json", JsonTool.Dictionary2Json(new Dictionary<string, SingleField>
        {
            [HotUpdateManager.c_downLoadPathKey] = new(address ?? Server.Address),
            [HotUpdateManager.c_UseTestDownLoadPathKey] = new(false),
            [HotUpdateManager.c_testDownLoadPathKey] = new(""),
            [HotUpdateManager.c_indexPublicKeyKey] = new(Convert.ToBase64String(Key.ExportSubjectPublicKeyInfo())),
        }));
        Local.BuildBundles(Local.WriteManifest());
        WriteVersion(Local.StreamingPath, (1, 0));
        ConfigManager.CleanCache();
        Local.Start(ResLoadLocation.Streaming);
    }

    public ECDsa Key { get; } = ECDsa.Create(ECCurve.NamedCurves.nistP256);
    public UpdateServer Server { get; }
    public ResourceFolder Local { get; }
    public string VersionDir => Path.Combine(m_serverRoot, HotUpdateManager.platform, Application.version);
    public string Persistent => Application.persistentDataPath;

    /// <summary>Publishes the game's resources with these text changes as the given server version, signed.</summary>
    public void Publish((int large, int small) version, params (string file, string text)[] changes)
    {
        var resources = Directory.CreateTempSubdirectory("strandfall-update-res-").FullName;
        foreach (var file in Directory.GetFiles(Local.ResourcesPath, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(resources, Path.GetRelativePath(Local.ResourcesPath, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        foreach (var (file, text) in changes) File.WriteAllText(Path.Combine(resources, file), text);
        BundleBuilder.Build(resources, File.ReadAllText(Path.Combine(resources, ManifestBuilder.FileName)), VersionDir);
        WriteVersion(VersionDir, version);
        Sign();
        Directory.Delete(resources, true);
    }

    public void Sign(ECDsa? key = null) => UpdateIndexSigner.Sign(VersionDir, key ?? Key);

    /// <summary>Replaces the server manifest's text (and so its bundle) through an edit of the text.</summary>
    public void EditServerManifest(Func<string, string> edit)
    {
        var file = Path.Combine(VersionDir, "ResourcesManifest.assetBundle");
        var bundle = AssetBundle.LoadFromFile(file)!;
        var text = ((TextAsset)bundle.mainAsset!).text;
        bundle.Unload(true);
        BundleBuilder.WriteBundle(file, "ResourcesManifest", [("ResourcesManifest.json", Encoding.UTF8.GetBytes(edit(text)))]);
    }

    /// <summary>Runs an update to its end, stepping frames while the loopback downloads run.</summary>
    public List<HotUpdateStatusInfo> Run()
    {
        var reports = new List<HotUpdateStatusInfo>();
        HotUpdateManager.StartHotUpdate(reports.Add);
        for (var i = 0; i < 2000 && (reports.Count == 0 || IsRunning(reports[^1].m_status)); i++)
        {
            Local.Host.Step();
            Thread.Sleep(1);
        }
        Local.Host.Step();
        return reports;
    }

    /// <summary>A new start of the game on the same folders: caches dropped, the manifest read again.</summary>
    public void Restart()
    {
        AssetsBundleManager.Reset();
        Assets.UnloadAll();
        RecordManager.CleanCache();
        ConfigManager.CleanCache();
        Local.Start(ResLoadLocation.Streaming);
    }

    public string Text(string name)
    {
        var text = ResourceManager.ReadTextFile(name);
        ResourceManager.UnLoad(name);
        return text;
    }

    private static bool IsRunning(HotUpdateStatusEnum status)
        => status is HotUpdateStatusEnum.DownLoadingVersionFile or HotUpdateStatusEnum.DownLoadingMd5File or HotUpdateStatusEnum.Updating;

    private static void WriteVersion(string dir, (int large, int small) version)
        => BundleBuilder.WriteBundle(Path.Combine(dir, "Version.assetBundle"), "Version",
            [("Version.json", Encoding.UTF8.GetBytes("{\"LargeVersion\":" + version.large + ",\"SmallVerson\":\"" + version.small + "\"}"))]);

    public void Dispose()
    {
        ConfigManager.CleanCache();
        Local.Dispose();
        Server.Dispose();
        Key.Dispose();
        Directory.Delete(m_serverRoot, true);
    }
}
