namespace Game;

/// <summary>
/// Base of every input event. Dispatchers route an event by its <see cref="EventKey"/>; the recorder stores
/// <see cref="Serialize"/> and rebuilds the event from it, so only public fields make up an event's state.
/// </summary>
public abstract class IInputEventBase
{
    /// <summary>Time stamp on the recorder's clock; a replay fires the event once the engine's time passes it.</summary>
    public float m_t;

    protected string? m_eventKey;

    protected IInputEventBase()
    {
        Reset();
    }

    public string EventKey
    {
        get => m_eventKey ??= GetEventKey();
        set => m_eventKey = value;
    }

    public virtual void Reset()
    {
        m_eventKey = null;
        m_t = DevelopReplayManager.CurrentTime;
    }

    protected virtual string GetEventKey() => GetType().Name;

    /// <summary>The event's public fields as JSON, without type information; the cached key is not part of it.</summary>
    public virtual string Serialize() => Serializer.SerializeWithAbsentText(this);
}
