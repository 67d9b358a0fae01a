using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Which fields of a component (or of a nested [Serializable] class) are template data: public instance fields
/// and [TemplateField] ones, not [NonSerialized], of a kind a template can hold, base class first.
/// </summary>
public static class SerializedFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_cache = new();

    public static IReadOnlyList<FieldInfo> Of(Type type) => s_cache.GetOrAdd(type, Collect);

    /// <summary>Whether a field of this type is template data.</summary>
    public static bool IsSerializable(Type t)
    {
        if (FieldCodecs.Has(t)) return true;
        if (t.IsPrimitive || t.IsEnum || t == typeof(string) || t == typeof(decimal)) return true;
        if (typeof(Delegate).IsAssignableFrom(t)) return false;
        if (typeof(EngineObject).IsAssignableFrom(t)) return true;
        if (t.IsArray) return t.GetArrayRank() == 1 && IsSerializable(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return IsSerializable(t.GetGenericArguments()[0]);
        if (t.IsValueType) return !t.IsGenericType;
        // Only the program's own [Serializable] classes: runtime types carry the attribute for other reasons.
        return t.IsClass && !t.IsAbstract && !t.IsGenericType && t.Assembly != typeof(object).Assembly
            && t.IsDefined(typeof(SerializableAttribute), false);
    }

    private static FieldInfo[] Collect(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(EngineObject); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        var result = new List<FieldInfo>();
        foreach (var t in chain)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false) || f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false)) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(TemplateFieldAttribute), false)) continue;
                if (IsSerializable(f.FieldType)) result.Add(f);
            }
        }
        return result.ToArray();
    }
}
