namespace Engine;

/// <summary>
/// How a sprite is shaded: its blend mode, an alpha factor, and whether the scene's light tint darkens it.
/// Light sprites are additive and unlit, so they brighten the night instead of being dimmed by it.
/// </summary>
public sealed class SpriteMaterial
{
    public SpriteMaterial(string name, BlendMode blend = BlendMode.Alpha, float alpha = 1f, bool lit = true)
    {
        this.name = name;
        this.blend = blend;
        this.alpha = alpha;
        this.lit = lit;
    }

    public string name { get; }
    public BlendMode blend { get; }
    public float alpha { get; }
    public bool lit { get; }

    public static SpriteMaterial Normal { get; } = new("Normal");
    /// <summary>The see-through look of a building being placed.</summary>
    public static SpriteMaterial Ghost { get; } = new("Ghost", BlendMode.Alpha, 95f / 255f);
    public static SpriteMaterial Light { get; } = new("Light", BlendMode.Additive, 1f, lit: false);

    private static readonly Dictionary<string, SpriteMaterial> s_named = new(StringComparer.Ordinal)
    {
        [Normal.name] = Normal,
        [Ghost.name] = Ghost,
        [Light.name] = Light,
    };

    /// <summary>Makes a material nameable in templates (a "material" field holds its name).</summary>
    public static void Register(SpriteMaterial material)
    {
        lock (s_named) s_named[material.name] = material;
    }

    /// <summary>The material of that name; an unknown name logs and gives <see cref="Normal"/>.</summary>
    public static SpriteMaterial Find(string name)
    {
        lock (s_named)
            if (s_named.TryGetValue(name, out var m)) return m;
        Debug.LogWarning($"Unknown sprite material '{name}', drawn as '{Normal.name}'");
        return Normal;
    }

    public override string ToString() => $"SpriteMaterial('{name}')";
}
