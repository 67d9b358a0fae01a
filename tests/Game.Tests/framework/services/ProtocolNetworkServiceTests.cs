/*
 * Checks ProtocolNetworkService against exact bytes in both directions. A frame is a two-byte
 * length, one byte of index / 100, a two-byte index and the payload, all big-endian. Sending
 * follows the m_X_s description and receiving the m_X_c one, so a round trip needs both to match.
 * Codec loads the descriptions and connects the fake socket's receive callback to SpiltMessage;
 * decoded messages then collect in m_messages and errors in m_log. Tests may therefore ignore the
 * codec it returns and work through the socket alone.
 */
using Engine;

namespace Game.Tests.framework.services;

[Collection(SharedStateCollection.Name)]
public sealed class ProtocolNetworkServiceTests : IDisposable
{
    /// <summary>
    /// Fields go on the wire in the order they are declared, without their numbers. Blocks with
    /// neither prefix nor suffix, such as Point, are nested types. Several tests lean on special
    /// entries: m_Orphan_s has no index, m_D_c appears twice with different types, Node contains
    /// itself, and stringList is declared as a Point. Changing any of these changes what those
    /// tests cover.
    /// </summary>
    public const string ProtocolInfo = """
        message m_Login_s
        {
          required int32 id = 1;
          required string name = 2;
        }
        message m_Login_c
        {
          required int32 id = 1;
          required string name = 2;
        }
        message m_All_s
        {
          required int8 a = 1;
          required int16 b = 2;
          required bool c = 3;
          required double d = 4;
          repeated int32 e = 5;
          repeated string f = 6;
          required Point p = 7;
          repeated Point q = 8;
          repeated bool g = 9;
        }
        message m_All_c
        {
          required int8 a = 1;
          required int16 b = 2;
          required bool c = 3;
          required double d = 4;
          repeated int32 e = 5;
          repeated string f = 6;
          required Point p = 7;
          repeated Point q = 8;
          repeated bool g = 9;
        }
        message Point
        {
          required int32 x = 1;
          repeated Point sub = 2;
        }
        message m_Node_c
        {
          required Node child = 1;
        }
        message Node
        {
          required Node child = 1;
        }
        message m_Quirk_c
        {
          required Point stringList = 1;
        }
        message m_Big_s
        {
          repeated int8 bytes = 1;
        }
        message m_Orphan_s
        {
        }
        message m_D_c
        {
          required double v = 1;
        }
        message m_D_c
        {
          required int32 v = 1;
        }
        """;

    /// <summary>
    /// One "index,name" pair per line. The \r after Big must not become part of the name, and the
    /// line without a comma must be passed over without failing the load.
    /// </summary>
    public const string MethodInfo = "1203,Login\n7,All\n8,Node\n9,Quirk\n10,Big\r\n11,D\nno comma here\n";

    private readonly FakeSocket m_socket = new();
    private readonly List<NetWorkMessage> m_messages = new();
    private readonly LogRecorder m_log = new();

    /// <summary>
    /// A small ring makes frames wrap early; without an argument the service's own size is used.
    /// </summary>
    private ProtocolNetworkService Codec(int ring = ProtocolNetworkService.RingSize)
    {
        var codec = new ProtocolNetworkService(ring) { m_socketService = m_socket, m_messageCallBack = m => m_messages.Add(m) };
        codec.Load(ProtocolInfo, MethodInfo);
        // Without this link, bytes given to the socket's Receive would go nowhere.
        m_socket.m_byteCallBack = codec.SpiltMessage;
        return codec;
    }

    public void Dispose() => m_log.Dispose();

    private static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    [Fact]
    public void TheWorkedExampleEncodesAndDecodesByteForByte()
    {
        var codec = Codec();
        codec.SendMessage("Login", new Dictionary<string, object?> { ["MT"] = "Login", ["id"] = 7, ["name"] = "ab" });
        // Length 000B = 11 counts 3 header bytes and 8 of payload; 0C is 1203 / 100 = 12 and 04B3
        // is 1203. The payload is id 7 in four bytes, then text length 2 and "ab".
        Assert.Equal("000B0C04B30000000700026162", Convert.ToHexString(Assert.Single(m_socket.Sent)));

        m_socket.Receive(m_socket.Sent[0]);
        var message = Assert.Single(m_messages);
        Assert.Equal("Login", message.m_MessageType);
        // MT is not in the description, so it was not sent and does not come back as a field.
        Assert.Equal(new Dictionary<string, object?> { ["id"] = 7, ["name"] = "ab" }, message.m_data);
    }

