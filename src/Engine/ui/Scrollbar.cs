namespace Engine;

/// <summary>
/// A bar with a handle whose length shows how much of a list is visible (<see cref="size"/>) and whose place shows
/// where (<see cref="value"/>, 0 at the bottom or left). Dragging the handle or pressing the bar scrolls; a scroll
/// view with this bar keeps both in step.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction
    {
        BottomToTop,
        LeftToRight,
    }

    public RectTransform? handleRect;
    public Direction direction = Direction.BottomToTop;
    [TemplateField] private float m_Value;
    [TemplateField] private float m_Size = 0.2f;
    public UIEvent<float> onValueChanged = new();

    private float m_grab;

    public float value
    {
        get => m_Value;
        set => Set(value, notify: true);
    }

    public float size
    {
        get => m_Size;
        set
        {
            m_Size = Mathf.Clamp01(value);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private int axis => direction == Direction.LeftToRight ? 0 : 1;

    private void Set(float v, bool notify)
    {
        v = Mathf.Clamp01(v);
        var changed = v != m_Value;
        m_Value = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable() || handleRect is null) return;
        // A press on the handle keeps the grabbed point under the pointer; a press on the bar centres the handle there.
        m_grab = handleRect.ContainsWorldPoint(eventData.position) ? Along(eventData.position) - Along(handleRect.worldRect.center) : 0f;
        if (m_grab == 0f) Follow(eventData.position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) Follow(eventData.position);
    }

    private RectTransform Track => (RectTransform?)handleRect?.parent ?? rectTransform;

    private float Along(Vector2 screen)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(Track, screen, null, out var local);
        return axis == 0 ? local.x : local.y;
    }

    private void Follow(Vector2 screen)
    {
        var r = Track.rect;
        var (min, length) = axis == 0 ? (r.xMin, r.width) : (r.yMin, r.height);
        var free = length * (1f - m_Size);
        if (free <= 0f) return;
        var handleStart = Along(screen) - m_grab - length * m_Size * 0.5f;
        value = (handleStart - min) / free;
    }

    private void UpdateVisuals()
    {
        if (!handleRect) return;
        var start = m_Value * (1f - m_Size);
        var min = handleRect!.anchorMin;
        var max = handleRect.anchorMax;
        if (axis == 0)
        {
            (min.x, max.x) = (start, start + m_Size);
            (min.y, max.y) = (0f, 1f);
        }
        else
        {
            (min.y, max.y) = (start, start + m_Size);
            (min.x, max.x) = (0f, 1f);
        }
        handleRect.anchorMin = min;
        handleRect.anchorMax = max;
    }
}
