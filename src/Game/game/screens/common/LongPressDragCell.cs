using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// An item cell that is tapped, scrolled or, held for a quarter second, lifted as a floating icon that lights the
/// drop targets it passes over. A drag begun before the long press scrolls the list instead. Each window's cell
/// gives its own press factor, icon name, move target and what selecting, releasing and dropping do.
/// </summary>
public abstract class LongPressDragCell : UIBase, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float LongPressTime = 0.25f;
    public const string DeleteTarget = "Delete";
    private const float TweenTime = 0.25f;

    /// <summary>The item icon; the floating icon shows what it shows.</summary>
    public Image? Icon;

    [NonSerialized] public OptState OptState = OptState.None;

    /// <summary>The floating icon while it exists.</summary>
    [NonSerialized] public SceneObject? IconObj;

    private static readonly WaitSeconds s_longPress = new(LongPressTime);

    private ScrollRect? m_scrollView;
    private Routine? m_wait;
    private Image? m_moveImg;
    private Image? m_deleteImg;

    /// <summary>The icon's scale while pressed.</summary>
    protected abstract float PressFactor { get; }

    /// <summary>The name of the floating icon's object.</summary>
    protected abstract string IconName { get; }

    /// <summary>The name of the drop target that moves the goods to the other store.</summary>
    protected abstract string MoveTarget { get; }

    /// <summary>The list the cell scrolls while no icon is lifted.</summary>
    public ScrollRect? ScrollView => m_scrollView;

    /// <summary>Whether this gesture lifted the icon (or asked for it): what a drop at its end counts on.</summary>
    protected bool ReachedDrag { get; private set; }

    protected void SetScrollView(ScrollRect? scrollView) => m_scrollView = scrollView;

    public void OnPointerDown(PointerEventData eventData)
    {
        OptState = OptState.Down;
        ReachedDrag = false;
        if (Icon) AnimSystem.Scale(Icon!.sceneObject, null, Vector3.one * PressFactor, TweenTime);
        CancelWait();
        m_wait = StartRoutine(WaitLongPress(eventData));
    }

    public abstract void OnPointerUp(PointerEventData eventData);

    public void OnBeginDrag(PointerEventData eventData) => m_scrollView?.OnBeginDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        switch (OptState)
        {
            case OptState.Drag:
                Hover(eventData);
                if (m_scrollView) m_scrollView!.vertical = false;
                break;
            case OptState.Down:
                CancelWait();
                OptState = OptState.None;
                break;
            default:
                m_scrollView?.OnDrag(eventData);
                break;
        }
    }

    public abstract void OnEndDrag(PointerEventData eventData);

    /// <summary>What selecting the cell does in its window.</summary>
    protected abstract void Select();

    /// <summary>Runs when the long press has come, before the icon is looked for a canvas to live on.</summary>
    protected virtual void OnLongPress()
    {
    }

    /// <summary>Runs once the floating icon is made, before it is placed at the pointer.</summary>
    protected virtual void OnIconMade()
    {
    }

    /// <summary>The widget the pointer is over, as the toolkit last hit it.</summary>
    protected static SceneObject? Under(PointerEventData eventData) => eventData.pointerCurrentRaycast.sceneObject;

    protected void CancelWait()
    {
        if (m_wait is not null) StopRoutine(m_wait);
        m_wait = null;
    }

    /// <summary>The release tween, the icon gone, the list scrolling again and the state idle.</summary>
    protected void EndGesture()
    {
        if (Icon) AnimSystem.Scale(Icon!.sceneObject, null, Vector3.one, TweenTime);
        DestroyIcon();
        if (m_scrollView) m_scrollView!.vertical = true;
        OptState = OptState.None;
        CancelWait();
    }

    protected void DestroyIcon()
    {
        if (IconObj) EngineObject.Destroy(IconObj!);
        IconObj = null;
    }

    /// <summary>Both drop targets back to white.</summary>
    protected void WhitenTargets()
    {
        if (m_moveImg) m_moveImg!.color = Color.white;
        if (m_deleteImg) m_deleteImg!.color = Color.white;
    }

    /// <summary>The icon follows the pointer and lights the drop target under it; the widget under it is the answer.</summary>
    protected virtual SceneObject? Hover(PointerEventData eventData)
    {
        PlaceIcon(eventData);
        var under = Under(eventData);
        var name = under?.name;
        if (name == MoveTarget)
        {
            m_moveImg ??= under!.GetComponent<Image>();
            if (m_moveImg) m_moveImg!.color = Color.yellow;
            if (m_deleteImg) m_deleteImg!.color = Color.white;
        }
        else if (name == DeleteTarget)
        {
            m_deleteImg ??= under!.GetComponent<Image>();
            if (m_deleteImg) m_deleteImg!.color = Color.yellow;
            if (m_moveImg) m_moveImg!.color = Color.white;
        }
        else
        {
            WhitenTargets();
        }
        return under;
    }

    private IEnumerator WaitLongPress(PointerEventData eventData)
    {
        yield return s_longPress;
        m_wait = null;
        if (OptState == OptState.Down) MakeIcon(eventData);
    }

    private void MakeIcon(PointerEventData eventData)
    {
        OptState = OptState.Drag;
        ReachedDrag = true;
        OnLongPress();
        var canvas = GetComponentInParent<Canvas>();
        if (canvas is null) return;
        DestroyIcon();
        var icon = new SceneObject(IconName);
        icon.AddComponent<RectTransform>();
        icon.transform.SetParent(canvas.transform, false);
        icon.transform.SetAsLastSibling();
        var image = icon.AddComponent<Image>();
        image.sprite = Icon ? Icon!.overrideSprite ?? Icon.sprite : null;
        image.raycastTarget = false;
        if (image.sprite is not null) image.SetNativeSize();
        IconObj = icon;
        OnIconMade();
        PlaceIcon(eventData);
    }

    private void PlaceIcon(PointerEventData eventData)
    {
        if (!IconObj || eventData.pointerEnter?.transform is not RectTransform plane) return;
        if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(plane, eventData.position, eventData.pressEventCamera, out var world)) return;
        IconObj!.transform.position = world;
        IconObj.transform.rotation = plane.rotation;
    }
}