    /// <summary>
    /// The expected hex is the whole Login payload, compared with the end of the frame. Text
    /// lengths count UTF-8 bytes, so "é" has length 2, and 258 is 0x102. A missing or null string
    /// is written as length 0, unlike a missing int32, which raises an error.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object?>, string> SendRules => new()
    {
        { "a missing string writes an empty text", new() { ["id"] = "12" }, "0000000C 0000" },
        { "int32 from text", new() { ["id"] = "-1", ["name"] = "é" }, "FFFFFFFF 0002C3A9" },
        { "int32 from a long", new() { ["id"] = 258L, ["name"] = null }, "00000102 0000" },
    };

    [Theory]
    [MemberData(nameof(SendRules))]
    public void LoginPayloads(string _, Dictionary<string, object?> data, string payload)
        => Assert.EndsWith(payload.Replace(" ", ""), Convert.ToHexString(Codec().GetSendByte("Login", data)));

    private static Dictionary<string, object?> Point(int x, params Dictionary<string, object?>[] sub)
        => new() { ["x"] = x, ["sub"] = sub.ToList<object?>() };

    [Fact]
    public void EveryTypeAndListRoundTripsThroughTheMirrorDescription()
    {
        var codec = Codec();
        var frame = codec.GetSendByte("All", new Dictionary<string, object?>
        {
            ["a"] = -1, ["b"] = -2, ["c"] = true, ["d"] = -1.2345f, ["e"] = new List<object?> { 1, "2" },
            ["f"] = new List<object?> { "x", "yz" }, ["p"] = Point(3, Point(4)), ["q"] = new List<object?> { Point(5), Point(6) },
            ["g"] = new List<object?> { false, true },
        });
        // The float is widened to double before sending, so the expected bits come from -1.2345f
        // and not from -1.2345. Reverse turns the little-endian bytes into wire order.
        var d = Convert.ToHexString(BitConverter.GetBytes(BitConverter.DoubleToInt64Bits(-1.2345f)).Reverse().ToArray());
        // Lists are a two-byte count, a four-byte size and the items. For the strings the size is
        // 3, the text bytes alone, without their two-byte lengths. Point p has size 0x18 = 24: x
        // takes 4, the count 2, the list size 4 and the nested item 14, which is its own 4-byte
        // size plus 10. In q, two such items make 0x1C = 28.
        var expected = "FF FFFE 01" + d
                       + "0002 00000008 00000001 00000002"
                       + "0002 00000003 0001 78 0002 797A"
                       + "00000018 00000003 0001 0000000E 0000000A 00000004 0000 00000000"
                       + "0002 0000001C 0000000A 00000005 0000 00000000 0000000A 00000006 0000 00000000"
                       + "0002 00000002 00 01";
        Assert.Equal(expected.Replace(" ", ""), Convert.ToHexString(frame[5..]));
        // The length field does not count its own two bytes.
        Assert.Equal(frame.Length - 2, frame[0] << 8 | frame[1]);

        m_socket.Receive(frame);
        var data = Assert.Single(m_messages).m_data!;
        // int8 is read back unsigned, so the -1 sent as FF arrives as 255, while int16 keeps its
        // sign.
        Assert.Equal(255, data["a"]);
        Assert.Equal(-2, data["b"]);
        Assert.Equal(true, data["c"]);
        // Received doubles are floored to three decimals: -1234.5 thousandths become -1235.
        Assert.Equal(-1.235, data["d"]);
        // The text "2" was written as a number, so it comes back as one.
        Assert.Equal(new List<object?> { 1, 2 }, data["e"]);
        Assert.Equal(new List<object?> { "x", "yz" }, data["f"]);
        var p = (Dictionary<string, object?>)data["p"]!;
        Assert.Equal(3, p["x"]);
        var sub = (Dictionary<string, object?>)Assert.Single((List<object?>)p["sub"]!)!;
        Assert.Equal((4, 0), ((int)sub["x"]!, ((List<object?>)sub["sub"]!).Count));
        Assert.Equal(new object?[] { 5, 6 }, ((List<object?>)data["q"]!).Select(o => ((Dictionary<string, object?>)o!)["x"]));
        Assert.Equal(new List<object?> { false, true }, data["g"]);
    }

