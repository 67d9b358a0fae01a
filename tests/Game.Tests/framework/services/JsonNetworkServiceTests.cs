/*
 * Exercises the JSON codec alone, wired to a fake socket without NetworkManager. Bytes given to
 * the socket's Receive go to SpiltMessage, which cuts them at each &, decodes the pieces and
 * passes them to the message callback, keeping an unfinished tail in m_buffer. Sends travel the
 * other way and are read from the socket's Sent list. Malformed pieces and failed sends are
 * expected as log entries, not exceptions.
 */
using System.Text;
using Engine;

namespace Game.Tests.framework.services;

[Collection(SharedStateCollection.Name)]
public sealed class JsonNetworkServiceTests : IDisposable
{
    private readonly JsonNetworkService m_codec = new();
    private readonly FakeSocket m_socket = new();
    private readonly List<NetWorkMessage> m_messages = new();
    private readonly LogRecorder m_log = new();

    public JsonNetworkServiceTests()
    {
        m_codec.m_socketService = m_socket;
        m_codec.m_messageCallBack = m => m_messages.Add(m);
        m_socket.m_byteCallBack = m_codec.SpiltMessage;
    }

    public void Dispose() => m_log.Dispose();

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Each row gives a name, the blocks in order of arrival, the expected MT values and the bytes
    /// left over. In the first row, block one yields "a" and leaves {"MT":, which block two
    /// completes to {"MT":"b"}. Empty pieces are skipped, and a bad piece does not stop the ones
    /// after it.
    /// </summary>
    public static TheoryData<string, string[], string[], string> Splits => new()
    {
        { "a tail is kept", ["{\"MT\":\"a\"}&{\"MT\":", "\"b\"}&"], ["a", "b"], "" },
        { "two and a partial", ["{\"MT\":\"a\"}&{\"MT\":\"b\"}&{\"MT\""], ["a", "b"], "{\"MT\"" },
        { "& after a tail", ["{\"MT\":\"a\"}", "&"], ["a"], "" },
        { "empty pieces", ["&&{\"MT\":\"a\"}&&"], ["a"], "" },
        { "no MT, then a good one", ["{\"v\":1}&{\"MT\":\"b\"}&"], ["b"], "" },
        { "not JSON, then a good one", ["[1,2]&abc&{\"MT\":\"b\"}&"], ["b"], "" },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void BlocksAreCutAtTheEndMark(string _, string[] blocks, string[] types, string tail)
    {
        foreach (var block in blocks) m_socket.Receive(Utf8(block));
        Assert.Equal(types, m_messages.Select(m => m.m_MessageType));
        Assert.Equal(tail, Encoding.UTF8.GetString(m_codec.m_buffer.ToArray()));
    }

    [Fact]
    public void ABadMessageIsLoggedWithItsText()
    {
        // The logged text is the piece without its end mark, followed by a line break and further
        // detail.
        m_socket.Receive(Utf8("{\"v\":1}&{\"MT\":\"b\"}&"));
        Assert.Contains(m_log.Of(LogType.Error), m => m.StartsWith("Message error ->{\"v\":1}<-\n"));
    }

    [Fact]
    public void PlusAndTheTokenAreDecodedAndMtStaysInTheBody()
    {
        m_socket.Receive(Utf8("{\"MT\":\"a\",\"v\":\"x+y<QLV:AND>z%41\",\"n\":3}&"));
        var data = Assert.Single(m_messages).m_data!;
        // Values are URL-decoded: + becomes a space and %41 becomes A, while the token turns back
        // into &. The number arrives as a long.
        Assert.Equal("x y&zA", data["v"]);
        Assert.Equal("a", data["MT"]);
        Assert.Equal(3L, data["n"]);
    }

    [Fact]
    public void ACharacterSplitBetweenBlocksArrivesWhole()
    {
        var bytes = Utf8("{\"MT\":\"a\",\"v\":\"é中\"}&");
        // "é" takes two UTF-8 bytes and "中" three, so decoding each block by itself would garble
        // both; bytes must be collected until the message ends.
        foreach (var b in bytes) m_socket.Receive(new[] { b });
        Assert.Equal("é中", Assert.Single(m_messages).m_data!["v"]);
    }

    [Fact]
    public void SendingAddsMtAndEscapesTheEndMark()
    {
        var data = new Dictionary<string, object?> { ["name"] = "a&b" };
        m_codec.SendMessage("Login", data);
        Assert.Equal("{\"name\":\"a<QLV:AND>b\",\"MT\":\"Login\"}&", Encoding.UTF8.GetString(Assert.Single(m_socket.Sent)));
        // The codec adds MT to the caller's own dictionary, so the argument is changed by the
        // call.
        Assert.Equal("Login", data["MT"]);

        // A string body is sent without MT and the type is not used, but & is still escaped and
        // the end mark added.
        m_codec.SendMessage("ignored", "x&y");
        Assert.Equal("x<QLV:AND>y&", Encoding.UTF8.GetString(m_socket.Sent[1]));

        m_socket.FailSends = true;
        // The dictionary already holds MT from the first call, so sending it again must also
        // tolerate the existing key.
        m_codec.SendMessage("Login", data);
        Assert.Contains(m_log.Of(LogType.Error), m => m.Contains("fake send failed"));
    }

    [Fact]
    public void APeerThatNeverEndsAMessageIsCutOffAtOneMebibyte()
    {
        m_socket.isConnect = true;
        var states = new List<NetworkState>();
        m_socket.m_connectStatusCallback = s => states.Add(s);
        // Zero bytes contain no &, so everything stays in the buffer. Reaching the limit exactly
        // is still allowed; only the next byte breaks the link.
        m_socket.Receive(new byte[JsonNetworkService.MaxBufferBytes - 1]);
        m_socket.Receive(new byte[1]);
        Assert.Empty(states);
        Assert.Equal(JsonNetworkService.MaxBufferBytes, m_codec.m_buffer.Length);

        m_socket.Receive(new byte[1]);
        Assert.Equal(new[] { NetworkState.ConnectBreak }, states);
        Assert.False(m_socket.isConnect);
        // The buffer is emptied too, so the refused bytes cannot mix with later data.
        Assert.Equal(0, m_codec.m_buffer.Length);
        Assert.Contains(m_log.Of(LogType.Error), m => m.StartsWith("JsonNetworkService: more than"));
    }
}
