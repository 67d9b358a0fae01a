using Engine;

namespace Game;

/// <summary>
/// A knob dragged inside its round background by the pointer's raw movement. It reports its direction every
/// frame while off-centre, and (0, 0, 0) once when released. Subclasses change each step.
/// </summary>
public class UGUIJoyStickBase : UIBase, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float mRadius;
    public RectTransform? content;
    public UGUIJoyStickHandle? onJoyStick;
    public bool canMove = true;

    protected override void Start() => MyStart();

    protected override void Update() => JoyStickMath.Report(onJoyStick, GetDir(), canMove);

    public virtual void MyStart() => mRadius = JoyStickMath.Radius(RectTransform, content);

    public Vector3 GetDir() => JoyStickMath.Dir(content, mRadius);

    public void ReHomePos()
    {
        canMove = false;
        JoyStickMath.Home(content);
        onJoyStick?.Invoke(Vector3.zero);
    }

    public virtual void OnBeginDrag(PointerEventData eventData) => canMove = true;

    public virtual void OnDrag(PointerEventData eventData) => MoveKnob(eventData.delta);

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        JoyStickMath.Home(content);
        onJoyStick?.Invoke(Vector3.zero);
    }

    /// <summary>Moves the knob by a UI-unit offset, held inside the rim.</summary>
    protected void MoveKnob(Vector2 delta)
    {
        if (content) content!.anchoredPosition = JoyStickMath.Clamp(content.anchoredPosition + delta, mRadius);
    }
}
