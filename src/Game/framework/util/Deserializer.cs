/*
 * Conversion runs in two stages: the text is parsed into a tree of plain values, lists and
 * string-keyed dictionaries, then ConvertToType walks that tree, guided by the wanted type. It
 * hands arrays, lists, dictionaries and enumerations to their own helpers, scalars to the To...
 * methods, and the remaining types to DeserializeO, which builds an object and calls ConvertToType
 * again for each matched field. Registered creators and the private-field flag are the only state
 * an instance holds, so a creator must be registered before the call that needs it.
 */
using System.Collections;
using System.Globalization;

namespace Game;

/// <summary>
/// Reads JSON text back into typed objects, the inverse of <see cref="Serializer"/>: the target type drives
/// the conversion; members without a field and fields without a member are ignored. Type names found in the
/// text resolve only through <see cref="SerializableTypes"/>. Every failure is a <see cref="DeserializeException"/>.
/// </summary>
public sealed class Deserializer
{
    /// <summary>
    /// Member of a JSON object that names the concrete type to build; DeserializeO reads it only
    /// when no creator has supplied the object.
    /// </summary>
    public const string TypeMember = "$dotNetType";

    /// <summary>
    /// Keyed by the exact type being asked for; a creator for a base class is not consulted when a
    /// field is declared as a derived one.
    /// </summary>
    private readonly Dictionary<Type, CustomCreator> m_creators = new();
    private readonly bool m_includePrivateFields;

    public Deserializer(bool includePrivateFields = false)
    {
        m_includePrivateFields = includePrivateFields;
    }

    /// <summary>Builds the object for a JSON object of one type, in place of its constructor without arguments.</summary>
    public abstract class CustomCreator
    {
        /// <summary>
        /// Returning null falls back to the normal construction. A returned object still has its
        /// fields filled from src afterwards, so values set here can be overwritten. parentSrc is
        /// the JSON object directly holding this one, and null at the root or for an array or list
        /// element.
        /// </summary>
        public abstract object? Create(Dictionary<string, object?> src, Dictionary<string, object?>? parentSrc);

        public abstract Type TypeToCreate();
    }

    /// <summary>
    /// Registering a second creator for the same type replaces the first.
    /// </summary>
    public void RegisterCreator(CustomCreator creator) => m_creators[creator.TypeToCreate()] = creator;

    public T Deserialize<T>(string json) => Deserialize<T>(Parse(json));

    /// <summary>
    /// Takes an already parsed tree. Overloads are chosen by static type: an argument typed string
    /// goes to the parsing overload, while a string held as object is converted as a value.
    /// </summary>
    public T Deserialize<T>(object? o)
    {
        var result = ConvertToType(o, typeof(T), null);
        if (result is null && typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null)
            throw new DeserializeException("Deserialize<" + typeof(T).Name + "> got no value");
        return (T)result!;
    }

    public object? Deserialize(Type type, string json) => ConvertToType(Parse(json), type, null);

    public object? Deserialize(string typeName, string json)
    {
        var type = SerializableTypes.Resolve(typeName)
                   ?? throw new DeserializeException("Deserialize type is not a registered type ->" + typeName + "<-");
        return Deserialize(type, json);
    }

    /// <summary>The text's JSON value; text that is not JSON fails here rather than passing for a null.</summary>
    private static object? Parse(string json)
    {
        // Success is judged by the return flag and not by the value, since a null value is also a
        // legitimate result.
        if (Json.TryDeserialize(json, out var value)) return value;
        if (json is null) throw new DeserializeException("Deserialize got no text");
        throw new DeserializeException("Not JSON text ->" + (json.Length > 64 ? json[..64] + "..." : json) + "<-");
    }

