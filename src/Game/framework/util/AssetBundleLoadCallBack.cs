using Engine;

namespace Game;

/// <summary>The progress of a bundle file load, and the bundle once it is done (none when it did not load).</summary>
public delegate void AssetBundleLoadCallBack(LoadState loadState, AssetBundle? bundle);
