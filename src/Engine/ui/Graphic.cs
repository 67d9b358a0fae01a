namespace Engine;

/// <summary>
/// The base of everything the UI draws: a colour, a material and whether the pointer can hit it. A graphic draws
/// inside its rect transform; widgets tint it through <see cref="transitionTint"/> without touching <see cref="color"/>.
/// </summary>
public abstract class Graphic : Behaviour, ILayoutElement
{
    public Color color = Color.white;
    /// <summary>When false the pointer passes through this graphic to whatever lies below.</summary>
    public bool raycastTarget = true;
    /// <summary>None draws with <see cref="UIMaterial.Default"/>.</summary>
    public UIMaterial? material;

    /// <summary>The colour a widget's state transition multiplies in (pressed, disabled...).</summary>
    internal Color transitionTint = Color.white;

    private bool m_populating;
    private bool m_hasBasis;
    private Vector3 m_origin;
    private Vector3 m_axisX;
    private Vector3 m_axisY;

    public RectTransform rectTransform
    {
        get
        {
            if (transform is RectTransform r) return r;
            return sceneObject.AddComponent<RectTransform>();
        }
    }

    /// <summary>The canvas this graphic is drawn on, or none.</summary>
    public Canvas? canvas => Canvas.Of(transform);

    /// <summary>The colour the graphic is drawn with.</summary>
    protected Color drawColor => color * transitionTint;

    protected override void Awake()
    {
        if (transform is not RectTransform) sceneObject.AddComponent<RectTransform>();
    }

    /// <summary>Writes the graphic's quads.</summary>
    protected internal abstract void Populate(UIMesh mesh);

    /// <summary>Whether a screen point (pixels, bottom-left origin) hits this graphic.</summary>
    public virtual bool Raycast(Vector2 screenPoint) => rectTransform.ContainsWorldPoint(screenPoint);

    /// <summary>Sizes the rect to the graphic's own content.</summary>
    public virtual void SetNativeSize()
    {
    }

    public virtual float preferredWidth => 0f;
    public virtual float preferredHeight => 0f;
    float ILayoutElement.minWidth => 0f;
    float ILayoutElement.minHeight => 0f;
    float ILayoutElement.flexibleWidth => -1f;
    float ILayoutElement.flexibleHeight => -1f;

    /// <summary>A quad over a rectangle of the local space, with its texture rectangle (uv y grows downwards).</summary>
    protected Quad LocalQuad(float xMin, float yMin, float xMax, float yMax, float u0, float vTop, float u1, float vBottom, Color c)
    {
        if (!m_hasBasis)
        {
            // Local to UI world space is affine: one placed point and two axes give every corner, where placing each
            // corner would resolve the anchors of every parent again.
            var t = transform;
            m_origin = t.TransformPoint(Vector3.zero);
            m_axisX = t.TransformVector(Vector3.right);
            m_axisY = t.TransformVector(Vector3.up);
            m_hasBasis = m_populating;
        }
        return new Quad
        {
            p0 = m_origin + m_axisX * xMin + m_axisY * yMin,
            p1 = m_origin + m_axisX * xMax + m_axisY * yMin,
            p2 = m_origin + m_axisX * xMax + m_axisY * yMax,
            p3 = m_origin + m_axisX * xMin + m_axisY * yMax,
            uv0 = new Vector2(u0, vBottom),
            uv1 = new Vector2(u1, vBottom),
            uv2 = new Vector2(u1, vTop),
            uv3 = new Vector2(u0, vTop),
            color = c,
        };
    }

    /// <summary>Puts the art this graphic is about to draw on its atlas page, before any quad of the pass takes its
    /// texture coordinates: a page that grows in the middle of a pass would leave the quads before it pointing wrong.</summary>
    internal virtual void PlaceArt()
    {
    }

    /// <summary>Writes the graphic's quads in the frame's UI pass; its placement is worked out once for all of them,
    /// as nothing moves while the pass draws.</summary>
    internal void PopulateInPass(UIMesh mesh)
    {
        m_populating = true;
        m_hasBasis = false;
        try
        {
            Populate(mesh);
        }
        finally
        {
            m_populating = false;
            m_hasBasis = false;
        }
    }
}
