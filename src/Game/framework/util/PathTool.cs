/*
 * Builds forward-slash paths by joining strings, without touching the disk. GetPath maps a
 * location to its engine directory, and GetAbsolutePath appends a relative path to that, such as
 * one made by GetRelativelyPath.
 */
using Engine;

namespace Game;

/// <summary>The base directories of the four storage locations, each ending in "/".</summary>
public static class PathTool
{
    public static string GetPath(ResLoadLocation loadType)
    {
        switch (loadType)
        {
            case ResLoadLocation.Resource: return Slashed(Application.resourcesPath) + "/";
            case ResLoadLocation.Streaming: return Slashed(Application.streamingAssetsPath) + "/";
            case ResLoadLocation.Persistent: return Slashed(Application.persistentDataPath) + "/";
            case ResLoadLocation.Catch: return Slashed(Application.temporaryCachePath) + "/";
            default:
                Debug.LogError("Type Error !" + loadType);
                // With an empty base, GetAbsolutePath returns the relative path unchanged.
                return "";
        }
    }

    public static string GetAbsolutePath(ResLoadLocation loadType, string relativelyPath) => GetPath(loadType) + relativelyPath;

    public static string GetRelativelyPath(string path, string fileName, string expandName) => path + "/" + fileName + "." + expandName;

    /// <summary>The full path with every occurrence of the directory taken out, both with "/" for "\\".</summary>
    public static string GetDirectoryRelativePath(string DirectoryPath, string FullPath)
    {
        var directory = DirectoryPath.Replace('\\', '/');
        var full = FullPath.Replace('\\', '/');
        // Replace throws on an empty search text, hence the length test. The match is
        // case-sensitive and the slash after the directory stays: "/a/b" taken from "/a/b/c.txt"
        // leaves "/c.txt".
        return directory.Length == 0 ? full : full.Replace(directory, "", StringComparison.Ordinal);
    }

    /// <summary>
    /// Trimming first lets GetPath add exactly one slash, whether or not the engine's path already
    /// ended in one.
    /// </summary>
    private static string Slashed(string path) => path.Replace('\\', '/').TrimEnd('/');
}
