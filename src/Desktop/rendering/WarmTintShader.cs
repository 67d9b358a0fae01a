namespace Desktop;

/// <summary>A full-screen colour grade for camera image effects: the picture warmed toward amber.</summary>
internal static class WarmTintShader
{
    public const string Id = "WarmTint";

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            finalColor = vec4(c.rgb * vec3(1.0, 0.78, 0.55) + vec3(0.08, 0.03, 0.0), c.a) * fragColor;
        }
        """;
}
