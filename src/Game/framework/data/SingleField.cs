using System.Text;
using Engine;

namespace Game;

/// <summary>
/// One typed value of a record or a JSON configuration: its kind, its text form and, for enumeration values,
/// the simple name of the enumeration type. The three fields are written in this order.
/// </summary>
public class SingleField
{
    public FieldType m_type = FieldType.String;
    public string m_content = "";
    public string? m_enumType;

    public SingleField()
    {
    }

    public SingleField(FieldType type, string? content, string? enumType)
    {
        m_type = type;
        m_enumType = enumType;
        if (content is null) Reset();
        else m_content = content;
    }

    public SingleField(string content)
    {
        m_content = content;
    }

    public SingleField(int value) : this(FieldType.Int, NumberText.Int(value), null)
    {
    }

    public SingleField(float value) : this(FieldType.Float, NumberText.Float(value), null)
    {
    }

    public SingleField(bool value) : this(FieldType.Bool, value ? "True" : "False", null)
    {
    }

    public SingleField(Vector2 value) : this(FieldType.Vector2, value.ToSaveString(), null)
    {
    }

    public SingleField(Vector3 value) : this(FieldType.Vector3, value.ToSaveString(), null)
    {
    }

    public SingleField(Color value) : this(FieldType.Color, value.ToSaveString(), null)
    {
    }

    public SingleField(List<string> value) : this(FieldType.StringArray, value.ToSaveString(), null)
    {
    }

    public SingleField(Enum value) : this(FieldType.Enum, value.ToString(), value.GetType().Name)
    {
    }

    public string GetString() => m_content;

    public int GetInt() => ParseTool.ParseInt(m_content);

    public float GetFloat() => ParseTool.ParseFloat(m_content);

    public bool GetBool() => ParseTool.ParseBool(m_content);

    public Vector2 GetVector2() => ParseTool.String2Vector2(m_content);

    public Vector3 GetVector3() => ParseTool.String2Vector3(m_content);

    public Color GetColor() => ParseTool.String2Color(m_content);

    public string[] GetStringArray() => ParseTool.String2StringArray(m_content);

    /// <summary>The enumeration type named by <see cref="m_enumType"/>, among the game's own enumerations; null when none has that name.</summary>
    public Type? GetEnumType() => EnumTypes.Resolve(m_enumType);

    public Enum GetEnum()
    {
        if (string.IsNullOrEmpty(m_content)) throw new FormatException("GetEnum Fail Content is null !");
        var type = GetEnumType() ?? throw new FormatException("GetEnum Fail GetEnumType() is null !\u3000->" + m_enumType + "<-");
        if (Enum.TryParse(type, m_content, ignoreCase: false, out var value) && IsName(type, m_content)) return (Enum)value!;
        throw new FormatException("Enum Parse Fail! EnumType is ->" + m_enumType + "<-  GetEnumType() is ->" + type.FullName
                                  + "<- Content is ->" + m_content + "<-\n" + "Requested value '" + m_content + "' was not found.");
    }

    public T GetEnum<T>() where T : struct, Enum
    {
        if (Enum.TryParse<T>(m_content, ignoreCase: false, out var value) && IsName(typeof(T), m_content)) return value;
        throw new FormatException("Requested value '" + m_content + "' was not found in " + typeof(T).Name + ".");
    }

    /// <summary>Sets the content to the default text of the kind; the string and list kinds keep theirs.</summary>
    public void Reset()
    {
        switch (m_type)
        {
            case FieldType.Bool: m_content = "False"; break;
            case FieldType.Int:
            case FieldType.Float: m_content = "0"; break;
            case FieldType.Vector2: m_content = "0,0"; break;
            case FieldType.Vector3: m_content = "0,0,0"; break;
            case FieldType.Color: m_content = "1,1,1,1"; break;
            case FieldType.Enum:
                if (string.IsNullOrEmpty(m_enumType)) throw new FormatException("EnumType is Null! ");
                var type = GetEnumType() ?? throw new FormatException("GetEnum Fail GetEnumType() is null !\u3000->" + m_enumType + "<-");
                var lowest = Enum.GetValues(type).Cast<Enum>().MinBy(v => Convert.ToDecimal(v, System.Globalization.CultureInfo.InvariantCulture));
                m_content = lowest?.ToString() ?? "";
                break;
        }
    }

    /// <summary>The field's own JSON object: "m_type", "m_content", "m_enumType", in that order, without white space.</summary>
    public void WriteInnerJson(StringBuilder builder)
    {
        builder.Append("{\"m_type\":").Append((int)m_type).Append(",\"m_content\":");
        // Non-ASCII text stays as it is here: the record file escapes it once, in the outer string.
        Json.WriteString(builder, m_content, asciiOnly: false);
        builder.Append(",\"m_enumType\":");
        Json.WriteString(builder, m_enumType ?? "", asciiOnly: false);
        builder.Append('}');
    }

    /// <summary>
    /// Reads the field's own JSON object. Members are matched by name and missing ones keep their defaults;
    /// null when the text is not such an object or a member has the wrong kind of value.
    /// </summary>
    public static SingleField? FromInnerJson(string text)
    {
        return FromWrittenForm(text) ?? FromAnyForm(text);
    }

    /// <summary>The exact form <see cref="WriteInnerJson"/> writes, read without building a JSON object; null for any other text.</summary>
    private static SingleField? FromWrittenForm(string text)
    {
        const string typeMember = "{\"m_type\":", contentMember = ",\"m_content\":", enumMember = ",\"m_enumType\":";
        if (!text.StartsWith(typeMember, StringComparison.Ordinal)) return null;
        var pos = typeMember.Length;
        var digitsStart = pos;
        if (pos < text.Length && text[pos] == '-') pos++;
        while (pos < text.Length && char.IsAsciiDigit(text[pos])) pos++;
        if (!int.TryParse(text.AsSpan(digitsStart, pos - digitsStart), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out var type)
            || string.CompareOrdinal(text, pos, contentMember, 0, contentMember.Length) != 0) return null;
        pos += contentMember.Length;
        if (!Json.TryReadString(text, ref pos, out var content)
            || string.CompareOrdinal(text, pos, enumMember, 0, enumMember.Length) != 0) return null;
        pos += enumMember.Length;
        if (!Json.TryReadString(text, ref pos, out var enumType) || pos != text.Length - 1 || text[pos] != '}') return null;
        return new SingleField { m_type = (FieldType)type, m_content = content, m_enumType = enumType };
    }

    private static SingleField? FromAnyForm(string text)
    {
        if (Json.Deserialize(text) is not Dictionary<string, object?> obj) return null;
        var field = new SingleField();
        if (obj.TryGetValue("m_type", out var type) && type is not null)
        {
            if (type is not long number || number < int.MinValue || number > int.MaxValue) return null;
            field.m_type = (FieldType)(int)number;
        }
        if (obj.TryGetValue("m_content", out var content) && content is not null)
        {
            if (content is not string s) return null;
            field.m_content = s;
        }
        if (obj.TryGetValue("m_enumType", out var enumType) && enumType is not null)
        {
            if (enumType is not string s) return null;
            field.m_enumType = s;
        }
        return field;
    }

    private static bool IsName(Type enumType, string text)
    {
        foreach (var part in text.Split(','))
            if (!Enum.GetNames(enumType).Contains(part.Trim(), StringComparer.Ordinal)) return false;
        return true;
    }
}
