using System.Text.Json;
using Engine;

namespace ResourceTools;

/// <summary>
/// Checks the skeleton files of a resources folder without rasterising any art: each must read as a skeleton, and
/// every sprite an attachment names must exist as Art/&lt;atlas&gt;/&lt;sprite&gt;.svg.
/// </summary>
public static class SkeletonChecker
{
    /// <summary>One line per problem, empty when every skeleton is sound.</summary>
    public static List<string> Check(string resourcesDir)
    {
        var problems = new List<string>();
        var folder = Path.Combine(resourcesDir, "Skeletons");
        if (!Directory.Exists(folder)) return problems;
        var placeholder = new Texture(1, 1, "placeholder");
        foreach (var file in Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            Sprite? Find(string atlas, string sprite)
            {
                if (File.Exists(Path.Combine(resourcesDir, "Art", atlas, sprite + ".svg"))) return new Sprite(sprite, placeholder, new Rect(0f, 0f, 1f, 1f), new Vector2(0.5f, 0.5f));
                problems.Add($"{name}: no sprite Art/{atlas}/{sprite}.svg");
                return null;
            }
            try
            {
                using var quiet = new QuietLog();
                if (SkeletonJson.Read(File.ReadAllText(file), name, Find) is null) problems.Add($"{name}: not a skeleton (no top-level \"skeleton\" object)");
            }
            catch (Exception e) when (e is FormatException or JsonException)
            {
                problems.Add($"{name}: {e.Message}");
            }
        }
        return problems;
    }

    /// <summary>The reader logs missing sprites too; the checker reports them itself.</summary>
    private sealed class QuietLog : IDisposable
    {
        private readonly bool m_was = Debug.Enabled;

        public QuietLog() => Debug.Enabled = false;

        public void Dispose() => Debug.Enabled = m_was;
    }
}
