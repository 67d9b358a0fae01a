/*
 * Maps a field type to its codec: SerializedFields asks Has when deciding whether a field is
 * template data, and FieldReader asks Get before its built-in rules.
 */
using System.Collections.Concurrent;

namespace Engine;

/// <summary>The registry of field codecs by exact field type.</summary>
public static class FieldCodecs
{
    private static readonly ConcurrentDictionary<Type, FieldCodec> s_codecs = new();

    public static void Register(Type fieldType, FieldCodec codec) => s_codecs[fieldType] = codec;

    public static bool Has(Type fieldType) => s_codecs.ContainsKey(fieldType);

    public static FieldCodec? Get(Type fieldType) => s_codecs.TryGetValue(fieldType, out var c) ? c : null;
}
