namespace Engine;

/// <summary>
/// Draws a sprite as a quad in the object's own XY plane, placed by its transform: rotation (45,0,0) faces the main
/// camera, (90,0,0) lies flat on the ground. Sorted by sorting layer, sorting order, then distance from the camera.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    private static readonly List<SpriteRenderer> s_enabled = new();
    private static int s_gaps;
    private int m_slot = -1;

    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public string sortingLayerName = SortingLayer.DefaultName;
    public int sortingOrder;
    /// <summary>The look (normal, ghost, ...); none draws as <see cref="SpriteMaterial.Normal"/>.</summary>
    public SpriteMaterial? material;

    public int sortingLayerID => SortingLayer.GetLayerValueFromName(sortingLayerName);

    /// <summary>The enabled renderers on active objects, in the order they were enabled.</summary>
    internal static IReadOnlyList<SpriteRenderer> enabledRenderers
    {
        get
        {
            if (s_gaps > 0) CloseGaps();
            return s_enabled;
        }
    }

    protected override void OnEnable()
    {
        m_slot = s_enabled.Count;
        s_enabled.Add(this);
    }

    // A disabled renderer leaves a gap that the next read closes, so disabling or destroying thousands in one frame stays linear.
    protected override void OnDisable()
    {
        s_enabled[m_slot] = null!;
        m_slot = -1;
        s_gaps++;
    }

    private static void CloseGaps()
    {
        var kept = 0;
        for (var i = 0; i < s_enabled.Count; i++)
        {
            var r = s_enabled[i];
            if (r is null) continue;
            r.m_slot = kept;
            s_enabled[kept++] = r;
        }
        s_enabled.RemoveRange(kept, s_enabled.Count - kept);
        s_gaps = 0;
    }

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
