using System.Reflection;

namespace Game;

/// <summary>
/// The program's own classes that may be created from a simple class name written in data (statuses, global
/// logics): only concrete classes with a parameterless constructor from the program's registered assemblies, so a
/// name can never make the program build an arbitrary platform type.
/// </summary>
public static class ProgramClasses
{
    private static readonly object s_lock = new();
    private static readonly List<Assembly> s_assemblies = new() { GameAssembly.Assembly };
    private static Dictionary<string, List<Type>>? s_byName;

    /// <summary>Adds an assembly whose classes may be named too (a test assembly).</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (s_lock)
        {
            if (s_assemblies.Contains(assembly)) return;
            s_assemblies.Add(assembly);
            s_byName = null;
        }
    }

    /// <summary>
    /// A new object of the named class. A name that names no class is an <see cref="ArgumentException"/>; a class
    /// that is not a <typeparamref name="TBase"/> is an <see cref="InvalidCastException"/>.
    /// </summary>
    public static TBase Create<TBase>(string className) where TBase : class
        => (TBase)Activator.CreateInstance(Find<TBase>(className))!;

    /// <summary>The class of that name deriving from <typeparamref name="TBase"/>; fails as <see cref="Create{TBase}"/> does.</summary>
    public static Type Find<TBase>(string className) where TBase : class
    {
        var candidates = ByName().TryGetValue(className ?? "", out var list) ? list : null;
        if (candidates is null)
            throw new ArgumentException("No class is named ->" + className + "<-", nameof(className));
        var matching = candidates.FindAll(t => typeof(TBase).IsAssignableFrom(t));
        if (matching.Count == 0)
            throw new InvalidCastException("Class ->" + className + "<- is not a " + typeof(TBase).Name);
        if (matching.Count > 1)
            throw new ArgumentException("Several classes are named ->" + className + "<-: "
                                        + string.Join(", ", matching.Select(t => t.FullName)), nameof(className));
        return matching[0];
    }

    private static Dictionary<string, List<Type>> ByName()
    {
        lock (s_lock)
        {
            if (s_byName is not null) return s_byName;
            var byName = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
            foreach (var assembly in s_assemblies)
            {
                foreach (var type in assembly.GetTypes())
                {
                    if (!type.IsClass || type.IsAbstract || type.IsGenericTypeDefinition || type.GetConstructor(Type.EmptyTypes) is null)
                        continue;
                    if (!byName.TryGetValue(type.Name, out var list)) byName.Add(type.Name, list = new List<Type>());
                    list.Add(type);
                }
            }
            return s_byName = byName;
        }
    }
}