    /// <summary>
    /// Here src is the JSON object that encloses value, not value itself; it is only passed on so
    /// that a creator can look at its parent.
    /// </summary>
    private object? ConvertToType(object? value, Type type, Dictionary<string, object?>? src)
    {
        if (value is null)
        {
            // Nullability has to be settled before the Nullable wrapper is stripped below, because
            // int? accepts null and int does not.
            if (!type.IsValueType || Nullable.GetUnderlyingType(type) is not null) return null;
            throw new DeserializeException("Cannot convert null to " + type.Name);
        }
        var underlying = Nullable.GetUnderlyingType(type);
        if (underlying is not null) type = underlying;
        if (type.IsArray) return ConvertToArray(value, type.GetElementType()!);
        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>)) return ConvertToList(value, type);
            if (definition == typeof(Dictionary<,>)) return ConvertToDictionary(value, type);
        }
        // Must come before the type-code switch: Type.GetTypeCode reports an enumeration as its
        // underlying integer, so names such as "Normal" would be parsed as numbers and fail.
        if (type.IsEnum) return ConvertToEnum(value, type);
        if (type == typeof(string)) return TextOf(value);
        if (type == typeof(object)) return value;
        try
        {
            // Types without a case, such as classes, structs and decimal, drop out of the switch
            // and go on to the object path below.
            switch (Type.GetTypeCode(type))
            {
                case TypeCode.SByte: return checked((sbyte)ToInteger(value, sbyte.MinValue, sbyte.MaxValue));
                case TypeCode.Byte: return checked((byte)ToInteger(value, byte.MinValue, byte.MaxValue));
                case TypeCode.Int16: return checked((short)ToInteger(value, short.MinValue, short.MaxValue));
                case TypeCode.UInt16: return checked((ushort)ToInteger(value, ushort.MinValue, ushort.MaxValue));
                case TypeCode.Int32: return checked((int)ToInteger(value, int.MinValue, int.MaxValue));
                case TypeCode.UInt32: return checked((uint)ToInteger(value, uint.MinValue, uint.MaxValue));
                case TypeCode.Int64: return checked((long)ToInteger(value, long.MinValue, long.MaxValue));
                case TypeCode.UInt64: return ToUInt64(value);
                case TypeCode.Char: return ToChar(value);
                case TypeCode.Double: return ToDouble(value);
                case TypeCode.Single: return (float)ToDouble(value);
                case TypeCode.Boolean: return ToBool(value);
            }
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException)
        {
            throw new DeserializeException("Cannot convert ->" + TextOf(value) + "<- to " + type.Name, e);
        }
        // An interface gives no type to build, so the parsed value is returned unchanged; for a
        // field, DeserializeO stores it only if it implements that interface.
        if (type.IsInterface) return value;
        if (value is not Dictionary<string, object?> obj)
            throw new DeserializeException("Expected a JSON object for " + type.Name);
        return DeserializeO(type, obj, src);
    }

    private Array ConvertToArray(object value, Type elementType)
    {
        if (value is not List<object?> list) throw new DeserializeException("Expected a JSON array for " + elementType.Name + "[]");
        var array = Array.CreateInstance(elementType, list.Count);
        for (var i = 0; i < list.Count; i++) array.SetValue(ConvertToType(list[i], elementType, null), i);
        return array;
    }

    private IList ConvertToList(object value, Type listType)
    {
        if (value is not List<object?> list) throw new DeserializeException("Expected a JSON array for " + listType.Name);
        var elementType = listType.GetGenericArguments()[0];
        var result = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in list) result.Add(ConvertToType(item, elementType, null));
        return result;
    }

    private IDictionary ConvertToDictionary(object value, Type dictType)
    {
        if (value is not Dictionary<string, object?> obj) throw new DeserializeException("Expected a JSON object for " + dictType.Name);
        var args = dictType.GetGenericArguments();
        var result = (IDictionary)Activator.CreateInstance(dictType)!;
        foreach (var (name, member) in obj)
        {
            // JSON member names are strings, so the key goes through the same conversion as
            // values. Distinct names can then meet: with int keys, "1" and "01" both become 1, and
            // the second is refused.
            var key = ConvertToType(name, args[0], null)!;
            if (result.Contains(key)) throw new DeserializeException("Duplicate dictionary key ->" + name + "<-");
            // Members get this dictionary's own JSON object as their parent, unlike array and list
            // elements, which get none.
            result.Add(key, ConvertToType(member, args[1], obj));
        }
        return result;
    }

    private static object ConvertToEnum(object value, Type type)
    {
        var text = TextOf(value);
        // Names are case-sensitive. A JSON number arrives as its digits, which TryParse also
        // accepts, even when no member has that value.
        if (!Enum.TryParse(type, text, ignoreCase: false, out var result))
            throw new DeserializeException("Cannot convert ->" + text + "<- to " + type.Name);
        return result!;
    }

    private object? DeserializeO(Type destType, Dictionary<string, object?> src, Dictionary<string, object?>? parentSrc)
    {
        if (destType == typeof(object) || destType == typeof(Dictionary<string, object?>)) return src;
        object? result = null;
        // The lookup uses the declared type, before any type name in the text is read, so a
        // creator for the declared type takes precedence over that name.
        if (m_creators.TryGetValue(destType, out var creator)) result = creator.Create(src, parentSrc);
        if (result is null)
        {
            if (src.TryGetValue(TypeMember, out var typeName)) destType = ResolveNamedType(typeName, destType);
            try
            {
                result = Activator.CreateInstance(destType)
                         ?? throw new DeserializeException("Cannot create " + destType.Name);
            }
            catch (Exception e) when (e is MissingMethodException or MemberAccessException or ArgumentException or NotSupportedException
                                          or System.Reflection.TargetInvocationException)
            {
                throw new DeserializeException("Cannot create " + destType.Name + " without arguments", e);
            }
        }
        // Fields come from the built object's actual type, so those added by a named subclass are
        // filled too.
        foreach (var field in SerializeFields.Of(result.GetType(), m_includePrivateFields))
        {
            // An absent member leaves whatever the constructor or creator put in the field.
            if (!src.TryGetValue(field.Name, out var member)) continue;
            var converted = ConvertToType(member, field.FieldType, src);
            // Null is written only to reference-type fields. A converted value that does not fit
            // the field, possible with interface fields, is skipped without an error.
            if (converted is null ? !field.FieldType.IsValueType : field.FieldType.IsInstanceOfType(converted))
                field.SetValue(result, converted);
        }
        return result;
    }

    private static Type ResolveNamedType(object? typeName, Type destType)
    {
        if (typeName is not string name) throw new DeserializeException(TypeMember + " must be a string");
        var type = SerializableTypes.Resolve(name)
                   ?? throw new DeserializeException(TypeMember + " names a type that is not registered ->" + name + "<-");
        // Without this check, a registered but unrelated type would be built and then silently
        // dropped when the field is assigned.
        if (!destType.IsAssignableFrom(type))
            throw new DeserializeException(TypeMember + " ->" + name + "<- is not a " + destType.Name);
        return type;
    }

    /// <summary>
    /// Gives string targets their value, enumerations their text to parse and error messages their
    /// wording. Any JSON value can therefore fill a string field: true becomes "True", and an array
    /// becomes its JSON text.
    /// </summary>
    private static string TextOf(object value) => value switch
    {
        string s => s,
        bool b => b ? "True" : "False",
        double d => NumberText.RoundTrip(d),
        List<object?> or Dictionary<string, object?> => Json.Serialize(value),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    /// <summary>
    /// Shared by the integer types up to long; the caller passes the target's range. Fractions
    /// round half to even, so 2.5 gives 2 and 3.5 gives 4, and the range is tested after rounding:
    /// 255.4 fits a byte, 255.5 becomes 256 and overflows.
    /// </summary>
    private static long ToInteger(object value, long min, long max)
    {
        long result = value switch
        {
            long l => l,
            ulong u => u <= long.MaxValue ? (long)u : throw new OverflowException(),
            double d => Math.Round(d, MidpointRounding.ToEven) is var r && r >= min && r <= max ? (long)r : throw new OverflowException(),
            string s => long.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture),
            bool b => b ? 1 : 0,
            _ => throw new InvalidCastException(),
        };
        // Covers the sources not yet held to the target's range, such as the long 300 or the
        // string "300" for a byte.
        if (result < min || result > max) throw new OverflowException();
        return result;
    }

    /// <summary>
    /// Separate from ToInteger because values above long.MaxValue do not fit its long result. The
    /// upper bound for doubles is 2^64 and exclusive, as ulong.MaxValue itself has no exact double.
    /// Negative numbers overflow.
    /// </summary>
    private static ulong ToUInt64(object value) => value switch
    {
        ulong u => u,
        long l => checked((ulong)l),
        double d => Math.Round(d, MidpointRounding.ToEven) is var r && r >= 0 && r < 18446744073709551616.0 ? (ulong)r : throw new OverflowException(),
        string s => ulong.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture),
        bool b => b ? 1UL : 0UL,
        _ => throw new InvalidCastException(),
    };

    /// <summary>
    /// A string must hold exactly one UTF-16 unit, while a number is taken as a character code: "7"
    /// gives the digit character, 7 gives the character with code 7.
    /// </summary>
    private static char ToChar(object value) => value switch
    {
        string { Length: 1 } s => s[0],
        long l => checked((char)l),
        ulong u => checked((char)u),
        double d => checked((char)ToInteger(d, char.MinValue, char.MaxValue)),
        _ => throw new InvalidCastException(),
    };

    private static double ToDouble(object value) => value switch
    {
        double d => d,
        long l => l,
        ulong u => u,
        string s => double.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture),
        bool b => b ? 1 : 0,
        _ => throw new InvalidCastException(),
    };

    /// <summary>
    /// Any non-zero number is true, but strings must spell true or false in any letter case; "1"
    /// raises a FormatException, which ConvertToType wraps.
    /// </summary>
    private static bool ToBool(object value) => value switch
    {
        bool b => b,
        long l => l != 0,
        ulong u => u != 0,
        double d => d != 0,
        string s => bool.Parse(s),
        _ => throw new InvalidCastException(),
    };
}
