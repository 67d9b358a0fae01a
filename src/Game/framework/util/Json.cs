using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// The framework's small JSON reader and writer over a plain object model: objects are
/// <see cref="Dictionary{TKey,TValue}"/> of string to value in member order, arrays <see cref="List{T}"/> of values,
/// then string, long (ulong above its range), double, bool and null.
/// The reader never throws: text it cannot make sense of reads as null.
/// </summary>
public static class Json
{
    /// <summary>Deeper nesting than this reads as null instead of exhausting the stack.</summary>
    public const int MaxDepth = 256;

    public static object? Deserialize(string? json) => TryDeserialize(json, out var value) ? value : null;

    /// <summary>Like <see cref="Deserialize"/>, but tells text that reads as null apart from text that does not read at all.</summary>
    public static bool TryDeserialize(string? json, out object? value)
    {
        value = null;
        if (json is null) return false;
        var read = new Reader(json).ReadValue(0);
        if (read == Reader.Fatal || read == Reader.MissingValue) return false;
        value = read;
        return true;
    }

    public static string Serialize(object? obj)
    {
        var builder = new StringBuilder();
        Write(builder, obj);
        return builder.ToString();
    }

    /// <summary>
    /// Writes a JSON string: backslash escapes for '"', '\', backspace, tab, line feed, form feed and
    /// carriage return, "\u" and four lower-case hex digits for every other unit below 32 or above 126.
    /// The result is pure ASCII.
    /// </summary>
    public static void WriteString(StringBuilder builder, string text) => WriteString(builder, text, asciiOnly: true);

