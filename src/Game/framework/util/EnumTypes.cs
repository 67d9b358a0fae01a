namespace Game;

/// <summary>
/// Enumeration types by simple name, for values stored with their type's name: the game's own enumerations
/// and the engine's <see cref="Engine.SystemLanguage"/>. No other type can be named.
/// </summary>
public static class EnumTypes
{
    private const string SetName = "enumerations";

    public static Type? Resolve(string? simpleName)
    {
        if (string.IsNullOrEmpty(simpleName)) return null;
        if (TypeRegistry.Set(SetName, t => t.IsEnum && TypeRegistry.IsGameType(t)).TryGetValue(simpleName, out var types)) return types[0];
        return simpleName == nameof(Engine.SystemLanguage) ? typeof(Engine.SystemLanguage) : null;
    }
}
