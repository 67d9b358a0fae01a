using Engine;

namespace Game;

/// <summary>
/// Loads packaged resources by name. For now it reads text assets: "&lt;name&gt;.txt" or "&lt;name&gt;.json" under the
/// packaged resources folder, a bare name also found in the "Data" (tables) and "Json" (configuration) folders.
/// </summary>
public static class ResourceManager
{
    private static readonly string[] s_textFolders = ["", "Data/", "Json/"];

    /// <summary>Where resources are loaded from, set by the boot object.</summary>
    public static ResLoadLocation m_gameLoadType = ResLoadLocation.Resource;

    /// <summary>The text of the named text asset. Throws <see cref="FileNotFoundException"/> "ReadTextFile not find " + name when there is none.</summary>
    public static string ReadTextFile(string textName)
        => TryReadTextFile(textName) ?? throw new FileNotFoundException("ReadTextFile not find " + textName);

    /// <summary>The text of the named text asset, or null when there is none.</summary>
    public static string? TryReadTextFile(string textName) => FindTextAsset(textName)?.text;

    public static bool GetResourceIsExist(string name) => FindTextAsset(name) is not null;

    private static TextAsset? FindTextAsset(string name)
    {
        if (name.Length == 0) return null;
        if (name.Contains('/')) return Assets.Load<TextAsset>(name);
        foreach (var folder in s_textFolders)
        {
            var asset = Assets.Load<TextAsset>(folder + name);
            if (asset is not null) return asset;
        }
        return null;
    }
}
