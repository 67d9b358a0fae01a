using System.Collections;
using System.Text;
using Engine;

namespace Game;

/// <summary>
/// Whole-file text, byte and image reads and writes, safe to call from any thread, and asynchronous loads of
/// packaged resources, bundle files and downloads, which run as tasks of the one "ResourceIO" component and report
/// their progress every frame.
/// </summary>
public class ResourceIOTool : Behaviour
{
    public static readonly UTF8Encoding Utf8NoBom = new(false);

    public static ResourceIOTool? instance;

    /// <summary>Shared by every packaged-resource load: a caller that keeps it sees it move with later loads.</summary>
    public LoadState m_loadState = new();

    /// <summary>The tool's component, made on a scene object of its own that survives scene loads when there is none yet.</summary>
    public static ResourceIOTool GetInstance()
    {
        if (instance) return instance!;
        var go = new SceneObject("ResourceIO");
        DontDestroyOnLoad(go);
        return instance = go.AddComponent<ResourceIOTool>();
    }

    /// <summary>The file's text (UTF-8, a byte-order mark skipped); empty with a log line when it is missing or unreadable.</summary>
    public static string ReadStringByFile(string path)
    {
        if (!File.Exists(path))
        {
            Debug.Log("path dont exists ! : " + path);
            return "";
        }
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Load text fail ! message:" + e.Message);
            return "";
        }
    }

    /// <summary>The text of the packaged text asset named by the path without its extension, or empty.</summary>
    public static string ReadStringByResource(string path)
        => ResourceManager.TryReadTextFile(FileTool.RemoveExpandName(path)) ?? "";

    /// <summary>The text of a bundle file's main asset, the bundle released again; empty when there is no such text.</summary>
    public static string ReadStringByBundle(string path)
    {
        var bundle = AssetBundle.LoadFromFile(path);
        if (bundle is null) return "";
        var text = (bundle.mainAsset as TextAsset)?.text ?? "";
        bundle.Unload(true);
        return text;
    }

    /// <summary>A new texture of the given size holding the PNG or JPG image of the file; none when the file is missing or no image.</summary>
    public static Texture? ReadTextureByFile(string path, int width, int height)
    {
        if (!File.Exists(path))
        {
            Debug.Log("path dont exists ! : " + path);
            return null;
        }
        var texture = new Texture(width, height);
        return texture.LoadImage(File.ReadAllBytes(path)) ? texture : null;
    }

    public static bool WriteStringByFile(string path, string content) => CreateFile(path, Utf8NoBom.GetBytes(content));

    public static bool WriteTexture2DByFile(string path, Texture texture) => CreateFile(path, texture.EncodeToPNG());

    /// <summary>
    /// Replaces the file through <see cref="AtomicFile"/>, so a crash never leaves it half written.
    /// False, with the failure in the error log, when the write did not happen.
    /// </summary>
    public static bool CreateFile(string path, byte[] byt)
    {
        try
        {
            FileTool.CreatFilePath(path);
            AtomicFile.WriteAllBytes(path, byt);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError("File Create Fail! \n" + e.Message);
            return false;
        }
    }

    public static void DeleteFile(string path)
    {
        if (File.Exists(path)) File.Delete(path);
        else Debug.Log("File:[" + path + "] dont exists");
    }

    public static void ResourceLoadAsync(string path, LoadCallBack callback) => GetInstance().MonoLoadMethod(path, callback);

    public static void AssetsBundleLoadAsync(string path, AssetBundleLoadCallBack callback) => GetInstance().MonoLoadAssetsBundleMethod(path, callback);

    public static void WWWLoadAsync(string url, WWWLoadCallBack callback) => GetInstance().MonoLoadWWWethod(url, callback);

    public void MonoLoadMethod(string path, LoadCallBack callback) => StartRoutine(LoadResource(path, callback));

    public void MonoLoadAssetsBundleMethod(string path, AssetBundleLoadCallBack callback) => StartRoutine(LoadAssetsBundle(path, callback));

    public void MonoLoadWWWethod(string url, WWWLoadCallBack callback) => StartRoutine(LoadWWW(url, callback));

    private IEnumerator LoadResource(string path, LoadCallBack callback)
    {
        var request = Assets.LoadAsync(typeof(EngineObject), path);
        while (!request.IsDone)
        {
            Report(m_loadState, request.IsDone, request.progress);
            callback(m_loadState, null);
            yield return null;
        }
        Report(m_loadState, true, request.progress);
        callback(m_loadState, request.asset);
    }

    private static IEnumerator LoadAssetsBundle(string path, AssetBundleLoadCallBack callback)
    {
        var state = new LoadState();
        var request = AssetBundle.LoadFromFileAsync(path);
        while (!request.IsDone)
        {
            Report(state, false, request.progress);
            callback(state, null);
            yield return null;
        }
        Report(state, true, request.progress);
        var bundle = request.assetBundle;
        if (bundle is not null) bundle.name = path;
        callback(state, bundle);
    }

    private static IEnumerator LoadWWW(string url, WWWLoadCallBack callback)
    {
        var state = new LoadState();
        var download = new WebDownload(url);
        while (true)
        {
            var done = download.isDone;
            Report(state, done, download.progress);
            callback(state, download);
            if (done) yield break;
            yield return null;
        }
    }

    private static void Report(LoadState state, bool isDone, float progress)
    {
        state.isDone = isDone;
        state.progress = progress;
    }
}
