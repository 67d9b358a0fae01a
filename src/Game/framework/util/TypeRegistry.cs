using System.Reflection;

namespace Game;

/// <summary>
/// The one place that scans the program's assemblies for types that text may name. Each user asks for its own
/// allowed set (statuses and logics, input events, serializable records, enumerations) under a set name; the scan is
/// made once, the sets on first use, and both again when an assembly is added.
/// </summary>
public static class TypeRegistry
{
    private static readonly object s_lock = new();
    private static readonly List<Assembly> s_assemblies = new() { GameAssembly.Assembly };
    private static readonly Dictionary<string, Dictionary<string, Type[]>> s_sets = new(StringComparer.Ordinal);
    private static Type[]? s_types;

    /// <summary>Adds an assembly whose types may be named too (a test assembly).</summary>
    public static void RegisterAssembly(Assembly assembly)
    {
        lock (s_lock)
        {
            if (s_assemblies.Contains(assembly)) return;
            s_assemblies.Add(assembly);
            s_types = null;
            s_sets.Clear();
        }
    }

    /// <summary>
    /// The types that <paramref name="allowed"/> accepts, by simple name, each name's types ordered by full name.
    /// The set is built once per <paramref name="setName"/>, so one name always stands for one rule.
    /// </summary>
    public static IReadOnlyDictionary<string, Type[]> Set(string setName, Func<Type, bool> allowed)
    {
        lock (s_lock)
        {
            if (s_sets.TryGetValue(setName, out var set)) return set;
            s_types ??= s_assemblies.SelectMany(a => a.GetTypes()).OrderBy(t => t.FullName, StringComparer.Ordinal).ToArray();
            set = s_types.Where(allowed).GroupBy(t => t.Name, StringComparer.Ordinal)
                .ToDictionary(g => g.Key, g => g.ToArray(), StringComparer.Ordinal);
            s_sets.Add(setName, set);
            return set;
        }
    }

    /// <summary>Whether the type comes from the game itself rather than from an assembly added later.</summary>
    public static bool IsGameType(Type type) => type.Assembly == GameAssembly.Assembly;
}
