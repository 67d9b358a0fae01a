using Engine;

namespace Game;

/// <summary>One loaded resource bundle: its objects, kept for the run, and its manifest entry.</summary>
public class Bundle
{
    public EngineObject? mainAsset;
    public EngineObject[] allAsset = [];
    public AssetBundle? bundle;
    public ResourcesConfig bundleConfig = new();

    /// <summary>The main object when its exact type is <typeparamref name="T"/>, else the first such object of the bundle.</summary>
    public T Load<T>() where T : EngineObject
    {
        if (mainAsset?.GetType() == typeof(T)) return (T)mainAsset;
        foreach (var asset in allAsset)
            if (asset.GetType() == typeof(T)) return (T)asset;
        throw new InvalidCastException("Bundle Load Exception : not find by " + typeof(T).Name + " ");
    }
}
