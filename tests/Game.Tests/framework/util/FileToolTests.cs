/*
 * Checks file copying, directory walks, encoding detection and conversion, and the loading of
 * textures, bundles and other resources. Each test works in its own temporary directory, created
 * by the constructor and deleted in Dispose, and At builds paths inside it. Tests that touch
 * engine objects also start a headless host, and the asynchronous loads advance only as that host
 * is stepped.
 */
using System.Text;
using Engine;

namespace Game.Tests.framework.util;

[Collection(SharedStateCollection.Name)]
public class FileToolTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the fresh GUID keeps their files apart.
    /// </summary>
    private readonly string m_root = Path.Combine(Path.GetTempPath(), "strandfall-files-" + Guid.NewGuid().ToString("N"));

    public FileToolTests() => Directory.CreateDirectory(m_root);

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    private string At(params string[] parts) => Path.Combine([m_root, .. parts]);

    /// <summary>
    /// Lays out four files on three levels: two .txt, one .json and one without an extension. The
    /// expected lists and counts in the tests depend on exactly this set.
    /// </summary>
    private void Tree()
    {
        Directory.CreateDirectory(At("src", "sub", "deep"));
        File.WriteAllText(At("src", "a.txt"), "a");
        File.WriteAllText(At("src", "b.json"), "b");
        File.WriteAllText(At("src", "sub", "c.txt"), "c");
        File.WriteAllText(At("src", "sub", "deep", "noext"), "d");
    }

    [Fact]
    public void CopyDirectory_copies_the_tree_and_refuses_to_overwrite()
    {
        Tree();
        FileTool.CopyDirectory(At("src"), At("dst"));
        Assert.Equal("c", File.ReadAllText(At("dst", "sub", "c.txt")));
        Assert.Equal("d", File.ReadAllText(At("dst", "sub", "deep", "noext")));
        // Files already at the destination make CopyDirectory throw, whereas SafeCopyDirectory
        // accepts the existing tree and adds the new file.
        Assert.Throws<IOException>(() => FileTool.CopyDirectory(At("src"), At("dst")));

        File.WriteAllText(At("src", "sub", "new.txt"), "n");
        FileTool.SafeCopyDirectory(At("src"), At("dst"));
        Assert.Equal("n", File.ReadAllText(At("dst", "sub", "new.txt")));
    }

    [Fact]
    public void Tree_walks_and_extension_filters()
    {
        Tree();
        // The root is given forward slashes so that relative paths come out as "/sub/c.txt"
        // whatever the platform's separator.
        var src = At("src").Replace('\\', '/');
        string Rel(string p) => PathTool.GetDirectoryRelativePath(src, p);
        Assert.Equal(["/a.txt", "/sub/c.txt"], FileTool.GetAllFileNamesByPath(At("src"), ["txt"]).Select(Rel).Order());
        // An empty extension list selects files that have no extension, while leaving the argument
        // out returns all four.
        Assert.Equal(["/sub/deep/noext"], FileTool.GetAllFileNamesByPath(At("src"), []).Select(Rel));
        Assert.Equal(4, FileTool.GetAllFileNamesByPath(At("src")).Count);
        var visited = new List<string>();
        FileTool.RecursionFileExecute(At("src"), "txt", f => visited.Add(Rel(f)));
        // This list is not sorted, so a folder's own files must be visited before those in its
        // subfolders.
        Assert.Equal(["/a.txt", "/sub/c.txt"], visited);
        FileTool.RecursionFileExecute(At("src"), null, f => visited.Add(f));
        // A null extension visits every file, adding four to the two already in the list.
        Assert.Equal(6, visited.Count);
    }

    /// <summary>
    /// The extension is what follows the last dot, or the whole string when there is none; the last
    /// part is what follows the last slash.
    /// </summary>
    [Theory]
    [InlineData("a.b.c", "c", "a.b.c")]
    [InlineData("abc", "abc", "abc")]
    [InlineData("dir/sub/f.txt", "txt", "f.txt")]
    public void Name_parts(string path, string expandName, string lastPart)
        => Assert.Equal((expandName, lastPart), (FileTool.GetExpandName(path), FileTool.GetFileNameBySring(path)));

    /// <summary>
    /// Each row holds a label, the file's bytes and the expected WebName. In the last row 0xE9
    /// announces a three-byte UTF-8 sequence that never follows, so detection must fall back to the
    /// default encoding.
    /// </summary>
    public static TheoryData<string, byte[], string> Encodings => new()
    {
        { "plain ASCII", "abc"u8.ToArray(), "utf-8" },
        { "UTF-8 without mark", Encoding.UTF8.GetBytes("中文"), "utf-8" },
        { "UTF-8 with mark", [0xEF, 0xBB, 0xBF, 0x41], "utf-8" },
        { "big-endian UTF-16", [0xFE, 0xFF, 0x00, 0x41], "utf-16BE" },
        { "little-endian UTF-16", [0xFF, 0xFE, 0x41, 0x00], "utf-16" },
        { "single-byte text ending in a lead byte", [0x63, 0x61, 0x66, 0xE9], Encoding.Default.WebName },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void GetEncodingType_detects_the_encoding_of_a_file(string kind, byte[] bytes, string webName)
    {
        // The label doubles as the file name, so it may only contain characters that are valid
        // there.
        var file = At(kind + ".txt");
        File.WriteAllBytes(file, bytes);
        Assert.Equal(webName, FileTool.GetEncodingType(file).WebName);
        File.Delete(file);
    }

    [Fact]
    public void IsUTF8Bytes_and_conversion_between_encodings()
    {
        Assert.True(FileTool.IsUTF8Bytes(Encoding.UTF8.GetBytes("aé中")));
        // A continuation byte cannot start a character, and in the next case 0xC3 needs a
        // continuation byte but is followed by 0x41.
        Assert.False(FileTool.IsUTF8Bytes([0x80, 0x41]));
        Assert.False(FileTool.IsUTF8Bytes([0xC3, 0x41]));
        // Here 0xE4 announces three bytes but the data ends after two; a cut-off sequence throws
        // where a wrong one returns false.
        Assert.Equal("非预期的byte格式", Assert.Throws<FormatException>(() => FileTool.IsUTF8Bytes([0x41, 0xE4, 0xB8])).Message);

        // WriteAllText starts this file with a byte order mark, which must not show up in the
        // output, as UTF8Encoding(false) writes none.
        File.WriteAllText(At("u16.txt"), "A中", Encoding.BigEndianUnicode);
        FileTool.ConvertFileEncoding(At("u16.txt"), At("u8.txt"), new UTF8Encoding(false));
        Assert.Equal(Encoding.UTF8.GetBytes("A中"), File.ReadAllBytes(At("u8.txt")));
        // An empty destination converts the file in place.
        FileTool.ConvertFileEncoding(At("u8.txt"), "", Encoding.Unicode);
        Assert.Equal("A中", File.ReadAllText(At("u8.txt"), Encoding.Unicode));

        FileTool.ChangeFileName(At("u8.txt"), At("moved.txt"));
        Assert.True(File.Exists(At("moved.txt")) && !File.Exists(At("u8.txt")));
        // A missing source is ignored: nothing is thrown and no target appears.
        FileTool.ChangeFileName(At("missing.txt"), At("other.txt"));
        Assert.False(File.Exists(At("other.txt")));
    }

    [Fact]
    public void Textures_go_to_png_files_and_back_and_files_are_deleted()
    {
        using var host = new HeadlessHost();
        using var errors = new ErrorLog();
        // One opaque red pixel and one blue pixel with alpha 128, so the round trip also proves
        // that transparency survives. The img folder does not exist yet and has to be created by
        // the write.
        var texture = new Texture(2, 1, [255, 0, 0, 255, 0, 0, 255, 128]);
        Assert.True(ResourceIOTool.WriteTexture2DByFile(At("img", "t.png"), texture));
        // The 8 by 8 passed in does not decide the size; the image's own 2 by 1 does.
        var back = ResourceIOTool.ReadTextureByFile(At("img", "t.png"), 8, 8)!;
        Assert.Equal((2, 1), (back.width, back.height));
        Assert.Equal(texture.pixels, back.pixels);
        File.WriteAllText(At("img", "no.png"), "not an image");
        Assert.Null(ResourceIOTool.ReadTextureByFile(At("img", "no.png"), 1, 1));

        ResourceIOTool.DeleteFile(At("img", "t.png"));
        Assert.False(File.Exists(At("img", "t.png")));
        // Deleting a file that is already gone must not log an error.
        ResourceIOTool.DeleteFile(At("img", "t.png"));
        Assert.Empty(errors.Errors);
    }

    [Fact]
    public void The_main_text_of_a_bundle_file_is_read_and_the_bundle_released()
    {
        using var host = new HeadlessHost();
        var file = At("note.assetBundle");
        // The archive has to be disposed before it is read, because its directory is written at
        // that point. Each writer is closed before the next entry, since create mode allows one
        // open entry at a time.
        using (var zip = System.IO.Compression.ZipFile.Open(file, System.IO.Compression.ZipArchiveMode.Create))
        {
            using (var writer = new StreamWriter(zip.CreateEntry("Data/Note.txt").Open())) writer.Write("hello");
            using (var writer = new StreamWriter(zip.CreateEntry("bundle.json").Open())) writer.Write("{\"main\": \"Data/Note\"}");
        }
        Assert.Equal("hello", ResourceIOTool.ReadStringByBundle(file));
        Assert.Equal("", ResourceIOTool.ReadStringByBundle(At("missing.assetBundle")));
    }

    [Fact]
    public void Asynchronous_loads_report_progress_every_frame_and_share_the_resource_state()
    {
        using var host = new HeadlessHost();
        using var fixtures = new FixtureResources();
        var calls = new List<(bool done, object? asset)>();
        ResourceIOTool.ResourceLoadAsync("Data/Empty", (state, asset) => calls.Add((state.isDone, asset)));
        var tool = ResourceIOTool.GetInstance();
        Assert.Same(tool, ResourceIOTool.GetInstance());
        Assert.Equal("ResourceIO", tool.sceneObject.name);
        host.Step(3);
        // The first report arrives before the load is done and carries no asset; only one report,
        // the last, says done.
        Assert.Equal((false, null), calls[0]);
        Assert.True(calls[^1].done);
        Assert.IsType<TextAsset>(calls[^1].asset);
        Assert.Single(calls, c => c.done);

        var bundles = new List<(bool done, AssetBundle? bundle)>();
        ResourceIOTool.AssetsBundleLoadAsync(At("missing.assetBundle"), (state, bundle) => bundles.Add((state.isDone, bundle)));
        host.Step(3);
        // A missing bundle still completes, with null in place of the bundle, so callers must
        // check for it.
        Assert.Equal((true, null), bundles[^1]);

        var downloads = new List<(bool done, WebDownload download)>();
        ResourceIOTool.WWWLoadAsync("not a url", (state, download) => downloads.Add((state.isDone, download)));
        host.Step(2);
        Assert.True(downloads[^1].done);
        // A malformed address does not throw to the caller; the failure arrives in the finished
        // download's error.
        Assert.NotNull(downloads[^1].download.error);
        Assert.Single(downloads, d => d.done);
    }
}
