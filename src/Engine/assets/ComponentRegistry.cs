using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Component types by simple name, for templates. Only registered types can be named in a template: the engine
/// registers its own, the game registers its assembly at start-up. No other type loading happens.
/// </summary>
public static class ComponentRegistry
{
    private static readonly ConcurrentDictionary<string, Type> s_types = new();

    static ComponentRegistry() => RegisterAssembly(typeof(ComponentRegistry).Assembly);

    public static void Register<T>() where T : Component => Register(typeof(T));

    public static void Register(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type.IsGenericTypeDefinition)
            throw new ArgumentException($"{type.FullName} is not a concrete component type", nameof(type));
        var existing = s_types.GetOrAdd(type.Name, type);
        if (existing != type)
            throw new InvalidOperationException($"Component name {type.Name} is taken by {existing.FullName}; cannot register {type.FullName}");
    }

    /// <summary>Registers every concrete, non-generic component class of the assembly.</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        foreach (var t in assembly.GetTypes())
            if (typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition && !t.IsNested)
                Register(t);
    }

    public static Type? Find(string name) => s_types.TryGetValue(name, out var t) ? t : null;
}
