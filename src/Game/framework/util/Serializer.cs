using System.Collections;
using System.Globalization;
using System.Text;

namespace Game;

/// <summary>
/// Writes any object graph as JSON by reflection: fields of classes and structures, arrays, lists, dictionaries,
/// enumerations (by name), numbers and text. Save values, input events and messages go through it, so its
/// output is part of the save format. Numbers are culture-invariant and read back exactly.
/// </summary>
public sealed class Serializer
{
    /// <summary>Deeper graphs than this are refused: they hold a cycle or are not data.</summary>
    public const int MaxDepth = 128;

    private readonly StringBuilder m_builder = new();
    private readonly bool m_includeTypeInfoForDerivedTypes;
    private readonly bool m_prettyPrint;
    private readonly bool m_includePrivateFields;
    private bool m_absentTextAsUndefined;
    private string m_prefix = "";
    private int m_depth;

    private Serializer(bool includeTypeInfoForDerivedTypes, bool prettyPrint, bool includePrivateFields)
    {
        m_includeTypeInfoForDerivedTypes = includeTypeInfoForDerivedTypes;
        m_prettyPrint = prettyPrint;
        m_includePrivateFields = includePrivateFields;
    }

    public static string Serialize(object? obj, bool includeTypeInfoForDerivedTypes = false, bool prettyPrint = false, bool includePrivateFields = false)
    {
        var serializer = new Serializer(includeTypeInfoForDerivedTypes, prettyPrint, includePrivateFields);
        serializer.SerializeValue(obj);
        return serializer.m_builder.ToString();
    }

    /// <summary>
    /// The public fields as the input recorder writes them: a text field without a value is the bare word undefined,
    /// which the reader takes as absent, so a replayed event has the same fields as the recorded one.
    /// </summary>
    public static string SerializeWithAbsentText(object obj)
    {
        var serializer = new Serializer(false, false, false) { m_absentTextAsUndefined = true };
        serializer.SerializeValue(obj);
        return serializer.m_builder.ToString();
    }

    private void SerializeValue(object? value)
    {
        if (Json.TryWriteScalar(m_builder, value)) return;
        switch (value)
        {
            case Enum e: Json.WriteString(m_builder, e.ToString()); return;
            case Array array: SerializeArray(array); return;
        }
        var type = value!.GetType();
        if (type.IsPointer || value is System.Reflection.Pointer || type == typeof(IntPtr) || type == typeof(UIntPtr))
            throw new NotSupportedException("unsupport type: " + type.Name);
        if (value is IList list && type.IsGenericType) SerializeArray(list);
        else SerializeObject(value);
    }

    private void SerializeArray(IList items)
    {
        Enter();
        m_builder.Append('[');
        if (items.Count > 0)
        {
            Indent();
            for (var i = 0; i < items.Count; i++)
            {
                if (i > 0) Separator();
                else LineStart();
                SerializeValue(items[i]);
            }
            Outdent();
        }
        m_builder.Append(']');
        m_depth--;
    }

    private void SerializeObject(object obj)
    {
        Enter();
        m_builder.Append('{');
        Indent();
        var first = true;
        var type = obj.GetType();
        if (m_includeTypeInfoForDerivedTypes && type.BaseType is not null && type.BaseType != typeof(object) && type.BaseType != typeof(ValueType))
        {
            Member(ref first, "$dotNetType");
            Json.WriteString(m_builder, type.FullName ?? type.Name);
        }
        if (obj is IDictionary dict)
        {
            foreach (DictionaryEntry entry in dict)
            {
                Member(ref first, Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                SerializeValue(entry.Value);
            }
        }
        else
        {
            foreach (var field in SerializeFields.Of(type, m_includePrivateFields))
            {
                var fieldValue = field.GetValue(obj);
                if (fieldValue is null)
                {
                    if (!m_absentTextAsUndefined || field.FieldType != typeof(string)) continue;
                    Member(ref first, field.Name);
                    m_builder.Append("undefined");
                    continue;
                }
                Member(ref first, field.Name);
                SerializeValue(fieldValue);
            }
        }
        Outdent(hadContent: !first);
        m_builder.Append('}');
        m_depth--;
    }

    private void Member(ref bool first, string name)
    {
        if (first) LineStart();
        else Separator();
        first = false;
        Json.WriteString(m_builder, name);
        m_builder.Append(m_prettyPrint ? ": " : ":");
    }

    private void Enter()
    {
        if (++m_depth > MaxDepth)
            throw new NotSupportedException("unsupport type: object graph deeper than " + MaxDepth + " levels (a cycle?)");
    }

    private void Indent()
    {
        if (m_prettyPrint) m_prefix += "  ";
    }

    private void Outdent(bool hadContent = true)
    {
        if (!m_prettyPrint) return;
        m_prefix = m_prefix[..^2];
        if (hadContent) m_builder.Append('\n').Append(m_prefix);
    }

    private void LineStart()
    {
        if (m_prettyPrint) m_builder.Append('\n').Append(m_prefix);
    }

    private void Separator()
    {
        m_builder.Append(',');
        LineStart();
    }
}
