namespace Game.Tests.framework.util;

[Collection(SharedStateCollection.Name)]
public class PathAndFileTests
{
    [Fact]
    public void Record_paths_join_directory_name_and_extension_under_the_persistent_directory()
    {
        using var sandbox = new PersistentSandbox();
        var relative = PathTool.GetRelativelyPath("Record", "Archive1PlayerData", "json");
        Assert.Equal("Record/Archive1PlayerData.json", relative);
        Assert.Equal(sandbox.Root.Replace('\\', '/') + "/" + relative, PathTool.GetAbsolutePath(ResLoadLocation.Persistent, relative));
        Assert.Equal("", PathTool.GetPath((ResLoadLocation)9));
    }

    [Theory]
    [InlineData("a.b.c", "a.b")]
    [InlineData("abc", "abc")]
    public void RemoveExpandName_drops_only_the_last_extension(string name, string expected)
        => Assert.Equal(expected, FileTool.RemoveExpandName(name));

    [Fact]
    public void Persistent_files_list_only_txt_names_and_start_with_an_empty_folder()
    {
        using var sandbox = new PersistentSandbox();
        Assert.Empty(PersistentFileManager.GetFileList());
        Assert.True(Directory.Exists(Path.Combine(sandbox.Root, "PersistentFile")));
        Assert.True(PersistentFileManager.SaveData("notes", "one"));
        Assert.True(PersistentFileManager.SaveData("notes", "two"));
        Assert.Equal(["notes"], PersistentFileManager.GetFileList());
        Assert.Equal("two", PersistentFileManager.GetData("notes"));
        Assert.Equal("", PersistentFileManager.GetData("missing"));
        Assert.Throws<ArgumentException>(() => PersistentFileManager.GetPath("../x"));
    }

    [Fact]
    public void Reading_a_missing_file_gives_empty_text_and_logs_the_path()
    {
        var messages = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Engine.Debug.LogCallback listener = (m, _, _) => messages.Enqueue(m);
        Engine.Debug.LogMessageReceivedThreaded += listener;
        try
        {
            var path = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
            Assert.Equal("", ResourceIOTool.ReadStringByFile(path));
            Assert.Contains("path dont exists ! : " + path, messages);
        }
        finally
        {
            Engine.Debug.LogMessageReceivedThreaded -= listener;
        }
    }

    [Fact]
    public void SafeDeleteDirectory_keeps_the_folder_and_removes_its_contents()
    {
        var root = Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "sub", "deeper"));
        File.WriteAllText(Path.Combine(root, "sub", "deeper", "f.txt"), "x");
        File.WriteAllText(Path.Combine(root, "g.txt"), "y");
        using (File.Open(Path.Combine(root, "g.txt"), FileMode.Open, FileAccess.Read, FileShare.Read))
            FileTool.SafeDeleteDirectory(root);
        Assert.True(Directory.Exists(root));
        Assert.False(Directory.Exists(Path.Combine(root, "sub")));
        Directory.Delete(root, true);
    }
}
