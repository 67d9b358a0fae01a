namespace Game;

/// <summary>
/// A message of the network layer, keyed by its message type. Its data travels as a dictionary and is
/// written out as JSON text only when the event is serialised.
/// </summary>
public class InputNetworkMessageEvent : IInputEventBase
{
    public string m_MessgaeType = "";

    /// <summary>The message data as JSON text, filled on demand.</summary>
    public string? m_content;

    private Dictionary<string, object?>? m_data;

    public Dictionary<string, object?> Data
    {
        get => m_data ??= string.IsNullOrEmpty(m_content)
            ? new Dictionary<string, object?>()
            : new Deserializer(false).Deserialize<Dictionary<string, object?>>(m_content);
        set => m_data = value;
    }

    public override void Reset()
    {
        base.Reset();
        m_content = null;
    }

    protected override string GetEventKey() => m_MessgaeType;

    public override string Serialize()
    {
        if (string.IsNullOrEmpty(m_content))
            m_content = Serializer.Serialize(Data, false, false, false);
        return base.Serialize();
    }
}