    /// <summary>
    /// As <see cref="WriteString(StringBuilder, string)"/>; with <paramref name="asciiOnly"/> false, units above 126
    /// stay as they are and only the escapes JSON requires are written.
    /// </summary>
    public static void WriteString(StringBuilder builder, string text, bool asciiOnly)
    {
        builder.Append('"');
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c >= 32 && (c <= 126 || !asciiOnly) && c != '"' && c != '\\') continue;
            builder.Append(text, start, i - start);
            start = i + 1;
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\b': builder.Append("\\b"); break;
                case '\t': builder.Append("\\t"); break;
                case '\n': builder.Append("\\n"); break;
                case '\f': builder.Append("\\f"); break;
                case '\r': builder.Append("\\r"); break;
                default:
                    builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        builder.Append(text, start, text.Length - start);
        builder.Append('"');
    }

    private static void Write(StringBuilder builder, object? value)
    {
        if (TryWriteScalar(builder, value)) return;
        switch (value)
        {
            case System.Collections.IDictionary dict:
                builder.Append('{');
                var firstMember = true;
                foreach (System.Collections.DictionaryEntry entry in dict)
                {
                    if (!firstMember) builder.Append(',');
                    firstMember = false;
                    WriteString(builder, Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                    builder.Append(':');
                    Write(builder, entry.Value);
                }
                builder.Append('}');
                break;
            case System.Collections.IList list:
                builder.Append('[');
                for (var i = 0; i < list.Count; i++)
                {
                    if (i > 0) builder.Append(',');
                    Write(builder, list[i]);
                }
                builder.Append(']');
                break;
            default: WriteString(builder, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""); break;
        }
    }

    /// <summary>
    /// Writes null, text, a character, a boolean or a number, the forms every JSON writer of the save format shares;
    /// false, with nothing written, for any other value.
    /// </summary>
    internal static bool TryWriteScalar(StringBuilder builder, object? value)
    {
        switch (value)
        {
            case null: builder.Append("null"); return true;
            case string s: WriteString(builder, s); return true;
            case char c: WriteString(builder, c.ToString()); return true;
            case bool b: builder.Append(b ? "true" : "false"); return true;
            case float f: WriteNumber(builder, f, NumberText.RoundTrip(f)); return true;
            case double d: WriteNumber(builder, d, NumberText.RoundTrip(d)); return true;
            // Formatted straight into the builder: a save writes thousands of numbers, each a string otherwise.
            case int i: builder.Append(CultureInfo.InvariantCulture, $"{i}"); return true;
            case long l: builder.Append(CultureInfo.InvariantCulture, $"{l}"); return true;
            case sbyte or byte or short or ushort or uint or ulong:
                builder.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                return true;
            default: return false;
        }
    }

    /// <summary>Reads the JSON string whose opening quote is at <paramref name="pos"/>; on success <paramref name="pos"/> is past its closing quote.</summary>
    internal static bool TryReadString(string json, ref int pos, out string value)
    {
        value = "";
        if (pos >= json.Length || json[pos] != '"') return false;
        var reader = new Reader(json) { Position = pos + 1 };
        var text = reader.ReadStringBody();
        if (text is null) return false;
        value = text;
        pos = reader.Position;
        return true;
    }

    /// <summary>NaN and the infinities have no JSON number form; they go out as strings, which number fields read back.</summary>
    private static void WriteNumber(StringBuilder builder, double value, string text)
    {
        if (double.IsFinite(value)) builder.Append(text);
        else WriteString(builder, text);
    }

    /// <summary>
    /// Recursive-descent reader. A bad word or number is a soft miss (a null member, or a null array in place of
    /// the array that holds it); text that ends early, a malformed object or string, or too deep a nesting
    /// makes the whole document read as null.
    /// </summary>
    private sealed class Reader(string json)
    {
        public static readonly object Fatal = new();
        public static readonly object MissingValue = new();
        private static object Missing => MissingValue;

        private readonly string m_json = json;
        private readonly StringBuilder m_builder = new();
        private int m_pos;

        public int Position
        {
            get => m_pos;
            set => m_pos = value;
        }

        public string? ReadStringBody() => ReadString();

        public object? ReadValue(int depth)
        {
            SkipWhite();
            if (m_pos >= m_json.Length || depth > MaxDepth) return Fatal;
            var c = m_json[m_pos];
            switch (c)
            {
                case '{':
                    m_pos++;
                    return ReadObject(depth + 1);
                case '[':
                    m_pos++;
                    return ReadArray(depth + 1);
                case '"':
                    m_pos++;
                    return ReadString() ?? Fatal;
                default:
                    if (c == '-' || (c >= '0' && c <= '9')) return ReadNumber();
                    return ReadWord();
            }
        }

        private object ReadObject(int depth)
        {
            var result = new Dictionary<string, object?>();
            while (true)
            {
                SkipWhite();
                if (m_pos >= m_json.Length) return Fatal;
                var c = m_json[m_pos];
                if (c == '}')
                {
                    m_pos++;
                    return result;
                }
                if (c == ',')
                {
                    m_pos++;
                    continue;
                }
                if (c != '"') return Fatal;
                m_pos++;
                var name = ReadString();
                if (name is null) return Fatal;
                SkipWhite();
                if (m_pos >= m_json.Length || m_json[m_pos] != ':') return Fatal;
                m_pos++;
                var value = ReadValue(depth);
                if (value == Fatal) return Fatal;
                result[name] = value == Missing ? null : value;
            }
        }

        private object? ReadArray(int depth)
        {
            var result = new List<object?>();
            var broken = false;
            while (true)
            {
                SkipWhite();
                if (m_pos >= m_json.Length) return Fatal;
                var c = m_json[m_pos];
                if (c == ']')
                {
                    m_pos++;
                    return broken ? null : result;
                }
                if (c == ',')
                {
                    m_pos++;
                    continue;
                }
                if (c == '}' || c == ':') return Fatal;
                var item = ReadValue(depth);
                if (item == Fatal) return Fatal;
                if (item == Missing) broken = true;
                else result.Add(item);
            }
        }

        /// <summary>The string after the opening quote; null when the text ends first or an escape is malformed.</summary>
        private string? ReadString()
        {
            var end = m_json.AsSpan(m_pos).IndexOfAny('"', '\\');
            if (end >= 0 && m_json[m_pos + end] == '"')
            {
                var plain = m_json.Substring(m_pos, end);
                m_pos += end + 1;
                return plain;
            }
            var builder = m_builder.Clear();
            var start = m_pos;
            while (m_pos < m_json.Length)
            {
                var c = m_json[m_pos++];
                if (c == '"')
                {
                    builder.Append(m_json, start, m_pos - 1 - start);
                    return builder.ToString();
                }
                if (c != '\\') continue;
                builder.Append(m_json, start, m_pos - 1 - start);
                if (m_pos >= m_json.Length) return null;
                var e = m_json[m_pos++];
                switch (e)
                {
                    case '"': builder.Append('"'); break;
                    case '\\': builder.Append('\\'); break;
                    case '/': builder.Append('/'); break;
                    case 'b': builder.Append('\b'); break;
                    case 'f': builder.Append('\f'); break;
                    case 'n': builder.Append('\n'); break;
                    case 'r': builder.Append('\r'); break;
                    case 't': builder.Append('\t'); break;
                    case 'u':
                        if (m_pos + 4 > m_json.Length
                            || !ushort.TryParse(m_json.AsSpan(m_pos, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
                            return null;
                        builder.Append((char)code);
                        m_pos += 4;
                        break;
                    default: return null;
                }
                start = m_pos;
            }
            return null;
        }

        private object ReadNumber()
        {
            var token = ReadToken();
            var invariant = CultureInfo.InvariantCulture;
            if (token.IndexOfAny(['.', 'e', 'E']) < 0)
            {
                if (long.TryParse(token, NumberStyles.AllowLeadingSign, invariant, out var l)) return l;
                if (ulong.TryParse(token, NumberStyles.None, invariant, out var u)) return u;
            }
            if (double.TryParse(token, NumberStyles.Float, invariant, out var d)) return d;
            return Missing;
        }

        /// <summary>A bare word. A delimiter in value position is left for the caller, so no loop can stall on it.</summary>
        private object? ReadWord()
        {
            switch (ReadToken())
            {
                case "true": return true;
                case "false": return false;
                case "null": return null;
                // Older writers put this word for absent values.
                case "undefined": return null;
                default: return Missing;
            }
        }

        private string ReadToken()
        {
            var start = m_pos;
            while (m_pos < m_json.Length && !IsDelimiter(m_json[m_pos])) m_pos++;
            return m_json[start..m_pos];
        }

        private static bool IsDelimiter(char c)
            => char.IsWhiteSpace(c) || c is '{' or '}' or '[' or ']' or ',' or ':' or '"';

        private void SkipWhite()
        {
            while (m_pos < m_json.Length && char.IsWhiteSpace(m_json[m_pos])) m_pos++;
        }
    }
}
