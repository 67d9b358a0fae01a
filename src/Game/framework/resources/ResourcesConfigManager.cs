namespace Game;

/// <summary>The resource manifest. Packaged resources are found by path for now, so there is nothing to read at start-up.</summary>
public static class ResourcesConfigManager
{
    public static void Initialize() { }
}
