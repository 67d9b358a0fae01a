namespace Game;

/// <summary>One decoded message: its type and its body.</summary>
public struct NetWorkMessage
{
    public string? m_MessageType;
    public Dictionary<string, object?>? m_data;
}
