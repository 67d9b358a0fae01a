using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>
/// Finds the active object a script path names. A segment is a child's name, or <c>NAME[i]</c> for the i-th active
/// child of that name (from 0), or <c>*[i]</c> for the i-th active child whatever its name: pooled cells share one
/// name, so only their place tells them apart.
/// </summary>
internal static class ScriptPath
{
    public static SceneObject? Find(string path)
    {
        if (!path.Contains('[')) return SceneObject.Find(path);
        var parts = path.Trim('/').Split('/');
        if (!TryParse(parts[0], out var rootName, out var rootIndex)) return null;
        var current = Pick(Scene.roots, rootName, rootIndex);
        for (var i = 1; current is not null && i < parts.Length; i++)
        {
            if (!TryParse(parts[i], out var name, out var index)) return null;
            current = Pick(Children(current), name, index);
        }
        return current is { sceneObject.activeInHierarchy: true } ? current.sceneObject : null;
    }

    /// <summary>Whether a segment is well formed: a name, or a name or * followed by [digits].</summary>
    public static bool IsValid(string path) => path.Trim('/').Split('/').All(p => TryParse(p, out _, out _));

    private static IEnumerable<Transform> Children(Transform parent)
    {
        for (var i = 0; i < parent.childCount; i++) yield return parent.GetChild(i);
    }

    private static Transform? Pick(IEnumerable<Transform> candidates, string? name, int index)
    {
        var seen = 0;
        foreach (var c in candidates)
        {
            if (c.destroyRequested || !c.sceneObject.activeSelf || (name is not null && c.name != name)) continue;
            if (seen++ == index) return c;
        }
        return null;
    }

    // "Cell[3]" -> ("Cell", 3); "*[0]" -> (null, 0); "Cell" -> ("Cell", 0).
    private static bool TryParse(string segment, out string? name, out int index)
    {
        name = segment;
        index = 0;
        var open = segment.IndexOf('[');
        if (open < 0) return segment.Length > 0 && !segment.Contains(']');
        if (!segment.EndsWith(']') || open == 0) return false;
        if (!int.TryParse(segment.AsSpan(open + 1, segment.Length - open - 2), NumberStyles.None, CultureInfo.InvariantCulture, out index)) return false;
        name = segment[..open] == "*" ? null : segment[..open];
        return name is null || !name.Contains('*');
    }
}
