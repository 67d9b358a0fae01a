namespace Engine;

/// <summary>
/// A skeleton on a canvas (a figure in a screen): posed after the frame's updates and drawn among the UI at its
/// place in the hierarchy, with the canvas group's alpha and the grey look like any graphic. The skeleton's
/// origin sits at the rect's pivot; one skeleton unit is <see cref="pixelsPerUnit"/> UI units, so parts show at
/// their sprites' pixel size by default. By default it does not take pointer hits.
/// </summary>
public sealed class UISkeletonView : Graphic, ISkeletonView, ISkeletonSetup
{
    private readonly SkeletonDriver m_driver;

    public UISkeletonView()
    {
        m_driver = new SkeletonDriver(this);
        raycastTarget = false;
    }

    [TemplateField] private SkeletonData? m_SkeletonData;
    public string initialSkin = SkeletonData.DefaultSkinName;
    public string initialAnimation = "";
    public bool loop = true;
    [TemplateField] private float m_TimeScale = 1f;
    /// <summary>Animations follow unscaled time, so a figure in a pause screen still moves.</summary>
    public bool unscaledTime = true;
    public float pixelsPerUnit = 100f;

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

    protected override void LateUpdate() => m_driver.Advance((unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * m_TimeScale);

    protected internal override void Populate(UIMesh mesh)
    {
        if (!m_driver.isValid) return;
        var s = skeleton;
        var t = transform;
        var origin = t.TransformPoint(Vector3.zero);
        var axisX = t.TransformPoint(new Vector3(pixelsPerUnit, 0f, 0f)) - origin;
        var axisY = t.TransformPoint(new Vector3(0f, pixelsPerUnit, 0f)) - origin;
        var tint = drawColor * s.color;
        foreach (var slot in s.drawOrder)
            if (SkeletonQuads.TryBuild(slot, tint, origin, axisX, axisY, out var quad, out var sprite))
                mesh.AddQuad(sprite.texture, quad);
    }
}
