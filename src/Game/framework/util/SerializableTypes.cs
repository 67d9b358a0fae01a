using System.Reflection;

namespace Game;

/// <summary>
/// The registry of the program's own record and message classes that may be named in serialized text:
/// every class of the game's assembly marked <see cref="SerializableTypeAttribute"/>, every concrete input event
/// class, plus those registered explicitly. Names resolve by full name or by simple name; anything else is refused.
/// </summary>
public static class SerializableTypes
{
    private static readonly object s_lock = new();
    private static Dictionary<string, Type>? s_byName;

    public static void Register(Type type)
    {
        lock (s_lock)
        {
            var map = Map();
            map[type.FullName ?? type.Name] = type;
            map.TryAdd(type.Name, type);
        }
    }

    /// <summary>The registered type of that name, or null.</summary>
    public static Type? Resolve(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (s_lock) return Map().GetValueOrDefault(name);
    }

    private static Dictionary<string, Type> Map()
    {
        if (s_byName is not null) return s_byName;
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in GameAssembly.Assembly.GetTypes().OrderBy(t => t.FullName, StringComparer.Ordinal))
        {
            var inputEvent = !type.IsAbstract && typeof(IInputEventBase).IsAssignableFrom(type);
            if (!inputEvent && type.GetCustomAttribute<SerializableTypeAttribute>() is null) continue;
            map[type.FullName ?? type.Name] = type;
            map.TryAdd(type.Name, type);
        }
        return s_byName = map;
    }
}
