/*
 * Drives both ends of a KCP link over loopback UDP without threads: a server that feeds arriving
 * datagrams into its own KCP block, and a relay that disturbs traffic between a client and that
 * server. Both sockets bind to port 0, so the system picks a free port, which callers read from
 * Port. Data moves only when a test calls Pump on them in turn, and the server's KCP clock is the
 * value passed to Pump.
 */
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.framework.services;

/// <summary>The server end of a test: a loopback UDP socket with its own KCP block, pumped by the test.</summary>
public sealed class KcpPeer : IDisposable
{
    public readonly UdpClient Udp = new(new IPEndPoint(IPAddress.Loopback, 0));
    public readonly Kcp Kcp;
    public readonly List<byte[]> Received = new();
    public IPEndPoint? Remote;
    public bool Echo;

    public KcpPeer()
    {
        Udp.Client.ReceiveBufferSize = 8 << 20;
        Kcp = new Kcp(1, (buffer, size) =>
        {
            // Until a first datagram has set Remote there is no address to answer, so output
            // before that is discarded.
            if (Remote != null) Udp.Send(buffer, size, Remote);
        });
        Kcp.NoDelay(1, 10, 2, 1);
        Kcp.WndSize(128, 128);
    }

    public int Port => ((IPEndPoint)Udp.Client.LocalEndPoint!).Port;

    /// <summary>Takes every datagram waiting, then runs KCP at <paramref name="now"/>; the number of datagrams taken.</summary>
    public int Pump(uint now)
    {
        var taken = 0;
        while (Udp.Available > 0)
        {
            IPEndPoint? from = null;
            var datagram = Udp.Receive(ref from);
            // The first sender stays the target of replies; datagrams from other addresses still
            // enter the same KCP block.
            Remote ??= from;
            Kcp.Input(datagram, 0, datagram.Length);
            taken++;
            // PeekSize is negative when no complete message waits, so one datagram that completes
            // several messages is drained here.
            for (var size = Kcp.PeekSize(); size >= 0; size = Kcp.PeekSize())
            {
                var message = new byte[size];
                Kcp.Recv(message);
                Received.Add(message);
                if (Echo) Kcp.Send(message);
            }
        }
        Kcp.Update(now);
        return taken;
    }

    public void Dispose() => Udp.Dispose();
}

/// <summary>
/// A loopback relay between a client and a server that drops, holds back (reorders) and duplicates datagrams as a
/// seeded random source decides.
/// </summary>
public sealed class LossyRelay : IDisposable
{
    private readonly UdpClient m_udp = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly IPEndPoint m_server;
    private readonly Random m_random;
    private readonly double m_loss;
    private readonly List<(byte[] data, IPEndPoint to)> m_held = new();
    private IPEndPoint? m_client;

    public LossyRelay(int serverPort, int seed, double loss)
    {
        m_udp.Client.ReceiveBufferSize = 8 << 20;
        m_server = new IPEndPoint(IPAddress.Loopback, serverPort);
        m_random = new Random(seed);
        m_loss = loss;
    }

    public int Port => ((IPEndPoint)m_udp.Client.LocalEndPoint!).Port;

    public int Forwarded { get; private set; }

    public void Pump()
    {
        while (m_udp.Available > 0)
        {
            IPEndPoint? from = null;
            var datagram = m_udp.Receive(ref from);
            if (!from.Equals(m_server)) m_client = from;
            var to = from.Equals(m_server) ? m_client : m_server;
            // Without loss the random source is not drawn at all; a server datagram that comes
            // before any client is known is dropped.
            if (to == null || m_loss > 0 && m_random.NextDouble() < m_loss) continue;
            // With loss on, a roll below 0.1 holds the datagram back, 0.1 to 0.15 sends it twice
            // and the rest goes once; without loss the fixed 1 sends it once.
            var roll = m_loss > 0 ? m_random.NextDouble() : 1;
            if (roll < 0.1)
            {
                m_held.Add((datagram, to));
                continue;
            }
            Forward(datagram, to);
            if (roll < 0.15) Forward(datagram, to);
            // The oldest held datagram follows a newer one with even odds, which is what reorders
            // them. Both directions share the list, and a held datagram stays there if no later
            // traffic is forwarded.
            if (m_held.Count > 0 && m_random.NextDouble() < 0.5)
            {
                var (data, heldTo) = m_held[0];
                m_held.RemoveAt(0);
                Forward(data, heldTo);
            }
        }
    }

    private void Forward(byte[] data, IPEndPoint to)
    {
        m_udp.Send(data, data.Length, to);
        Forwarded++;
    }

    public void Dispose() => m_udp.Dispose();
}
