namespace Engine;

/// <summary>A material's shader id, blend and values at the moment a quad was added to the frame: the backend
/// applies these when it replays that draw, whatever the material holds by then.</summary>
public sealed class MaterialState(
    string shader,
    BlendMode blend,
    IReadOnlyList<KeyValuePair<string, Texture>> textures,
    IReadOnlyList<KeyValuePair<string, float>> floats,
    IReadOnlyList<KeyValuePair<string, Color>> colors)
{
    public string shader { get; } = shader;
    public BlendMode blend { get; } = blend;
    public IReadOnlyList<KeyValuePair<string, Texture>> textures { get; } = textures;
    public IReadOnlyList<KeyValuePair<string, float>> floats { get; } = floats;
    public IReadOnlyList<KeyValuePair<string, Color>> colors { get; } = colors;

    public float GetFloat(string name) => floats.FirstOrDefault(p => p.Key == name).Value;

    public Color GetColor(string name) => colors.FirstOrDefault(p => p.Key == name).Value;

    public Texture? GetTexture(string name) => textures.FirstOrDefault(p => p.Key == name).Value;
}
