namespace Engine;

public enum LightType
{
    /// <summary>Lights the whole scene: the active directional lights make the global tint (day, dusk, night).</summary>
    Directional,
    /// <summary>A lamp: an additive pool of light on the ground around the object.</summary>
    Point,
}
