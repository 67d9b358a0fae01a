namespace Game;

/// <summary>The kind of UI input, also the last part of a UI event key.</summary>
public enum InputUIEventType
{
    Click = 0,
    Scroll = 1,
    PressDown = 2,
    PressUp = 3,
    LongPress = 4,
    BeginDrag = 5,
    Drag = 6,
    EndDrag = 7,
}
