/*
 * Draws one quad covering the rect, and reports the pixel size of the chosen texture region as its
 * preferred size, or zero without a texture.
 */
namespace Engine;

/// <summary>A texture drawn over the rect, through <see cref="uvRect"/> (0..1, origin at the texture's top-left).</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    protected internal override void Populate(UIMesh mesh)
    {
        var r = rectTransform.rect;
        mesh.AddQuad(texture, LocalQuad(r.xMin, r.yMin, r.xMax, r.yMax, uvRect.xMin, uvRect.yMin, uvRect.xMax, uvRect.yMax, drawColor));
    }

    public override void SetNativeSize()
    {
        if (texture is null) return;
        // A 256 pixel wide texture with a uvRect width of 0.5 gives 128. This equals the final
        // width only when the anchors coincide.
        rectTransform.sizeDelta = new Vector2(texture.width * uvRect.width, texture.height * uvRect.height);
    }

    public override float preferredWidth => texture is null ? 0f : texture.width * uvRect.width;
    public override float preferredHeight => texture is null ? 0f : texture.height * uvRect.height;
}
