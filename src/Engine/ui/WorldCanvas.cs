namespace Engine;

/// <summary>
/// Draws the canvas on its object in the world pass, facing the camera where the main camera shows the object,
/// sorted among the sprites like one (a name plate over a creature). One canvas unit is
/// <see cref="unitsPerCanvasUnit"/> world units; the canvas takes no input.
/// </summary>
public sealed class WorldCanvas : WorldRenderer
{
    // The canvas is laid out and drawn in screen pixels first, then each corner goes back into the world.
    private static readonly DrawList s_scratch = new();

    public float unitsPerCanvasUnit = 0.01f;

    protected override void Awake()
    {
        var canvas = GetComponent<Canvas>() ?? sceneObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
    }

    protected override void Draw(DrawList list, CameraView camera, Color ambient)
    {
        if (GetComponent<Canvas>() is not { isActiveAndEnabled: true } canvas) return;
        var at = transform.position;
        var screen = camera.WorldToScreenPoint(at);
        if (screen.z <= 0f) return;
        var aside = camera.WorldToScreenPoint(at + camera.right);
        var pixelsPerWorldUnit = new Vector2(aside.x - screen.x, aside.y - screen.y).magnitude;
        if (pixelsPerWorldUnit <= 0f) return;
        s_scratch.Begin(list.screenWidth, list.screenHeight, Color.clear, null);
        UIScene.DrawInWorld(canvas, s_scratch, new Vector2(screen.x, screen.y), pixelsPerWorldUnit * unitsPerCanvasUnit);
        var toWorld = new Billboard(at, new Vector2(screen.x, screen.y), camera.right / pixelsPerWorldUnit, camera.up / pixelsPerWorldUnit);
        var quads = s_scratch.quads;
        Span<Quad> one = stackalloc Quad[1];
        foreach (var c in s_scratch.commands)
        {
            if (!c.isQuads) continue;
            for (var i = c.firstQuad; i < c.firstQuad + c.quadCount; i++)
            {
                var q = toWorld.Of(quads[i]);
                if (c.kind == DrawCommandKind.Text && c.texture is not null)
                {
                    one[0] = q;
                    list.AddWorldGlyphs(c.texture, one);
                }
                else list.AddWorldQuad(c.texture, c.blend, q);
            }
        }
    }

    /// <summary>Screen pixels around the object's point back to world points on the plane facing the camera.</summary>
    private readonly record struct Billboard(Vector3 origin, Vector2 screen, Vector3 right, Vector3 up)
    {
        public Quad Of(Quad q)
        {
            q.p0 = Point(q.p0);
            q.p1 = Point(q.p1);
            q.p2 = Point(q.p2);
            q.p3 = Point(q.p3);
            return q;
        }

        private Vector3 Point(Vector3 p) => origin + right * (p.x - screen.x) + up * (p.y - screen.y);
    }
}
