/*
 * Pushes ready-encoded messages through loopback sockets and prints one table row per combination.
 * Run calls Tcp and Kcp, which wire a codec to a client transport: received bytes go to
 * SpiltMessage, and the codec's callback counts the decoded messages. Both wait for the full
 * count, at most until the time limit, then hand count and time to Report. Tcp only has to yield
 * while it waits, whereas Kcp must pump relay, server and client itself in one loop.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Game;

namespace NetBench;

/// <summary>
/// Messages and megabytes per second from a loopback server to our transports, decoded by a codec: TCP with each
/// codec, and reliable UDP with the length-prefixed codec, directly and through a relay that drops 10 % of the
/// datagrams.
/// </summary>
public static class LoopbackRun
{
    private const int TcpMessages = 200_000;
    private const int KcpMessages = 20_000;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Run()
    {
        Engine.Debug.Enabled = false;
        Console.WriteLine("| transport, codec | messages | bytes each | messages/s | MB/s |");
        Console.WriteLine("|---|---|---|---|---|");
        Tcp("TCP, JSON", new JsonNetworkService(), Samples.JsonWire);
        var protocol = Samples.Protocol();
        Tcp("TCP, length-prefixed", Samples.Protocol(), i => protocol.GetSendByte("Move", Samples.Move(i)));
        Kcp("KCP, length-prefixed, no loss", 0, "walker");
        Kcp("KCP, length-prefixed, 10 % loss", 0.10, "walker");
        Kcp("KCP, length-prefixed, no loss", 0, new string('w', 1300));
        Kcp("KCP, length-prefixed, 10 % loss", 0.10, new string('w', 1300));
    }

    private static void Report(string name, int messages, int size, Stopwatch watch, int decoded)
    {
        var seconds = watch.Elapsed.TotalSeconds;
        // Rates come from what was decoded, not from what was sent: 200,000 messages of 100 bytes
        // in 2 s give 100,000 messages/s and 10.0 MB/s. A run cut short shows as a first number
        // below the second.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"| {name} | {decoded}/{messages} | {size} | {decoded / seconds:F0} | {decoded * (double)size / seconds / 1e6:F1} |"));
    }

    private static void Tcp(string name, INetworkInterface codec, Func<int, byte[]> wire)
    {
        // Port 0 lets the system pick a free port, which is read back from LocalEndpoint once the
        // listener has started.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var decoded = 0;
        var client = new SocketService();
        codec.m_socketService = client;
        // Atomic here and read with Volatile in the wait below, so the count stays right when
        // messages are decoded on another thread than the waiting one.
        codec.m_messageCallBack = _ => Interlocked.Increment(ref decoded);
        client.m_byteCallBack = codec.SpiltMessage;
        client.Init();
        client.SetIPAddress("127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        client.Connect();
        using var peer = listener.AcceptSocket();

        var block = Enumerable.Range(0, 1000).SelectMany(wire).ToArray();
        var watch = Stopwatch.StartNew();
        // 200 sends of the 1000-message block make the 200,000 messages. Send blocks while the
        // socket buffers are full, so a slow receiver holds the sender back within the measured
        // time.
        for (var sent = 0; sent < TcpMessages; sent += 1000) peer.Send(block);
        while (Volatile.Read(ref decoded) < TcpMessages && watch.Elapsed < Limit) Thread.Yield();
        watch.Stop();
        // The average length, rounded down: ids 0 to 999 have one to three digits in JSON, so
        // messages differ in size.
        Report(name, TcpMessages, block.Length / 1000, watch, decoded);
        client.Close();
    }

    private static void Kcp(string name, double loss, string walker)
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var relay = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var serverPort = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        var random = new Random(5);
        IPEndPoint? clientEnd = null;

        var decoded = 0;
        var codec = Samples.Protocol();
        var client = new KCPService();
        codec.m_socketService = client;
        codec.m_messageCallBack = _ => decoded++;
        client.m_byteCallBack = codec.SpiltMessage;
        client.SetIPAddress("127.0.0.1", ((IPEndPoint)relay.Client.LocalEndPoint!).Port);
        client.Connect();
        var relayEnd = (IPEndPoint)relay.Client.LocalEndPoint!;

        // The server addresses the relay, not the client, so its datagrams go through the loss
        // below.
        var kcp = new Kcp(1, (buffer, size) => server.Send(buffer, size, relayEnd));
        kcp.NoDelay(1, 10, 2, 1);
        kcp.WndSize(128, 128);
        var frame = codec.GetSendByte("Move", Samples.Move(1, walker));
        // The whole load is queued before the watch starts; the Update calls in the loop send it
        // out as the window allows.
        for (var i = 0; i < KcpMessages; i++) kcp.Send(frame);
        // The relay learns the client's address only from a datagram the client sends, and until
        // then it has nowhere to forward the server's.
        client.Send(frame);

        var watch = Stopwatch.StartNew();
        while (decoded < KcpMessages && client.isConnect && watch.Elapsed < Limit)
        {
            while (relay.Available > 0)
            {
                IPEndPoint? from = null;
                var datagram = relay.Receive(ref from);
                var toServer = from.Port != serverPort;
                // Noted before the loss is drawn, so even a dropped datagram teaches the relay
                // where the client is.
                if (toServer) clientEnd = from;
                // Loss strikes both directions, so acknowledgements get lost as well as data.
                if (random.NextDouble() < loss) continue;
                if (toServer) relay.Send(datagram, datagram.Length, new IPEndPoint(IPAddress.Loopback, serverPort));
                else if (clientEnd != null) relay.Send(datagram, datagram.Length, clientEnd);
            }
            while (server.Available > 0)
            {
                IPEndPoint? from = null;
                var datagram = server.Receive(ref from);
                kcp.Input(datagram, 0, datagram.Length);
            }
            // KCP has no timer of its own: sending, acknowledging and resending happen only when
            // Update is called with the current time.
            kcp.Update(KCPService.iclock());
            client.Update();
            Thread.Yield();
        }
        watch.Stop();
        Report(name, KcpMessages, frame.Length, watch, decoded);
        client.Close();
    }
}
