namespace Game;

/// <summary>One entry of the resource manifest: where a resource or a dependency bundle lies and what it needs first.</summary>
public class ResourcesConfig
{
    /// <summary>The name callers load by; for a dependency bundle, its bundle name.</summary>
    public string name = "";

    /// <summary>Packaged path without extension; in bundle mode the bundle file's path without ".assetBundle".</summary>
    public string path = "";

    /// <summary>Dependency bundles to load first, in order; one empty name when there are none.</summary>
    public string[] relyPackages = [""];

    /// <summary>MD5 text of the bundle file, compared by the hot update; loading never reads it.</summary>
    public string md5 = "";
}
