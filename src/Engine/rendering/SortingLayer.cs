namespace Engine;

/// <summary>
/// The named sorting layers in draw order (earlier names draw first). "Default" always exists. An unknown name
/// sorts as "Default" and is logged once, so a typo in a template shows up without breaking the frame.
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    private static readonly object s_lock = new();
    /// <summary>Replaced whole, never changed: readers on any thread take it without the lock.</summary>
    private static Ranks s_ranks = new([DefaultName]);
    private static readonly HashSet<string> s_reported = new();

    public static IReadOnlyList<string> layers => s_ranks.names.ToArray();

    /// <summary>Replaces the layer list; "Default" is added first when missing.</summary>
    public static void SetLayers(IEnumerable<string> names)
    {
        var list = names.Distinct().ToList();
        if (!list.Contains(DefaultName)) list.Insert(0, DefaultName);
        lock (s_lock)
        {
            s_ranks = new Ranks(list);
            s_reported.Clear();
        }
    }

    /// <summary>The draw rank of the layer named; lower draws first.</summary>
    public static int GetLayerValueFromName(string? name)
    {
        var ranks = s_ranks;
        if (ranks.byName.TryGetValue(string.IsNullOrEmpty(name) ? DefaultName : name, out var rank)) return rank;
        lock (s_lock)
        {
            if (s_reported.Add(name!)) Debug.LogWarning($"Unknown sorting layer '{name}', drawn as '{DefaultName}'");
        }
        return ranks.byName[DefaultName];
    }

    /// <summary>
    /// The rank of the layer named, kept in <paramref name="kept"/> and looked up again only when the name (the same
    /// string) or the layer list changes: a renderer asks for it every frame.
    /// </summary>
    internal static int GetLayerValueFromName(string? name, ref KeptRank kept)
    {
        var ranks = s_ranks;
        if (ReferenceEquals(kept.ranks, ranks) && ReferenceEquals(kept.name, name)) return kept.value;
        var value = GetLayerValueFromName(name);
        kept = new KeptRank(name, ranks, value);
        return value;
    }

    /// <summary>A layer rank as last looked up for a name, with the layer list it came from.</summary>
    internal readonly record struct KeptRank(string? name, object? ranks, int value);

    private sealed class Ranks
    {
        public readonly string[] names;
        public readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

        public Ranks(List<string> list)
        {
            names = list.ToArray();
            for (var i = 0; i < names.Length; i++) byName[names[i]] = i;
        }
    }
}
