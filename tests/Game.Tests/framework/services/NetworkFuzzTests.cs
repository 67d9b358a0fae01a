/*
 * Pushes seeded random input through the JSON codec, the protocol codec and a KCP receiver; the
 * fixed seeds make a failing run repeatable. For the codecs, damaged frames and noise are joined
 * and cut by Feed into small receives, as a byte stream may arrive; KCP gets whole datagrams. One
 * codec or receiver lives through all rounds, so what one round leaves behind meets the input of
 * the next.
 */
using System.Text;

namespace Game.Tests.framework.services;

/// <summary>
/// Random, damaged and truncated bytes fed to both codecs and the reliable-UDP block: each must take them without
/// an exception escaping, and whatever it delivers must be well formed.
/// </summary>
public sealed class NetworkFuzzTests : IDisposable
{
    private const int Iterations = 300;
    private readonly LogRecorder m_log = new();

    public void Dispose() => m_log.Dispose();

    /// <summary>
    /// The upper bound of Next is exclusive, so pieces are 1 to 63 bytes and the last takes what is
    /// left. 100 bytes with draws of 40 and 63 go out as 40 and 60.
    /// </summary>
    private static void Feed(FakeSocket socket, byte[] bytes, Random random)
    {
        for (var at = 0; at < bytes.Length;)
        {
            var size = Math.Min(bytes.Length - at, random.Next(1, 64));
            socket.Receive(bytes[at..(at + size)]);
            at += size;
        }
    }

    /// <summary>
    /// Overwrites zero to three bytes of a copy, then in one case of three cuts it to a random
    /// length, possibly to nothing. Some results are therefore undamaged, which keeps valid input
    /// in the mix.
    /// </summary>
    private static byte[] Damage(byte[] bytes, Random random)
    {
        var copy = bytes.ToArray();
        for (var i = random.Next(0, 4); i > 0 && copy.Length > 0; i--) copy[random.Next(copy.Length)] = (byte)random.Next(256);
        return random.Next(3) == 0 ? copy[..random.Next(copy.Length + 1)] : copy;
    }

    [Fact]
    public void TheJsonCodecTakesAnyBytes()
    {
        var random = new Random(20);
        var messages = new List<NetWorkMessage>();
        var socket = new FakeSocket();
        var codec = new JsonNetworkService { m_socketService = socket, m_messageCallBack = messages.Add };
        socket.m_byteCallBack = codec.SpiltMessage;
        var good = Encoding.UTF8.GetBytes("{\"MT\":\"a\",\"v\":[1,{\"b\":\"%E4%B8%AD+<QLV:AND>\"}],\"n\":null}&");
        for (var i = 0; i < Iterations; i++)
        {
            var noise = new byte[random.Next(0, 200)];
            random.NextBytes(noise);
            // The closing & separates this round's noise from the next round's message, which
            // would otherwise run into it.
            Feed(socket, [.. Damage(good, random), .. noise, .. "&"u8], random);
        }
        // Without this the checks below would pass on an empty list, even if the codec had decoded
        // nothing.
        Assert.NotEmpty(messages);
        Assert.All(messages, m =>
        {
            Assert.NotNull(m.m_MessageType);
            Assert.NotNull(m.m_data);
        });
    }

    [Fact]
    public void TheProtocolCodecTakesAnyBytes()
    {
        var random = new Random(21);
        var messages = new List<NetWorkMessage>();
        var socket = new FakeSocket();
        // The ring is far smaller than the total input, so the data passes its end many times.
        var codec = new ProtocolNetworkService(4096) { m_socketService = socket, m_messageCallBack = messages.Add };
        codec.Load(ProtocolNetworkServiceTests.ProtocolInfo, ProtocolNetworkServiceTests.MethodInfo);
        socket.m_byteCallBack = codec.SpiltMessage;
        var all = codec.GetSendByte("All", new Dictionary<string, object?>
        {
            ["a"] = 1, ["b"] = 2, ["c"] = true, ["d"] = 0.5f, ["e"] = new List<object?> { 1 }, ["f"] = new List<object?> { "x" },
            ["p"] = new Dictionary<string, object?> { ["x"] = 1, ["sub"] = new List<object?>() }, ["q"] = new List<object?>(), ["g"] = new List<object?>(),
        });
        // A frame for index 8 whose length 0xCB = 203 covers 3 header bytes and 200 of payload.
        // The payload is 50 nested sizes, deeper than the 32 levels the codec reads.
        var deep = Convert.FromHexString("00CB" + "00" + "0008" + string.Concat(Enumerable.Repeat("00000001", 50)));
        for (var i = 0; i < Iterations; i++)
        {
            var noise = new byte[random.Next(0, 40)];
            random.NextBytes(noise);
            Feed(socket, [.. Damage(all, random), .. Damage(deep, random), .. noise], random);
        }
        Assert.All(messages, m => Assert.NotNull(m.m_data));
    }

    [Fact]
    public void TheKcpBlockTakesAnyDatagram()
    {
        var random = new Random(22);
        var datagrams = new List<byte[]>();
        // The range makes a new array, so the stored datagram does not change when KCP writes its
        // buffer again.
        var sender = new Kcp(1, (buffer, size) => datagrams.Add(buffer[..size]));
        sender.NoDelay(1, 10, 2, 1);
        // Sizes up to 4999 bytes exceed one segment, so fragmented messages are among the sources.
        for (var i = 0; i < 20; i++) sender.Send(new byte[random.Next(1, 5000)]);
        sender.Update(10);

        var receiver = new Kcp(1, (_, _) => { });
        receiver.NoDelay(1, 10, 2, 1);
        uint now = 10;
        for (var i = 0; i < Iterations; i++)
        {
            var source = datagrams[random.Next(datagrams.Count)];
            var noise = new byte[random.Next(0, 80)];
            random.NextBytes(noise);
            // A quarter of the datagrams is pure noise; the rest start from real segments, so
            // damage reaches code behind the header checks.
            var datagram = random.Next(4) == 0 ? noise : Damage(source, random);
            Assert.InRange(receiver.Input(datagram, 0, datagram.Length), -3, 0);
            receiver.Update(now += 10);
            // Recv must return the size PeekSize announced, even for messages put together from
            // damaged fragments.
            for (var size = receiver.PeekSize(); size >= 0; size = receiver.PeekSize())
                Assert.Equal(size, receiver.Recv(new byte[size]));
        }
    }
}
