using Engine;

namespace Game;

/// <summary>
/// A walking actor drawn by a front skeleton (the child named like the actor) and a back skeleton (the child
/// "{name}_Back"): one heading rule picks and mirrors the side, a fixed tilt faces the camera, and the pointer tests
/// turn a press into world hits. Exactly one side is shown at a time.
/// </summary>
public class TwoSidedActor : Behaviour
{
    private const float BackHeading = 0.7f;
    private const string BuildTag = "Build";
    private static readonly Vector3 s_tilt = new(45, 0, 0);

    [NonSerialized] public SceneObject? normalObj;
    [NonSerialized] public SceneObject? backObj;

    /// <summary>The answer of the last UI test.</summary>
    [NonSerialized] public bool isOnUI;

    protected SkeletonView? NormalView { get; private set; }
    protected SkeletonView? BackView { get; private set; }

    /// <summary>Takes the two sides by the actor's object name.</summary>
    protected void FindSides(string actorName)
    {
        normalObj = transform.Find(actorName)?.sceneObject;
        backObj = transform.Find(actorName + "_Back")?.sceneObject;
        NormalView = normalObj?.GetComponent<SkeletonView>();
        BackView = backObj?.GetComponent<SkeletonView>();
    }

    /// <summary>Whether a heading shows the actor from behind; raw components, not a normalised heading.</summary>
    public static bool FacesAway(Vector3 dir) => dir.z >= BackHeading;

    /// <summary>The front's mirror for a heading: +1 toward the left, -1 otherwise (straight ahead included).</summary>
    public static float FrontScale(Vector3 dir) => dir.x < 0 ? 1 : -1;

    /// <summary>Turns toward a heading on the ground plane; y is ignored.</summary>
    public virtual void TrunDir(Vector3 dir) => Turn(dir);

    /// <summary>The heading rule; says which side was hidden before and is shown now.</summary>
    protected SideSwitch Turn(Vector3 dir)
    {
        if (FacesAway(dir))
        {
            var switched = backObj && !backObj!.activeSelf;
            ShowSide(back: true);
            return switched ? SideSwitch.ToBack : SideSwitch.None;
        }
        var toFront = normalObj && !normalObj!.activeSelf;
        ShowSide(back: false);
        if (normalObj)
        {
            var scale = normalObj!.transform.localScale;
            normalObj.transform.localScale = new Vector3(MathF.Abs(scale.x) * FrontScale(dir), scale.y, scale.z);
        }
        return toFront ? SideSwitch.ToFront : SideSwitch.None;
    }

    protected void ShowSide(bool back)
    {
        if (normalObj) normalObj!.SetActive(!back);
        if (backObj) backObj!.SetActive(back);
    }

    protected bool FrontShown => normalObj && normalObj!.activeSelf;

    /// <summary>The fixed lean of the flat skeletons toward the camera.</summary>
    protected void Tilt() => transform.localEulerAngles = s_tilt;

    /// <summary>
    /// Whether the press of this frame belongs to the screens, or to the building input when a 2D collider of a
    /// building lies under the pointer.
    /// </summary>
    public bool CheckUiObject()
    {
        isOnUI = false;
        if (PressBegan() && Input.touchCount > 0 && EventSystem.current is { } events) isOnUI = events.IsPointerOverUI();
        if (Camera.main is { } camera)
        {
            var point = camera.ScreenToWorldPoint(new Vector3(Input.mousePosition.x, Input.mousePosition.y, 0));
            var hit = Physics2D.Raycast(new Vector2(point.x, point.y), Vector2.zero);
            if (hit && hit.collider!.sceneObject.CompareTag(BuildTag)) isOnUI = true;
        }
        return isOnUI;
    }

    private static bool PressBegan()
    {
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1)) return true;
        if (Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began) return true;
        return Input.touchCount > 1 && Input.GetTouch(1).phase == TouchPhase.Began;
    }

    /// <summary>Every collider under the first touch, triggers included, in the order the query gives them.</summary>
    public virtual IReadOnlyList<RaycastHit> RaycastAll()
    {
        if (Camera.main is not { } camera || Input.touchCount == 0) return Array.Empty<RaycastHit>();
        var touch = Input.GetTouch(0).position;
        return Physics.RaycastAll(camera.ScreenPointToRay(new Vector3(touch.x, touch.y, 0)));
    }

    /// <summary>The nearest collider under the first touch; an empty hit when there is none.</summary>
    public RaycastHit Raycast()
    {
        if (Camera.main is not { } camera || Input.touchCount == 0) return default;
        var touch = Input.GetTouch(0).position;
        return Physics.Raycast(camera.ScreenPointToRay(new Vector3(touch.x, touch.y, 0)), out var hit) ? hit : default;
    }

    protected enum SideSwitch
    {
        None,
        ToBack,
        ToFront,
    }
}
