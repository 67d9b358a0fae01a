using Engine;
using Raylib_cs;
using NVector3 = System.Numerics.Vector3;

namespace Desktop;

/// <summary>
/// Replays a frame's draw list with raylib straight into the window's back buffer. Each draw-list command is one
/// texture bind; raylib's batch carries the quads. A screenshot replays the same list once more into an off-screen
/// target that lives only while the picture is read back, so frames without one pay for no copy.
/// </summary>
internal sealed partial class DrawListRenderer : IDisposable
{
    /// <summary>Quads sent between batch-limit checks; well under raylib's default batch of 8192 quads.</summary>
    private const int QuadsPerChunk = 1024;

    private readonly GpuTextures m_textures = new();
    private readonly ShaderPrograms m_shaders = new();
    private Raylib_cs.BlendMode m_blend;

    private uint m_boundTexture;
    private int m_binds;

    /// <summary>Texture changes in the last frame drawn to the window (the draw list's own count, as the backend saw it).</summary>
    public int textureBinds { get; private set; }

    /// <summary>Draws the list as the window's next frame.</summary>
    public void Render(DrawList list) => Render(list, beforeShow: null);

    /// <summary>Draws the list as the window's next frame; <paramref name="beforeShow"/> runs once it is complete in
    /// the back buffer, before it is shown.</summary>
    public void Render(DrawList list, Action? beforeShow)
    {
        m_textures.BeginFrame(list);
        RenderTargets(list);
        Raylib.BeginDrawing();
        Replay(list);
        textureBinds = m_binds;
        if (beforeShow is not null)
        {
            Rlgl.DrawRenderBatchActive();
            beforeShow();
        }
        Raylib.EndDrawing();
        m_textures.EndFrame();
    }

    /// <summary>Writes the list's picture as a PNG, drawn off-screen at the list's size; false when it could not be written.</summary>
    public bool SaveScreenshot(DrawList list, string path)
    {
        var target = Raylib.LoadRenderTexture(Math.Max(1, list.screenWidth), Math.Max(1, list.screenHeight));
        if (target.Id == 0) return false;
        try
        {
            Raylib.BeginTextureMode(target);
            m_frameTarget = target;
            Replay(list);
            m_frameTarget = null;
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            return SaveOpaque(image, path);
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Writes what the window's back buffer holds now as a PNG (inside <see cref="Render(DrawList, Action)"/>'s
    /// hook); false when it could not be written.</summary>
    public static bool SaveWindowPicture(string path) => SaveOpaque(Raylib.LoadImageFromScreen(), path);

    private static bool SaveOpaque(Raylib_cs.Image image, string path)
    {
        try
        {
            // The picture as shown: opaque, whatever alpha translucent UI left behind.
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

    private void Replay(DrawList list)
    {
        m_binds = 0;
        m_boundTexture = uint.MaxValue;
        Raylib.ClearBackground(list.clearColor.ToRaylib());
        m_blend = Raylib_cs.BlendMode.Alpha;
        Raylib.BeginBlendMode(m_blend);

        var commands = list.commands;
        var order = list.replayOrder;
        var i = 0;
        if (list.worldCamera is { } camera)
        {
            var effect = BeginPostEffect(list);
            Raylib.BeginMode3D(ToRaylib(camera));
            // The list is already back to front; depth tests and face culling would only fight it.
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            for (; i < order.Count && commands[order[i]].kind == DrawCommandKind.WorldQuads; i++)
                DrawQuads(list, commands[order[i]], world: true);
            Raylib.EndMode3D();
            Rlgl.EnableBackfaceCulling();
            if (effect) EndPostEffect(list);
        }
        else
        {
            while (i < order.Count && commands[order[i]].kind == DrawCommandKind.WorldQuads) i++;
        }

        Rlgl.DisableBackfaceCulling();
        for (; i < order.Count; i++)
        {
            var c = commands[order[i]];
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
        if (textureId != m_boundTexture) m_binds++;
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

    public void Dispose()
    {
        ReleaseTargets();
        ReleasePostEffect();
        m_shaders.Dispose();
        m_textures.Dispose();
    }
}
