/*
 * Maps a bare name to a text file and reads, writes or lists such files. GetData and SaveData both
 * go through GetPath, which checks the name before any disk access.
 */
namespace Game;

/// <summary>Plain text files by name in the persistent directory's "PersistentFile" folder.</summary>
public static class PersistentFileManager
{
    public const string c_directoryName = "PersistentFile";
    public const string c_expandName = "txt";

    public static string GetPath(string name)
    {
        // Separators, rooted paths and ".." are refused so that a name cannot lead outside the
        // folder; this also rejects a name like "a..b".
        if (name.Length == 0 || name.Contains('/') || name.Contains('\\') || name.Contains("..") || Path.IsPathRooted(name))
            throw new ArgumentException("PersistentFileManager invalid file name ->" + name + "<-", nameof(name));
        return PathTool.GetAbsolutePath(ResLoadLocation.Persistent, PathTool.GetRelativelyPath(c_directoryName, name, c_expandName));
    }

    public static string GetData(string name)
    {
        var path = GetPath(name);
        // A missing file and an empty one both give "".
        return File.Exists(path) ? ResourceIOTool.ReadStringByFile(path) : "";
    }

    /// <summary>
    /// A refused name throws, while a failed disk write returns false.
    /// </summary>
    public static bool SaveData(string name, string content) => ResourceIOTool.WriteStringByFile(GetPath(name), content);

    /// <summary>The names, without extension, of the ".txt" files in the folder, which is created when missing.</summary>
    public static string[] GetFileList()
    {
        var dir = PathTool.GetPath(ResLoadLocation.Persistent) + c_directoryName;
        // Must precede the listing, since Directory.GetFiles throws when the directory does not
        // exist.
        FileTool.CreatPath(dir);
        return Directory.GetFiles(dir)
            .Where(f => f.EndsWith("." + c_expandName, StringComparison.Ordinal))
            .Select(f => FileTool.RemoveExpandName(Path.GetFileName(f)))
            .ToArray();
    }
}
