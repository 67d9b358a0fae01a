namespace Engine;

/// <summary>
/// Turns the mouse (pointer 0) into UI events each frame: it finds the topmost graphic under the pointer in draw
/// order and sends down, up, click, begin drag, drag, end drag, scroll, enter and exit to the nearest handling
/// object at or above it. A press that moves past <see cref="pixelDragThreshold"/> starts a drag on the nearest drag
/// handler; when that is not the pressed object, the press is given up (it gets its pointer up, and no click).
/// While the component is disabled no pointer input reaches the UI at all.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static readonly List<EventSystem> s_enabled = new();
    private readonly PointerEventData m_pointer = new();
    private readonly List<RaycastResult> m_hits = new();
    private bool m_pressed;
    private Vector2 m_lastPosition;
    private bool m_hasLastPosition;

    /// <summary>The event system that was enabled last. When it is disabled it stays current (so it can be enabled
    /// again) unless another one is enabled, which then takes over.</summary>
    public static EventSystem? current { get; private set; }

    /// <summary>How far, in pixels, a press must move before it becomes a drag.</summary>
    public int pixelDragThreshold = 10;

    /// <summary>The object last pressed that takes selection (an input field being typed into), or none.</summary>
    public SceneObject? currentSelectedObject { get; private set; }

    /// <summary>Whether the pointer is over a UI graphic that takes hits.</summary>
    public bool IsPointerOverUI()
    {
        if (!isActiveAndEnabled) return false;
        UIScene.Refresh();
        UIScene.RaycastAll((Vector2)Input.mousePosition, m_hits);
        return m_hits.Count > 0;
    }

    /// <summary>Every UI element under the event's position, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        UIScene.Refresh();
        UIScene.RaycastAll(eventData.position, results);
    }

    public void SetSelectedObject(SceneObject? selected)
    {
        if (ReferenceEquals(selected, currentSelectedObject)) return;
        var old = currentSelectedObject;
        currentSelectedObject = selected;
        if (old) ExecuteEvents.Execute<IDeselectHandler>(old, h => h.OnDeselect());
        if (selected) ExecuteEvents.Execute<ISelectHandler>(selected, h => h.OnSelect());
    }

    protected override void OnEnable()
    {
        s_enabled.Remove(this);
        s_enabled.Add(this);
        current = this;
        m_hasLastPosition = false;
    }

    protected override void OnDisable()
    {
        ReleasePointer(null);
        SetHovered(null);
        SetSelectedObject(null);
        s_enabled.Remove(this);
        if (current == this && s_enabled.Count > 0) current = s_enabled[^1];
    }

    protected override void OnDestroy()
    {
        s_enabled.Remove(this);
        if (current == this) current = s_enabled.Count > 0 ? s_enabled[^1] : null;
    }

    protected override void Update()
    {
        if (current != this) return;
        Process();
    }

    private void Process()
    {
        UIScene.Refresh();
        Vector2 position = Input.mousePosition;
        var p = m_pointer;
        p.Reset();
        p.delta = m_hasLastPosition ? position - m_lastPosition : Vector2.zero;
        m_lastPosition = position;
        m_hasLastPosition = true;
        p.position = position;
        UIScene.RaycastAll(position, m_hits);
        // Developer windows drawn over the canvases take the pointer first.
        if (Gui.IsPointerOverGui(position)) m_hits.Clear();
        p.pointerCurrentRaycast = m_hits.Count > 0 ? m_hits[0] : default;
        var over = m_hits.Count > 0 ? m_hits[0].sceneObject : null;
        p.enterEventCamera = over is null ? null : Canvas.Of(over.transform)?.rootCanvas.worldCamera;
        SetHovered(over);

        if (Input.GetMouseButtonDown(0)) Press(over);
        if (m_pressed && Input.GetMouseButton(0)) Move();
        if (m_pressed && !Input.GetMouseButton(0)) ReleasePointer(over);

        var scroll = Input.mouseScrollDelta;
        if (scroll.sqrMagnitude > 0f && over is not null)
        {
            p.scrollDelta = scroll;
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(over, h => h.OnScroll(p));
            p.scrollDelta = Vector2.zero;
        }
    }

    private void Press(SceneObject? over)
    {
        var p = m_pointer;
        if (m_pressed) ReleasePointer(over);
        m_pressed = true;
        p.button = 0;
        p.pressPosition = p.position;
        p.pointerPressRaycast = p.pointerCurrentRaycast;
        p.rawPointerPress = over;
        p.pressEventCamera = over is null ? null : Canvas.Of(over.transform)?.rootCanvas.worldCamera;
        p.eligibleForClick = true;
        p.dragging = false;
        p.delta = Vector2.zero;

        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        SetSelectedObject(selectable);

        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(over, h => h.OnPointerDown(p));
        pressed ??= ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        p.pointerPress = pressed;
        p.clickTime = Time.unscaledTime;
        p.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (p.pointerDrag is not null) ExecuteEvents.Execute<IInitializePotentialDragHandler>(p.pointerDrag, h => h.OnInitializePotentialDrag(p));
    }

    private void Move()
    {
        var p = m_pointer;
        if (p.pointerDrag is null) return;
        if (!p.dragging && (p.position - p.pressPosition).sqrMagnitude >= (float)pixelDragThreshold * pixelDragThreshold)
        {
            p.dragging = true;
            ExecuteEvents.Execute<IBeginDragHandler>(p.pointerDrag, h => h.OnBeginDrag(p));
            if (!ReferenceEquals(p.pointerPress, p.pointerDrag))
            {
                // The drag takes the gesture over: the pressed widget is let go and will not click.
                ExecuteEvents.Execute<IPointerUpHandler>(p.pointerPress, h => h.OnPointerUp(p));
                p.eligibleForClick = false;
                p.pointerPress = null;
                p.rawPointerPress = null;
            }
        }
        if (p.dragging && p.delta.sqrMagnitude > 0f && p.pointerDrag is not null)
            ExecuteEvents.Execute<IDragHandler>(p.pointerDrag, h => h.OnDrag(p));
    }

    /// <summary>Ends the press: pointer up to the pressed object, a click when released over it, then the drag's end.</summary>
    private void ReleasePointer(SceneObject? over)
    {
        if (!m_pressed) return;
        m_pressed = false;
        var p = m_pointer;
        ExecuteEvents.Execute<IPointerUpHandler>(p.pointerPress, h => h.OnPointerUp(p));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (p.eligibleForClick && p.pointerPress is not null && ReferenceEquals(clickHandler, p.pointerPress))
        {
            p.clickCount++;
            ExecuteEvents.Execute<IPointerClickHandler>(p.pointerPress, h => h.OnPointerClick(p));
        }
        if (p.dragging && p.pointerDrag is not null)
            ExecuteEvents.Execute<IEndDragHandler>(p.pointerDrag, h => h.OnEndDrag(p));
        p.eligibleForClick = false;
        p.pointerPress = null;
        p.rawPointerPress = null;
        p.pointerDrag = null;
        p.dragging = false;
    }

    /// <summary>Sends exit to the objects the pointer left and enter to the ones it came over (ancestors included).</summary>
    private void SetHovered(SceneObject? over)
    {
        var p = m_pointer;
        var old = p.pointerEnter;
        if (ReferenceEquals(old, over)) return;
        var common = CommonAncestor(old, over);
        for (var t = old ? old!.transform : null; t is not null && !ReferenceEquals(t, common); t = t.parent)
            ExecuteEvents.Execute<IPointerExitHandler>(t.sceneObject, h => h.OnPointerExit(p));
        p.pointerEnter = over;
        for (var t = over ? over!.transform : null; t is not null && !ReferenceEquals(t, common); t = t.parent)
            ExecuteEvents.Execute<IPointerEnterHandler>(t.sceneObject, h => h.OnPointerEnter(p));
    }

    private static Transform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null || !a || !b) return null;
        for (var t = a.transform; t is not null; t = t.parent)
            if (b.transform.IsChildOf(t)) return t;
        return null;
    }
}
