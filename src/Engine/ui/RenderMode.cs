namespace Engine;

/// <summary>Where a root canvas draws: over the screen, or in the world at its object (sorted like a sprite, no input).</summary>
public enum RenderMode
{
    ScreenSpaceOverlay,
    WorldSpace,
}
