namespace Desktop;

/// <summary>
/// The fog-of-war look. The mask texture holds per cell the previous visibility and exploration in r and g and the
/// current ones in b and a; the display blends from the previous to the current by _BlendFactor, colours a cell from
/// _Unexplored to _Explored by how far it was explored, and clears it where it is visible now.
/// </summary>
internal static class FogOfWarShader
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float _BlendFactor;
        uniform vec4 _Unexplored;
        uniform vec4 _Explored;
        out vec4 finalColor;

        void main()
        {
            vec4 cell = texture(texture0, fragTexCoord);
            vec2 fog = mix(cell.rg, cell.ba, clamp(_BlendFactor, 0.0, 1.0));
            vec4 colour = mix(_Unexplored, _Explored, fog.y);
            colour.a *= 1.0 - fog.x;
            finalColor = colour * fragColor;
        }
        """;
}
