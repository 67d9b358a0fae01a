/*
 * Turns drag movement into a knob offset around the stick's centre, scaled to a 1920-wide screen.
 * OnDrag moves the knob and, past the rim, the stick too; Update reads the offset back through
 * GetDir and reports it; OnEndDrag restores both positions and reports one zero. Start has to run
 * before a drag, since mRadius and screenScale are zero until then.
 */
using Engine;

namespace Game;

/// <summary>
/// A joystick that follows the finger: dragged past the rim, the whole stick moves so the rim stays under the
/// pointer; released, it goes back to where it rests.
/// </summary>
public class UGUIJoyStick_BgMove : UIBase, IDragHandler, IEndDragHandler
{
    public const float c_baseScreenWidth = 1920f;

    public Vector3 originalPos = new(-725.5f, -285.5f, 0f);
    public Vector2 screenSize;
    public float mRadius;
    public float screenScale;
    public RectTransform? content;
    public UGUIJoyStickHandle? onJoyStick;

    protected override void Awake() => screenSize = new Vector2(Screen.width, Screen.height);

    protected override void Start()
    {
        mRadius = JoyStickMath.Radius(RectTransform, content);
        screenScale = c_baseScreenWidth / Screen.width;
    }

    protected override void Update() => JoyStickMath.Report(onJoyStick, GetDir(), true);

    public Vector3 GetDir() => JoyStickMath.Dir(content, mRadius);

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!content) return;
        var target = content!.anchoredPosition + eventData.delta * screenScale;
        if (target.magnitude > mRadius)
        {
            var dir = target.normalized;
            target = dir * mRadius;
            // Half the screen is taken off to measure the pointer from the centre; one radius more
            // leaves the knob, itself at dir * mRadius, under it. At scale 1 and radius 100, a
            // rightward pull to 300 right of centre puts the stick at x 200 and the knob 100
            // further.
            var under = (eventData.position - screenSize * 0.5f) * screenScale - dir * mRadius;
            transform.localPosition = new Vector3(under.x, under.y, 0f);
        }
        content.anchoredPosition = target;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        transform.localPosition = originalPos;
        JoyStickMath.Home(content);
        onJoyStick?.Invoke(Vector3.zero);
    }
}
