/*
 * Rebuilds one captured draw list as raw Raylib and Rlgl calls. The constructor copies the quads,
 * flattens the commands into steps in replay order, uploads their textures and derives the camera.
 * Frame then walks those steps, world part first and screen part second, passing quad runs to
 * Draw, which shares the current blend mode with it by reference. The list is not read again after
 * construction, so repeated frames issue the same calls. The window must be open before
 * construction, which uploads textures, and must stay open until Dispose has run.
 */
using Engine;
using Raylib_cs;
using Desktop;
using NVector3 = System.Numerics.Vector3;

namespace DrawBench;

/// <summary>
/// One captured frame drawn with bare Raylib-cs calls, as a hand-written raylib program would draw that picture:
/// its own textures (uploaded and sampled as the engine's backend does: mipmapped atlases trilinear, the rest
/// bilinear or point), the same quads, blends and clips in the same order, straight to the window.
/// </summary>
internal sealed unsafe class BareReplay : IDisposable
{
    /// <summary>
    /// The texture is a GL id, and first and count select a run of m_quads. The scissor is read
    /// only for SetScissor steps.
    /// </summary>
    private readonly record struct Step(DrawCommandKind kind, uint texture, Raylib_cs.BlendMode blend, int first, int count, Rect scissor);

    private readonly Quad[] m_quads;
    private readonly Step[] m_steps;
    /// <summary>
    /// Steps below this index are drawn inside the 3D camera, and the rest in screen space.
    /// </summary>
    private readonly int m_worldSteps;
    private readonly Camera3D? m_camera;
    private readonly Raylib_cs.Color m_clear;
    private readonly int m_height;
    /// <summary>
    /// Keyed by engine texture so that one shared by many commands is uploaded once. The GPU copies
    /// belong to this object until Dispose.
    /// </summary>
    private readonly Dictionary<Engine.Texture, Texture2D> m_textures = new();

    public BareReplay(DrawList list)
    {
        m_quads = list.quads.ToArray();
        m_height = list.screenHeight;
        m_clear = list.clearColor.ToRaylib();
        var steps = new List<Step>();
        foreach (var index in list.replayOrder)
        {
            var command = list.commands[index];
            var texture = command.isQuads ? Upload(command.texture) : 0u;
            steps.Add(new Step(command.kind, texture, Blend(command.blend), command.firstQuad, command.quadCount, command.scissor));
            // Ends as the index just past the last world command: with world quads at steps 0 to 2
            // the value is 3, with none it stays 0. Frame draws everything below it as world
            // quads, so the replay order has to put those first.
            if (command.kind == DrawCommandKind.WorldQuads) m_worldSteps = steps.Count;
        }
        m_steps = steps.ToArray();
        // Negating z converts to raylib's right-handed axes and must match the negation of world
        // vertices in Draw. In orthographic mode raylib reads FovY as the full view height, so a
        // half-height of 5 becomes 10. Without a world camera the field stays null and Frame skips
        // the world steps.
        if (list.worldCamera is { } view)
            m_camera = new Camera3D
            {
                Position = new NVector3(view.position.x, view.position.y, -view.position.z),
                Target = new NVector3(view.position.x + view.forward.x, view.position.y + view.forward.y, -(view.position.z + view.forward.z)),
                Up = new NVector3(view.up.x, view.up.y, -view.up.z),
                FovY = view.orthographic ? view.orthographicSize * 2f : view.fieldOfView,
                Projection = view.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective,
            };
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(m_clear);
        var blend = Raylib_cs.BlendMode.Alpha;
        Raylib.BeginBlendMode(blend);
        var i = 0;
        if (m_camera is { } camera)
        {
            Raylib.BeginMode3D(camera);
            // Must follow BeginMode3D, which turns depth testing on. With it off, later steps
            // cover earlier ones, as the list order intends. Mirroring z reverses the winding, so
            // culling has to be off as well.
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            for (; i < m_worldSteps; i++) Draw(m_steps[i], world: true, ref blend);
            Raylib.EndMode3D();
        }
        // Without a camera the loop above never ran and i is still 0, so this jumps over the world
        // steps.
        i = m_worldSteps;
        Rlgl.DisableBackfaceCulling();
        for (; i < m_steps.Length; i++)
        {
            var s = m_steps[i];
            // Raylib measures scissors from the top edge while the rect's y runs upward: at height
            // 720, a yMax of 700 gives a top of 20.
            if (s.kind == DrawCommandKind.SetScissor)
                Raylib.BeginScissorMode((int)MathF.Floor(s.scissor.x), (int)MathF.Floor(m_height - s.scissor.yMax), (int)MathF.Ceiling(s.scissor.width), (int)MathF.Ceiling(s.scissor.height));
            else if (s.kind == DrawCommandKind.ClearScissor)
                Raylib.EndScissorMode();
            else
                Draw(s, world: false, ref blend);
        }
        // Flushes the batched quads and drops a scissor the list may have left set. The flush has
        // to come before culling is enabled again below.
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndDrawing();
    }

