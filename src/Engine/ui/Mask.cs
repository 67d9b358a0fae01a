namespace Engine;

/// <summary>
/// Clips everything below it to its rect: children outside it are neither drawn nor hit. The mask's own graphic
/// is drawn only when <see cref="showMaskGraphic"/> is set (it still catches the pointer either way).
/// </summary>
public sealed class Mask : Behaviour
{
    public bool showMaskGraphic = true;

    protected override void Awake()
    {
        if (transform is not RectTransform) sceneObject.AddComponent<RectTransform>();
    }
}
