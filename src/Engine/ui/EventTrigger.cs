namespace Engine;

/// <summary>
/// Pointer events bound to methods in a template, for objects that are not widgets (a slot's press, a bar's press
/// start and end). It answers only the event kinds it has entries for, so a drag over it still reaches the scroll
/// view around it unless it binds drags itself.
/// </summary>
public sealed class EventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler, IScrollHandler, IPointerEnterHandler, IPointerExitHandler, IConditionalHandler
{
    public enum Kind
    {
        PointerEnter,
        PointerExit,
        PointerDown,
        PointerUp,
        PointerClick,
        BeginDrag,
        Drag,
        EndDrag,
        Scroll,
    }

    [Serializable]
    public sealed class Entry
    {
        public Kind eventID;
        public UIEvent callback = new();
    }

    public List<Entry> triggers = new();

    /// <summary>The event of that kind, added when missing, for listeners added in code.</summary>
    public UIEvent On(Kind kind)
    {
        foreach (var e in triggers)
            if (e.eventID == kind) return e.callback;
        var entry = new Entry { eventID = kind };
        triggers.Add(entry);
        return entry.callback;
    }

    bool IConditionalHandler.Handles(Type handler) => handler switch
    {
        _ when handler == typeof(IPointerEnterHandler) => Has(Kind.PointerEnter),
        _ when handler == typeof(IPointerExitHandler) => Has(Kind.PointerExit),
        _ when handler == typeof(IPointerDownHandler) => Has(Kind.PointerDown),
        _ when handler == typeof(IPointerUpHandler) => Has(Kind.PointerUp),
        _ when handler == typeof(IPointerClickHandler) => Has(Kind.PointerClick),
        _ when handler == typeof(IBeginDragHandler) || handler == typeof(IDragHandler) || handler == typeof(IEndDragHandler)
            => Has(Kind.BeginDrag) || Has(Kind.Drag) || Has(Kind.EndDrag),
        _ when handler == typeof(IScrollHandler) => Has(Kind.Scroll),
        _ => false,
    };

    private bool Has(Kind kind) => triggers.Exists(e => e.eventID == kind);

    private void Run(Kind kind)
    {
        foreach (var e in triggers.ToArray())
            if (e.eventID == kind) e.callback.Invoke();
    }

    public void OnPointerEnter(PointerEventData eventData) => Run(Kind.PointerEnter);
    public void OnPointerExit(PointerEventData eventData) => Run(Kind.PointerExit);
    public void OnPointerDown(PointerEventData eventData) => Run(Kind.PointerDown);
    public void OnPointerUp(PointerEventData eventData) => Run(Kind.PointerUp);
    public void OnPointerClick(PointerEventData eventData) => Run(Kind.PointerClick);
    public void OnBeginDrag(PointerEventData eventData) => Run(Kind.BeginDrag);
    public void OnDrag(PointerEventData eventData) => Run(Kind.Drag);
    public void OnEndDrag(PointerEventData eventData) => Run(Kind.EndDrag);
    public void OnScroll(PointerEventData eventData) => Run(Kind.Scroll);
}
