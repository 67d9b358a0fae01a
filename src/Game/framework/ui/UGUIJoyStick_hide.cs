/*
 * Shows a stick at the pressed point and turns the drag that follows into a direction.
 * OnPointerDown places and shows rocker, OnBeginDrag sets canMove, OnDrag shifts the knob, and
 * Update passes the direction and canMove to the report. OnEndDrag undoes this. Start supplies the
 * radius, the scales and rockerRectTran that these handlers rely on.
 */
using Engine;

namespace Game;

/// <summary>
/// A joystick that is hidden until touched: a press shows the whole stick where the finger landed, the end of
/// the drag reports (0, 0, 0) and hides it again.
/// </summary>
public class UGUIJoyStick_hide : UIBase, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float mRadius;
    public RectTransform? content;
    public RectTransform? bg;
    public UGUIJoyStickHandle? onJoyStick;
    public bool canMove = true;
    public float conversionX;
    public float conversionY;
    public SceneObject? rocker;
    public RectTransform? rockerRectTran;
    public Vector2 referenceResolution;
    public Vector2 centerDelta;

    protected override void Start()
    {
        mRadius = JoyStickMath.Radius(bg ? bg! : RectTransform, content);
        referenceResolution = JoyStickMath.ReferenceResolution();
        // Width and height get their own factors, as the screen's shape may differ from the
        // reference: a reference width of 1920 on a 960-pixel screen doubles horizontal movement.
        conversionX = referenceResolution.x / Screen.width;
        conversionY = referenceResolution.y / Screen.height;
        if (!rocker) return;
        rockerRectTran = rocker!.transform as RectTransform;
        rocker.SetActive(false);
    }

    protected override void Update() => JoyStickMath.Report(onJoyStick, GetDir(), canMove);

    public Vector3 GetDir() => JoyStickMath.Dir(content, mRadius);

    /// <summary>
    /// Centres the knob and reports zero without hiding the stick; canMove stays false until the
    /// next OnBeginDrag.
    /// </summary>
    public void ReHomePos()
    {
        canMove = false;
        JoyStickMath.Home(content);
        onJoyStick?.Invoke(Vector3.zero);
    }

    /// <summary>A screen point in the UI units of the reference resolution, from the screen's centre.</summary>
    public Vector3 ScreenPosToUIPos(Vector2 screenPos)
    {
        // The point becomes a share of the screen, then -1 to 1 from the centre, then reference
        // units. With a reference width of 1920, x 750 on a 1000-pixel screen gives 0.75, then
        // 0.5, then 480.
        var p = Vector2.Scale(new Vector2(screenPos.x / Screen.width, screenPos.y / Screen.height) * 2f - Vector2.one, referenceResolution * 0.5f);
        return new Vector3(p.x, p.y, 0f);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!rocker) return;
        rocker!.SetActive(true);
        if (rockerRectTran) rockerRectTran!.localPosition = ScreenPosToUIPos(eventData.position);
    }

    public virtual void OnBeginDrag(PointerEventData eventData) => canMove = true;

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
        onJoyStick?.Invoke(Vector3.zero);
        if (rocker) rocker!.SetActive(false);
    }
}
