/*
 * Checks how anchors, pivot, anchored position and size delta turn into local rects, local
 * positions and world rects. Most of the scenes are a parent of known size with a child from
 * UiFixture.Rect, so expected values can be worked out by hand from the parent's edges. Tests of
 * pure rect maths need only a HeadlessHost, while those that depend on the screen or canvas scale
 * use a UiFixture and call UIScene.Refresh before reading results.
 */
namespace Engine.Tests.ui;

public class RectTransformTests
{
    /// <summary>
    /// The parent is 400x200 centred on (500, 300), so it spans 300 to 700 and 200 to 400. A local
    /// rect is measured from the child's own pivot. In the top-right row the anchor is (700, 400),
    /// the offset of -5 puts the pivot at (695, 395), and a 40x20 rect hanging from it has its
    /// centre at (675, 385).
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector2> Cases => new()
    {
        // name, anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta, expected local rect, expected world centre
        { "stretched with no delta fills the parent", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(0, 0), new Rect(-200, -100, 400, 200), new(500, 300) },
        { "stretched shrunk by 10 a side", new(0, 0), new(1, 1), new(0.5f, 0.5f), new(0, 0), new(-20, -20), new Rect(-190, -90, 380, 180), new(500, 300) },
        { "centre anchored, centre pivot", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10, 20), new(50, 30), new Rect(-25, -15, 50, 30), new(510, 320) },
        { "top-right corner, top-right pivot", new(1, 1), new(1, 1), new(1, 1), new(-5, -5), new(40, 20), new Rect(-40, -20, 40, 20), new(675, 385) },
        { "bottom-left corner, bottom-left pivot", new(0, 0), new(0, 0), new(0, 0), new(0, 0), new(40, 20), new Rect(0, 0, 40, 20), new(320, 210) },
        { "stretched across the top strip", new(0, 1), new(1, 1), new(0.5f, 1), new(0, 0), new(0, 30), new Rect(-200, -30, 400, 30), new(500, 385) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnchorsPivotAndSizeDeltaPlaceTheRect(string name, Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 delta, Rect expected, Vector2 centre)
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent").AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(400, 200);
        parent.position = new Vector3(500, 300, 0);
        var child = UiFixture.Rect("Child", parent, Vector2.zero, Vector2.zero);
        child.anchorMin = min;
        child.anchorMax = max;
        child.pivot = pivot;
        // Position and size are set last, so the row's values stand whatever the anchor and pivot
        // setters do to them.
        child.anchoredPosition = position;
        child.sizeDelta = delta;

        Assert.True(expected == child.rect, $"{name}: {child.rect}");
        // The world centre passes through the transforms, so it gets a small tolerance where the
        // local rect is compared directly.
        Assert.True(Vector2.Distance(centre, child.worldRect.center) < 1e-3f, $"{name}: centre {child.worldRect.center}");
    }

    [Fact]
    public void AnchoredPositionIsKeptWhenTheParentResizesAndLocalPositionFollowsIt()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent").AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(400, 200);
        var corner = UiFixture.Rect("Corner", parent, new Vector2(-10, -10), new Vector2(20, 20));
        corner.anchorMin = corner.anchorMax = new Vector2(1, 1);
        // The parent's top-right corner lies at (200, 100) from its centre, and the offset of -10
        // on each axis gives (190, 90).
        Assert.Equal(new Vector3(190, 90, 0), corner.localPosition);

        parent.sizeDelta = new Vector2(800, 400);
        Assert.Equal(new Vector2(-10, -10), corner.anchoredPosition);
        // The corner has moved to (400, 200). The stored anchored position stays and the local
        // position is worked out again from it.
        Assert.Equal(new Vector3(390, 190, 0), corner.localPosition);

