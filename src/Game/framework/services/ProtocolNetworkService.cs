/*
 * Turns dictionaries into binary frames and back, guided by parsed descriptions: a message "login"
 * is written by "m_login_s" and read by "m_login_c". Load must run first, as it fills the lookup
 * tables and allocates the ring. Sending goes from GetSendByte through GetCustomTypeByte, which
 * calls itself for nested values. Receiving goes from SpiltMessage, which cuts whole frames from
 * the ring, to Decode and ReadFields, and ends in m_messageCallBack. The ring and its two
 * positions have no lock, so one thread at a time may feed them.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Engine;

namespace Game;

/// <summary>
/// The length-prefixed codec: frames of a 16-bit length, a message index and a payload laid out by a message
/// description. Descriptions ("ProtocolInfo") and indexes ("MethodInfo") are text assets read by <see cref="Init"/>.
/// Received frames are cut out of a fixed ring on the receiving thread.
/// </summary>
public class ProtocolNetworkService : INetworkInterface
{
    /// <summary>
    /// These numbers live only in the parsed descriptions. No type tag goes on the wire, so both
    /// peers need the same fields in the same order.
    /// </summary>
    public const int TYPE_string = 1;
    public const int TYPE_int32 = 2;
    public const int TYPE_double = 3;
    public const int TYPE_bool = 4;
    public const int TYPE_custom = 5;
    public const int TYPE_int8 = 6;
    public const int TYPE_int16 = 7;
    public const int RT_equired = 0;
    public const int RT_repeated = 1;
    public const string c_ProtocolFileName = "ProtocolInfo";
    public const string c_methodNameInfoFileName = "MethodInfo";
    public const int RingSize = 8 * 1024 * 1024;

    /// <summary>How deep received nested values may go; a description that nests itself cannot run the stack out.</summary>
    public const int MaxNestingDepth = 32;

    /// <summary>
    /// What the 16-bit length counts besides the payload: one byte of index / 100 and the two-byte
    /// index. The length's own two bytes are not counted.
    /// </summary>
    private const int FrameHeader = 3;
    private const int MaxFrameLength = ushort.MaxValue;

    /// <summary>
    /// Field lines must be indented to match: "  required int32 id = 1;" gives the type int32 here
    /// and the name id below.
    /// </summary>
    public static readonly Regex m_TypeRgx = new(@"^\s+\w+\s+(\w+)\s+\w+");
    public static readonly Regex m_NameRgx = new(@"^\s+\w+\s+\w+\s+(\w+)");
    private static readonly Regex s_messageRgx = new(@"^message\s(\w+)");
    private static readonly Regex s_methodRgx = new(@"^(\d+),(\w+)");
    private static readonly (string word, int type)[] s_typeWords =
    [
        ("int32", TYPE_int32), ("int16", TYPE_int16), ("int8", TYPE_int8), ("string", TYPE_string), ("double", TYPE_double), ("bool", TYPE_bool),
    ];

    public Dictionary<string, List<Dictionary<string, object>>> m_protocolInfo = new();
    public Dictionary<int, string> m_methodNameInfo = new();
    public Dictionary<string, int> m_methodIndexInfo = new();
    public byte[] m_messageBuffer = Array.Empty<byte>();
    /// <summary>
    /// m_head is the next byte to read and m_total the next to write, both wrapping at m_ringSize;
    /// m_total is a position, not a count. Equal positions mean an empty ring.
    /// </summary>
    public int m_head;
    public int m_total;
    private readonly int m_ringSize;

    public ProtocolNetworkService() : this(RingSize) { }

    /// <summary>A codec with a smaller ring, so that a test can make frames wrap around its end.</summary>
    internal ProtocolNetworkService(int ringSize) => m_ringSize = ringSize;

    public override void Init() => Load(ResourceManager.ReadTextFile(c_ProtocolFileName), ResourceManager.ReadTextFile(c_methodNameInfoFileName));

    /// <summary>Takes the descriptions and indexes as text, as <see cref="Init"/> reads them from the assets.</summary>
    public void Load(string protocolInfo, string methodInfo)
    {
        m_protocolInfo = ParseProtocolInfo(protocolInfo);
        (m_methodNameInfo, m_methodIndexInfo) = ParseMethodInfo(methodInfo);
        // Until this runs the ring has no storage, so no block may arrive earlier. Loading again
        // discards a half-received frame.
        m_messageBuffer = new byte[m_ringSize];
        m_head = 0;
        m_total = 0;
    }

    /// <summary>
    /// Works as a two-state scan: outside a block only a line holding "message" matters, inside it
    /// only field lines count until one with a closing brace. When a name comes twice the first
    /// description stands; the second is still read through, to find its end, but not stored.
    /// </summary>
    private static Dictionary<string, List<Dictionary<string, object>>> ParseProtocolInfo(string text)
    {
        var result = new Dictionary<string, List<Dictionary<string, object>>>();
        List<Dictionary<string, object>>? fields = null;
        foreach (var line in text.Split('\n'))
        {
            if (fields == null)
            {
                if (!line.Contains("message")) continue;
                var name = s_messageRgx.Match(line).Groups[1].Value;
                fields = new List<Dictionary<string, object>>();
                if (!result.TryAdd(name, fields)) Debug.LogError("protocol 有重复的Key! :" + name);
                continue;
            }
            if (line.Contains('}')) fields = null;
            else if (line.Contains("required")) fields.Add(ParseField(line, RT_equired));
            else if (line.Contains("repeated")) fields.Add(ParseField(line, RT_repeated));
        }
        return result;
    }

    /// <summary>
    /// The first word of s_typeWords found in the line sets the type; with none, the field is a
    /// nested message whose description name goes in "vp". "  repeated item list = 2;" gives spl 1,
    /// name list, TYPE_custom and vp item. Only custom fields have "vp".
    /// </summary>
    private static Dictionary<string, object> ParseField(string line, int repeat)
    {
        var field = new Dictionary<string, object>
        {
            ["spl"] = repeat,
            ["name"] = m_NameRgx.Match(line).Groups[1].Value,
        };
        foreach (var (word, type) in s_typeWords)
        {
            if (!line.Contains(word)) continue;
            field["type"] = type;
            return field;
        }
        field["type"] = TYPE_custom;
        field["vp"] = m_TypeRgx.Match(line).Groups[1].Value;
        return field;
    }

    /// <summary>
    /// Builds both directions together, so each index has one type and each type one index; a
    /// repeat throws. Lines without a comma are skipped, and text after the type, such as a
    /// carriage return, is ignored.
    /// </summary>
    private static (Dictionary<int, string>, Dictionary<string, int>) ParseMethodInfo(string text)
    {
        var names = new Dictionary<int, string>();
        var indexes = new Dictionary<string, int>();
        foreach (var line in text.Split('\n'))
        {
            if (!line.Contains(',')) continue;
            var match = s_methodRgx.Match(line);
            if (!match.Success) throw new FormatException("MethodInfo: the line ->" + line + "<- is not index,type");
            var index = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            var type = match.Groups[2].Value;
            if (!names.TryAdd(index, type) || !indexes.TryAdd(type, index))
                throw new FormatException("MethodInfo: the index or the type of ->" + line + "<- is there twice");
        }
        return (names, indexes);
    }

    public override void SendMessage(string MessageType, Dictionary<string, object?> data)
        => m_socketService!.Send(GetSendByte(MessageType, data));

    /// <summary>The whole frame of a message; throws with a located text when the data does not fit its description.</summary>
    public byte[] GetSendByte(string messageType, Dictionary<string, object?> data)
    {
        byte[] payload;
        try
        {
            payload = GetCustomTypeByte("m_" + messageType + "_s", data);
        }
        catch (Exception e)
        {
            throw new InvalidDataException("ProtocolService GetSendByte Excepiton messageType is ->" + messageType + "<-\n" + e.Message, e);
        }
        var index = GetMethodIndex(messageType);
        if (payload.Length + FrameHeader > MaxFrameLength)
            throw new InvalidDataException("ProtocolService GetSendByte Excepiton messageType is ->" + messageType + "<-\nthe payload is "
                                           + payload.Length + " bytes, more than the " + (MaxFrameLength - FrameHeader) + " a frame holds");
        // With index 1203 and a 10-byte payload this writes 13, then 12, then 1203, then the
        // payload: 15 bytes in all, two more than the length says.
        var frame = new ByteArray();
        frame.WriteShort(payload.Length + FrameHeader);
        frame.WriteByte((byte)(index / 100));
        frame.WriteShort(index);
        frame.WriteALLBytes(payload);
        return frame.Buffer;
    }

    private int GetMethodIndex(string messageType)
        => m_methodIndexInfo.TryGetValue(messageType, out var index)
            ? index
            : throw new KeyNotFoundException("GetMethodIndex ERROR! NOT Find " + messageType);

    private List<Dictionary<string, object>> Description(string name)
        => m_protocolInfo.TryGetValue(name, out var fields) ? fields : throw new KeyNotFoundException("ProtocolInfo NOT Exist ->" + name + "<-");

    /// <summary>
    /// Each nesting level wraps the inner message in its own location, so the final text reads from
    /// the outermost field to the innermost cause.
    /// </summary>
    private static string Located(string head, string field, int type, int repeat, string custom, Exception inner)
        => head + "\nFieldName:->" + field + "<-\nFieldType:->" + GetFieldType(type) + "<-\nRepeatType:->" + GetRepeatType(repeat)
           + "<-\nCustomType:->" + custom + "<-\n" + inner.Message;

    /// <summary>
    /// Fields are written in description order, whatever the order of the dictionary, because the
    /// reader has only that order to go by. Keys without a description are ignored.
    /// </summary>
    private byte[] GetCustomTypeByte(string customType, Dictionary<string, object?> data)
    {
        var fields = Description(customType);
        var ba = new ByteArray();
        string fieldName = "", lastCustom = customType;
        int fieldType = 0, repeatType = 0;
        try
        {
            foreach (var field in fields)
            {
                fieldName = (string)field["name"];
                fieldType = (int)field["type"];
                repeatType = (int)field["spl"];
                if (fieldType == TYPE_custom) lastCustom = (string)field["vp"];
                if (!data.TryGetValue(fieldName, out var value))
                {
                    if (fieldType != TYPE_string) throw new KeyNotFoundException("the field is missing from the data");
                    // Only strings may be missing. The zero stands for an empty text or, for a
                    // repeated field, a zero count, which the 32-bit size must still follow.
                    ba.WriteShort(0);
                    if (repeatType == RT_repeated) ba.WriteInt(0);
                    continue;
                }
                if (repeatType == RT_repeated) WriteList(ba, fieldType, field, (IList)value!);
                else WriteValue(ba, fieldType, field, value);
            }
        }
        catch (Exception e)
        {
            throw new InvalidDataException(Located("GetCustomTypeByte Excepiton CustomType is ->" + customType + "<-", fieldName, fieldType, repeatType, lastCustom, e), e);
        }
        return ba.Buffer;
    }

    /// <summary>
    /// Going through text lets any boxed number or numeric string in: a long 12 and "12" both work,
    /// while null, 1.5 or a value beyond 32 bits throws.
    /// </summary>
    private static int ParseInteger(object? value)
        => int.Parse(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);

    private void WriteValue(ByteArray ba, int type, Dictionary<string, object> field, object? value)
    {
        switch (type)
        {
            case TYPE_string: ba.WriteString((string?)value); break;
            case TYPE_int32: ba.WriteInt(ParseInteger(value)); break;
            // Unboxing needs the exact type: the data must hold a float here and a bool below, or
            // the cast throws.
            case TYPE_double: ba.WriteDouble((float)value!); break;
            case TYPE_bool: ba.WriteBoolean((bool)value!); break;
            case TYPE_int8: ba.WriteInt8(ParseInteger(value)); break;
            case TYPE_int16: ba.WriteShort(ParseInteger(value)); break;
            default:
                var nested = GetCustomTypeByte((string)field["vp"], (Dictionary<string, object?>)value!);
                ba.WriteInt(nested.Length);
                ba.WriteALLBytes(nested);
                break;
        }
    }

    /// <summary>
    /// A list is a 16-bit count, a 32-bit size and the items. The size comes before the items, so
    /// texts and nested values are gathered first to sum it.
    /// </summary>
    private void WriteList(ByteArray ba, int type, Dictionary<string, object> field, IList list)
    {
        if (list.Count > ushort.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(list), list.Count, "the list has " + list.Count + " items, more than the 65535 its count holds");
        ba.WriteShort(list.Count);
        switch (type)
        {
            case TYPE_string:
                var texts = list.Cast<object?>().Select(o => (string?)o).ToList();
                // Counts the text bytes alone, whereas the nested case below adds 4 for each
                // item's length.
                ba.WriteInt(texts.Sum(t => Encoding.UTF8.GetByteCount(t ?? "")));
                foreach (var text in texts) ba.WriteString(text);
                return;
            case TYPE_custom:
                var items = list.Cast<object?>().Select(o => GetCustomTypeByte((string)field["vp"], (Dictionary<string, object?>)o!)).ToList();
                ba.WriteInt(items.Sum(b => 4 + b.Length));
                foreach (var item in items)
                {
                    ba.WriteInt(item.Length);
                    ba.WriteALLBytes(item);
                }
                return;
        }
        // Fixed-width items need no measuring: three int16 values give 6.
        ba.WriteInt(list.Count * Width(type));
        foreach (var item in list) WriteValue(ba, type, field, item);
    }

    private static int Width(int type) => type switch
    {
        TYPE_int32 => 4,
        TYPE_double => 8,
        TYPE_int16 => 2,
        _ => 1,
    };

    /// <summary>
    /// One block may hold part of a frame or several, so the loop runs until the ring lacks a whole
    /// one; the rest waits for the next call. The offset becomes 0 because the ring has taken all
    /// the bytes.
    /// </summary>
    public override void SpiltMessage(byte[] data, ref int offset, int length)
    {
        Append(data, offset, length);
        offset = 0;
        while (true)
        {
            var unread = Unread();
            if (unread < 2) break;
            // High byte first, plus the two length bytes: 00 05 means a frame of 7. The second
            // byte may already lie at the ring's start, hence the modulo.
            var frameLength = (m_messageBuffer[m_head] << 8 | m_messageBuffer[(m_head + 1) % m_ringSize]) + 2;
            if (unread < frameLength) break;
            var frame = new byte[frameLength];
            var first = Math.Min(frameLength, m_ringSize - m_head);
            Array.Copy(m_messageBuffer, m_head, frame, 0, first);
            Array.Copy(m_messageBuffer, 0, frame, first, frameLength - first);
            // Moves on before decoding, so a frame that fails is logged and skipped and the next
            // one is still found.
            m_head = (m_head + frameLength) % m_ringSize;
            try
            {
                Decode(frame);
            }
            catch (Exception e)
            {
                Debug.LogError(e.Message);
            }
        }
    }

    /// <summary>
    /// In a ring of 16 with m_head 12 and m_total 3, the bytes wrap and 3 - 12 + 16 = 7 are unread.
    /// </summary>
    private int Unread() => m_total - m_head + (m_total < m_head ? m_ringSize : 0);

    /// <summary>A block that would overrun the unread bytes is dropped with them; with the transports' block sizes this never happens.</summary>
    private void Append(byte[] data, int offset, int length)
    {
        // Exactly full is refused too, since m_total would then equal m_head and the ring would
        // read as empty; a ring of 16 holds at most 15.
        if (Unread() + length >= m_ringSize)
        {
            Debug.LogError("ProtocolService: a block of " + length + " bytes does not fit the receive ring; the unread bytes are dropped");
            m_head = m_total = 0;
            return;
        }
        var first = Math.Min(length, m_ringSize - m_total);
        Array.Copy(data, offset, m_messageBuffer, m_total, first);
        Array.Copy(data, offset + first, m_messageBuffer, 0, length - first);
        m_total = (m_total + length) % m_ringSize;
    }

    /// <summary>
    /// The length and the index / 100 byte are read only to step past them; the index alone picks
    /// the type. The callback runs inside SpiltMessage's try, so an exception it throws is logged
    /// like a decoding error.
    /// </summary>
    private void Decode(byte[] frame)
    {
        var ba = new ByteArray();
        ba.Add(frame);
        ba.ReadUShort();
        ba.ReadByte();
        var index = ba.ReadUShort();
        if (!m_methodNameInfo.TryGetValue(index, out var type))
            throw new KeyNotFoundException("没有找到消息号！ " + index);
        var data = ReadFields("m_" + type + "_c", ba, 0, "AnalysisData Excepiton Data is ->" + type + "<-");
        m_messageCallBack?.Invoke(new NetWorkMessage { m_MessageType = type, m_data = data });
    }

    /// <summary>
    /// Mirrors GetCustomTypeByte. The message itself is depth 0, and the check comes before any
    /// field is read, so the recursion ends at a bounded depth whatever the data holds.
    /// </summary>
    private Dictionary<string, object?> ReadFields(string typeName, ByteArray ba, int depth, string head)
    {
        var fields = Description(typeName);
        var result = new Dictionary<string, object?>();
        string fieldName = "", lastCustom = "";
        int fieldType = 0, repeatType = 0;
        try
        {
            if (depth > MaxNestingDepth)
                throw new InvalidDataException("nested values deeper than " + MaxNestingDepth + " levels");
            foreach (var field in fields)
            {
                fieldName = (string)field["name"];
                fieldType = (int)field["type"];
                repeatType = (int)field["spl"];
                if (fieldType == TYPE_custom) lastCustom = (string)field["vp"];
                if (repeatType != RT_repeated)
                {
                    result[fieldName] = ReadValue(ba, fieldType, field, depth);
                    continue;
                }
                var count = ba.ReadUShort();
                // The list's byte size is read past and not used; the count alone decides how many
                // items follow.
                ba.ReadInt32();
                var list = new List<object?>();
                for (var i = 0; i < count; i++) list.Add(ReadValue(ba, fieldType, field, depth));
                result[fieldName] = list;
            }
        }
        catch (Exception e)
        {
            throw new InvalidDataException(Located(head, fieldName, fieldType, repeatType, lastCustom, e), e);
        }
        return result;
    }

    private object? ReadValue(ByteArray ba, int type, Dictionary<string, object> field, int depth)
    {
        switch (type)
        {
            case TYPE_string: return ba.ReadUTFBytes((uint)ba.ReadUShort());
            case TYPE_int32: return ba.ReadInt32();
            // Rounds down to three decimals: 1.2349 becomes 1.234 and -1.2341 becomes -1.235.
            case TYPE_double: return Math.Floor(ba.ReadDouble() * 1000) / 1000;
            case TYPE_bool: return ba.ReadBoolean();
            case TYPE_int8: return ba.ReadInt8();
            case TYPE_int16: return (int)ba.ReadInt16();
        }
        var nestedType = (string)field["vp"];
        // The nested length is only tested for zero, which gives an empty dictionary without
        // reading fields. Otherwise the description decides how many bytes are consumed.
        if (ba.ReadInt32() == 0)
        {
            Debug.Log("return");
            return new Dictionary<string, object?>();
        }
        return ReadFields(nestedType, ba, depth + 1, "ReadDictionary Excepiton DictName is ->" + nestedType + "<-");
    }

    public static int ReadInt(ByteArray ba) => ba.ReadUInt();

    /// <summary>
    /// A failure before the first field, such as the depth check, leaves the type at 0, which no
    /// constant has, so the text says Error.
    /// </summary>
    public static string GetFieldType(int fieldType) => fieldType switch
    {
        TYPE_string => "TYPE_string",
        TYPE_int32 => "TYPE_int32",
        TYPE_double => "TYPE_double",
        TYPE_bool => "TYPE_bool",
        TYPE_custom => "TYPE_custom",
        TYPE_int8 => "TYPE_int8",
        TYPE_int16 => "TYPE_int16",
        _ => "Error",
    };

    /// <summary>
    /// The same starting 0 equals RT_equired, so such a failure is reported as RT_equired here.
    /// </summary>
    public static string GetRepeatType(int repeatType) => repeatType switch
    {
        RT_repeated => "RT_repeated",
        RT_equired => "RT_equired",
        _ => "Error",
    };
}
