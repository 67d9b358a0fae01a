/*
 * Builds atlases, sprite draws and a camera view in memory, with no files or art cache involved.
 */
namespace Engine.Tests.rendering;

/// <summary>Small in-memory atlases for draw-list tests.</summary>
internal static class TestSprites
{
    /// <summary>
    /// Images are 16 by 32 and filled with 255, so they are opaque white: 16 * 32 * 4 = 2048 bytes
    /// each.
    /// </summary>
    public static SpriteAtlas Atlas(string name, params string[] sprites)
    {
        var entries = sprites.Select(s => (s, new RasterImage(16, 32, Enumerable.Repeat((byte)255, 16 * 32 * 4).ToArray()))).ToList();
        return SpriteAtlas.Pack(name, entries, new AtlasSettings());
    }

    /// <summary>
    /// The 45 degree tilt equals that of Camera(), so the sprite stands parallel to the picture
    /// plane.
    /// </summary>
    public static SpriteDraw Standing(Sprite sprite, Vector3 position, int layer = 0, int order = 0, SpriteMaterial? material = null) => new()
    {
        sprite = sprite,
        position = position,
        rotation = Quaternion.Euler(45f, 0f, 0f),
        scale = Vector3.one,
        color = Color.white,
        sortingLayerValue = layer,
        sortingOrder = order,
        material = material,
    };

    /// <summary>
    /// Looking down at 45 degrees from 7 up and 7 back, the view's centre meets the origin.
    /// </summary>
    public static CameraView Camera() => new()
    {
        position = new Vector3(0f, 7f, -7f),
        rotation = Quaternion.Euler(45f, 0f, 0f),
        fieldOfView = 40f,
    };
}
