/*
 * Runs the KCP client against a peer on real loopback UDP sockets, with the client's clock
 * replaced by m_now. Nothing advances by itself: Tick moves that clock and calls Update, and the
 * peer and relay work only when pumped, so each test decides when data flows and timeouts expire.
 * Callbacks append states and received blocks to lists for checking. Real time matters only for
 * datagram delivery, which is why some tests poll with Wait.Until or sleep briefly.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Engine;

namespace Game.Tests.framework.services;

[Collection(SharedStateCollection.Name)]
public sealed class KCPServiceTests : IDisposable
{
    private readonly KCPService m_client = new();
    private readonly ConcurrentQueue<NetworkState> m_states = new();
    /// <summary>
    /// Each block is stored with the number of the tick that delivered it, so a test can tell
    /// whether blocks came in the same Update.
    /// </summary>
    private readonly List<(int offset, byte[] bytes, int tick)> m_blocks = new();
    private readonly KcpPeer m_server = new();
    private readonly LogRecorder m_log = new();
    /// <summary>
    /// Milliseconds as an unsigned value, which wraps to 0 after uint.MaxValue just like the clock
    /// it replaces.
    /// </summary>
    private uint m_now = 1000;
    private int m_tick;

    public KCPServiceTests()
    {
        m_client.m_clock = () => m_now;
        m_client.m_connectStatusCallback = s => m_states.Enqueue(s);
        // Copies the given range at once, so the record does not depend on what happens to data
        // after the callback.
        m_client.m_byteCallBack = (byte[] data, ref int offset, int length) => m_blocks.Add((offset, data.AsSpan(offset, length).ToArray(), m_tick));
    }

    public void Dispose()
    {
        m_client.Close();
        m_server.Dispose();
        m_log.Dispose();
    }

    private void ConnectTo(int port)
    {
        m_client.SetIPAddress("127.0.0.1", port);
        m_client.Connect();
        // Tells the peer where the client is, so it can send first, before any datagram has
        // reached it.
        m_server.Remote = (IPEndPoint)m_client.mUdpClient!.Client.LocalEndPoint!;
    }

    private void Tick(uint step = 5)
    {
        // The clock moves before Update, so the client already sees the new time during this tick.
        m_now += step;
        m_tick++;
        m_client.Update();
    }

    [Fact]
    public void ConnectingReportsConnectingThenConnectedWithAFreshBlock()
    {
        ConnectTo(m_server.Port);
        // Both states are present when Connect returns, without a tick or an answer from the peer:
        // Connected does not prove that a server is there.
        Assert.Equal(new[] { NetworkState.Connecting, NetworkState.Connected }, m_states);
        Assert.True(m_client.isConnect);
        Assert.NotNull(m_client.mKcp);
        Assert.Equal(m_now, m_client.mConnectStartTime);
        Assert.Contains("Connect 127.0.0.1 : " + m_server.Port, m_log.Of(LogType.Log));
    }

    /// <summary>
    /// Host names are not resolved; the address must be numeric.
    /// </summary>
    [Theory]
    [InlineData("localhost")]
    [InlineData("")]
    public void ANonNumericAddressThrowsBeforeAnyState(string address)
    {
        m_client.SetIPAddress(address, 1);
        Assert.Throws<FormatException>(() => m_client.Connect());
        Assert.Empty(m_states);
    }

    [Fact]
    public void NothingLeavesBeforeTheTick()
    {
        ConnectTo(m_server.Port);
        m_client.Send(new byte[] { 1, 2, 3 });
        // Gives a datagram sent too early time to arrive, so that zero bytes available means
        // something.
        Thread.Sleep(30);
        Assert.Equal(0, m_server.Udp.Available);
        Tick();
        Assert.True(Wait.Until(() => m_server.Pump(m_now) > 0 || m_server.Received.Count > 0));
        Assert.Equal(new byte[] { 1, 2, 3 }, Assert.Single(m_server.Received));
    }

    [Fact]
    public void TwoMessagesCompletedByOneDatagramArriveInOneTick()
    {
        ConnectTo(m_server.Port);
        m_server.Kcp.Send(new byte[] { 1 });
        m_server.Kcp.Send(new byte[] { 2, 2 });
        // Both messages are queued before this one update, so they can leave together in a single
        // datagram.
        m_server.Kcp.Update(m_now);
        Assert.True(Wait.Until(() =>
        {
            Tick();
            return m_blocks.Count > 0;
        }));
        Assert.Equal(2, m_blocks.Count);
        Assert.Equal(new[] { "01", "0202" }, m_blocks.Select(b => Convert.ToHexString(b.bytes)));
        // Equal ticks show that one Update drains all finished messages; taking one per tick would
        // delay the second.
        Assert.All(m_blocks, b => Assert.Equal((0, m_blocks[0].tick), (b.offset, b.tick)));
    }

    /// <summary>
    /// The columns are a name, the starting clock, the loss rate and the random seed. In the last
    /// row the clock wraps on tick 251, since each tick of that test adds 2 to a start 500 below
    /// the maximum.
    /// </summary>
    public static TheoryData<string, uint, double, int> Links => new()
    {
        { "clean", 1000, 0, 1 },
        { "10% loss, reordered, duplicated", 1000, 0.10, 7 },
        { "clock wraps during the run", uint.MaxValue - 500, 0.10, 11 },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void AThousandMessagesArriveOnceAndInOrderBothWays(string _, uint clockStart, double loss, int seed)
    {
        // Set before connecting, so the connection begins at this time and sees no jump.
        m_now = clockStart;
        using var relay = new LossyRelay(m_server.Port, seed, loss);
        m_server.Echo = true;
        ConnectTo(relay.Port);
        // ConnectTo aimed the peer straight at the client, which would let the echoes bypass the
        // relay.
        m_server.Remote = null;
        var random = new Random(seed);
        var sent = new List<byte[]>();
        for (var i = 0; i < 1000; i++)
        {
            // A power of two with a random exponent from 0 to 16 spreads sizes evenly by
            // magnitude: about half are below 256 bytes, yet some approach 64 KiB and need many
            // segments.
            var size = (int)Math.Pow(2, random.NextDouble() * 16);
            var message = new byte[Math.Clamp(size, 1, 65536)];
            random.NextBytes(message);
            // Numbers neighbouring messages differently, so a swap shows even between one-byte
            // messages.
            message[0] = (byte)i;
            sent.Add(message);
            m_client.Send(message);
        }

        var watch = Stopwatch.StartNew();
        while (m_blocks.Count < sent.Count && m_client.isConnect && watch.Elapsed < TimeSpan.FromSeconds(40))
        {
            Tick(2);
            // The relay is pumped on both sides of the server, so traffic to it and its replies
            // can both pass within one round.
            relay.Pump();
            m_server.Pump(m_now);
            relay.Pump();
            Thread.Yield();
        }

        Assert.True(m_client.isConnect, string.Join("\n", m_log.Of(LogType.Error)));
        Assert.Equal(sent.Count, m_server.Received.Count);
        Assert.Equal(sent.Count, m_blocks.Count);
        for (var i = 0; i < sent.Count; i++)
        {
            Assert.Equal(sent[i], m_server.Received[i]);
            Assert.Equal(sent[i], m_blocks[i].bytes);
        }
    }

    [Fact]
    public void ASilentServerBreaksTheLinkAfterTheConnectTimeout()
    {
        ConnectTo(m_server.Port);
        m_client.Send(new byte[] { 1 });
        Tick();
        for (var i = 0; i < 100 && m_client.isConnect; i++) Tick(100);
        Assert.False(m_client.isConnect);
        Assert.Equal(NetworkState.ConnectBreak, m_states.Last());
        // The first tick ran at 1000 + 5 = 1005, when the data first went out. Later steps are 100
        // ms each, so the break may be noticed a little after the limit but within 200 ms.
        Assert.InRange(m_now - 1005, KCPService.CONNECT_TIMEOUT, KCPService.CONNECT_TIMEOUT + 200);
    }

    [Fact]
    public void ARefusedReceiveBreaksTheLink()
    {
        int port;
        // Binding and releasing a port gives a number where nobody listens, so the datagram is
        // refused and a later receive fails.
        using (var closed = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0))) port = ((IPEndPoint)closed.Client.LocalEndPoint!).Port;
        ConnectTo(port);
        m_client.Send(new byte[] { 1 });
        Assert.True(Wait.Until(() =>
        {
            Tick(1);
            return !m_client.isConnect;
        }));
        Assert.Equal(NetworkState.ConnectBreak, m_states.Last());
    }

    [Fact]
    public void AServerThatStopsAnsweringBecomesADeadLink()
    {
        ConnectTo(m_server.Port);
        m_client.Send(new byte[] { 1 });
        Tick();
        Assert.True(Wait.Until(() => m_server.Pump(m_now) > 0));
        // WaitSnd reaching 0 means the server acknowledged the first message. With an answer
        // received, the silence that follows has to be caught by KCP's dead-link detection, not
        // the connect timeout.
        Assert.True(Wait.Until(() =>
        {
            Tick();
            return m_client.mKcp!.WaitSnd == 0;
        }));

        m_client.Send(new byte[] { 2 });
        // Steps of 100,000 ms outrun the growing retransmission delay, so resends pile up within
        // few ticks.
        for (var i = 0; i < 40 && m_client.isConnect; i++) Tick(100_000);
        Assert.False(m_client.isConnect);
        Assert.Contains(m_log.Of(LogType.Error), m => m.Contains("dead"));
    }

    [Fact]
    public void AfterCloseTicksDoNoKcpWork()
    {
        ConnectTo(m_server.Port);
        m_client.Close();
        // Sending on a closed client must neither throw nor put a datagram on the wire.
        m_client.Send(new byte[] { 1 });
        for (var i = 0; i < 5; i++) Tick();
        Thread.Sleep(20);
        Assert.Equal(0, m_server.Udp.Available);
        Assert.False(m_client.isConnect);
        Assert.Equal(NetworkState.ConnectBreak, m_states.Last());
    }

    [Fact]
    public void ASecondConnectClosesTheOldClientAndSendBeforeConnectIsHarmless()
    {
        m_client.Send(new byte[] { 1 });
        Assert.Contains(m_log.Of(LogType.Error), m => m.StartsWith("KCPService Send Error"));
        ConnectTo(m_server.Port);
        var old = m_client.mUdpClient!;
        ConnectTo(m_server.Port);
        Assert.NotSame(old, m_client.mUdpClient);
        // The old UdpClient must be disposed, not merely replaced, or each reconnect would leave a
        // socket open.
        Assert.Throws<ObjectDisposedException>(() => old.Send(new byte[] { 1 }, 1));
    }

    [Fact]
    public void TimeoutsUseUnsignedArithmeticAcrossTheWrap()
    {
        // From uint.MaxValue - 10 to 5 is 16 ms when subtracted unsigned, well within the timeout;
        // to 5000 it is 5011 ms, which is past it. A plain comparison of the two times would fail
        // here.
        m_client.mConnectStartTime = uint.MaxValue - 10;
        Assert.False(m_client.connect_timeout(5));
        Assert.True(m_client.connect_timeout(5000));
        m_client.mLastSendConnectTime = uint.MaxValue - 10;
        // 490 lies 501 ms after the last send and 489 lies 500 ms after it, so a new packet is due
        // only after more than 500 ms.
        Assert.True(m_client.need_send_connect_packet(490));
        Assert.False(m_client.need_send_connect_packet(489));
        // The last argument limits the count, so 7 is left out; each value is followed by a space,
        // the last one included.
        Assert.Equal("1 2 255 ", KCPService.dump_bytes(new byte[] { 1, 2, 255, 7 }, 3));
        var before = (uint)(long)Math.Round((DateTime.UtcNow - DateTime.UnixEpoch).TotalMilliseconds);
        Assert.InRange(KCPService.iclock() - before, 0u, 1000u);
    }
}
