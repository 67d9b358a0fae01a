namespace Game;

/// <summary>A parsed resource manifest.</summary>
public class ResourcesConfigStruct
{
    /// <summary>Dependency bundles by name.</summary>
    public Dictionary<string, ResourcesConfig> relyList = new(StringComparer.Ordinal);

    /// <summary>Loadable resources by name.</summary>
    public Dictionary<string, ResourcesConfig> bundleList = new(StringComparer.Ordinal);
}