    /// <summary>
    /// Dictionaries are filled only up to the field that should fail, since encoding stops there.
    /// The limits are hit by one: 65527 int8 values with 6 bytes of count and size make 65533, one
    /// over the payload limit of 65532, and 65536 items are one more than a two-byte count can
    /// hold. A C# double is refused where a float is accepted.
    /// </summary>
    public static TheoryData<string, string, Dictionary<string, object?>, string> SendErrors => new()
    {
        { "a missing int32", "Login", new() { ["name"] = "x" }, "FieldName:->id<-\nFieldType:->TYPE_int32<-\nRepeatType:->RT_equired<-\nCustomType:->m_Login_s<-" },
        { "an undescribed type", "Nope", new(), "ProtocolInfo NOT Exist ->m_Nope_s<-" },
        { "an unindexed type", "Orphan", new(), "GetMethodIndex ERROR! NOT Find Orphan" },
        { "a double that is not single precision", "All", new() { ["a"] = 1, ["b"] = 1, ["c"] = true, ["d"] = 1.5 }, "FieldName:->d<-" },
        { "a text where a bool goes", "All", new() { ["a"] = 1, ["b"] = 1, ["c"] = "yes" }, "FieldName:->c<-" },
        { "a nested value that is not a dictionary", "All", new() { ["a"] = 1, ["b"] = 1, ["c"] = true, ["d"] = 1f, ["e"] = new List<object?>(), ["f"] = new List<object?>(), ["p"] = 3 }, "CustomType:->Point<-" },
        { "a payload past the frame's length field", "Big", new() { ["bytes"] = Enumerable.Repeat<object?>(1, 65527).ToList() }, "more than the 65532 a frame holds" },
        { "a list past its count field", "Big", new() { ["bytes"] = Enumerable.Repeat<object?>(1, 65536).ToList() }, "more than the 65535 its count holds" },
        { "a text past its length field", "Login", new() { ["id"] = 1, ["name"] = new string('x', 65536) }, "FieldName:->name<-" },
    };

    [Theory]
    [MemberData(nameof(SendErrors))]
    public void SendingWhatDoesNotFitItsDescriptionRaisesALocatedErrorAndSendsNothing(string _, string type, Dictionary<string, object?> data, string text)
    {
        var codec = Codec();
        var error = Assert.ThrowsAny<Exception>(() => codec.SendMessage(type, data));
        Assert.Contains(text, error.Message);
        // The frame is built completely before it goes to the socket, so an error halfway leaves
        // nothing sent.
        Assert.Empty(m_socket.Sent);
    }

    [Fact]
    public void AMissingStringListIsSentAsAnEmptyListTheReceiverReadsBack()
    {
        var codec = Codec();
        // "f" is left out on purpose, while the other lists are given as empty ones.
        var frame = codec.GetSendByte("All", new Dictionary<string, object?>
        {
            ["a"] = 1, ["b"] = 2, ["c"] = false, ["d"] = 2f, ["e"] = new List<object?>(),
            ["p"] = new Dictionary<string, object?> { ["x"] = 9, ["sub"] = new List<object?>() }, ["q"] = new List<object?>(), ["g"] = new List<object?>(),
        });
        // After 2.0 as a double come two runs of six zero bytes, the count and size of e and then
        // of the missing f. Next is p with size 10 and x = 9, so a different width for f would
        // shift everything after it.
        Assert.Contains("4000000000000000" + "000000000000" + "000000000000" + "0000000A" + "00000009", Convert.ToHexString(frame));
        m_socket.Receive(frame);
        var data = Assert.Single(m_messages).m_data!;
        Assert.Empty((List<object?>)data["f"]!);
        Assert.Equal(9, ((Dictionary<string, object?>)data["p"]!)["x"]);
    }

