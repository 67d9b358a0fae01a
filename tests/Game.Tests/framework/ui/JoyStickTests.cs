/*
 * Drives five on-screen joystick kinds and checks how far the knob travels, which directions are
 * reported and what a release does. Make builds a stick inside the probe window and routes its
 * callback into m_heard; Drag and EndDrag send handler events straight to it, while the theory
 * moves a pointer through InputFeed instead. Knob and Dir read the outcome. Frames are advanced
 * with Host.Step, so each test decides whether a per-frame report can reach m_heard before it
 * asserts.
 */
using Engine;

namespace Game.Tests.framework.ui;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because UIManager,
/// Screen and InputFeed are static state.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class JoyStickTests : IDisposable
{
    private readonly UiScope m_ui = new();
    private readonly UIWindowBase m_window;
    private readonly List<Vector3> m_heard = new();

    /// <summary>
    /// Field initialisers run before this body, so the UiScope already exists when the window is
    /// opened.
    /// </summary>
    public JoyStickTests() => m_window = UIManager.OpenUIWindow("ProbeWindow");

    public void Dispose() => m_ui.Dispose();

    private static RectTransform Rect(string name, Transform parent, float size)
    {
        var rt = new SceneObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.sizeDelta = new Vector2(size, size);
        rt.sceneObject.AddComponent<Image>();
        return rt;
    }

    /// <summary>A stick of the kind with a 300-wide background and a 100-wide knob, listening into <see cref="m_heard"/>.</summary>
    private UIBase Make(string kind)
    {
        var stick = Rect(kind, m_window.transform, 300f);
        UGUIJoyStickHandle hear = m_heard.Add;
        switch (kind)
        {
            case "Stick":
                var s = stick.sceneObject.AddComponent<UGUIJoyStick>();
                (s.content, s.onJoyStick) = (Rect("Knob", stick, 100f), hear);
                break;
            case "Base":
                var b = stick.sceneObject.AddComponent<UGUIJoyStickBase>();
                (b.content, b.onJoyStick) = (Rect("Knob", stick, 100f), hear);
                break;
            case "Ro":
                var r = stick.sceneObject.AddComponent<UGUIJoyStick_Ro>();
                (r.content, r.onJoyStick, r.rotate) = (Rect("Knob", stick, 100f), hear, Rect("Arrow", stick, 10f));
                r.center = Rect("Centre", stick, 10f).GetComponent<Image>();
                break;
            case "BgMove":
                var m = stick.sceneObject.AddComponent<UGUIJoyStick_BgMove>();
                (m.content, m.onJoyStick) = (Rect("Knob", stick, 100f), hear);
                break;
            // Any name not listed above ends up here. The component sits on the outer stick while
            // background and knob hang under the rocker, so switching the rocker off hides them
            // and leaves the component itself active.
            default:
                var h = stick.sceneObject.AddComponent<UGUIJoyStick_hide>();
                var rocker = new SceneObject("Rocker").AddComponent<RectTransform>();
                rocker.SetParent(stick, false);
                h.bg = Rect("Bg", rocker, 300f);
                (h.content, h.onJoyStick, h.rocker) = (Rect("Knob", h.bg, 100f), hear, rocker.sceneObject);
                break;
        }
        // One frame passes before the stick is handed out; the hidden-stick test relies on this
        // state when it reads the rocker as inactive straight away.
        m_ui.Host.Step();
        return stick.GetComponent<UIBase>()!;
    }

    /// <summary>
    /// Inactive children are searched too, because the knob of the hidden kind sits under a rocker
    /// that may be switched off.
    /// </summary>
    private static RectTransform Knob(UIBase stick) => (RectTransform)stick.GetComponentsInChildren<RectTransform>(true).First(t => t.name == "Knob");

    /// <summary>
    /// The Ro kind has no arm of its own although the theory passes it in, so it has to match
    /// through a base class; a stick that matches none throws.
    /// </summary>
    private static Vector3 Dir(UIBase stick) => stick switch
    {
        UGUIJoyStick s => s.GetDir(),
        UGUIJoyStickBase b => b.GetDir(),
        UGUIJoyStick_BgMove m => m.GetDir(),
        UGUIJoyStick_hide h => h.GetDir(),
        _ => throw new ArgumentException(stick.name),
    };

    /// <summary>
    /// Begin and drag get the same event and no frame is stepped, so a direction in m_heard right
    /// after this call came from a handler and not from the per-frame report.
    /// </summary>
    private static void Drag(UIBase stick, Vector2 delta)
    {
        var data = new PointerEventData { delta = delta, position = new Vector2(960f, 540f) + delta };
        ExecuteEvents.Execute<IBeginDragHandler>(stick.sceneObject, x => x.OnBeginDrag(data));
        ExecuteEvents.Execute<IDragHandler>(stick.sceneObject, x => x.OnDrag(data));
    }

    private static void EndDrag(UIBase stick)
        => ExecuteEvents.Execute<IEndDragHandler>(stick.sceneObject, x => x.OnEndDrag(new PointerEventData()));

    [Theory]
    [InlineData("Stick")]
    [InlineData("Base")]
    [InlineData("Ro")]
    [InlineData("BgMove")]
    [InlineData("Hide")]
    public void A_dragged_stick_reports_directions_no_longer_than_one_every_frame(string kind)
    {
        var stick = Make(kind);
        var centre = ((RectTransform)stick.transform).worldRect.center;
        InputFeed.SetMousePosition(centre);
        InputFeed.SetMouseButton(0, true);
        m_ui.Host.Step();
        // Step i lies about 43.6 * i from the centre, so the pointer passes the 100 limit at i = 3
        // (130.7) and the remaining steps test the clamp.
        for (var i = 1; i <= 12; i++)
        {
            InputFeed.SetMousePosition(centre + new Vector2(37f * i, -23f * i));
            m_ui.Host.Step();
        }
        // Twelve moving frames need only ten reports, which leaves room for frames before the drag
        // is recognised.
        Assert.True(m_heard.Count >= 10);
        Assert.All(m_heard, d => Assert.True(d.magnitude <= 1.00001f, d.ToString()));
        Assert.Equal(1f, Dir(stick).magnitude, 4);
        Assert.Equal(100f, Knob(stick).anchoredPosition.magnitude, 3);
        // Directions lie in the ground plane: the downward screen movement shows up as negative z,
        // and y stays zero.
        Assert.Equal(0f, Dir(stick).y);
        Assert.True(Dir(stick).x > 0f && Dir(stick).z < 0f);

        // Held still off-centre it goes on reporting.
        var before = m_heard.Count;
        m_ui.Host.Step(3);
        Assert.Equal(before + 3, m_heard.Count);
        InputFeed.SetMouseButton(0, false);
        m_ui.Host.Step(2);
        Assert.Equal(Vector2.zero, Knob(stick).anchoredPosition);
    }

    [Fact]
    public void A_long_drag_stops_at_the_rim_and_release_tells_only_the_kinds_that_say_so()
    {
        var stick = Make("Stick");
        Drag(stick, new Vector2(200f, 0f));
        Assert.Equal(new Vector2(100f, 0f), Knob(stick).anchoredPosition);
        m_ui.Host.Step();
        Assert.Equal(new Vector3(1f, 0f, 0f), m_heard[^1]);
        EndDrag(stick);
        // Clearing after the release means the assertion below covers just the two frames that
        // follow it.
        m_heard.Clear();
        m_ui.Host.Step(2);
        Assert.Empty(m_heard);

        var plain = Make("Base");
        Drag(plain, new Vector2(0f, 30f));
        EndDrag(plain);
        // No frame ran between drag and release, so this one zero vector comes from the release
        // itself; the two steps below must add nothing.
        Assert.Equal([Vector3.zero], m_heard);
        m_ui.Host.Step(2);
        Assert.Equal([Vector3.zero], m_heard);
        Assert.True(((UGUIJoyStickBase)plain).canMove);

        var silent = Make("Base");
        ((UGUIJoyStickBase)silent).onJoyStick = null;
        // With no callback the knob must still move, and m_heard must keep only the entry from the
        // previous stick.
        Drag(silent, new Vector2(0f, 30f));
        m_ui.Host.Step();
        Assert.Equal(new Vector2(0f, 30f), Knob(silent).anchoredPosition);
        Assert.Equal([Vector3.zero], m_heard);
    }

    [Fact]
    public void The_turning_and_following_sticks_scale_the_drag_to_the_screen_width()
    {
        // At this width drag deltas are doubled: 10 pixels move the knob by 20.
        Screen.SetSize(960, 540);
        var ro = (UGUIJoyStick_Ro)Make("Ro");
        Drag(ro, new Vector2(10f, 0f));
        Assert.Equal(new Vector2(20f, 0f), Knob(ro).anchoredPosition);
        Assert.Equal(-40f, ro.rotate!.localEulerAngles.z, 3);
        Assert.True(ro.center!.sceneObject.activeSelf);
        Drag(ro, new Vector2(-10f, 20f));
        // Drags add up: (20, 0) plus the doubled (-20, 40) gives (0, 40), straight up. The arrow
        // angle is the direction's angle minus 40, so right gives 0 - 40 = -40 and up gives 90 -
        // 40 = 50.
        Assert.Equal(50f, ro.rotate.localEulerAngles.z, 3);
        EndDrag(ro);
        Assert.False(ro.center.sceneObject.activeSelf);

        var follow = (UGUIJoyStick_BgMove)Make("BgMove");
        Drag(follow, new Vector2(5f, 0f));
        Assert.Equal(new Vector2(10f, 0f), Knob(follow).anchoredPosition);
        // Past the rim the stick moves so that the rim point stays under the finger.
        var data = new PointerEventData { delta = new Vector2(100f, 0f), position = new Vector2(700f, 270f) };
        // The finger is 220 pixels right of the screen centre at 480, which doubles to 440 in UI
        // units. The knob stops at 100, so the stick itself has to move to 440 - 100 = 340.
        follow.OnDrag(data);
        Assert.Equal(new Vector2(100f, 0f), Knob(follow).anchoredPosition);
        Assert.Equal(new Vector3(340f, 0f, 0f), follow.transform.localPosition);
        follow.OnEndDrag(data);
        Assert.Equal(follow.originalPos, follow.transform.localPosition);
    }

    [Fact]
    public void The_hidden_stick_shows_where_it_is_touched_and_hides_when_the_drag_ends()
    {
        var hide = (UGUIJoyStick_hide)Make("Hide");
        Assert.False(hide.rocker!.activeSelf);
        // UI positions count from the screen centre: 480 - 960 = -480 and 810 - 540 = 270.
        Assert.Equal(new Vector3(-480f, 270f, 0f), hide.ScreenPosToUIPos(new Vector2(480f, 810f)));
        hide.OnPointerDown(new PointerEventData { position = new Vector2(480f, 810f) });
        Assert.True(hide.rocker.activeSelf);
        Assert.Equal(new Vector3(-480f, 270f, 0f), hide.rocker.transform.localPosition);
        Drag(hide, new Vector2(0f, 50f));
        // Rehoming during a drag centres the knob and reports one zero vector, but the rocker is
        // hidden only by the EndDrag below.
        hide.ReHomePos();
        Assert.Equal([Vector3.zero], m_heard);
        Assert.Equal(Vector2.zero, Knob(hide).anchoredPosition);
        EndDrag(hide);
        Assert.False(hide.rocker.activeSelf);
    }
}
