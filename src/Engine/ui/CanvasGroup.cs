namespace Engine;

/// <summary>Alpha, interaction and hit testing for a whole subtree at once.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    /// <summary>When false, the widgets below cannot be used.</summary>
    public bool interactable = true;
    /// <summary>When false, the graphics below are not hit by the pointer.</summary>
    public bool blocksRaycasts = true;
    /// <summary>Ignore the groups above (their alpha and flags stop here).</summary>
    public bool ignoreParentGroups;
}