    [Fact]
    public void APayloadOfExactlyTheMostAFrameHoldsIsSent()
    {
        // 65526 values and 6 bytes of count and size make 65532; 3 header bytes bring the length
        // field to 65535 = FFFF, and its own two bytes the frame to 65537.
        var frame = Codec().GetSendByte("Big", new Dictionary<string, object?> { ["bytes"] = Enumerable.Repeat<object?>(1, 65526).ToList() });
        Assert.Equal((0xFF, 0xFF), (frame[0], frame[1]));
        Assert.Equal(65537, frame.Length);
    }

    /// <summary>
    /// Builds a frame as hex independently of the codec's encoder, so decoding can be tested with
    /// indexes and payloads the encoder would refuse. Index 999 gives type byte 09 and index 03E7.
    /// </summary>
    private static string Frame(int index, string payloadHex)
    {
        var payload = Hex(payloadHex);
        return (payload.Length + 3).ToString("X4") + (index / 100 & 0xFF).ToString("X2") + index.ToString("X4") + Convert.ToHexString(payload);
    }

    private static readonly string s_login = Frame(1203, "00000007 0002 6162");

    /// <summary>
    /// Array entries are separate receives; text joined inside one entry arrives in one block. A
    /// bad frame must be skipped by exactly its stated length or the good one behind it is lost:
    /// "0001FF" has length 1, so three bytes go. The split case cuts after one byte, in the middle
    /// of the length field.
    /// </summary>
    public static TheoryData<string, string[], string[]> Streams => new()
    {
        { "an unknown index, then a good frame", [Frame(999, "00") + s_login], ["Login"] },
        { "a payload shorter than its description, then a good frame", [Frame(1203, "0000") + s_login], ["Login"] },
        { "a length below the header", ["0001FF" + s_login], ["Login"] },
        { "two frames in one block", [s_login + s_login], ["Login", "Login"] },
        { "a frame split over blocks", [s_login[..2], s_login[2..10], s_login[10..]], ["Login"] },
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void FramesAreCutOutOfTheStream(string _, string[] blocks, string[] types)
    {
        // Called for its wiring only; the frames enter through m_socket.
        Codec();
        foreach (var block in blocks)
            m_socket.Receive(Hex(block));
        Assert.Equal(types, m_messages.Select(m => m.m_MessageType));
    }

    [Fact]
    public void AnUnknownIndexIsLogged()
    {
        Codec();
        m_socket.Receive(Hex(Frame(999, "00") + s_login));
        Assert.Contains("没有找到消息号！ 999", m_log.Of(LogType.Error));
    }

    [Fact]
    public void AFrameSplitOverBlocksDecodesWhenItsLastByteArrives()
    {
        Codec();
        var bytes = Hex(s_login);
        // The first 12 of 13 bytes arrive one at a time, so an incomplete header and an incomplete
        // payload both have to wait.
        foreach (var b in bytes[..^1]) m_socket.Receive(new[] { b });
        Assert.Empty(m_messages);
        m_socket.Receive(bytes[^1..]);
        Assert.Single(m_messages);
    }

    [Fact]
    public void FramesWrappingTheEndOfASmallRingDecodeLikeAnyOther()
    {
        // Frames are 13 bytes, so the third one starts at offset 26 and runs past the end of the
        // 32-byte ring; the ten frames together wrap it four times.
        var codec = Codec(ring: 32);
        var bytes = Hex(s_login);
        for (var i = 0; i < 10; i++)
        {
            m_socket.Receive(bytes[..5]);
            m_socket.Receive(bytes[5..]);
        }
        Assert.Equal(10, m_messages.Count);
        Assert.All(m_messages, m => Assert.Equal("ab", m.m_data!["name"]));
        // The two positions agree once all bytes have been taken, so no remainder builds up over
        // the wraps.
        Assert.Equal(codec.m_head, codec.m_total);
    }

    /// <summary>
    /// Flooring goes toward minus infinity: 1.23456 becomes 1.234, but -1.2345 becomes -1.235 and
    /// not -1.234. In the last case the field is declared as Point stringList, yet it is read as a
    /// string: length 2, then "ab".
    /// </summary>
    public static TheoryData<string, string, object?> ReceiveRules => new()
    {
        { "a double is cut to three decimals", "D:" + Convert.ToHexString(BitConverter.GetBytes(1.23456).Reverse().ToArray()), 1.234 },
        { "a negative double is floored", "D:" + Convert.ToHexString(BitConverter.GetBytes(-1.2345).Reverse().ToArray()), -1.235 },
        { "a type word inside the field name decides", "Quirk:0002 6162", "ab" },
    };

    [Theory]
    [MemberData(nameof(ReceiveRules))]
    public void ReceivedValues(string _, string typeAndPayload, object? value)
    {
        Codec();
        var (type, payload) = (typeAndPayload.Split(':')[0], typeAndPayload.Split(':')[1]);
        // The part before the colon only picks the index: 11 for D, otherwise 9 for Quirk.
        m_socket.Receive(Hex(Frame(type == "D" ? 11 : 9, payload)));
        Assert.Equal(value, Assert.Single(Assert.Single(m_messages).m_data!).Value);
    }

    /// <summary>
    /// 32 and 33 sit on either side of the limit; 5000 checks that much deeper input is turned down
    /// in the same way.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(10, true)]
    [InlineData(32, true)]
    [InlineData(33, false)]
    [InlineData(5000, false)]
    public void NestedValuesAreReadAtMost32LevelsDeep(int levels, bool decoded)
    {
        Codec();
        // A nonzero size opens one more nested Node, and the final zero gives an empty one. The
        // sizes of 1 are smaller than what follows them, and decoding still succeeds down to 32
        // levels.
        m_socket.Receive(Hex(Frame(8, string.Concat(Enumerable.Repeat("00000001", levels)) + "00000000")));
        Assert.Equal(decoded ? 1 : 0, m_messages.Count);
        // The failure is logged inside the receive path and does not come out of Receive as an
        // exception.
        if (!decoded) Assert.Contains(m_log.Of(LogType.Error), m => m.Contains("deeper than 32"));
        else if (levels == 0) Assert.Empty((Dictionary<string, object?>)m_messages[0].m_data!["child"]!);
    }

    [Fact]
    public void ADuplicateDescriptionKeepsTheFirstAndBadIndexLinesFailTheLoad()
    {
        var codec = Codec();
        Assert.Contains("protocol 有重复的Key! :m_D_c", m_log.Of(LogType.Error));
        // The first m_D_c declares a double and the second an int32. A single field of type double
        // shows that the second was neither merged in nor put in its place.
        Assert.Equal(ProtocolNetworkService.TYPE_double, (int)Assert.Single(codec.m_protocolInfo["m_D_c"])["type"]);
        Assert.Equal("Big", codec.m_methodNameInfo[10]);

        // Three bad lists: an index that is no number, one index with two names, and one name with
        // two indexes. The last must fail because names are also looked up to find the index when
        // sending.
        Assert.Throws<FormatException>(() => codec.Load(ProtocolInfo, "x,Login"));
        Assert.Throws<FormatException>(() => codec.Load(ProtocolInfo, "1,Login\n1,Other"));
        Assert.Throws<FormatException>(() => codec.Load(ProtocolInfo, "1,Login\n2,Login"));
    }

    [Fact]
    public void TypeAndRepeatNames()
    {
        // Codes 1 to 7 have names; 0 and 8 lie just outside that range and give "Error" without
        // throwing.
        Assert.Equal(new[] { "Error", "TYPE_string", "TYPE_int32", "TYPE_double", "TYPE_bool", "TYPE_custom", "TYPE_int8", "TYPE_int16", "Error" },
            Enumerable.Range(0, 9).Select(ProtocolNetworkService.GetFieldType));
        Assert.Equal(new[] { "RT_equired", "RT_repeated", "Error" }, Enumerable.Range(0, 3).Select(ProtocolNetworkService.GetRepeatType));
        var ba = new ByteArray();
        // Four big-endian bytes read as a signed number: FFFFFFFE is -2.
        ba.Add(new byte[] { 0xFF, 0xFF, 0xFF, 0xFE });
        Assert.Equal(-2, ProtocolNetworkService.ReadInt(ba));
    }
}
