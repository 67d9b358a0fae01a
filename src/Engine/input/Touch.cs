namespace Engine;

/// <summary>One touch of this frame. On the desktop the left mouse button is touch 0.</summary>
public readonly struct Touch
{
    public Touch(int fingerId, TouchPhase phase, Vector2 position, Vector2 deltaPosition)
    {
        this.fingerId = fingerId;
        this.phase = phase;
        this.position = position;
        this.deltaPosition = deltaPosition;
    }

    public int fingerId { get; }
    public TouchPhase phase { get; }

    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 position { get; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 deltaPosition { get; }
}
