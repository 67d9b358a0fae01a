using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// A camera's image effect: the world is drawn into an off-screen picture of the frame's size, which is then copied
/// to the frame's own target through the effect's shader, before the UI goes over it.
/// </summary>
internal sealed partial class DrawListRenderer
{
    private RenderTexture2D m_effectTarget;
    /// <summary>The target the frame itself is drawn into when it is not the window (a screenshot).</summary>
    private RenderTexture2D? m_frameTarget;

    private bool BeginPostEffect(DrawList list)
    {
        if (list.postEffect is null) return false;
        int w = Math.Max(1, list.screenWidth), h = Math.Max(1, list.screenHeight);
        if (m_effectTarget.Id == 0 || m_effectTarget.Texture.Width != w || m_effectTarget.Texture.Height != h)
        {
            if (m_effectTarget.Id != 0) Raylib.UnloadRenderTexture(m_effectTarget);
            m_effectTarget = Raylib.LoadRenderTexture(w, h);
            if (m_effectTarget.Id == 0) return false;
        }
        Raylib.BeginTextureMode(m_effectTarget);
        Raylib.ClearBackground(list.clearColor.ToRaylib());
        return true;
    }

    private void EndPostEffect(DrawList list)
    {
        Raylib.EndTextureMode();
        if (m_frameTarget is { } frame) Raylib.BeginTextureMode(frame);
        var shaded = m_shaders.Begin(list.postEffect!, m_textures);
        var size = new System.Numerics.Vector2(m_effectTarget.Texture.Width, m_effectTarget.Texture.Height);
        // Render targets hold their rows bottom first: the source is read upside down to show the right way up.
        Raylib.DrawTexturePro(m_effectTarget.Texture, new Rectangle(0, 0, size.X, -size.Y), new Rectangle(0, 0, size.X, size.Y),
            System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (shaded) m_shaders.End();
        m_boundTexture = uint.MaxValue;
    }

    private void ReleasePostEffect()
    {
        if (m_effectTarget.Id != 0) Raylib.UnloadRenderTexture(m_effectTarget);
        m_effectTarget = default;
    }
}
