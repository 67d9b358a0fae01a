/*
 * Checks pointer delivery from raycast to handler: which graphic is hit, which ancestor receives
 * the event, when a press counts as a click or a drag, and what disabling an EventSystem does.
 * Small private components record the calls they get, and UiFixture's Click, Press, Release and
 * Drag simulate the pointer. Positions are offsets from the canvas centre, (960, 540). The last
 * test bypasses the pointer and calls ExecuteEvents directly.
 */
namespace Engine.Tests.ui;

public class EventSystemTests
{
    /// <summary>
    /// Begin and end are logged in order, while the deltas are summed, so Moved holds the total
    /// distance of the gesture however many steps it took.
    /// </summary>
    private sealed class DragPad : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Calls = new();
        public Vector2 Moved;
        public void OnBeginDrag(PointerEventData e) => Calls.Add("begin");
        public void OnDrag(PointerEventData e) => Moved += e.delta;
        public void OnEndDrag(PointerEventData e) => Calls.Add("end");
    }

    /// <summary>
    /// Logs pointer calls in the order they arrive, so a test can check both the sequence and that
    /// no click followed.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Calls = new();
        public void OnPointerDown(PointerEventData e) => Calls.Add("down");
        public void OnPointerUp(PointerEventData e) => Calls.Add("up");
        public void OnPointerClick(PointerEventData e) => Calls.Add("click");
    }

    // Passes its click on to another object, as a handler that opens or closes a window does.
    private sealed class Relay : Behaviour, IPointerClickHandler
    {
        public SceneObject? To;
        public void OnPointerClick(PointerEventData e) => ExecuteEvents.Execute<IPointerClickHandler>(To, h => h.OnPointerClick(e));
    }

    /// <summary>
    /// The Image gives the button a graphic for raycasts to hit. Each click adds the button's name
    /// to the returned list, so its length is the click count.
    /// </summary>
    private static (Button button, List<string> clicks) MakeButton(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var rt = UiFixture.Rect(name, parent, at, size);
        rt.sceneObject.AddComponent<Image>();
        var b = rt.sceneObject.AddComponent<Button>();
        var clicks = new List<string>();
        b.onClick.AddListener(() => clicks.Add(name));
        return (b, clicks);
    }

    [Fact]
    public void TheTopmostGraphicTakesTheClickAndOnlyIt()
    {
        using var ui = new UiFixture();
        var (_, below) = MakeButton(ui.Root, "Below", Vector2.zero, new Vector2(200, 200));
        var (_, above) = MakeButton(ui.Root, "Above", new Vector2(50, 0), new Vector2(200, 200));

        // "Below" spans x 860 to 1060 and "Above" 910 to 1110, so 1000 lies in both and 900 in
        // "Below" alone.
        ui.Click(new Vector2(1000, 540));
        ui.Click(new Vector2(900, 540));

        Assert.Equal(["Above"], above);
        Assert.Equal(["Below"], below);

        above.Clear();
        // As last sibling, "Below" is now in front at the point they share.
        ui.Root.Find("Below")!.SetAsLastSibling();
        ui.Click(new Vector2(1000, 540));
        Assert.Equal(["Below", "Below"], below);
        Assert.Empty(above);
    }

    [Fact]
    public void GraphicsThatAreNotRaycastTargetsOrUnderABlockingGroupLetThePointerThrough()
    {
        using var ui = new UiFixture();
        var (_, below) = MakeButton(ui.Root, "Below", Vector2.zero, new Vector2(200, 200));
        var cover = UiFixture.Rect("Cover", ui.Root, Vector2.zero, new Vector2(400, 400));
        var image = cover.sceneObject.AddComponent<Image>();
        image.raycastTarget = false;
        ui.Click(new Vector2(960, 540));
        Assert.Single(below);

        // The image is a target again, so the group alone decides whether the cover lets the click
        // through.
        image.raycastTarget = true;
        var group = cover.sceneObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        ui.Click(new Vector2(960, 540));
        Assert.Equal(2, below.Count);

        group.blocksRaycasts = true;
        ui.Click(new Vector2(960, 540));
        // The count stays at 2 because the cover took this click, although it has no handler of
        // its own.
        Assert.Equal(2, below.Count);
        Assert.True(ui.Events.IsPointerOverUI());

        // Scaled to nothing, as at the start of an opening animation, the cover catches no point.
        cover.localScale = Vector3.zero;
        ui.Click(new Vector2(960, 540));
        Assert.Equal(3, below.Count);
    }

    [Fact]
    public void ADisabledEventSystemBlocksEveryPointerEvent()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Rect("Pad", ui.Root, Vector2.zero, new Vector2(300, 300));
        rt.sceneObject.AddComponent<Image>();
        var rec = rt.sceneObject.AddComponent<Recorder>();
        var drag = rt.sceneObject.AddComponent<DragPad>();

        // Both a click and a drag are tried while disabled, so neither kind of event may reach the
        // pad.
        ui.Events.enabled = false;
        ui.Click(new Vector2(960, 540));
        ui.Drag(new Vector2(960, 540), new Vector2(1060, 540));
        Assert.Empty(rec.Calls);
        Assert.Empty(drag.Calls);
        Assert.False(ui.Events.IsPointerOverUI());

        ui.Events.enabled = true;
        ui.Click(new Vector2(960, 540));
        Assert.Equal(["down", "up", "click"], rec.Calls);
    }

    [Fact]
    public void DisablingTheEventSystemDuringAPressLetsThePressGoWithoutAClick()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Rect("Pad", ui.Root, Vector2.zero, new Vector2(300, 300));
        rt.sceneObject.AddComponent<Image>();
        var rec = rt.sceneObject.AddComponent<Recorder>();
        ui.Press(new Vector2(960, 540));
        // Switching off between press and release is the point of the test: the pressed object
        // still gets its "up", so it isn't left held down, but no "click".
        ui.Events.enabled = false;
        ui.Release(new Vector2(960, 540));
        Assert.Equal(["down", "up"], rec.Calls);
    }

    [Fact]
    public void DraggingPastTheThresholdGivesTheGestureToTheDragHandlerAndCancelsTheClick()
    {
        using var ui = new UiFixture();
        var list = UiFixture.Rect("List", ui.Root, Vector2.zero, new Vector2(600, 600));
        list.sceneObject.AddComponent<Image>();
        var pad = list.sceneObject.AddComponent<DragPad>();
        // The cell lies inside the list and has no drag handler, so a drag that starts on it goes
        // up to the list's DragPad.
        var (_, clicks) = MakeButton(list, "Cell", Vector2.zero, new Vector2(200, 100));
        var rec = list.Find("Cell")!.sceneObject.AddComponent<Recorder>();

        ui.Drag(new Vector2(960, 540), new Vector2(960, 640));
        Assert.Empty(clicks);
        Assert.Equal(["down", "up"], rec.Calls);
        Assert.Equal(["begin", "end"], pad.Calls);
        // The sum is the full 100 pixels, so the movement made before the threshold was passed is
        // not lost.
        Assert.Equal(100f, pad.Moved.y, 3);

        // A wobble under the threshold is still a click.
        rec.Calls.Clear();
        // A move of (6, 4) is about 7.2 pixels long.
        ui.Drag(new Vector2(960, 540), new Vector2(966, 544));
        Assert.Equal(["Cell"], clicks);
        Assert.Equal(["down", "up", "click"], rec.Calls);
    }

    [Fact]
    public void AClickNeedsTheReleaseOverThePressedObject()
    {
        using var ui = new UiFixture();
        var (_, a) = MakeButton(ui.Root, "A", new Vector2(-300, 0), new Vector2(200, 200));
        var (_, b) = MakeButton(ui.Root, "B", new Vector2(300, 0), new Vector2(200, 200));
        // "A" covers x 560 to 760 and "B" 1160 to 1360, so the press is on one and the release on
        // the other; neither gets a click.
        ui.Press(new Vector2(660, 540));
        ui.Release(new Vector2(1260, 540));
        Assert.Empty(a);
        Assert.Empty(b);
    }

    [Fact]
    public void EventsGoToTheNearestHandlingAncestor()
    {
        using var ui = new UiFixture();
        var outer = UiFixture.Rect("Outer", ui.Root, Vector2.zero, new Vector2(400, 400));
        // "Outer" has no graphic and can't be hit itself; the hit on "Inner" climbs to the
        // Recorder here.
        var rec = outer.sceneObject.AddComponent<Recorder>();
        var inner = UiFixture.Rect("Inner", outer, Vector2.zero, new Vector2(100, 100));
        inner.sceneObject.AddComponent<Image>();
        ui.Click(new Vector2(960, 540));
        Assert.Equal(["down", "up", "click"], rec.Calls);
    }

    [Fact]
    public void RaycastAllListsEveryHitTopmostFirst()
    {
        using var ui = new UiFixture();
        var a = UiFixture.Rect("A", ui.Root, Vector2.zero, new Vector2(400, 400));
        a.sceneObject.AddComponent<Image>();
        // A child is drawn over its parent, so "B" comes first in the results.
        var b = UiFixture.Rect("B", a, Vector2.zero, new Vector2(100, 100));
        b.sceneObject.AddComponent<Image>();
        var results = new List<RaycastResult>();
        ui.Events.RaycastAll(new PointerEventData { position = new Vector2(960, 540) }, results);
        Assert.Equal(["B", "A"], results.Select(r => r.sceneObject.name));
    }

    [Fact]
    public void WhenAnEventSystemGoesAwayAnotherEnabledOneTakesOver()
    {
        using var ui = new UiFixture();
        var (_, clicks) = MakeButton(ui.Root, "Ok", Vector2.zero, new Vector2(200, 200));
        // A newly enabled event system becomes the current one at once; deactivating its object
        // hands the role back to the fixture's.
        var second = new SceneObject("Demo events").AddComponent<EventSystem>();
        Assert.Same(second, EventSystem.current);
        second.sceneObject.SetActive(false);
        Assert.Same(ui.Events, EventSystem.current);
        ui.Click(new Vector2(960, 540));
        Assert.Single(clicks);

        // The only one, disabled, stays current so it can be enabled again.
        ui.Events.enabled = false;
        Assert.Same(ui.Events, EventSystem.current);
    }

    [Fact]
    public void AHandlerThatDeliversAnotherEventLetsBothDeliveriesReachEveryHandler()
    {
        using var ui = new UiFixture();
        var first = UiFixture.Rect("First", ui.Root, Vector2.zero, new Vector2(200, 200)).sceneObject;
        var second = UiFixture.Rect("Second", ui.Root, Vector2.zero, new Vector2(200, 200)).sceneObject;
        // The Relay is added before the Recorder, so the nested delivery to the second object runs
        // in the middle of the first. afterRelay gets its click only if the outer delivery carries
        // on undisturbed afterwards.
        first.AddComponent<Relay>().To = second;
        var afterRelay = first.AddComponent<Recorder>();
        var reached = second.AddComponent<Recorder>();

        Assert.True(ExecuteEvents.Execute<IPointerClickHandler>(first, h => h.OnPointerClick(new PointerEventData())));

        Assert.Equal(["click"], reached.Calls);
        Assert.Equal(["click"], afterRelay.Calls);
    }
}
