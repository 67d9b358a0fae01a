/*
 * Turns presses and drags into a number, and that number into anchors on two optional rects.
 * Pointer input goes through FollowPointer, which assigns value; Set then clamps, stores, redraws
 * and notifies, so code and player share one path. Drawing runs the other way, from value through
 * normalizedValue to UpdateVisuals. The limits and direction are plain fields with no setter to
 * react in, so LateUpdate redraws to pick up changes to them.
 */
namespace Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> picked by pressing or dragging along the slider.
/// The fill rect stretches from the start to the value and the handle sits at the value. Changing the value (from
/// code or by the player) runs <see cref="onValueChanged"/>; <see cref="SetValueWithoutNotify"/> does not.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction
    {
        LeftToRight,
        RightToLeft,
        BottomToTop,
        TopToBottom,
    }

    public RectTransform? fillRect;
    public RectTransform? handleRect;
    public Direction direction = Direction.LeftToRight;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    [TemplateField] private float m_Value;
    public UIEvent<float> onValueChanged = new();

    public float value
    {
        get => Clamp(m_Value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float normalizedValue
    {
        // Equal limits give 0 because there is no span to divide by; limits 0 and 10 with value 4
        // give 0.4.
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    private int axis => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    private bool reversed => direction is Direction.RightToLeft or Direction.TopToBottom;

    private float Clamp(float v)
    {
        // The limits may be in descending order, so they are sorted first: 10 and 0 clamp to
        // 0..10. Halves round away from zero, so 2.5 becomes 3.
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        v = Mathf.Clamp(v, lo, hi);
        return wholeNumbers ? MathF.Round(v, MidpointRounding.AwayFromZero) : v;
    }

    private void Set(float v, bool notify)
    {
        v = Clamp(v);
        if (v == m_Value)
        {
            UpdateVisuals();
            return;
        }
        m_Value = v;
        UpdateVisuals();
        // Runs last, so listeners find the new value stored and the rects already moved.
        if (notify) onValueChanged.Invoke(v);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) FollowPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) FollowPointer(eventData);
    }

    /// <summary>
    /// Anchors are fractions of the parent's rect, so the pointer must be measured in that same
    /// parent; the fill's parent wins over the handle's.
    /// </summary>
    private RectTransform Track => (RectTransform?)(fillRect?.parent ?? handleRect?.parent) ?? rectTransform;

    private void FollowPointer(PointerEventData e)
    {
        var track = Track;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(track, e.position, null, out var local);
        var r = track.rect;
        // On a track from -100 to 100, local x 50 gives 0.75, or 0.25 when reversed; limits 0 and
        // 10 then give 7.5 or 2.5.
        var t = axis == 0 ? Mathf.InverseLerp(r.xMin, r.xMax, local.x) : Mathf.InverseLerp(r.yMin, r.yMax, local.y);
        if (reversed) t = 1f - t;
        value = Mathf.Lerp(minValue, maxValue, t);
    }

    private void UpdateVisuals()
    {
        var n = normalizedValue;
        if (fillRect)
        {
            var min = Vector2.zero;
            var max = Vector2.one;
            if (axis == 0)
            {
                // The fill grows from its starting end: at 0.25 it spans 0..0.25, or 0.75..1 when
                // reversed.
                if (reversed) min.x = 1f - n;
                else max.x = n;
            }
            else
            {
                if (reversed) min.y = 1f - n;
                else max.y = n;
            }
            fillRect!.anchorMin = min;
            fillRect.anchorMax = max;
        }
        if (handleRect)
        {
            var at = reversed ? 1f - n : n;
            var min = handleRect!.anchorMin;
            var max = handleRect.anchorMax;
            if (axis == 0)
            {
                min.x = max.x = at;
                // Across the axis the handle keeps its own anchors, unless they meet in a point;
                // then it is stretched over the full track.
                if (min.y == max.y) (min.y, max.y) = (0f, 1f);
            }
            else
            {
                min.y = max.y = at;
                if (min.x == max.x) (min.x, max.x) = (0f, 1f);
            }
            handleRect.anchorMin = min;
            handleRect.anchorMax = max;
        }
    }
}
