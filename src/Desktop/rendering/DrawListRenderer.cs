using Engine;
using Raylib_cs;
using NVector3 = System.Numerics.Vector3;

namespace Desktop;

/// <summary>
/// Replays a frame's draw list with raylib into an off-screen target, then shows the target in the window. Each
/// draw-list command is one texture bind; raylib's batch carries the quads. The target holds the last completed
/// frame, which is what a screenshot saves.
/// </summary>
internal sealed partial class DrawListRenderer : IDisposable
{
    /// <summary>Quads sent between batch-limit checks; well under raylib's default batch of 8192 quads.</summary>
    private const int QuadsPerChunk = 1024;

    private readonly GpuTextures m_textures = new();
    private readonly ShaderPrograms m_shaders = new();
    private RenderTexture2D m_target;
    private Raylib_cs.BlendMode m_blend;

    private uint m_boundTexture;

    /// <summary>Texture changes in the last rendered frame (the draw list's own count, as the backend saw it).</summary>
    public int textureBinds { get; private set; }

    public void Render(DrawList list)
    {
        RenderTargets(list);
        EnsureTarget(list.screenWidth, list.screenHeight);
        textureBinds = 0;
        m_boundTexture = uint.MaxValue;
        Raylib.BeginTextureMode(m_target);
        Raylib.ClearBackground(list.clearColor.ToRaylib());
        m_blend = Raylib_cs.BlendMode.Alpha;
        Raylib.BeginBlendMode(m_blend);

        var commands = list.commands;
        var i = 0;
        if (list.worldCamera is { } camera)
        {
            Raylib.BeginMode3D(ToRaylib(camera));
            // The list is already back to front; depth tests and face culling would only fight it.
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            for (; i < commands.Count && commands[i].kind == DrawCommandKind.WorldQuads; i++)
                DrawQuads(list, commands[i], world: true);
            Raylib.EndMode3D();
            Rlgl.EnableBackfaceCulling();
        }
        else
        {
            while (i < commands.Count && commands[i].kind == DrawCommandKind.WorldQuads) i++;
        }

        Rlgl.DisableBackfaceCulling();
        for (; i < commands.Count; i++)
        {
            var c = commands[i];
            switch (c.kind)
            {
                case DrawCommandKind.SetScissor:
                    Raylib.BeginScissorMode((int)MathF.Floor(c.scissor.x), (int)MathF.Floor(list.screenHeight - c.scissor.yMax),
                        (int)MathF.Ceiling(c.scissor.width), (int)MathF.Ceiling(c.scissor.height));
                    break;
                case DrawCommandKind.ClearScissor:
                    Raylib.EndScissorMode();
                    break;
                default:
                    DrawQuads(list, c, world: false);
                    break;
            }
        }
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        m_textures.EndFrame();
    }

    /// <summary>Shows the last rendered frame in the window, stretched to its current size.</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var w = m_target.Texture.Width;
        var h = m_target.Texture.Height;
        // Translucent UI leaves the target's alpha below 1 where it was drawn; the frame itself is opaque, so it is
        // copied without blending (blended, those places would let the black behind show through).
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render targets are stored bottom-up, hence the negative source height.
        Raylib.DrawTexturePro(m_target.Texture, new Rectangle(0, 0, w, -h),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndDrawing();
    }

