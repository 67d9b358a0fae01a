namespace Engine;

/// <summary>
/// A skeleton in the world: poses its skeleton after the frame's updates and draws its attachments as sprite
/// quads in the object's XY plane (like <see cref="SpriteRenderer"/>: rotation (45,0,0) faces the camera). The
/// whole skeleton sorts as one sprite at the object's position, by sorting layer, order and distance; inside it,
/// slots draw in draw order. Templates set <see cref="skeletonData"/> as <c>{"asset": "Skeletons/Name"}</c>.
/// </summary>
public sealed class SkeletonView : Behaviour, ISkeletonView, ISkeletonSetup
{
    private static readonly List<SkeletonView> s_enabled = new();
    private readonly SkeletonDriver m_driver;

    public SkeletonView() => m_driver = new SkeletonDriver(this);

    [TemplateField] private SkeletonData? m_SkeletonData;
    /// <summary>Skin set when the skeleton is made.</summary>
    public string initialSkin = SkeletonData.DefaultSkinName;
    /// <summary>Animation played on track 0 when the skeleton is made (empty: none).</summary>
    public string initialAnimation = "";
    public bool loop = true;
    [TemplateField] private float m_TimeScale = 1f;
    /// <summary>Animations follow unscaled time (they go on while the game is paused).</summary>
    public bool unscaledTime;
    public string sortingLayerName = SortingLayer.DefaultName;
    public int sortingOrder;
    /// <summary>The look (normal, ghost, ...); none draws as <see cref="SpriteMaterial.Normal"/>.</summary>
    public SpriteMaterial? material;
    private SortingLayer.KeptRank m_layerRank;

    public SkeletonData? skeletonData
    {
        get => m_SkeletonData;
        set => m_SkeletonData = value;
    }

    public Skeleton skeleton => m_driver.skeleton;
    public AnimationState state => m_driver.state;
    public bool isValid => m_driver.isValid;

    public float timeScale
    {
        get => m_TimeScale;
        set => m_TimeScale = value;
    }

    public float alpha
    {
        get => skeleton.a;
        set => skeleton.a = value;
    }

    public bool flipX
    {
        get => skeleton.flipX;
        set => skeleton.flipX = value;
    }

    string ISkeletonSetup.initialSkin => initialSkin;
    string ISkeletonSetup.initialAnimation => initialAnimation;
    bool ISkeletonSetup.initialLoop => loop;
    string ISkeletonSetup.ownerName => name;

    internal static IReadOnlyList<SkeletonView> enabledViews => s_enabled;

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);

    protected override void LateUpdate() => m_driver.Advance((unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * m_TimeScale);

    /// <summary>Adds the skeleton's quads to the frame's world sprites.</summary>
    internal void AddDraws(WorldSpriteBatch batch)
    {
        if (!m_driver.isValid) return;
        var s = skeleton;
        var t = transform;
        var origin = t.position;
        var rotation = t.rotation;
        var scale = t.lossyScale;
        var axisX = rotation * new Vector3(scale.x, 0f, 0f);
        var axisY = rotation * new Vector3(0f, scale.y, 0f);
        var layer = SortingLayer.GetLayerValueFromName(sortingLayerName, ref m_layerRank);
        foreach (var slot in s.drawOrder)
            if (SkeletonQuads.TryBuild(slot, s.color, origin, axisX, axisY, out var quad, out var sprite))
                batch.AddQuad(new WorldQuadDraw(sprite.texture, quad, origin, layer, sortingOrder, material));
    }
}
