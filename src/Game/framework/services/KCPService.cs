using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Game;

/// <summary>
/// The reliable-UDP transport: the codec's bytes travel as KCP messages over one UDP socket. Datagrams are received
/// on I/O threads and handed over through a double queue; all KCP work happens on the main thread in the tick.
/// </summary>
public class KCPService : SocketBase
{
    public const uint CONNECT_TIMEOUT = 5000;
    public const uint RESEND_CONNECT = 500;
    public const uint SEND_HEART_PACK_TIME = 2000;
    private const uint Conversation = 1;
    private static readonly DateTime s_origin = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public volatile UdpClient? mUdpClient;
    public IPEndPoint? mIPEndPoint;
    public IPEndPoint? mSvrEndPoint;
    public Kcp? mKcp;
    public bool mNeedUpdateFlag;
    public uint mNextUpdateTime;
    public uint mConnectStartTime;
    public uint mLastSendConnectTime;
    public readonly DoubleQueue<byte[]> mRecvQueue = new(128);

    /// <summary>The millisecond clock every KCP call gets; tests put their own in its place.</summary>
    public Func<uint> m_clock = iclock;

    private uint m_firstSendTime;
    private bool m_hasSent;
    private volatile bool m_hasReceived;
    private volatile bool m_receiveFailed;

    /// <summary>Milliseconds since 1970 UTC, rounded half to even, kept to 32 bits (it wraps about every 49.7 days).</summary>
    public static uint iclock()
        => unchecked((uint)(long)Math.Round((DateTime.UtcNow - s_origin).TotalMilliseconds, MidpointRounding.ToEven));

    /// <summary>A bad address text throws here, before any state is reported.</summary>
    public override void Connect()
    {
        Debug.Log("Connect " + m_IPaddress + " : " + m_port.ToString(CultureInfo.InvariantCulture));
        mSvrEndPoint = new IPEndPoint(IPAddress.Parse(m_IPaddress), m_port);
        mUdpClient?.Close();
        mUdpClient = new UdpClient(AddressFamily.InterNetwork);
        ReportStatus(NetworkState.Connecting);
        try
        {
            mUdpClient.Connect(mSvrEndPoint);
            ReportStatus(NetworkState.Connected);
            isConnect = true;
        }
        catch (SocketException e)
        {
            Debug.LogError(e.ToString());
            ReportStatus(NetworkState.FaildToConnect);
        }
        reset_state();
        init_kcp(Conversation);
        mConnectStartTime = m_clock();
        BeginReceive(mUdpClient);
    }

    public void reset_state()
    {
        mNeedUpdateFlag = false;
        mNextUpdateTime = 0;
        mConnectStartTime = 0;
        mLastSendConnectTime = 0;
        mRecvQueue.Clear();
        mKcp = null;
        m_firstSendTime = 0;
        m_hasSent = false;
        m_hasReceived = false;
        m_receiveFailed = false;
    }

    public void init_kcp(uint conv)
    {
        var client = mUdpClient;
        mKcp = new Kcp(conv, (buffer, size) =>
        {
            try
            {
                client?.Send(buffer, size);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                Debug.LogError("KCPService send Error: " + e.Message);
            }
        });
        mKcp.NoDelay(1, 10, 2, 1);
        mKcp.WndSize(128, 128);
    }

    /// <summary>Queues the bytes as one message; nothing goes on the wire before the next tick.</summary>
    public override void Send(byte[] buf)
    {
        if (mKcp == null)
        {
            Debug.LogError("KCPService Send Error: not connected");
            return;
        }
        if (mKcp.Send(buf) < 0)
        {
            Debug.LogError("KCPService Send Error: a message of " + buf.Length + " bytes is too long for the receive window");
            return;
        }
        if (!m_hasSent)
        {
            m_hasSent = true;
            m_firstSendTime = m_clock();
        }
        mNeedUpdateFlag = true;
    }

    public override void Update() => update(m_clock());

    public override void Close()
    {
        var client = mUdpClient;
        mUdpClient = null;
        client?.Close();
        isConnect = false;
        ReportStatus(NetworkState.ConnectBreak);
    }

    public bool connect_timeout(uint current) => current - mConnectStartTime > CONNECT_TIMEOUT;

    public bool need_send_connect_packet(uint current) => current - mLastSendConnectTime > RESEND_CONNECT;

    public static string dump_bytes(byte[] buf, int size)
    {
        var text = new StringBuilder();
        for (var i = 0; i < size; i++) text.Append(buf[i].ToString(CultureInfo.InvariantCulture)).Append(' ');
        return text.ToString();
    }

    /// <summary>
    /// One tick at <paramref name="current"/>. The link breaks when a receive was refused, when the server has not
    /// answered within <see cref="CONNECT_TIMEOUT"/> of the first send, or when KCP gave a segment up.
    /// </summary>
    public void update(uint current)
    {
        if (!isConnect || mKcp == null) return;
        if (m_receiveFailed)
        {
            Break("the server refused the datagrams");
            return;
        }

        mRecvQueue.Switch();
        while (!mRecvQueue.Empty())
        {
            var datagram = mRecvQueue.Pop();
            mKcp.Input(datagram, 0, datagram.Length);
            mNeedUpdateFlag = true;
            for (var size = mKcp.PeekSize(); size >= 0; size = mKcp.PeekSize())
            {
                var message = new byte[size];
                if (mKcp.Recv(message) > 0 && m_byteCallBack != null)
                {
                    var offset = 0;
                    m_byteCallBack(message, ref offset, message.Length);
                }
                if (!isConnect) return;
            }
        }

        if (mNeedUpdateFlag || (int)(current - mNextUpdateTime) >= 0)
        {
            mKcp.Update(current);
            mNextUpdateTime = mKcp.Check(current);
            mNeedUpdateFlag = false;
        }

        if (mKcp.State < 0)
            Break("the link is dead: a segment went unacknowledged too often");
        else if (m_hasSent && !m_hasReceived && current - m_firstSendTime > CONNECT_TIMEOUT)
            Break("no answer from the server within " + CONNECT_TIMEOUT + " ms");
    }

    private void Break(string reason)
    {
        Debug.LogError("KCPService ConnectBreak: " + reason);
        Close();
    }

    /// <summary>Every datagram is used, the first one too; the loop ends when its client was closed or replaced.</summary>
    private void BeginReceive(UdpClient client)
    {
        try
        {
            client.BeginReceive(EndReceive, client);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            if (client == mUdpClient) m_receiveFailed = true;
        }
    }

    private void EndReceive(IAsyncResult result)
    {
        var client = (UdpClient)result.AsyncState!;
        try
        {
            IPEndPoint? from = null;
            var datagram = client.EndReceive(result, ref from);
            if (client != mUdpClient) return;
            mIPEndPoint = from;
            m_hasReceived = true;
            mRecvQueue.Push(datagram);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            if (client == mUdpClient) m_receiveFailed = true;
            return;
        }
        BeginReceive(client);
    }
}
