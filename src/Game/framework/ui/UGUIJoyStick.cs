using Engine;

namespace Game;

/// <summary>
/// A knob dragged inside its round background, in UI units of the window manager's reference resolution. While
/// held off-centre it reports its direction every frame; released, it goes home without a word.
/// </summary>
public class UGUIJoyStick : UIBase, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float mRadius;
    public RectTransform? content;
    public UGUIJoyStickHandle? onJoyStick;
    public bool canMove = true;
    public float conversionX;
    public float conversionY;
    public Vector2 centerDelta;

    protected override void Start()
    {
        mRadius = JoyStickMath.Radius(RectTransform, content);
        var reference = JoyStickMath.ReferenceResolution();
        conversionX = reference.x / Screen.width;
        conversionY = reference.y / Screen.height;
    }

    protected override void Update() => JoyStickMath.Report(onJoyStick, GetDir(), canMove);

    public Vector3 GetDir() => JoyStickMath.Dir(content, mRadius);

    public void ReHomePos()
    {
        canMove = false;
        JoyStickMath.Home(content);
        onJoyStick?.Invoke(Vector3.zero);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!content) return;
        centerDelta = new Vector2(eventData.delta.x * conversionX, eventData.delta.y * conversionY);
        content!.anchoredPosition = JoyStickMath.Clamp(content.anchoredPosition + centerDelta, mRadius);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        canMove = false;
        JoyStickMath.Home(content);
    }

    public virtual void OnBeginDrag(PointerEventData eventData) => canMove = true;
}
