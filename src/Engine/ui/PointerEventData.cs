namespace Engine;

/// <summary>
/// The state of the pointer as handlers see it. Positions are screen pixels with the origin at the bottom-left;
/// <see cref="delta"/> is the movement since the previous frame.
/// </summary>
public sealed class PointerEventData
{
    public int button;
    public Vector2 position;
    public Vector2 pressPosition;
    public Vector2 delta;
    public Vector2 scrollDelta;
    /// <summary>The object that took the press (its down or click handler), or none.</summary>
    public SceneObject? pointerPress;
    /// <summary>The object actually under the pointer when it was pressed.</summary>
    public SceneObject? rawPointerPress;
    /// <summary>The object that takes a drag begun from this press, or none.</summary>
    public SceneObject? pointerDrag;
    /// <summary>The object the pointer is over now.</summary>
    public SceneObject? pointerEnter;
    public RaycastResult pointerCurrentRaycast;
    public RaycastResult pointerPressRaycast;
    public bool eligibleForClick;
    public bool dragging;
    public float clickTime;
    public int clickCount;
    /// <summary>The UI camera of the press and of the object entered: the canvas's camera, or none. Screen-space
    /// canvases convert points without one.</summary>
    public Camera? pressEventCamera;
    public Camera? enterEventCamera;
    public bool used { get; private set; }

    public void Use() => used = true;

    internal void Reset() => used = false;

    public bool IsPointerMoving() => delta.sqrMagnitude > 0f;

    public override string ToString() => $"PointerEventData(position {position}, press {pressPosition}, delta {delta}, press on {pointerPress?.name ?? "none"}, drag {pointerDrag?.name ?? "none"})";
}
