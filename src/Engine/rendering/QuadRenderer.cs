namespace Engine;

/// <summary>
/// A rectangle of <see cref="size"/> in the object's XY plane, centred on it and placed by its transform, drawn with
/// a <see cref="Material"/>: the material's main texture over <see cref="uvRect"/>, its shader and values as they
/// stand when the quad is added (after the object's <see cref="IWillRenderHandler"/>s ran). Custom shading owns its
/// look, so the scene's light tint is not applied. Without a material it is a plain quad of <see cref="color"/>.
/// </summary>
public sealed class QuadRenderer : WorldRenderer
{
    public Material? material;
    public Vector2 size = Vector2.one;
    public Color color = Color.white;
    /// <summary>The part of the texture shown, (0,0) its top-left; a negative height turns it upside down.</summary>
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    protected override void Draw(DrawList list, CameraView camera, Color ambient)
    {
        var t = transform;
        var hx = size.x * 0.5f;
        var hy = size.y * 0.5f;
        float u0 = uvRect.x, u1 = uvRect.x + uvRect.width, vTop = uvRect.y, vBottom = uvRect.y + uvRect.height;
        var quad = new Quad
        {
            p0 = t.TransformPoint(new Vector3(-hx, -hy, 0f)),
            p1 = t.TransformPoint(new Vector3(hx, -hy, 0f)),
            p2 = t.TransformPoint(new Vector3(hx, hy, 0f)),
            p3 = t.TransformPoint(new Vector3(-hx, hy, 0f)),
            uv0 = new Vector2(u0, vBottom),
            uv1 = new Vector2(u1, vBottom),
            uv2 = new Vector2(u1, vTop),
            uv3 = new Vector2(u0, vTop),
            color = color,
        };
        if (material is null)
        {
            list.AddWorldQuad(null, BlendMode.Alpha, quad);
            return;
        }
        var state = material.state;
        list.AddWorldQuad(material.mainTexture, state.blend, quad, state);
    }
}
