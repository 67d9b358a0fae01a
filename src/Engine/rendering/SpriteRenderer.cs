namespace Engine;

/// <summary>
/// Draws a sprite as a quad in the object's own XY plane, placed by its transform: rotation (45,0,0) faces the main
/// camera, (90,0,0) lies flat on the ground. Sorted by sorting layer, sorting order, then distance from the camera.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IRegistryMember
{
    private static readonly EnabledRegistry<SpriteRenderer> s_enabled = new();

    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public string sortingLayerName = SortingLayer.DefaultName;
    public int sortingOrder;
    /// <summary>The look (normal, ghost, ...); none draws as <see cref="SpriteMaterial.Normal"/>.</summary>
    public SpriteMaterial? material;

    private SortingLayer.KeptRank m_layerRank;

    public int sortingLayerID => SortingLayer.GetLayerValueFromName(sortingLayerName, ref m_layerRank);

    /// <summary>The enabled renderers on active objects, in the order they were enabled.</summary>
    internal static IReadOnlyList<SpriteRenderer> enabledRenderers => s_enabled.items;

    int IRegistryMember.registrySlot { get; set; } = -1;

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    internal bool TryGetDraw(out SpriteDraw draw)
    {
        draw = default;
        if (sprite is null || !sprite) return false;
        var t = transform;
        draw = new SpriteDraw
        {
            sprite = sprite,
            position = t.position,
            rotation = t.rotation,
            scale = t.lossyScale,
            color = color,
            flipX = flipX,
            flipY = flipY,
            sortingLayerValue = sortingLayerID,
            sortingOrder = sortingOrder,
            material = material,
        };
        return true;
    }
}
