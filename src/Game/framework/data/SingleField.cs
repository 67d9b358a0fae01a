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

    /// <summary>The value as a person reads it: numbers and flags formatted again, vectors and colours in their display form, an enumeration by its name.</summary>
    public string GetShowString() => m_type switch
    {
        FieldType.Bool => GetBool().ToString(),
        FieldType.Int => NumberText.Int(GetInt()),
        FieldType.Float => GetFloat().ToString(System.Globalization.CultureInfo.InvariantCulture),
        FieldType.Vector2 => GetVector2().ToString(),
        FieldType.Vector3 => GetVector3().ToString(),
        FieldType.Color => GetColor().ToString(),
        FieldType.Enum => GetEnum().ToString(),
        _ => m_content,
    };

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

    private static bool IsName(Type enumType, string text)
    {
        foreach (var part in text.Split(','))
            if (!Enum.GetNames(enumType).Contains(part.Trim(), StringComparer.Ordinal)) return false;
        return true;
    }
}
