using System.Text;
using Engine;

namespace Game;

/// <summary>
/// Loads packaged resources by name. For now it reads text assets: "&lt;name&gt;.txt" or "&lt;name&gt;.json" under the
/// packaged resources folder, a bare name also found in the "Data" (tables) and "Json" (configuration) folders.
/// </summary>
public static class ResourceManager
{
    private static readonly string[] s_textFolders = ["", "Data/", "Json/"];
    private static readonly string[] s_textExtensions = [".txt", ".json"];

    /// <summary>The text of the named text asset. Throws <see cref="FileNotFoundException"/> "ReadTextFile not find " + name when there is none.</summary>
    public static string ReadTextFile(string textName)
        => TryReadTextFile(textName) ?? throw new FileNotFoundException("ReadTextFile not find " + textName);

    /// <summary>The text of the named text asset, or null when there is none.</summary>
    public static string? TryReadTextFile(string textName)
    {
        var path = FindTextAsset(textName);
        return path is null ? null : File.ReadAllText(path, Encoding.UTF8);
    }

    public static bool GetResourceIsExist(string name) => FindTextAsset(name) is not null;

    private static string? FindTextAsset(string name)
    {
        if (name.Length == 0 || name.Contains("..") || name.Contains('\\') || name.StartsWith('/') || Path.IsPathRooted(name)) return null;
        var root = Application.resourcesPath;
        var folders = name.Contains('/') ? [""] : s_textFolders;
        foreach (var folder in folders)
            foreach (var extension in s_textExtensions)
            {
                var path = Path.Combine(root, folder + name + extension);
                if (File.Exists(path)) return path;
            }
        return null;
    }
}
