/*
 * Exercises SocketService over real loopback sockets: TCP connect, receive, send, failure and
 * close, and UDP datagrams. The constructor hooks two callbacks that put status changes and
 * received blocks into queues, and the tests poll those queues with Wait.Until because connecting
 * and receiving finish in the background. Most assertions compare the whole sequence of states, so
 * a missing, extra or reordered report fails the test. The callbacks are set before Init, and
 * ConnectAndAccept gives the TCP tests a connected peer.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Engine;

namespace Game.Tests.framework.services;

[Collection(SharedStateCollection.Name)]
public sealed class SocketServiceTests : IDisposable
{
    private readonly ConcurrentQueue<NetworkState> m_states = new();
    /// <summary>
    /// Keeps the array reference as well as a copy of the bytes: the reference proves which buffer
    /// was passed, and the copy survives later reads into it.
    /// </summary>
    private readonly ConcurrentQueue<(byte[] buffer, int offset, int length, byte[] bytes)> m_blocks = new();
    private readonly SocketService m_socket = new();
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private readonly LogRecorder m_log = new();

    public SocketServiceTests()
    {
        m_socket.m_connectStatusCallback = s => m_states.Enqueue(s);
        m_socket.m_byteCallBack = (byte[] data, ref int offset, int length) =>
        {
            m_blocks.Enqueue((data, offset, length, data.AsSpan(offset, length).ToArray()));
            // Written back to the service through the ref parameter, after the tuple above has
            // captured the incoming offset.
            offset = 0;
        };
        m_socket.Init();
        m_listener.Start();
    }

    /// <summary>
    /// The listener was created with port 0, so the real number is known once it has started.
    /// </summary>
    private int Port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

    public void Dispose()
    {
        m_socket.Close();
        m_listener.Stop();
        m_log.Dispose();
    }

    /// <summary>
    /// Returns when both ends are up: the listener has accepted and the service has reported
    /// Connected. A Connected left over from an earlier connection would satisfy the wait at once,
    /// so a second call needs an emptied queue.
    /// </summary>
    private Socket ConnectAndAccept(int protocol = 0)
    {
        m_socket.m_protocolType = protocol;
        m_socket.SetIPAddress("127.0.0.1", Port);
        m_socket.Connect();
        var peer = Wait.For(m_listener.AcceptSocketAsync());
        Assert.True(Wait.Until(() => m_states.Contains(NetworkState.Connected)));
        return peer;
    }

    /// <summary>
    /// Both 0 and 6 must give a stream socket; 17 is covered by the datagram test.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void ConnectingReportsTheBreakFirstThenConnectsATcpStream(int protocol)
    {
        using var peer = ConnectAndAccept(protocol);
        // Connect reports ConnectBreak even on a first connection, so every expected sequence
        // starts with it.
        Assert.Equal(new[] { NetworkState.ConnectBreak, NetworkState.Connecting, NetworkState.Connected }, m_states);
        Assert.True(m_socket.isConnect);
        Assert.Equal(SocketType.Stream, m_socket.m_Socket!.SocketType);
    }

    [Fact]
    public void ReceivedBytesReachTheCodecAsTheBufferFromZero()
    {
        using var peer = ConnectAndAccept();
        peer.Send(Enumerable.Range(1, 10).Select(i => (byte)i).ToArray());
        Assert.True(Wait.Until(() => m_blocks.Sum(b => b.length) >= 10));
        var (buffer, offset, length, bytes) = m_blocks.First();
        // The service passes its own read buffer, not a copy.
        Assert.Same(m_socket.m_readData, buffer);
        Assert.Equal((0, 10), (offset, length));
        Assert.Equal(Enumerable.Range(1, 10).Select(i => (byte)i), bytes);

        m_socket.Send(new byte[] { 9, 8, 7 });
        var back = new byte[3];
        peer.ReceiveTimeout = 10_000;
        Assert.Equal(3, peer.Receive(back));
        Assert.Equal(new byte[] { 9, 8, 7 }, back);
    }

    /// <summary>
    /// A host name, an address with a port attached and an empty string all fail as addresses;
    /// localhost would connect if it were looked up, since the listener is running.
    /// </summary>
    [Theory]
    [InlineData("localhost")]
    [InlineData("127.0.0.1:80")]
    [InlineData("")]
    public void AnAddressThatIsNotNumericFailsWithoutALookup(string address)
    {
        m_socket.SetIPAddress(address, Port);
        m_socket.Connect();
        Assert.True(Wait.Until(() => m_states.Contains(NetworkState.FaildToConnect)));
        Assert.Equal(new[] { NetworkState.ConnectBreak, NetworkState.Connecting, NetworkState.FaildToConnect }, m_states);
        Assert.Contains(m_log.Of(LogType.Error), m => m.StartsWith("IP :" + address + " Port: " + Port + " :"));
        Assert.False(m_socket.isConnect);
    }

    [Fact]
    public void ARefusedPortFailsToConnect()
    {
        // Read before Stop, because the assigned port is available while the listener is bound.
        var port = Port;
        m_listener.Stop();
        m_socket.SetIPAddress("127.0.0.1", port);
        m_socket.Connect();
        Assert.True(Wait.Until(() => m_states.Contains(NetworkState.FaildToConnect)));
        Assert.False(m_socket.isConnect);
        Assert.Null(m_socket.m_Socket);
    }

    [Fact]
    public void ThePeerClosingEndsTheLoopWithOneBreak()
    {
        var peer = ConnectAndAccept();
        peer.Dispose();
        // One break came from Connect itself, the second from the peer closing.
        Assert.True(Wait.Until(() => m_states.Count(s => s == NetworkState.ConnectBreak) == 2));
        Assert.False(m_socket.isConnect);
        // Leaves time for a wrongly repeated break to show up before counting again.
        Thread.Sleep(50);
        Assert.Equal(2, m_states.Count(s => s == NetworkState.ConnectBreak));
        m_socket.Close();
        // An explicit Close reports a break of its own, even though the connection had already
        // ended.
        Assert.Equal(3, m_states.Count(s => s == NetworkState.ConnectBreak));
    }

    [Fact]
    public void AFailedSendReportsOneBreakAndKeepsTheSocket()
    {
        using var peer = ConnectAndAccept();
        // Shutting down the sending half makes the next Send fail while the socket object stays
        // open.
        m_socket.m_Socket!.Shutdown(SocketShutdown.Send);
        var before = m_states.Count;

        m_socket.Send(new byte[] { 1 });

        // Skipping the states seen so far leaves just what Send reported.
        Assert.Equal(new[] { NetworkState.ConnectBreak }, m_states.Skip(before));
        Assert.False(m_socket.isConnect);
        Assert.NotNull(m_socket.m_Socket);
        Assert.Contains(m_log.Of(LogType.Error), m => m.StartsWith("Send Error: "));
    }

    [Fact]
    public void CloseReturnsPromptlyAndReconnectingWorks()
    {
        using var first = ConnectAndAccept();
        m_socket.Close();
        Assert.Null(m_socket.m_Socket);
        Assert.False(m_socket.isConnect);
        // Drops the first connection's states so that the wait inside ConnectAndAccept sees the
        // new Connected.
        while (m_states.TryDequeue(out _)) { }
        using var second = ConnectAndAccept();
        Assert.True(m_socket.isConnect);
    }

    [Fact]
    public void Protocol17CarriesDatagramsBothWays()
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        m_socket.m_protocolType = 17;
        m_socket.SetIPAddress("127.0.0.1", ((IPEndPoint)server.Client.LocalEndPoint!).Port);
        m_socket.Connect();
        Assert.True(Wait.Until(() => m_states.Contains(NetworkState.Connected)));
        Assert.Equal(SocketType.Dgram, m_socket.m_Socket!.SocketType);

        m_socket.Send(new byte[] { 1, 2, 3 });
        // UDP has no accept step, so the server takes the client's address from this first
        // datagram and uses it for the replies.
        var receive = Wait.For(server.ReceiveAsync());
        Assert.Equal(new byte[] { 1, 2, 3 }, receive.Buffer);

        server.Send(new byte[] { 4, 5 }, 2, receive.RemoteEndPoint);
        server.Send(new byte[] { 6 }, 1, receive.RemoteEndPoint);
        Assert.True(Wait.Until(() => m_blocks.Count == 2));
        // Datagram boundaries are kept: two sends arrive as two blocks, not as one run of three
        // bytes.
        Assert.Equal(new[] { "0405", "06" }, m_blocks.Select(b => Convert.ToHexString(b.bytes)));
    }

    [Fact]
    public void CloseCutsAPendingConnectShort()
    {
        // A listener that accepts nothing and has a full backlog leaves further connects waiting for an answer.
        using var full = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        full.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        full.Listen(0);
        var port = ((IPEndPoint)full.LocalEndPoint!).Port;
        var fillers = new List<Socket>();
        try
        {
            // These connects use up the backlog; their tasks are discarded because their outcome
            // does not matter.
            for (var i = 0; i < 4; i++)
            {
                var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                fillers.Add(filler);
                _ = filler.ConnectAsync(IPAddress.Loopback, port);
            }
            Thread.Sleep(50);
            m_socket.SetIPAddress("127.0.0.1", port);
            m_socket.Connect();
            Assert.True(Wait.Until(() => m_states.Contains(NetworkState.Connecting)));
            Thread.Sleep(50);
            // Whether the connect really hangs depends on how the system treats a full backlog, so
            // the exact sequence is checked further down just when it was still waiting.
            var pending = !m_states.Contains(NetworkState.Connected);

            var watch = System.Diagnostics.Stopwatch.StartNew();
            m_socket.Close();
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5));
            Assert.False(m_socket.isConnect);
            // Close reports its break first, and the connect it cut short then reports
            // FaildToConnect; both must be queued by the time Close returns.
            if (pending)
                Assert.Equal(new[] { NetworkState.ConnectBreak, NetworkState.Connecting, NetworkState.ConnectBreak, NetworkState.FaildToConnect }, m_states);
        }
        finally
        {
            foreach (var filler in fillers) filler.Dispose();
        }
    }
}
