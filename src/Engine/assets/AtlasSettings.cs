using System.Text.Json;

namespace Engine;

/// <summary>
/// Optional "atlas.json" beside an atlas's SVG files:
/// {"scale":1,"pixelsPerUnit":100,"pivot":[0.5,0.5],"sprites":{"Name":{"pivot":[0.5,0],"border":[l,b,r,t]}}}.
/// Scale turns SVG units into pixels; border (in pixels) is for nine-slice images. "stacked":true gives a page only as
/// wide as the widest piece needs, the pieces placed under one another: for full-screen pictures, of which a run shows
/// few, so a page sized to hold them all side by side would stay mostly empty.
/// </summary>
internal sealed class AtlasSettings
{
    public const string FileName = "atlas.json";

    public float scale = 1f;
    public float pixelsPerUnit = 100f;
    public Vector2 pivot = new(0.5f, 0.5f);
    public bool stacked;
    public readonly Dictionary<string, (Vector2? pivot, Vector4 border)> sprites = new(StringComparer.Ordinal);

    public (Vector2 pivot, Vector4 border) For(string sprite)
        => sprites.TryGetValue(sprite, out var s) ? (s.pivot ?? pivot, s.border) : (pivot, default);

    public static AtlasSettings Read(string folder)
    {
        var settings = new AtlasSettings();
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return settings;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = doc.RootElement;
            if (root.TryGetProperty("scale", out var scale)) settings.scale = scale.GetSingle();
            if (root.TryGetProperty("pixelsPerUnit", out var ppu)) settings.pixelsPerUnit = ppu.GetSingle();
            if (root.TryGetProperty("pivot", out var pivot)) settings.pivot = ReadVector2(pivot);
            if (root.TryGetProperty("stacked", out var stacked)) settings.stacked = stacked.GetBoolean();
            if (root.TryGetProperty("sprites", out var list))
                foreach (var s in list.EnumerateObject())
                {
                    Vector2? p = s.Value.TryGetProperty("pivot", out var sp) ? ReadVector2(sp) : null;
                    var b = s.Value.TryGetProperty("border", out var sb) ? ReadVector4(sb) : default;
                    settings.sprites[s.Name] = (p, b);
                }
            if (settings.scale <= 0f || settings.pixelsPerUnit <= 0f) throw new InvalidDataException("scale and pixelsPerUnit must be positive");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or InvalidDataException or IndexOutOfRangeException)
        {
            Debug.LogError($"{path} ignored: {e.Message}");
            return new AtlasSettings();
        }
        return settings;
    }

    private static Vector2 ReadVector2(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle());
    private static Vector4 ReadVector4(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle(), e[3].GetSingle());
}
