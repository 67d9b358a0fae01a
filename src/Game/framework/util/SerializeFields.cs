using System.Collections.Concurrent;
using System.Reflection;

namespace Game;

/// <summary>
/// The instance fields the serializer writes and the deserializer fills, cached per type: the class's own
/// fields in declaration order, then its base class's, up the chain.
/// </summary>
internal static class SerializeFields
{
    private static readonly ConcurrentDictionary<(Type, bool), FieldInfo[]> s_cache = new();

    public static BindingFlags Flags(bool includePrivateFields)
        => includePrivateFields
            ? BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
            : BindingFlags.Instance | BindingFlags.Public;

    public static FieldInfo[] Of(Type type, bool includePrivateFields)
        => s_cache.GetOrAdd((type, includePrivateFields), static key =>
        {
            var flags = Flags(key.Item2) | BindingFlags.DeclaredOnly;
            var fields = new List<FieldInfo>();
            for (var t = key.Item1; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
                fields.AddRange(t.GetFields(flags).OrderBy(f => f.MetadataToken));
            return fields.ToArray();
        });
}
