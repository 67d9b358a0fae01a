namespace Engine;

/// <summary>
/// A light. Directional lights add up (colour times intensity) to the tint of every lit sprite, so switching the
/// day light off and the night light on darkens the scene; with no directional light active the scene is untinted.
/// Point lights draw an additive glow of radius <see cref="range"/> lying on the ground at the light.
/// </summary>
public sealed class Light : Behaviour
{
    private static readonly List<Light> s_enabled = new();

    public LightType type = LightType.Point;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 3f;
    /// <summary>The glow drawn for a point light; none uses a soft round one.</summary>
    public Sprite? sprite;

    internal static IReadOnlyList<Light> enabledLights => s_enabled;

    /// <summary>The tint the active directional lights give; white when there is none.</summary>
    public static Color ambient
    {
        get
        {
            var any = false;
            float r = 0f, g = 0f, b = 0f;
            foreach (var l in s_enabled)
            {
                if (!l || l.type != LightType.Directional) continue;
                any = true;
                r += l.color.r * l.intensity;
                g += l.color.g * l.intensity;
                b += l.color.b * l.intensity;
            }
            return any ? new Color(Mathf.Clamp01(r), Mathf.Clamp01(g), Mathf.Clamp01(b), 1f) : Color.white;
        }
    }

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);
}
