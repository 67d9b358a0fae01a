using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Cameras that draw into textures: each pass of the frame is replayed into the GPU target of its texture before
/// the frame itself, so UI showing the texture samples this frame's picture. Targets follow their textures' sizes
/// and are released once their texture is no longer drawn into.
/// </summary>
internal sealed partial class DrawListRenderer
{
    private readonly Dictionary<int, RenderTexture2D> m_renderTargets = new();
    private readonly HashSet<int> m_passedTargets = new();

    private void RenderTargets(DrawList list)
    {
        m_passedTargets.Clear();
        foreach (var pass in list.renderTargets)
        {
            m_passedTargets.Add(pass.target.id);
            var target = TargetOf(pass.target);
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(pass.list.clearColor.ToRaylib());
            m_blend = Raylib_cs.BlendMode.Alpha;
            Raylib.BeginBlendMode(m_blend);
            if (pass.list.worldCamera is { } camera)
            {
                Raylib.BeginMode3D(ToRaylib(camera));
                // GPU targets are stored bottom row first while textures are sampled top row first: the picture is
                // drawn upside down so that it shows the right way up wherever it is used.
                Rlgl.MatrixMode(MatrixMode.Projection);
                Rlgl.Scalef(1f, -1f, 1f);
                Rlgl.MatrixMode(MatrixMode.ModelView);
                Rlgl.DisableDepthTest();
                Rlgl.DisableBackfaceCulling();
                foreach (var c in pass.list.commands)
                    if (c.kind == DrawCommandKind.WorldQuads) DrawQuads(pass.list, c, world: true);
                Raylib.EndMode3D();
                Rlgl.EnableBackfaceCulling();
            }
            Raylib.EndBlendMode();
            Raylib.EndTextureMode();
        }
        // Every passed target is held, so only more held than passed means some are gone; frames keep allocation-free.
        if (m_renderTargets.Count == m_passedTargets.Count) return;
        foreach (var gone in m_renderTargets.Keys.Where(id => !m_passedTargets.Contains(id)).ToList())
        {
            Raylib.UnloadRenderTexture(m_renderTargets[gone]);
            m_renderTargets.Remove(gone);
        }
    }

    private RenderTexture2D TargetOf(Engine.RenderTexture texture)
    {
        if (m_renderTargets.TryGetValue(texture.id, out var target)
            && target.Texture.Width == texture.width && target.Texture.Height == texture.height) return target;
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(texture.width, texture.height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        m_renderTargets[texture.id] = target;
        return target;
    }

    /// <summary>The GL id of the texture's picture; one never drawn into shows as raylib's white texture.</summary>
    private uint TargetIdOf(Engine.RenderTexture texture)
        => m_renderTargets.TryGetValue(texture.id, out var target) ? target.Texture.Id : Rlgl.GetTextureIdDefault();

    private void ReleaseTargets()
    {
        foreach (var target in m_renderTargets.Values) Raylib.UnloadRenderTexture(target);
        m_renderTargets.Clear();
    }
}
