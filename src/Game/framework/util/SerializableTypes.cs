using System.Reflection;

namespace Game;

/// <summary>
/// The registry of the program's own record and message classes that may be named in serialized text:
/// every class of the game's assembly marked <see cref="SerializableTypeAttribute"/>, every concrete input event
/// class, plus those registered explicitly. Names resolve by full name or by simple name; anything else is refused.
/// </summary>
public static class SerializableTypes
{
    private const string SetName = "serializable types";

    private static readonly object s_lock = new();
    private static readonly Dictionary<string, Type> s_registeredByFullName = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Type> s_registeredByName = new(StringComparer.Ordinal);

    public static void Register(Type type)
    {
        lock (s_lock)
        {
            s_registeredByFullName[type.FullName ?? type.Name] = type;
            s_registeredByName.TryAdd(type.Name, type);
        }
    }

    /// <summary>The registered type of that name, or null. A simple name of a scanned class wins over one registered later.</summary>
    public static Type? Resolve(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (s_lock)
            if (s_registeredByFullName.TryGetValue(name, out var registered)) return registered;
        var simple = name[(name.LastIndexOfAny(['.', '+']) + 1)..];
        if (TypeRegistry.Set(SetName, IsSerializable).TryGetValue(simple, out var types)
            && (simple == name ? types[0] : Array.Find(types, t => t.FullName == name)) is { } scanned)
            return scanned;
        lock (s_lock) return s_registeredByName.GetValueOrDefault(name);
    }

    private static bool IsSerializable(Type type)
        => TypeRegistry.IsGameType(type)
           && ((!type.IsAbstract && typeof(IInputEventBase).IsAssignableFrom(type)) || type.GetCustomAttribute<SerializableTypeAttribute>() is not null);
}