    private void Draw(in Step s, bool world, ref Raylib_cs.BlendMode blend)
    {
        // Switches only on a change, since a switch breaks the batch. The new mode goes back
        // through the ref so the next step compares against it.
        if (s.blend != blend)
        {
            Raylib.EndBlendMode();
            Raylib.BeginBlendMode(s.blend);
            blend = s.blend;
        }
        // Four vertices per quad, so 100 quads ask for 400. Rlgl flushes beforehand if the run
        // would not fit in the current batch.
        Rlgl.CheckRenderBatchLimit(s.count * 4);
        Rlgl.SetTexture(s.texture);
        Rlgl.Begin(DrawMode.Quads);
        for (var q = s.first; q < s.first + s.count; q++)
        {
            ref readonly var quad = ref m_quads[q];
            var col = quad.color.ToRaylib();
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            if (world)
            {
                Rlgl.TexCoord2f(quad.uv0.x, quad.uv0.y); Rlgl.Vertex3f(quad.p0.x, quad.p0.y, -quad.p0.z);
                Rlgl.TexCoord2f(quad.uv1.x, quad.uv1.y); Rlgl.Vertex3f(quad.p1.x, quad.p1.y, -quad.p1.z);
                Rlgl.TexCoord2f(quad.uv2.x, quad.uv2.y); Rlgl.Vertex3f(quad.p2.x, quad.p2.y, -quad.p2.z);
                Rlgl.TexCoord2f(quad.uv3.x, quad.uv3.y); Rlgl.Vertex3f(quad.p3.x, quad.p3.y, -quad.p3.z);
            }
            else
            {
                // Screen y runs upward in the quads and downward in raylib, so at height 720 a y
                // of 700 lands at 20.
                Rlgl.TexCoord2f(quad.uv0.x, quad.uv0.y); Rlgl.Vertex2f(quad.p0.x, m_height - quad.p0.y);
                Rlgl.TexCoord2f(quad.uv1.x, quad.uv1.y); Rlgl.Vertex2f(quad.p1.x, m_height - quad.p1.y);
                Rlgl.TexCoord2f(quad.uv2.x, quad.uv2.y); Rlgl.Vertex2f(quad.p2.x, m_height - quad.p2.y);
                Rlgl.TexCoord2f(quad.uv3.x, quad.uv3.y); Rlgl.Vertex2f(quad.p3.x, m_height - quad.p3.y);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Returns the GL id, uploading on first use and answering from the dictionary later. A null
    /// texture maps to rlgl's default white one, which leaves just the vertex colour.
    /// </summary>
    private uint Upload(Engine.Texture? texture)
    {
        if (texture is null) return Rlgl.GetTextureIdDefault();
        if (m_textures.TryGetValue(texture, out var t)) return t.Id;
        // The pixels need pinning only during the call, because the upload copies them to the GPU.
        // The format requires four bytes per pixel.
        fixed (byte* p = texture.pixels)
            t = Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = p, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        // Updates t.Mipmaps through the ref, so it must run before the filter choice that reads it
        // and before t is stored.
        if (texture.mipmaps) Raylib.GenTextureMipmaps(ref t);
        Raylib.SetTextureFilter(t, texture.filterMode == Engine.FilterMode.Point ? TextureFilter.Point : t.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        m_textures[texture] = t;
        return t.Id;
    }

    private static Raylib_cs.BlendMode Blend(Engine.BlendMode blend) => blend switch
    {
        Engine.BlendMode.Additive => Raylib_cs.BlendMode.Additive,
        Engine.BlendMode.Multiply => Raylib_cs.BlendMode.Multiplied,
        Engine.BlendMode.Premultiplied => Raylib_cs.BlendMode.AlphaPremultiply,
        _ => Raylib_cs.BlendMode.Alpha,
    };

    /// <summary>
    /// Needs the GL context alive. Clearing the dictionary makes a second call do nothing.
    /// </summary>
    public void Dispose()
    {
        foreach (var t in m_textures.Values) Raylib.UnloadTexture(t);
        m_textures.Clear();
    }
}
