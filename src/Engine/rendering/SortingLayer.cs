namespace Engine;

/// <summary>
/// The named sorting layers in draw order (earlier names draw first). "Default" always exists. An unknown name
/// sorts as "Default" and is logged once, so a typo in a template shows up without breaking the frame.
/// </summary>
public static class SortingLayer
{
    public const string DefaultName = "Default";

    private static readonly object s_lock = new();
    private static List<string> s_names = [DefaultName];
    private static readonly HashSet<string> s_reported = new();

    public static IReadOnlyList<string> layers
    {
        get { lock (s_lock) return s_names.ToArray(); }
    }

    /// <summary>Replaces the layer list; "Default" is added first when missing.</summary>
    public static void SetLayers(IEnumerable<string> names)
    {
        var list = names.Distinct().ToList();
        if (!list.Contains(DefaultName)) list.Insert(0, DefaultName);
        lock (s_lock)
        {
            s_names = list;
            s_reported.Clear();
        }
    }

    /// <summary>The draw rank of the layer named; lower draws first.</summary>
    public static int GetLayerValueFromName(string? name)
    {
        lock (s_lock)
        {
            var i = s_names.IndexOf(string.IsNullOrEmpty(name) ? DefaultName : name);
            if (i >= 0) return i;
            if (s_reported.Add(name!)) Debug.LogWarning($"Unknown sorting layer '{name}', drawn as '{DefaultName}'");
            return s_names.IndexOf(DefaultName);
        }
    }
}
