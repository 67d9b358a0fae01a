namespace Game;

/// <summary>
/// Enumeration types by simple name, for values stored with their type's name: the game's own enumerations
/// and the engine's <see cref="Engine.SystemLanguage"/>. No other type can be named.
/// </summary>
public static class EnumTypes
{
    private static readonly Lazy<Dictionary<string, Type>> s_byName = new(Build);

    public static Type? Resolve(string? simpleName)
        => string.IsNullOrEmpty(simpleName) ? null : s_byName.Value.GetValueOrDefault(simpleName);

    private static Dictionary<string, Type> Build()
    {
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in GameAssembly.Assembly.GetTypes().Where(t => t.IsEnum).OrderBy(t => t.FullName, StringComparer.Ordinal))
            map.TryAdd(type.Name, type);
        map.TryAdd(nameof(Engine.SystemLanguage), typeof(Engine.SystemLanguage));
        return map;
    }
}
