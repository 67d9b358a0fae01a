using Engine;

namespace Game;

/// <summary>Keeps screen widgets over points of the world, seen through the main camera.</summary>
public static class OverWorld
{
    /// <summary>Puts the widget at the screen point of a world position, in its parent's layout area.</summary>
    public static void Place(RectTransform widget, Vector3 world)
    {
        if (Camera.main is not { } camera || widget.parent is not RectTransform parent) return;
        var screen = RectTransformUtility.WorldToScreenPoint(camera, world);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(parent, screen, GameManager.Instance.UICamera, out var local);
        widget.anchoredPosition = new Vector2(local.x, local.y);
    }
}
