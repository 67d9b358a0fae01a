/*
 * Selects the target a tween writes into; the explicit numbers keep each member's value fixed when
 * members are reordered.
 */
namespace Game;

/// <summary>What a tween writes into.</summary>
public enum AnimType
{
    LocalPosition = 0,
    Position = 1,
    LocalScale = 2,
    LocalRotate = 3,
    Rotate = 4,
    Color = 5,
    Alpha = 6,
    UGUI_Color = 7,
    UGUI_Alpha = 8,
    UGUI_AnchoredPosition = 9,
    UGUI_SizeDetal = 10,
    Custom_Vector4 = 11,
    Custom_Vector3 = 12,
    Custom_Vector2 = 13,
    Custom_Float = 14,
    Blink = 15,
}
