/*
 * Checks the KCP block in memory, with no socket and with the clock passed in by hand. Pair builds
 * two ends with the same conversation number and settings and collects what the first puts out,
 * while the second's output is thrown away. OnePush uses it to get one known datagram, which the
 * tests compare byte for byte, or damage and feed to a fresh receiver.
 */
namespace Game.Tests.framework.services;

public class KcpTests
{
    /// <summary>Two in-memory ends; what one puts out is what the test hands the other.</summary>
    private static (Kcp a, Kcp b, List<byte[]> aOut) Pair()
    {
        var aOut = new List<byte[]>();
        // The callback's buffer belongs to KCP, so the bytes are copied out at their real size.
        var a = new Kcp(1, (buffer, size) => aOut.Add(buffer.AsSpan(0, size).ToArray()));
        var b = new Kcp(1, (_, _) => { });
        foreach (var k in new[] { a, b })
        {
            k.NoDelay(1, 10, 2, 1);
            k.WndSize(128, 128);
        }
        return (a, b, aOut);
    }

    private static byte[] OnePush(byte[] message)
    {
        var (a, _, aOut) = Pair();
        a.Send(message);
        a.Update(100);
        return Assert.Single(aOut);
    }

    [Fact]
    public void ASegmentHasTheLittleEndianHeaderBeforeItsData()
    {
        var datagram = OnePush(new byte[] { 0xAA, 0xBB });
        Assert.Equal(26, datagram.Length);
        // In order: conversation 1, command 0x51, fragment 0, window 0x0080 = 128, time 0x64 =
        // 100, sequence 0, unacknowledged 0, length 2. That is 24 header bytes plus 2 of data,
        // hence 26.
        Assert.Equal("01000000" + "51" + "00" + "8000" + "64000000" + "00000000" + "00000000" + "02000000" + "AABB", Convert.ToHexString(datagram));
    }

    /// <summary>
    /// The last case appends a bare header with command 1 and length 0 to a good segment; the -3
    /// must also keep the good first part from being delivered.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, int> Malformed => new()
    {
        { "another conversation", d => { d[0] = 2; return d; }, -1 },
        { "shorter than a header", d => d[..23], -1 },
        { "length past the datagram", d => { d[20] = 3; return d; }, -2 },
        { "huge length", d => { d[23] = 0xFF; return d; }, -2 },
        { "unknown command", d => { d[4] = 99; return d; }, -3 },
        { "a good segment, then a bad one", d => [.. d, .. d[..24].Select((b, i) => i == 4 ? (byte)1 : i >= 20 ? (byte)0 : b)], -3 },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void AMalformedDatagramIsDroppedWholeAndTheNextGoodOneIsTaken(string _, Func<byte[], byte[]> damage, int result)
    {
        var good = OnePush(new byte[] { 0xAA, 0xBB });
        var (_, b, _) = Pair();
        // The damage functions may write into the array they get, so they work on copies and the
        // good datagram stays intact for the second half.
        Assert.Equal(result, b.Input(damage(good.ToArray()), 0, damage(good.ToArray()).Length));
        Assert.Equal(-1, b.PeekSize());

        Assert.Equal(0, b.Input(good, 0, good.Length));
        var message = new byte[b.PeekSize()];
        Assert.Equal(2, b.Recv(message));
        Assert.Equal(new byte[] { 0xAA, 0xBB }, message);
    }

    [Fact]
    public void AMessageTooBigForTheReceiveWindowIsRefused()
    {
        var (a, _, _) = Pair();
        // A segment carries 1376 bytes, so this needs 128 fragments, as many as the window, and is
        // refused; 127 fragments pass.
        Assert.Equal(-2, a.Send(new byte[1376 * 128]));
        Assert.Equal(0, a.Send(new byte[1376 * 127]));
    }

    [Fact]
    public void ASegmentNeverAcknowledgedMakesTheLinkDead()
    {
        var (a, _, aOut) = Pair();
        a.Send(new byte[] { 1 });
        uint now = 0;
        // Steps of 100 seconds go past the resend timeout, so the segment is sent again as the
        // loop runs; the bound of 30 ends the loop if the link does not die.
        for (var i = 0; i < 30 && a.State == 0; i++) a.Update(now += 100_000);
        Assert.Equal(-1, a.State);
        Assert.Equal(Kcp.DEADLINK, aOut.Count);
    }
}
