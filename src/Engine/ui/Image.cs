namespace Engine;

/// <summary>
/// A sprite drawn over the rect: stretched (<see cref="Type.Simple"/>), nine-sliced by the sprite's borders
/// (<see cref="Type.Sliced"/>), or partly filled (<see cref="Type.Filled"/>, for bars and cool-downs). With no
/// sprite it is a plain rectangle of its colour.
/// </summary>
public sealed class Image : Graphic
{
    public enum Type
    {
        Simple,
        Sliced,
        Filled,
    }

    public enum FillMethod
    {
        Horizontal,
        Vertical,
        Radial90,
        Radial180,
        Radial360,
    }

    public Sprite? sprite;
    /// <summary>Shown instead of <see cref="sprite"/> while set.</summary>
    public Sprite? overrideSprite;
    public Type type = Type.Simple;
    public bool preserveAspect;
    /// <summary>Sliced images: draw the middle cell.</summary>
    public bool fillCenter = true;
    public FillMethod fillMethod = FillMethod.Radial360;
    /// <summary>Where the fill starts: for horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 360 0 bottom,
    /// 1 right, 2 top, 3 left; radial 90 the corners from bottom-left clockwise; radial 180 bottom, left, top, right.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    [TemplateField] private float m_FillAmount = 1f;

    public float fillAmount
    {
        get => m_FillAmount;
        set => m_FillAmount = Mathf.Clamp01(value);
    }

    public Sprite? activeSprite => overrideSprite ?? sprite;

