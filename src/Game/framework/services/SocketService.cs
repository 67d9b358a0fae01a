using System.Net;
using System.Net.Sockets;
using Engine;

namespace Game;

/// <summary>
/// The plain socket transport: an IPv4 TCP stream, or a connected UDP socket for protocol 17. It connects on a
/// thread of its own and hands received bytes to the codec on the I/O thread that received them.
/// </summary>
public class SocketService : SocketBase
{
    private const int UdpProtocol = 17;

    private volatile Socket? m_socketRef;
    public Thread? m_connThread;
    public int m_offset;
    public AsyncCallback? m_acb;
    private CancellationTokenSource? m_connectCancel;
    private readonly object m_connectLock = new();

    /// <summary>The platform socket; published before connecting so that <see cref="Close"/> can cut a pending connect short.</summary>
    public Socket? m_Socket
    {
        get => m_socketRef;
        set => m_socketRef = value;
    }

    public override void Init() => m_acb = EndReceive;

    public override void Connect()
    {
        Close();
        var cancel = new CancellationTokenSource();
        lock (m_connectLock)
        {
            m_connectCancel = cancel;
            m_connThread = new Thread(() => ConnectProcedure(cancel.Token)) { IsBackground = true, Name = "SocketService connect" };
            m_connThread.Start();
        }
    }

    public override void Send(byte[] sendbytes)
    {
        try
        {
            var socket = m_Socket ?? throw new InvalidOperationException("no socket is open");
            var sent = 0;
            while (sent < sendbytes.Length)
                sent += socket.Send(sendbytes, sent, sendbytes.Length - sent, SocketFlags.None);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            Debug.LogError("Send Error: " + e);
            isConnect = false;
            ReportStatus(NetworkState.ConnectBreak);
        }
    }

    /// <summary>May run on an I/O thread too, when a codec gives up on what the peer sent.</summary>
    public override void Close()
    {
        CancellationTokenSource? cancel;
        Thread? thread;
        lock (m_connectLock)
        {
            cancel = m_connectCancel;
            m_connectCancel = null;
            cancel?.Cancel();
            isConnect = false;
            ReportStatus(NetworkState.ConnectBreak);
            thread = m_connThread;
            m_connThread = null;
        }
        var socket = m_Socket;
        m_Socket = null;
        socket?.Dispose();
        // A receive completion can run on the connect thread itself, which must not wait for itself.
        if (thread != null && thread != Thread.CurrentThread) thread.Join();
        cancel?.Dispose();
    }

    public override void Update() { }

    public virtual void DealByte(byte[] data, ref int offset, int length)
    {
        if (m_byteCallBack != null)
            m_byteCallBack(m_readData, ref m_offset, length);
    }

    private void ConnectProcedure(CancellationToken cancel)
    {
        ReportStatus(NetworkState.Connecting);
        Socket? socket = null;
        try
        {
            socket = m_protocolType == UdpProtocol
                ? new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp)
                : new Socket(AddressFamily.InterNetwork, SocketType.Stream, (ProtocolType)m_protocolType);
            m_Socket = socket;
            var address = IPAddress.Parse(m_IPaddress);
            socket.ConnectAsync(new IPEndPoint(address, m_port), cancel).AsTask().GetAwaiter().GetResult();
            // Under the lock a connect that completes as Close runs is either reported before Close's break or not at all.
            lock (m_connectLock)
            {
                cancel.ThrowIfCancellationRequested();
                isConnect = true;
                BeginReceive(socket);
                ReportStatus(NetworkState.Connected);
            }
        }
        catch (Exception e) when (e is SocketException or FormatException or ObjectDisposedException
                                      or OperationCanceledException or ArgumentException)
        {
            Debug.LogError("IP :" + m_IPaddress + " Port: " + m_port + " :" + e);
            isConnect = false;
            if (socket != null)
            {
                if (m_Socket == socket) m_Socket = null;
                socket.Dispose();
            }
            ReportStatus(NetworkState.FaildToConnect);
        }
    }

    private void BeginReceive(Socket socket)
        => socket.BeginReceive(m_readData, m_offset, m_readData.Length - m_offset, SocketFlags.None, m_acb, socket);

    /// <summary>
    /// A stream that ends (0 bytes) or a receive that fails ends the loop; the break is reported once, and not at
    /// all for a socket that was already closed or replaced.
    /// </summary>
    private void EndReceive(IAsyncResult result)
    {
        var socket = (Socket)result.AsyncState!;
        try
        {
            var count = socket.EndReceive(result);
            if (count > 0)
                DealByte(m_readData, ref m_offset, count);
            if (count > 0 || socket.SocketType == SocketType.Dgram)
            {
                BeginReceive(socket);
                return;
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            if (socket == m_Socket) Debug.LogError("Receive Error: " + e.Message);
        }
        if (socket == m_Socket && ClearConnect())
            ReportStatus(NetworkState.ConnectBreak);
    }
}
