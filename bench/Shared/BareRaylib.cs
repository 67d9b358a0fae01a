using System.Diagnostics;
using Desktop;
using Engine;
using Raylib_cs;
using NVector3 = System.Numerics.Vector3;

/// <summary>
/// The bare Raylib-cs side of the drawing benchmarks: textures uploaded and sampled as the engine samples them, the
/// engine's camera as a raylib camera, quads drawn one by one, and the off-screen target shown.
/// </summary>
internal static class BareRaylib
{
    /// <summary>Milliseconds per frame over <paramref name="frames"/> frames, after ten to warm up.</summary>
    public static double Measure(int frames, Action frame)
    {
        for (var i = 0; i < 10; i++) frame();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) frame();
        return sw.Elapsed.TotalMilliseconds / frames;
    }

    /// <summary>The engine's side: the frame loop with its draw list alone, then with the replay and the present.</summary>
    public static (double build, double engine) MeasureEngine(EngineLoop loop, FrameRenderer frameRenderer, DrawListRenderer renderer, int frames)
    {
        var build = Measure(frames, () => loop.Frame(1f / 30f));
        var engine = Measure(frames, () =>
        {
            loop.Frame(1f / 30f);
            renderer.Render(frameRenderer.drawList);
            renderer.Present();
        });
        return (build, engine);
    }

    public static Texture2D Upload(Engine.Texture texture)
    {
        Texture2D uploaded;
        unsafe
        {
            fixed (byte* p = texture.pixels)
                uploaded = Raylib.LoadTextureFromImage(new Raylib_cs.Image
                    { Data = p, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
        Raylib.SetTextureFilter(uploaded, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(uploaded, TextureWrap.Clamp);
        return uploaded;
    }

    /// <summary>Raylib's camera is right-handed: z flips.</summary>
    public static Camera3D CameraOf(CameraView view)
    {
        var f = view.forward;
        var u = view.up;
        return new Camera3D
        {
            Position = new NVector3(view.position.x, view.position.y, -view.position.z),
            Target = new NVector3(view.position.x + f.x, view.position.y + f.y, -(view.position.z + f.z)),
            Up = new NVector3(u.x, u.y, -u.z),
            FovY = view.fieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    public static void DrawQuad(in Quad q)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(q.color.r, q.color.g, q.color.b, q.color.a);
        Rlgl.TexCoord2f(q.uv0.x, q.uv0.y); Rlgl.Vertex3f(q.p0.x, q.p0.y, -q.p0.z);
        Rlgl.TexCoord2f(q.uv1.x, q.uv1.y); Rlgl.Vertex3f(q.p1.x, q.p1.y, -q.p1.z);
        Rlgl.TexCoord2f(q.uv2.x, q.uv2.y); Rlgl.Vertex3f(q.p2.x, q.p2.y, -q.p2.z);
        Rlgl.TexCoord2f(q.uv3.x, q.uv3.y); Rlgl.Vertex3f(q.p3.x, q.p3.y, -q.p3.z);
        Rlgl.End();
    }

    /// <summary>Draws a frame of quads into the target in 3D and shows the target, as a frame of the game would be.</summary>
    public static void Frame(RenderTexture2D target, Camera3D camera, Action drawQuads)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.BeginMode3D(camera);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        drawQuads();
        Rlgl.SetTexture(0);
        Raylib.EndMode3D();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        Present(target.Texture);
    }

    public static void Present(Texture2D texture)
    {
        Raylib.BeginDrawing();
        Raylib.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), System.Numerics.Vector2.Zero, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }
}
