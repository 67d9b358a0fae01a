namespace Game;

/// <summary>
/// A transport: moves bytes between the application and one server and reports its connection state.
/// The channel is plain, as the servers it talks to expect, so nothing secret may be sent over it.
/// </summary>
public abstract class SocketBase
{
    public const int ReadBufferSize = 1024 * 1024;

    public string m_IPaddress = "";
    public int m_port;
    private int m_isConnect;
    public ConnectStatusCallBack? m_connectStatusCallback;
    public ByteCallBack? m_byteCallBack;
    public int m_protocolType;
    public byte[] m_readData = new byte[ReadBufferSize];

    /// <summary>Written by the connect and I/O threads and read on the main thread.</summary>
    public bool isConnect
    {
        get => Volatile.Read(ref m_isConnect) != 0;
        set => Volatile.Write(ref m_isConnect, value ? 1 : 0);
    }

    /// <summary>Clears <see cref="isConnect"/>; true only for the one caller that saw it set, so a break is reported once.</summary>
    protected bool ClearConnect() => Interlocked.Exchange(ref m_isConnect, 0) != 0;

    public virtual void Init() { }

    public virtual void Dispose() { }

    public virtual void SetIPAddress(string IP, int port)
    {
        m_IPaddress = IP;
        m_port = port;
    }

    public abstract void Send(byte[] sendbytes);

    public abstract void Connect();

    public abstract void Close();

    public abstract void Update();

    protected void ReportStatus(NetworkState status) => m_connectStatusCallback?.Invoke(status);
}
