/*
 * Joins a codec to the transport in m_socketService: connection calls and the tick are forwarded,
 * and do nothing while it is null. The SendMessage overloads send nothing until overridden.
 */
namespace Game;

/// <summary>A message codec: encodes what is sent, reassembles and decodes what its transport receives.</summary>
public abstract class INetworkInterface
{
    public MessageCallBack? m_messageCallBack;
    public SocketBase? m_socketService;

    public virtual void Init() { }

    public virtual void Dispose()
    {
        m_messageCallBack = null;
        m_socketService?.Dispose();
        m_socketService = null;
    }

    public virtual string? GetIPAddress() => null;

    public virtual void SetIPAddress(string IP, int port) => m_socketService?.SetIPAddress(IP, port);

    public virtual void Connect() => m_socketService?.Connect();

    public virtual void Close() => m_socketService?.Close();

    public virtual void Update() => m_socketService?.Update();

    public virtual void SendMessage(string MessageType, Dictionary<string, object?> data) { }

    public virtual void SendMessage(string MessageType, string content) { }

    /// <summary>
    /// Consumes length bytes of data from offset; JsonNetworkService sets offset back to 0 once it
    /// has taken the block.
    /// </summary>
    public abstract void SpiltMessage(byte[] data, ref int offset, int length);
}