        // The reverse direction: writing a local position recomputes the anchored one as (0, 0) -
        // (400, 200), and z passes through unchanged.
        corner.localPosition = new Vector3(0, 0, 5);
        Assert.Equal(new Vector2(-400, -200), corner.anchoredPosition);
        Assert.Equal(new Vector3(-400, -200, 5), corner.anchoredPosition3D);
    }

    [Fact]
    public void RectsKeptInAPassFollowEveryChangeMadeDuringIt()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Root").AddComponent<RectTransform>();
        root.sizeDelta = new Vector2(400, 200);
        var other = new SceneObject("Other").AddComponent<RectTransform>();
        other.sizeDelta = new Vector2(60, 40);
        var middle = UiFixture.Rect("Middle", root, Vector2.zero, Vector2.zero);
        middle.anchorMin = Vector2.zero;
        middle.anchorMax = Vector2.one;
        var leaf = UiFixture.Rect("Leaf", middle, Vector2.zero, Vector2.zero);
        leaf.anchorMin = Vector2.zero;
        leaf.anchorMax = Vector2.one;

        // Opened once the tree is built, so the reads below happen inside one pass. Each step
        // changes something above or on the leaf and then reads again, which a stale kept rect
        // would fail.
        using var pass = RectCache.Open();
        Assert.Equal(new Rect(-200, -100, 400, 200), leaf.rect);
        root.sizeDelta = new Vector2(300, 100);
        // The change has to travel through two stretched levels, as the leaf takes its size from
        // middle and middle from root.
        Assert.Equal(new Rect(-150, -50, 300, 100), leaf.rect);
        middle.offsetMin = new Vector2(10, 10);
        // Raising the lower-left edges by 10 leaves middle 290x90, and the leaf's centred pivot
        // puts its rect at minus half of that.
        Assert.Equal(new Rect(-145, -45, 290, 90), leaf.rect);
        middle.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100);
        Assert.Equal(100, leaf.rect.width);
        middle.pivot = Vector2.zero;
        // With the pivot in its lower-left corner, a rect starts at its own origin.
        Assert.Equal(Vector2.zero, middle.rect.position);
        middle.anchorMax = new Vector2(1f, 0.5f);
        // Middle now spans half of root's height, 50, and its size delta of -10 from the earlier
        // offset leaves 40. The width stays at the 100 set before.
        Assert.Equal(new Rect(-50, -20, 100, 40), leaf.rect);
        // Passing false keeps the anchors and offsets rather than the world placement, so the
        // stretched leaf takes the 60x40 of its new parent.
        leaf.SetParent(other, false);
        Assert.Equal(new Rect(-30, -20, 60, 40), leaf.rect);
    }

    [Fact]
    public void OffsetsAndSizeWithCurrentAnchorsMatchTheEdgeMaths()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("Parent").AddComponent<RectTransform>();
        parent.sizeDelta = new Vector2(400, 200);
        var child = UiFixture.Rect("Child", parent, Vector2.zero, Vector2.zero);
        child.anchorMin = Vector2.zero;
        child.anchorMax = Vector2.one;
        child.offsetMin = new Vector2(10, 20);
        child.offsetMax = new Vector2(-30, -40);
        // Width is 400 - 10 - 30 = 360 and height 200 - 20 - 40 = 140; the centred pivot then puts
        // the lower-left corner at (-180, -70).
        Assert.Equal(new Rect(-180, -70, 360, 140), child.rect);

        child.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100);
        Assert.Equal(100, child.rect.width, 3);
        // On a stretched axis the size delta is relative to the anchor span, so a width of 100 in
        // a 400 parent is stored as -300.
        Assert.Equal(-300, child.sizeDelta.x, 3);
    }

    [Fact]
    public void RootCanvasCoversTheScreenInReferenceUnits()
    {
        using var ui = new UiFixture();
        Screen.SetSize(1280, 720);
        // The new screen size reaches the canvas scale and root rect through this refresh.
        UIScene.Refresh();
        // 1280 / 1920 and 720 / 1080 are both 2/3, so the root keeps its 1920x1080 units.
        Assert.Equal(2f / 3f, ui.Canvas.scaleFactor, 4);
        Assert.Equal(new Rect(-960, -540, 1920, 1080), ui.Root.rect);
        var full = UiFixture.Rect("Full", ui.Root, Vector2.zero, Vector2.zero);
        full.anchorMin = Vector2.zero;
        full.anchorMax = Vector2.one;
        // World rects are in screen pixels: 1920 units at scale 2/3 come out as 1280.
        Assert.True(Vector2.Distance(new Vector2(1280, 720), full.worldRect.size) < 0.01f, full.worldRect.ToString());
    }

    [Fact]
    public void ATemplateRectKeepsItsAnchoredPositionUnderItsParent()
    {
        using var host = new HeadlessHost();
        // The JSON gives only anchors, anchored position and size, so the badge's local position
        // has to be derived from the panel's 400x200 size.
        var t = Template.Parse("""
            {"template": {"name": "Panel", "components": [{"type": "RectTransform", "fields": {"m_SizeDelta": {"x": 400, "y": 200}}}],
              "children": [{"name": "Badge", "components": [{"type": "RectTransform", "fields": {
                "m_AnchorMin": {"x": 1, "y": 1}, "m_AnchorMax": {"x": 1, "y": 1}, "m_AnchoredPosition": {"x": -10, "y": -10}, "m_SizeDelta": {"x": 20, "y": 20}}}]}]}}
            """, "Panel");
        var panel = t.Instantiate();
        var badge = (RectTransform)panel.transform.Find("Badge")!;
        Assert.Equal(new Vector2(-10, -10), badge.anchoredPosition);
        Assert.Equal(new Vector3(190, 90, 0), badge.localPosition);
        // A copy of the live object must arrive at the same place as the instance made from the
        // template.
        var copy = (RectTransform)EngineObject.Instantiate(panel).transform.Find("Badge")!;
        Assert.Equal(new Vector3(190, 90, 0), copy.localPosition);
    }

    [Fact]
    public void ScreenAndWorldPointsConvertIntoARectsLocalSpace()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Rect("Panel", ui.Root, new Vector2(100, 50), new Vector2(400, 200));
        UIScene.Refresh();
        // The panel's centre is the screen centre (960, 540) plus its offset (100, 50), so that
        // screen point maps to the local origin.
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(panel, new Vector2(1060, 590), null, out var local));
        Assert.True(Vector2.Distance(Vector2.zero, local) < 1e-3f, local.ToString());

        var cameraObject = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        cameraObject.transform.position = new Vector3(0, 8, -8);
        // Pitched down 45 degrees from (0, 8, -8), the camera looks at the world origin.
        cameraObject.transform.eulerAngles = new Vector3(45, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        var world = new Vector3(1.5f, 0, 2f);
        var screen = camera.WorldToScreenPoint(world);
        Assert.True(RectTransformUtility.WorldToLocalPointInRectangle(panel, world, camera, out var marker));
        // The marker is the projected screen point relative to the panel's centre; at canvas scale
        // 1 a pixel equals a unit.
        Assert.True(Vector2.Distance(new Vector2(screen.x - 1060, screen.y - 590), marker) < 1e-2f, marker.ToString());
        // This point lies behind the camera, so it has no usable projection and the conversion
        // reports failure.
        Assert.False(RectTransformUtility.WorldToLocalPointInRectangle(panel, new Vector3(0, 8, -20), camera, out _));
    }
}
