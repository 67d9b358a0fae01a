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

    /// <summary>The UI test of the world's input; the answer is kept in <see cref="isOnUI"/>.</summary>
    public bool CheckUiObject() => isOnUI = WorldPointer.OverUi();

    /// <summary>Every collider under the first touch, triggers included, in the order the query gives them.</summary>
    public virtual IReadOnlyList<RaycastHit> RaycastAll() => WorldPointer.HitsUnderTouch();

    /// <summary>The nearest collider under the first touch; an empty hit when there is none.</summary>
    public RaycastHit Raycast() => WorldPointer.NearestUnderTouch();

    protected enum SideSwitch
    {
        None,
        ToBack,
        ToFront,
    }
}