    /// <summary>Writes the last completed frame as a PNG; false when it could not be written.</summary>
    public bool SaveScreenshot(string path)
    {
        if (m_target.Id == 0) return false;
        var image = Raylib.LoadImageFromTexture(m_target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            // The picture as shown: opaque, whatever alpha translucent UI left in the target.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void DrawQuads(DrawList list, in DrawCommand c, bool world)
    {
        var mode = c.blend switch
        {
            Engine.BlendMode.Additive => Raylib_cs.BlendMode.Additive,
            Engine.BlendMode.Multiply => Raylib_cs.BlendMode.Multiplied,
            Engine.BlendMode.Premultiplied => Raylib_cs.BlendMode.AlphaPremultiply,
            _ => Raylib_cs.BlendMode.Alpha,
        };
        if (mode != m_blend)
        {
            Raylib.EndBlendMode();
            Raylib.BeginBlendMode(mode);
            m_blend = mode;
        }
        // A material draw runs its own program with the values it had when it was added to the list.
        var shaded = c.material is { shader.Length: > 0 } material && m_shaders.Begin(material, m_textures);
        var textureId = c.texture is Engine.RenderTexture drawn ? TargetIdOf(drawn) : m_textures.IdOf(c.texture);
        if (textureId != m_boundTexture) textureBinds++;
        m_boundTexture = textureId;
        var quads = list.quads.Slice(c.firstQuad, c.quadCount);
        var height = list.screenHeight;
        for (var start = 0; start < quads.Length; start += QuadsPerChunk)
        {
            var end = Math.Min(quads.Length, start + QuadsPerChunk);
            Rlgl.CheckRenderBatchLimit((end - start) * 4);
            Rlgl.SetTexture(textureId);
            Rlgl.Begin(DrawMode.Quads);
            for (var q = start; q < end; q++)
            {
                ref readonly var quad = ref quads[q];
                var col = quad.color.ToRaylib();
                Rlgl.Color4ub(col.R, col.G, col.B, col.A);
                if (world)
                {
                    // The engine's world is left-handed (z forward); raylib's is right-handed, so z is mirrored.
                    Rlgl.TexCoord2f(quad.uv0.x, quad.uv0.y); Rlgl.Vertex3f(quad.p0.x, quad.p0.y, -quad.p0.z);
                    Rlgl.TexCoord2f(quad.uv1.x, quad.uv1.y); Rlgl.Vertex3f(quad.p1.x, quad.p1.y, -quad.p1.z);
                    Rlgl.TexCoord2f(quad.uv2.x, quad.uv2.y); Rlgl.Vertex3f(quad.p2.x, quad.p2.y, -quad.p2.z);
                    Rlgl.TexCoord2f(quad.uv3.x, quad.uv3.y); Rlgl.Vertex3f(quad.p3.x, quad.p3.y, -quad.p3.z);
                }
                else
                {
                    // Screen pixels with y up, drawn in raylib's y-down 2D space.
                    Rlgl.TexCoord2f(quad.uv0.x, quad.uv0.y); Rlgl.Vertex2f(quad.p0.x, height - quad.p0.y);
                    Rlgl.TexCoord2f(quad.uv1.x, quad.uv1.y); Rlgl.Vertex2f(quad.p1.x, height - quad.p1.y);
                    Rlgl.TexCoord2f(quad.uv2.x, quad.uv2.y); Rlgl.Vertex2f(quad.p2.x, height - quad.p2.y);
                    Rlgl.TexCoord2f(quad.uv3.x, quad.uv3.y); Rlgl.Vertex2f(quad.p3.x, height - quad.p3.y);
                }
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        if (shaded) m_shaders.End();
    }

    private static Camera3D ToRaylib(CameraView c)
    {
        var f = c.forward;
        var u = c.up;
        var p = c.position;
        return new Camera3D
        {
            Position = new NVector3(p.x, p.y, -p.z),
            Target = new NVector3(p.x + f.x, p.y + f.y, -(p.z + f.z)),
            Up = new NVector3(u.x, u.y, -u.z),
            FovY = c.orthographic ? c.orthographicSize * 2f : c.fieldOfView,
            Projection = c.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
        };
    }

    private void EnsureTarget(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (m_target.Id != 0 && m_target.Texture.Width == width && m_target.Texture.Height == height) return;
        if (m_target.Id != 0) Raylib.UnloadRenderTexture(m_target);
        m_target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(m_target.Texture, TextureFilter.Bilinear);
    }

    public void Dispose()
    {
        if (m_target.Id != 0) Raylib.UnloadRenderTexture(m_target);
        ReleaseTargets();
        m_shaders.Dispose();
        m_textures.Dispose();
    }
}
