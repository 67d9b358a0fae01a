using Engine;

namespace Game;

/// <summary>Writes vectors, colours and string lists in the text forms <see cref="ParseTool"/> reads.</summary>
public static class ExpandMethod
{
    public static string ToSaveString(this Vector3 v)
        => NumberText.Float(v.x) + "," + NumberText.Float(v.y) + "," + NumberText.Float(v.z);

    public static string ToSaveString(this Vector2 v) => NumberText.Float(v.x) + "," + NumberText.Float(v.y);

    public static string ToSaveString(this Color c)
        => NumberText.Float(c.r) + "," + NumberText.Float(c.g) + "," + NumberText.Float(c.b) + "," + NumberText.Float(c.a);

    public static string ToSaveString(this IEnumerable<string> list) => string.Join("|", list);
}
