/*
 * Renders a canvas attached to a world object and checks where its quads land, which kind of draw
 * command carries them, and that pointer raycasts miss it. The scene holds a tilted camera, a
 * creature with the canvas as its child, and a screen canvas for comparison. Each host.Step
 * produces a frame, after which the draw list is read from the FrameRenderer. The bar is the only
 * red graphic, which is how its quad is found.
 */
namespace Engine.Tests.ui;

/// <summary>A canvas on a world object: drawn among the world's quads at the object, facing the camera, never hit.</summary>
public class WorldCanvasTests
{
    [Fact]
    public void AWorldCanvasDrawsItsGraphicsAsWorldQuadsAtItsObjectAndTakesNoInput()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        Screen.SetSize(1280, 720);
        var camera = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = new Vector3(0f, 8f, -8f);
        camera.transform.eulerAngles = new Vector3(45f, 0f, 0f);
        camera.AddComponent<Camera>();
        var creature = new SceneObject("Creature");
        creature.transform.position = new Vector3(2f, 0f, 3f);
        var plate = new SceneObject("Canvas");
        plate.transform.SetParent(creature.transform, false);
        plate.transform.localPosition = new Vector3(0f, 1.5f, 0f);
        plate.AddComponent<WorldCanvas>();
        var bar = UiFixture.Rect("Bar", plate.transform, Vector2.zero, new Vector2(100, 20));
        bar.sceneObject.AddComponent<Image>().color = Color.red;
        // A screen canvas alongside: its quads come after every world quad.
        var hud = new SceneObject("Hud");
        hud.AddComponent<RectTransform>();
        hud.AddComponent<Canvas>();
        UiFixture.Rect("Button", hud.transform, new Vector2(-500, -300), new Vector2(50, 50)).sceneObject.AddComponent<Image>();

        host.Step();
        var list = frame.drawList;
        var red = list.quads.ToArray().Single(q => q.color == Color.red);
        // The mean of the four corners is the quad's centre however it is turned towards the
        // camera. It should be the creature's position plus the plate's offset: (2, 0, 3) + (0,
        // 1.5, 0).
        var centre = (red.p0 + red.p1 + red.p2 + red.p3) * 0.25f;
        Assert.True(Vector3.Distance(centre, new Vector3(2f, 1.5f, 3f)) < 0.01f, $"the plate is drawn at {centre}");
        // This side measures 1 world unit, so the 100 x 20 bar is scaled down from canvas units.
        Assert.Equal(1f, Vector3.Distance(red.p0, red.p1), 2);
        // Finds the command whose range, from firstQuad up to but not including firstQuad +
        // quadCount, contains the red quad.
        Assert.Equal(DrawCommandKind.WorldQuads, list.commands.Single(c => c.isQuads && c.firstQuad <= IndexOf(list, red) && IndexOf(list, red) < c.firstQuad + c.quadCount).kind);
        Assert.Equal(1, list.Count(DrawCommandKind.UiQuads));

        // Aims the raycast at the drawn plate itself. The plate appears right of the middle and
        // the screen button is far to the left, so any hit would come from the plate.
        var onScreen = list.worldCamera!.WorldToScreenPoint(centre);
        var hits = new List<RaycastResult>();
        UIScene.RaycastAll(new Vector2(onScreen.x, onScreen.y), hits);
        Assert.Empty(hits);
        // Drawing must leave the plate's own local position as it was set.
        Assert.Equal(new Vector3(0f, 1.5f, 0f), plate.transform.localPosition);

        // The plate follows its creature from frame to frame.
        creature.transform.position = new Vector3(-1f, 0f, 5f);
        host.Step();
        red = frame.drawList.quads.ToArray().Single(q => q.color == Color.red);
        centre = (red.p0 + red.p1 + red.p2 + red.p3) * 0.25f;
        Assert.True(Vector3.Distance(centre, new Vector3(-1f, 1.5f, 5f)) < 0.01f, $"the moved plate is drawn at {centre}");
    }

    /// <summary>
    /// Returns the first quad equal to the given one, or -1 if there is none; the red quad is
    /// unique, so its index is unambiguous.
    /// </summary>
    private static int IndexOf(DrawList list, Quad q) => list.quads.ToArray().ToList().IndexOf(q);
}
