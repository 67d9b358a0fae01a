namespace Game;

/// <summary>Progress of a resource bundle's asynchronous load; the bundle comes with the done state (none when it failed).</summary>
public delegate void BundleLoadCallBack(LoadState state, Bundle? bundle);

/// <summary>Progress of a dependency bundle's asynchronous load; the bundle comes with the done state (none when it failed).</summary>
public delegate void RelyBundleLoadCallBack(LoadState state, RelyBundle? bundle);
