namespace Game;

/// <summary>The gesture state of a draggable item cell.</summary>
public enum OptState
{
    /// <summary>Idle; drags scroll the list.</summary>
    None = 0,
    /// <summary>Pressed, waiting for the long press.</summary>
    Down = 1,
    CreateIcon = 2,
    /// <summary>The floating icon exists (or was asked for) and follows the pointer.</summary>
    Drag = 3,
}
