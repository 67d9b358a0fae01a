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

    public override string ToString() => $"SpriteMaterial('{name}')";
}
