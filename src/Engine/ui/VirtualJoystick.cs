namespace Engine;

/// <summary>
/// An on-screen stick. Pressing its area (a raycast-target graphic on this object) moves the thumb to the pointer,
/// dragging keeps it there within <see cref="radius"/> of the background's centre, and releasing puts it back.
/// The thumb is a child of the background anchored at its centre, so its anchored position is the stick's vector
/// in background units. The keyboard (<see cref="KeyboardStick"/>) drives the same state while the pointer does
/// not: game code reads <see cref="isDragging"/> and <see cref="thumbPosition"/> (or <see cref="value"/>) and hears
/// <see cref="onPress"/>/<see cref="onRelease"/> the same way for both.
/// </summary>
public sealed class VirtualJoystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private enum Driver
    {
        None,
        Pointer,
        Keyboard,
    }

    /// <summary>The ring the thumb moves in; this object's rect when none.</summary>
    public RectTransform? background;
    public RectTransform? thumb;
    /// <summary>How far the thumb may leave the centre; half the background's smaller side when 0 or less.</summary>
    public float radius;
    public bool keyboardControl = true;
    public UIEvent onPress = new();
    public UIEvent onRelease = new();

    private Driver m_driver;

    /// <summary>Held by the pointer or the keyboard. Code may clear it (with <see cref="isDragging"/>) to drop the stick's hold.</summary>
    public bool isTouching { get; set; }

    /// <summary>Pushed: the pointer moved past the drag threshold, or a direction key is held.</summary>
    public bool isDragging { get; set; }

    /// <summary>The thumb's anchored position: its offset from the centre.</summary>
    public Vector2 thumbPosition => thumb ? thumb!.anchoredPosition : Vector2.zero;

    /// <summary>The thumb's offset as a share of the radius (length 0..1).</summary>
    public Vector2 value
    {
        get
        {
            var r = effectiveRadius;
            return r > 0f ? thumbPosition / r : Vector2.zero;
        }
    }

    public float effectiveRadius
    {
        get
        {
            if (radius > 0f) return radius;
            var r = Ring.rect;
            return MathF.Min(r.width, r.height) * 0.5f;
        }
    }

    private RectTransform Ring => background ? background! : (RectTransform)transform;

    public void OnPointerDown(PointerEventData eventData)
    {
        Hold(Driver.Pointer);
        FollowPointer(eventData);
    }

    public void OnBeginDrag(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        if (m_driver != Driver.Pointer) return;
        isDragging = true;
        FollowPointer(eventData);
    }

    public void OnPointerUp(PointerEventData eventData) => Let(Driver.Pointer);

    public void OnEndDrag(PointerEventData eventData) => Let(Driver.Pointer);

    protected override void Update()
    {
        if (m_driver == Driver.Pointer) return;
        var keys = keyboardControl && KeyboardAllowed() ? KeyboardStick.direction : Vector2.zero;
        if (keys != Vector2.zero)
        {
            Hold(Driver.Keyboard);
            isDragging = true;
            SetThumb(keys * effectiveRadius);
        }
        else
        {
            Let(Driver.Keyboard);
        }
    }

    // Hidden or closed while held: the stick lets go without telling, since its listeners may be going away too.
    protected override void OnDisable()
    {
        m_driver = Driver.None;
        isTouching = false;
        isDragging = false;
        SetThumb(Vector2.zero);
    }

    /// <summary>A press by a new driver; one that takes over from the other (pointer over keyboard) is not a new press.</summary>
    private void Hold(Driver driver)
    {
        var fresh = m_driver == Driver.None;
        m_driver = driver;
        isTouching = true;
        if (fresh) onPress.Invoke();
    }

    private void Let(Driver driver)
    {
        if (m_driver != driver) return;
        m_driver = Driver.None;
        isTouching = false;
        isDragging = false;
        SetThumb(Vector2.zero);
        onRelease.Invoke();
    }

    private void FollowPointer(PointerEventData e)
    {
        var ring = Ring;
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ring, e.position, e.pressEventCamera, out var local);
        var offset = local - ring.rect.center;
        var r = effectiveRadius;
        if (offset.sqrMagnitude > r * r) offset = offset.normalized * r;
        SetThumb(offset);
    }

    private void SetThumb(Vector2 offset)
    {
        if (thumb) thumb!.anchoredPosition = offset;
    }

    /// <summary>Typing into a text field, or a switched-off event system, keeps the keys from steering.</summary>
    private static bool KeyboardAllowed()
    {
        var events = EventSystem.current;
        if (events is null || !events) return true;
        if (!events.enabled) return false;
        var selected = events.currentSelectedObject;
        return !(selected && selected!.TryGetComponent<InputField>(out var field) && field.isFocused);
    }
}
