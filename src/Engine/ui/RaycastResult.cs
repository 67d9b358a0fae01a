namespace Engine;

/// <summary>One UI element under a screen point; <see cref="drawIndex"/> is its place in draw order (higher is on top).</summary>
public readonly record struct RaycastResult(SceneObject sceneObject, Graphic graphic, int drawIndex, Vector2 screenPosition)
{
    public bool isValid => sceneObject is not null;
}
