namespace Engine;

/// <summary>
/// How a special world quad is shaded: a shader id that the backend knows (for example <see cref="FogOfWarShader"/>),
/// a blend mode, and named values (textures, floats, colours) set from code, usually just before the draw by an
/// <see cref="IWillRenderHandler"/>. Templates hold the shader id and the blend; the values are run-time data.
/// An empty or unknown shader draws the quad plainly with its main texture.
/// </summary>
[Serializable]
public sealed class Material
{
    public const string MainTexture = "_MainTex";
    public const string FogOfWarShader = "FogOfWar";

    public string shader = "";
    public BlendMode blend = BlendMode.Alpha;

    private readonly Dictionary<string, Texture> m_textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> m_floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> m_colors = new(StringComparer.Ordinal);
    private MaterialState? m_state;
    private string? m_stateShader;
    private BlendMode m_stateBlend;

    public Material()
    {
    }

    public Material(string shader, BlendMode blend = BlendMode.Alpha)
    {
        this.shader = shader ?? "";
        this.blend = blend;
    }

    public Texture? mainTexture
    {
        get => GetTexture(MainTexture);
        set => SetTexture(MainTexture, value);
    }

    /// <summary>Sets a texture value; none removes it.</summary>
    public void SetTexture(string name, Texture? texture)
    {
        if (texture is null)
        {
            if (m_textures.Remove(name)) m_state = null;
            return;
        }
        if (m_textures.TryGetValue(name, out var old) && ReferenceEquals(old, texture)) return;
        m_textures[name] = texture;
        m_state = null;
    }

    public void SetFloat(string name, float value)
    {
        if (m_floats.TryGetValue(name, out var old) && old.Equals(value)) return;
        m_floats[name] = value;
        m_state = null;
    }

    public void SetColor(string name, Color value)
    {
        if (m_colors.TryGetValue(name, out var old) && old.Equals(value)) return;
        m_colors[name] = value;
        m_state = null;
    }

    /// <summary>The texture of that name, or none (also when it was destroyed).</summary>
    public Texture? GetTexture(string name) => m_textures.TryGetValue(name, out var t) && t ? t : null;

    public float GetFloat(string name) => m_floats.GetValueOrDefault(name);

    public Color GetColor(string name) => m_colors.GetValueOrDefault(name);

    public bool HasProperty(string name) => m_textures.ContainsKey(name) || m_floats.ContainsKey(name) || m_colors.ContainsKey(name);

    /// <summary>The values as they stand now. The same snapshot comes back until something changes, so draws with
    /// unchanged values still merge into one batch.</summary>
    public MaterialState state
    {
        get
        {
            if (m_state is not null && m_stateShader == shader && m_stateBlend == blend && !HoldsDestroyed(m_state)) return m_state;
            m_stateShader = shader;
            m_stateBlend = blend;
            // A texture destroyed meanwhile is dropped, so no draw samples it.
            return m_state = new MaterialState(shader ?? "", blend, m_textures.Where(p => p.Value).ToArray(), m_floats.ToArray(), m_colors.ToArray());
        }
    }

    private static bool HoldsDestroyed(MaterialState state)
    {
        var textures = state.textures;
        for (var i = 0; i < textures.Count; i++)
            if (!textures[i].Value) return true;
        return false;
    }

    public override string ToString() => $"Material('{shader}')";
}
