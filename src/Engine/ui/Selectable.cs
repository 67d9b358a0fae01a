namespace Engine;

/// <summary>
/// The base of widgets the player works: an interactable flag (also off when a canvas group above says so) and a
/// tint of the target graphic per state (normal, highlighted, pressed, disabled) that leaves the graphic's own colour
/// as it is.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public enum Transition
    {
        None,
        ColorTint,
    }

    [TemplateField] private bool m_Interactable = true;
    public Graphic? targetGraphic;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    private bool m_pressed;
    private bool m_hovered;

    public bool interactable
    {
        get => m_Interactable;
        set
        {
            m_Interactable = value;
            ApplyTint();
        }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Whether the widget takes input now: its flag and every canvas group above it allow it.</summary>
    public bool IsInteractable()
    {
        if (!m_Interactable) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.sceneObject.GetComponent<CanvasGroup>();
            if (g is { isActiveAndEnabled: true })
            {
                if (!g.interactable) return false;
                if (g.ignoreParentGroups) break;
            }
        }
        return true;
    }

    protected bool isPressed => m_pressed;

    protected override void Awake()
    {
        if (transform is not RectTransform) sceneObject.AddComponent<RectTransform>();
        if (targetGraphic is null) targetGraphic = sceneObject.GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        m_pressed = false;
        m_hovered = false;
        if (targetGraphic) targetGraphic!.transitionTint = Color.white;
    }

    // Canvas groups above can change at any time, so the tint follows them every frame.
    protected override void LateUpdate() => ApplyTint();

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        m_pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        m_pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        m_hovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        m_hovered = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (!targetGraphic || transition != Transition.ColorTint) return;
        var c = !IsInteractable() ? colors.disabledColor
            : m_pressed ? colors.pressedColor
            : m_hovered ? colors.highlightedColor
            : colors.normalColor;
        targetGraphic!.transitionTint = c * colors.colorMultiplier;
    }
}
