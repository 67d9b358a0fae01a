using Engine;

namespace Game;

/// <summary>A joystick whose pointer turns towards the knob and whose centre mark shows while it is held.</summary>
public class UGUIJoyStick_Ro : UGUIJoyStickBase
{
    public const float c_baseScreenWidth = 1920f;

    public float screenScale;
    public RectTransform? rotate;
    public Image? center;

    public override void MyStart()
    {
        base.MyStart();
        screenScale = c_baseScreenWidth / Screen.width;
    }

    public override void OnBeginDrag(PointerEventData eventData)
    {
        canMove = true;
        if (center) center!.sceneObject.SetActive(true);
    }

    public override void OnDrag(PointerEventData eventData)
    {
        MoveKnob(eventData.delta * screenScale);
        if (!rotate || !content) return;
        var p = content!.anchoredPosition;
        // The pointer art points 50 degrees past straight up, hence the turn from the knob's angle.
        rotate!.localEulerAngles = new Vector3(0f, 0f, MathF.Atan2(p.y, p.x) * 180f / MathF.PI - 90f + 50f);
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        JoyStickMath.Home(content);
        if (center) center!.sceneObject.SetActive(false);
    }
}
