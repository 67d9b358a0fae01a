namespace Engine;

/// <summary>
/// A scroll view: <see cref="content"/> moves inside <see cref="viewport"/> by dragging and by the wheel, on the
/// enabled axes. Elastic movement lets the content be pulled past its edges with resistance and springs back;
/// clamped movement stops at the edges. Every move of the content goes through
/// <see cref="SetContentAnchoredPosition"/>, which subclasses override to watch or redirect it.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType
    {
        Unrestricted,
        Elastic,
        Clamped,
    }

    public RectTransform? content;
    /// <summary>The visible area; none uses this object's own rect.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>How long the elastic spring-back takes, in seconds.</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>The share of speed kept after one second of coasting.</summary>
    public float decelerationRate = 0.135f;
    /// <summary>UI units moved per wheel notch.</summary>
    public float scrollSensitivity = 40f;
    /// <summary>Bars kept in step with the content: their handles show the visible part, dragging them scrolls.</summary>
    public Scrollbar? verticalScrollbar;
    public Scrollbar? horizontalScrollbar;
    public UIEvent<Vector2> onValueChanged = new();

    private Vector2 m_pointerStartLocal;
    private Vector2 m_contentStart;
    private Vector2 m_velocity;
    private Vector2 m_spring;
    private Vector2 m_previousPosition;
    private bool m_dragging;

    public Vector2 velocity
    {
        get => m_velocity;
        set => m_velocity = value;
    }

    public RectTransform viewRect => viewport ?? (RectTransform)transform;

    /// <summary>0 at the left, 1 at the right.</summary>
    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 at the bottom, 1 at the top.</summary>
    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.x);
            SetNormalized(1, value.y);
        }
    }

    /// <summary>Stops any coasting or spring-back.</summary>
    public void StopMovement()
    {
        m_velocity = Vector2.zero;
        m_spring = Vector2.zero;
    }

    protected override void Awake()
    {
        if (transform is not RectTransform) sceneObject.AddComponent<RectTransform>();
    }

    protected override void OnEnable()
    {
        if (verticalScrollbar) verticalScrollbar!.onValueChanged.AddListener(OnVerticalBar);
        if (horizontalScrollbar) horizontalScrollbar!.onValueChanged.AddListener(OnHorizontalBar);
    }

    protected override void OnDisable()
    {
        m_dragging = false;
        StopMovement();
        if (verticalScrollbar) verticalScrollbar!.onValueChanged.RemoveListener(OnVerticalBar);
        if (horizontalScrollbar) horizontalScrollbar!.onValueChanged.RemoveListener(OnHorizontalBar);
    }

    private void OnVerticalBar(float v) => verticalNormalizedPosition = v;

    private void OnHorizontalBar(float v) => horizontalNormalizedPosition = v;

    private void UpdateScrollbars()
    {
        if (content is null) return;
        var view = ViewBounds();
        var c = ContentBounds();
        if (verticalScrollbar)
        {
            verticalScrollbar!.size = c.height > 0f ? Mathf.Clamp01(view.height / c.height) : 1f;
            verticalScrollbar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
        if (horizontalScrollbar)
        {
            horizontalScrollbar!.size = c.width > 0f ? Mathf.Clamp01(view.width / c.width) : 1f;
            horizontalScrollbar.SetValueWithoutNotify(horizontalNormalizedPosition);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => m_velocity = Vector2.zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null || !isActiveAndEnabled) return;
        // From the press, not from where the drag threshold was crossed, so the content stays under the finger.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.pressPosition, null, out m_pointerStartLocal);
        m_contentStart = content.anchoredPosition;
        m_dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!m_dragging || content is null || !isActiveAndEnabled) return;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, null, out var local);
        var position = m_contentStart + (local - m_pointerStartLocal);
        var offset = CalculateOffset(position - content.anchoredPosition);
        position += offset;
        if (movementType == MovementType.Elastic)
        {
            var view = ViewBounds().size;
            if (offset.x != 0f) position.x -= RubberDelta(offset.x, view.x);
            if (offset.y != 0f) position.y -= RubberDelta(offset.y, view.y);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => m_dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null || !isActiveAndEnabled) return;
        var delta = eventData.scrollDelta;
        // Wheel away from the user shows what is above: the content moves down.
        delta.y = -delta.y;
        if (vertical && !horizontal && MathF.Abs(delta.x) > MathF.Abs(delta.y)) delta.y = delta.x;
        if (horizontal && !vertical && MathF.Abs(delta.y) > MathF.Abs(delta.x)) delta.x = delta.y;
        var position = content.anchoredPosition + delta * scrollSensitivity;
        if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
        StopMovement();
        SetContentAnchoredPosition(position);
    }

    /// <summary>Moves the content; the one place every scroll passes through. Disabled axes keep their position.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (content is null) return;
        var current = content.anchoredPosition;
        if (!horizontal) position.x = current.x;
        if (!vertical) position.y = current.y;
        if (position != current) content.anchoredPosition = position;
    }

    protected override void LateUpdate()
    {
        if (content is null) return;
        var dt = Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.zero);
        if (!m_dragging && (offset != Vector2.zero || m_velocity != Vector2.zero) && dt > 0f)
        {
            var position = content.anchoredPosition;
            position.x = Settle(position.x, offset.x, ref m_velocity.x, ref m_spring.x, dt);
            position.y = Settle(position.y, offset.y, ref m_velocity.y, ref m_spring.y, dt);
            if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            SetContentAnchoredPosition(position);
        }
        if (m_dragging && inertia && dt > 0f)
        {
            var moved = (content.anchoredPosition - m_previousPosition) / dt;
            m_velocity = Vector2.Lerp(m_velocity, moved, dt * 10f);
        }
        if (content.anchoredPosition != m_previousPosition)
        {
            m_previousPosition = content.anchoredPosition;
            onValueChanged.Invoke(normalizedPosition);
        }
        UpdateScrollbars();
    }

    private float Settle(float position, float offset, ref float speed, ref float spring, float dt)
    {
        if (movementType == MovementType.Elastic && offset != 0f)
        {
            var target = position + offset;
            var next = SmoothDamp(position, target, ref spring, elasticity, dt);
            if (MathF.Abs(next - target) < 0.5f) next = target;
            speed = 0f;
            return next;
        }
        spring = 0f;
        if (!inertia)
        {
            speed = 0f;
            return position;
        }
        speed *= MathF.Pow(decelerationRate, dt);
        if (MathF.Abs(speed) < 1f) speed = 0f;
        return position + speed * dt;
    }

    /// <summary>A critically damped spring towards the target over about <paramref name="smoothTime"/> seconds.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        return target + (change + temp) * exp;
    }

    private static float RubberDelta(float overStretching, float viewSize)
        => (1f - 1f / (MathF.Abs(overStretching) * 0.55f / MathF.Max(1f, viewSize) + 1f)) * viewSize * MathF.Sign(overStretching);

    private Rect ViewBounds() => viewRect.rect;

    /// <summary>The content's rect in the viewport's space; a content smaller than the view counts as the view's size
    /// around its pivot, so it rests at its aligned edge.</summary>
    private Rect ContentBounds()
    {
        var view = viewRect;
        var r = content!.rect;
        var a = view.InverseTransformPoint(content.TransformPoint(new Vector3(r.xMin, r.yMin, 0f)));
        var b = view.InverseTransformPoint(content.TransformPoint(new Vector3(r.xMax, r.yMax, 0f)));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var viewSize = view.rect.size;
        var size = max - min;
        var pivot = content.pivot;
        if (size.x < viewSize.x)
        {
            var grow = viewSize.x - size.x;
            min.x -= grow * pivot.x;
            max.x += grow * (1f - pivot.x);
        }
        if (size.y < viewSize.y)
        {
            var grow = viewSize.y - size.y;
            min.y -= grow * pivot.y;
            max.y += grow * (1f - pivot.y);
        }
        return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside the view.</summary>
    protected Vector2 CalculateOffset(Vector2 delta)
    {
        if (content is null || movementType == MovementType.Unrestricted) return Vector2.zero;
        var view = ViewBounds();
        var c = ContentBounds();
        var offset = Vector2.zero;
        if (horizontal)
        {
            var min = c.xMin + delta.x;
            var max = c.xMax + delta.x;
            if (min > view.xMin) offset.x = view.xMin - min;
            else if (max < view.xMax) offset.x = view.xMax - max;
        }
        if (vertical)
        {
            var min = c.yMin + delta.y;
            var max = c.yMax + delta.y;
            if (max < view.yMax) offset.y = view.yMax - max;
            else if (min > view.yMin) offset.y = view.yMin - min;
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        if (content is null) return 0f;
        var view = ViewBounds();
        var c = ContentBounds();
        var (cMin, cSize, vMin, vSize) = axis == 0 ? (c.xMin, c.width, view.xMin, view.width) : (c.yMin, c.height, view.yMin, view.height);
        if (cSize <= vSize) return vMin > cMin ? 1f : 0f;
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null) return;
        var view = ViewBounds();
        var c = ContentBounds();
        var (cMin, cSize, vMin, vSize) = axis == 0 ? (c.xMin, c.width, view.xMin, view.width) : (c.yMin, c.height, view.yMin, view.height);
        var wantedMin = vMin - value * (cSize - vSize);
        var shift = wantedMin - cMin;
        var p = content.anchoredPosition;
        if (axis == 0) p.x += shift;
        else p.y += shift;
        StopMovement();
        SetContentAnchoredPosition(p);
    }
}