    public override void SetNativeSize()
    {
        var s = activeSprite;
        if (s is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = s.pixelSize;
    }

    public override float preferredWidth => activeSprite?.pixelSize.x ?? 0f;
    public override float preferredHeight => activeSprite?.pixelSize.y ?? 0f;

    // An empty fill draws nothing, so its sprite need not be on its page yet.
    private bool drawsSprite => type != Type.Filled || m_FillAmount > 0f;

    internal override void PlaceArt()
    {
        if (drawsSprite) _ = activeSprite?.rect;
    }

    protected internal override void Populate(UIMesh mesh)
    {
        if (!drawsSprite) return;
        var s = activeSprite;
        var r = rectTransform.rect;
        var uv = s?.uv ?? new Rect(0f, 0f, 1f, 1f);
        var texture = s?.texture;
        var c = drawColor;
        if (type == Type.Sliced && s is not null && s.border != default)
        {
            Sliced(mesh, s, r, c);
            return;
        }
        if (preserveAspect && s is not null) r = FitAspect(r, s.pixelSize.x / MathF.Max(1f, s.pixelSize.y));
        if (type == Type.Filled)
        {
            Filled(mesh, texture, r, uv, c);
            return;
        }
        mesh.AddQuad(texture, LocalQuad(r.xMin, r.yMin, r.xMax, r.yMax, uv.xMin, uv.yMin, uv.xMax, uv.yMax, c));
    }

    private static Rect FitAspect(Rect r, float aspect)
    {
        if (r.height <= 0f || aspect <= 0f) return r;
        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + (r.width - w) * 0.5f, r.y, w, r.height);
        }
        var h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) * 0.5f, r.width, h);
    }

    private void Sliced(UIMesh mesh, Sprite s, Rect r, Color c)
    {
        // Borders are in sprite pixels, drawn one pixel per UI unit, shrunk when the rect is smaller than both.
        var b = s.border;
        float left = b.x, bottom = b.y, right = b.z, top = b.w;
        var fx = left + right > r.width && left + right > 0f ? r.width / (left + right) : 1f;
        var fy = bottom + top > r.height && bottom + top > 0f ? r.height / (bottom + top) : 1f;
        Span<float> xs = [r.xMin, r.xMin + left * fx, r.xMax - right * fx, r.xMax];
        Span<float> ys = [r.yMax, r.yMax - top * fy, r.yMin + bottom * fy, r.yMin];
        var tw = (float)s.texture.width;
        var th = (float)s.texture.height;
        var sr = s.rect;
        Span<float> us = [sr.xMin / tw, (sr.xMin + left) / tw, (sr.xMax - right) / tw, sr.xMax / tw];
        Span<float> vs = [sr.yMin / th, (sr.yMin + top) / th, (sr.yMax - bottom) / th, sr.yMax / th];
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                if (xs[col + 1] <= xs[col] || ys[row] <= ys[row + 1]) continue;
                mesh.AddQuad(s.texture, LocalQuad(xs[col], ys[row + 1], xs[col + 1], ys[row], us[col], vs[row], us[col + 1], vs[row + 1], c));
            }
    }

    private void Filled(UIMesh mesh, Texture? texture, Rect r, Rect uv, Color c)
    {
        var amount = m_FillAmount;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = r.width * amount;
                var uw = uv.width * amount;
                if (fillOrigin == 1)
                    mesh.AddQuad(texture, LocalQuad(r.xMax - w, r.yMin, r.xMax, r.yMax, uv.xMax - uw, uv.yMin, uv.xMax, uv.yMax, c));
                else
                    mesh.AddQuad(texture, LocalQuad(r.xMin, r.yMin, r.xMin + w, r.yMax, uv.xMin, uv.yMin, uv.xMin + uw, uv.yMax, c));
                return;
            }
            case FillMethod.Vertical:
            {
                var h = r.height * amount;
                var uh = uv.height * amount;
                if (fillOrigin == 1)
                    mesh.AddQuad(texture, LocalQuad(r.xMin, r.yMax - h, r.xMax, r.yMax, uv.xMin, uv.yMin, uv.xMax, uv.yMin + uh, c));
                else
                    mesh.AddQuad(texture, LocalQuad(r.xMin, r.yMin, r.xMax, r.yMin + h, uv.xMin, uv.yMax - uh, uv.xMax, uv.yMax, c));
                return;
            }
            default:
                Radial(mesh, texture, r, uv, c, amount);
                return;
        }
    }

    /// <summary>A pie from a centre point in the unit square, swept from a start angle, cut into triangles.</summary>
    private void Radial(UIMesh mesh, Texture? texture, Rect r, Rect uv, Color c, float amount)
    {
        Vector2 centre;
        float start, sweep;
        switch (fillMethod)
        {
            case FillMethod.Radial90:
                centre = (fillOrigin & 3) switch { 0 => new(0f, 0f), 1 => new(0f, 1f), 2 => new(1f, 1f), _ => new(1f, 0f) };
                start = (fillOrigin & 3) switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f };
                sweep = 90f;
                break;
            case FillMethod.Radial180:
                centre = (fillOrigin & 3) switch { 0 => new(0.5f, 0f), 1 => new(0f, 0.5f), 2 => new(0.5f, 1f), _ => new(1f, 0.5f) };
                start = (fillOrigin & 3) switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f };
                sweep = 180f;
                break;
            default:
                centre = new(0.5f, 0.5f);
                start = (fillOrigin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                sweep = 360f;
                break;
        }
        // Clockwise fills run towards smaller angles; a counter-clockwise quarter or half pie starts at the other side.
        var direction = fillClockwise ? -1f : 1f;
        if (fillMethod != FillMethod.Radial360 && !fillClockwise) start -= sweep;
        var reach = sweep * amount;
        // The start, the corners inside the sweep and its end: at most six, kept on the stack as this runs every frame.
        Span<float> buffer = stackalloc float[s_corners.Length + 2];
        var count = 0;
        buffer[count++] = 0f;
        foreach (var corner in s_corners)
        {
            if ((corner - centre).sqrMagnitude < 1e-8f) continue;
            var rel = Relative(MathF.Atan2(corner.y - centre.y, corner.x - centre.x) * Mathf.Rad2Deg, start, direction);
            if (rel > 0f && rel < reach) buffer[count++] = rel;
        }
        buffer[count++] = reach;
        var angles = buffer[..count];
        angles.Sort();
        for (var i = 0; i + 1 < angles.Length; i++)
        {
            var a = BoxHit(centre, start + direction * angles[i]);
            var b = BoxHit(centre, start + direction * angles[i + 1]);
            mesh.AddQuad(texture, Triangle(r, uv, centre, a, b, c));
        }
    }

    private static readonly Vector2[] s_corners = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];

    /// <summary>How far the angle lies from the start in the sweep's direction, 0..360.</summary>
    private static float Relative(float degrees, float start, float direction)
    {
        var rel = (degrees - start) * direction % 360f;
        return rel < 0f ? rel + 360f : rel;
    }

    /// <summary>Where a ray from the centre at the angle leaves the unit square.</summary>
    private static Vector2 BoxHit(Vector2 centre, float degrees)
    {
        var rad = degrees * Mathf.Deg2Rad;
        var dx = MathF.Cos(rad);
        var dy = MathF.Sin(rad);
        var t = float.MaxValue;
        if (dx > 1e-6f) t = MathF.Min(t, (1f - centre.x) / dx);
        if (dx < -1e-6f) t = MathF.Min(t, -centre.x / dx);
        if (dy > 1e-6f) t = MathF.Min(t, (1f - centre.y) / dy);
        if (dy < -1e-6f) t = MathF.Min(t, -centre.y / dy);
        if (t == float.MaxValue) t = 0f;
        return new Vector2(Mathf.Clamp01(centre.x + dx * t), Mathf.Clamp01(centre.y + dy * t));
    }

    private Quad Triangle(Rect r, Rect uv, Vector2 a, Vector2 b, Vector2 d, Color c)
    {
        var t = transform;
        Vector3 P(Vector2 n) => t.TransformPoint(new Vector3(r.xMin + n.x * r.width, r.yMin + n.y * r.height, 0f));
        Vector2 U(Vector2 n) => new(uv.xMin + n.x * uv.width, uv.yMax - n.y * uv.height);
        return new Quad { p0 = P(a), p1 = P(b), p2 = P(d), p3 = P(d), uv0 = U(a), uv1 = U(b), uv2 = U(d), uv3 = U(d), color = c };
    }
}
