using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// The GLSL programs behind material shader ids, compiled on first use, and the step that hands a draw's material
/// values to its program: floats and colours by uniform name, the main texture as the draw's own texture, other
/// textures as extra samplers. An id without a program, or one that failed to compile, draws plainly and is
/// reported once.
/// </summary>
internal sealed class ShaderPrograms : IDisposable
{
    private static readonly Dictionary<string, string> s_fragments = new(StringComparer.Ordinal)
    {
        [Engine.Material.FogOfWarShader] = FogOfWarShader.Fragment,
        [WarmTintShader.Id] = WarmTintShader.Fragment,
    };

    private sealed class Program
    {
        public Shader shader;
        public readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
        /// <summary>The float and colour uniforms the last draw set; a program keeps them until set again.</summary>
        public readonly List<(int location, ShaderUniformDataType type)> set = new();

        public int Location(string name)
        {
            if (!locations.TryGetValue(name, out var loc)) locations[name] = loc = Raylib.GetShaderLocation(shader, name);
            return loc;
        }
    }

    private readonly Dictionary<string, Program?> m_programs = new(StringComparer.Ordinal);

    /// <summary>Switches to the state's program and sets its values; false (nothing switched) when there is none.</summary>
    public bool Begin(MaterialState state, GpuTextures textures)
    {
        var program = ProgramOf(state.shader);
        if (program is null) return false;
        Raylib.BeginShaderMode(program.shader);
        // A value this draw's material lacks starts from zero, not from whatever the previous draw left.
        foreach (var (loc, type) in program.set)
        {
            if (type == ShaderUniformDataType.Float) Raylib.SetShaderValue(program.shader, loc, 0f, type);
            else Raylib.SetShaderValue(program.shader, loc, System.Numerics.Vector4.Zero, type);
        }
        program.set.Clear();
        var floats = state.floats;
        for (var i = 0; i < floats.Count; i++)
        {
            var loc = program.Location(floats[i].Key);
            if (loc < 0) continue;
            Raylib.SetShaderValue(program.shader, loc, floats[i].Value, ShaderUniformDataType.Float);
            program.set.Add((loc, ShaderUniformDataType.Float));
        }
        var colors = state.colors;
        for (var i = 0; i < colors.Count; i++)
        {
            var loc = program.Location(colors[i].Key);
            if (loc < 0) continue;
            var c = colors[i].Value;
            Raylib.SetShaderValue(program.shader, loc, new System.Numerics.Vector4(c.r, c.g, c.b, c.a), ShaderUniformDataType.Vec4);
            program.set.Add((loc, ShaderUniformDataType.Vec4));
        }
        var extra = state.textures;
        for (var i = 0; i < extra.Count; i++)
        {
            var (name, texture) = extra[i];
            if (name == Engine.Material.MainTexture) continue;
            var loc = program.Location(name);
            if (loc < 0) continue;
            var t = new Texture2D { Id = textures.IdOf(texture), Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetShaderValueTexture(program.shader, loc, t);
        }
        return true;
    }

    public void End() => Raylib.EndShaderMode();

    private Program? ProgramOf(string id)
    {
        if (m_programs.TryGetValue(id, out var program)) return program;
        program = null;
        if (!s_fragments.TryGetValue(id, out var fragment))
        {
            Debug.LogWarning($"No shader program for material shader '{id}'; drawn without it");
        }
        else
        {
            var shader = Raylib.LoadShaderFromMemory(null, fragment);
            // raylib falls back to its default program when compiling fails.
            if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
                Debug.LogError($"The shader program '{id}' did not compile; drawn without it");
            else
                program = new Program { shader = shader };
        }
        m_programs[id] = program;
        return program;
    }

    public void Dispose()
    {
        foreach (var p in m_programs.Values)
            if (p is not null) Raylib.UnloadShader(p.shader);
        m_programs.Clear();
    }
}
