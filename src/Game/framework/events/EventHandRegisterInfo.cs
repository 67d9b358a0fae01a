namespace Game;

/// <summary>One registration on the global event bus, kept by its owner so that it can be removed again.</summary>
public class EventHandRegisterInfo
{
    public Enum m_EventKey = null!;
    public EventHandle m_hande = null!;

    public void RemoveListener() => GlobalEvent.RemoveEvent(m_EventKey, m_hande);
}
