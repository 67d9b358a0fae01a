/*
 * Checks the quads and commands that FrameRenderer produces from real scenes. Each test starts a
 * HeadlessHost, attaches a renderer to its loop, builds objects and steps, after which drawList
 * holds the last frame. Standing and MainCamera place sprites and a camera with the same 45 degree
 * pitch, so that sprites face the view. Sorting layers and log listeners are static, so tests that
 * change them put them back in a finally block.
 */
namespace Engine.Tests.rendering;

public class FrameRendererTests
{
    private static SceneObject Demo() => Assets.Load<Template>("Prefabs/DemoScene")!.Instantiate();

    private static SceneObject Standing(string name, Vector3 position, string sprite, string layer = SortingLayer.DefaultName, int order = 0)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        o.transform.eulerAngles = new Vector3(45f, 0f, 0f);
        var r = o.AddComponent<SpriteRenderer>();
        r.sprite = Assets.Load<Sprite>("Art/DemoAtlas/" + sprite);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return o;
    }

    /// <summary>
    /// From (0, 8, -8) and pitched 45 degrees, the view axis meets the ground at the origin.
    /// Camera.main finds the camera by its tag, and without one no world pass is drawn.
    /// </summary>
    private static Camera MainCamera()
    {
        var o = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        o.transform.position = new Vector3(0f, 8f, -8f);
        o.transform.eulerAngles = new Vector3(45f, 0f, 0f);
        return o.AddComponent<Camera>();
    }

    [Fact]
    public void TheDemoDrawsGroundThenStandingSpritesFarToNearThenLightsThenText()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        Demo();
        host.Step();

        var list = frame.drawList;
        var quads = list.quads.ToArray();
        // The scene has 90 ground tiles, 5 standing sprites and 1 light glow, in that order, which
        // the slices below rely on.
        Assert.Equal(90 + 5 + 1, list.Count(DrawCommandKind.WorldQuads));
        Assert.All(quads[..90], q => Assert.True(MathF.Abs(q.p0.y) < 1e-3f && MathF.Abs(q.p2.y) < 1e-3f, "ground tiles lie flat"));
        var camera = list.worldCamera!;
        // Takes the midpoint of one edge of each sprite as its position; the distances to the
        // camera must already be in descending order.
        var standing = quads[90..95].Select(q => Vector3.Distance((q.p0 + q.p1) * 0.5f, camera.position)).ToArray();
        Assert.Equal(standing.OrderByDescending(d => d), standing);
        // One bind for the demo atlas, one for the light glow, one for the font.
        Assert.Equal(3, list.textureSwitches);
        Assert.Equal(2, list.commands.Count(c => c.kind == DrawCommandKind.Text));
        // The glow is additive and has to come after everything it brightens.
        Assert.Equal(BlendMode.Additive, list.commands.Last(c => c.kind == DrawCommandKind.WorldQuads).blend);
    }

    [Fact]
    public void EveryHeadlessFrameOfTheSameSceneIsTheSame()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        Demo();
        host.Step();
        // Copies are needed because later frames refill the same list.
        var first = frame.drawList.quads.ToArray();
        var firstCommands = frame.drawList.commands.ToArray();
        host.Step(3);
        Assert.Equal(first, frame.drawList.quads.ToArray());
        Assert.Equal(firstCommands, frame.drawList.commands.ToArray());
    }

    [Fact]
    public void LayerNamesAndOrdersDecideBeforeDistance()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        var saved = SortingLayer.layers;
        // Drawing follows the order of this list, so Ground comes first and Front last.
        SortingLayer.SetLayers(["Ground", SortingLayer.DefaultName, "Front"]);
        try
        {
            MainCamera();
            // Each sprite has its own x from 1 to 5, which identifies its quad in the result.
            Standing("near-front", new Vector3(1f, 0f, 0f), "Rock", "Front");
            Standing("far-default-high", new Vector3(2f, 0f, 9f), "Rock", order: 3);
            Standing("near-default", new Vector3(3f, 0f, 1f), "Rock");
            Standing("far-default", new Vector3(4f, 0f, 8f), "Rock");
            Standing("far-ground", new Vector3(5f, 0f, 9f), "Rock", "Ground");
            host.Step();
            var xs = frame.drawList.quads.ToArray().Select(q => MathF.Round((q.p0.x + q.p1.x) * 0.5f)).ToArray();
            // Ground (5) comes first. In the default layer, order 0 runs from far (4) to near (3),
            // and order 3 (2) follows although it is the farthest. Front (1) is last although it
            // is near.
            Assert.Equal(new float[] { 5, 4, 3, 2, 1 }, xs);
        }
        finally
        {
            SortingLayer.SetLayers(saved);
        }
    }

    [Fact]
    public void ARenderersLayerRankFollowsItsLayerNameAndTheLayerList()
    {
        using var host = new HeadlessHost();
        var saved = SortingLayer.layers;
        SortingLayer.SetLayers(["Ground", SortingLayer.DefaultName, "Front"]);
        try
        {
            var renderer = new SceneObject("Rock").AddComponent<SpriteRenderer>();
            renderer.sortingLayerName = "Front";
            // The id is the position of the layer's name in the current list.
            Assert.Equal(2, renderer.sortingLayerID);
            renderer.sortingLayerName = "Ground";
            Assert.Equal(0, renderer.sortingLayerID);
            SortingLayer.SetLayers([SortingLayer.DefaultName, "Front", "Ground"]);
            // The renderer was not touched: its id follows the new list, where Ground has moved
            // from 0 to 2.
            Assert.Equal(2, renderer.sortingLayerID);
            renderer.sortingLayerName = "Missing";
            // An unknown name ranks as 0, which in this list is the default layer.
            Assert.Equal(0, renderer.sortingLayerID);
        }
        finally
        {
            SortingLayer.SetLayers(saved);
        }
    }

    [Fact]
    public void AMissingSpriteInATemplateIsLoggedAndDrawsNothing()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        var logged = new List<string>();
        void Capture(string message, string _, LogType __) => logged.Add(message);
        Debug.LogMessageReceived += Capture;
        try
        {
            MainCamera();
            var template = Template.Parse("""
                {"template": {"name": "Broken", "components": [
                  {"type": "SpriteRenderer", "fields": {"sprite": {"asset": "Art/DemoAtlas/NoSuchSprite"}}}]}}
                """, "Broken");
            var o = template.Instantiate();
            // The renderer without a sprite has to get through whole frames, not just through
            // loading.
            host.Step(2);
            Assert.Null(o.GetComponent<SpriteRenderer>()!.sprite);
            Assert.Equal(0, frame.drawList.Count(DrawCommandKind.WorldQuads));
            // Asking the atlas directly for a missing sprite gives null and a log line too, not an
            // exception.
            Assert.Null(SpriteAtlas.Load("DemoAtlas").GetSprite("AlsoMissing"));
        }
        finally
        {
            Debug.LogMessageReceived -= Capture;
        }
        Assert.Contains(logged, m => m.Contains("AlsoMissing"));
        Assert.Contains(logged, m => m.Contains("NoSuchSprite"));
    }

    [Fact]
    public void DirectionalLightsTintTheSceneAndSwitchingThemTurnsDayToNight()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        MainCamera();
        Standing("rock", new Vector3(0f, 0f, 2f), "Rock");
        host.Step();
        // With no directional light in the scene, sprites keep their own colour.
        Assert.Equal(Color.white, frame.drawList.quads[0].color);

        var day = new SceneObject("Day").AddComponent<Light>();
        day.type = LightType.Directional;
        day.color = new Color(1f, 0.95f, 0.9f);
        var night = new SceneObject("Night").AddComponent<Light>();
        night.type = LightType.Directional;
        night.color = new Color(0.2f, 0.25f, 0.5f);
        // Night is inactive from the start, so only the day's colour may tint the first lit frame.
        night.sceneObject.SetActive(false);
        host.Step();
        Assert.Equal(new Color(1f, 0.95f, 0.9f), frame.drawList.quads[0].color);

        day.sceneObject.SetActive(false);
        night.sceneObject.SetActive(true);
        var lamp = new SceneObject("Lamp").AddComponent<Light>();
        // The lamp's type is left at its default, which draws a glow instead of tinting the scene.
        lamp.color = new Color(1f, 0.8f, 0.5f);
        lamp.range = 2f;
        host.Step();
        var quads = frame.drawList.quads.ToArray();
        Assert.Equal(new Color(0.2f, 0.25f, 0.5f), quads[0].color);
        // One quad is the rock and the other the lamp's glow; the directional lights draw nothing
        // themselves.
        Assert.Equal(2, quads.Length);
        // The lamp's glow is not dimmed by the night, lies on the ground and spans its range.
        Assert.Equal(new Color(1f, 0.8f, 0.5f), quads[1].color);
        // The range is a radius, so a range of 2 gives a glow 4 wide.
        Assert.Equal(4f, quads[1].p1.x - quads[1].p0.x, 3);
        Assert.Equal(0f, quads[1].p2.y, 3);
    }

    [Fact]
    public void WithoutAMainCameraThereIsNoWorldPassButTextStillShows()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        // The rock is there to be left out: without a main camera it must add no world quad.
        Standing("rock", new Vector3(0f, 0f, 2f), "Rock");
        var label = new SceneObject("Label").AddComponent<ScreenLabel>();
        label.text = "Hello 你好";
        host.Step();
        Assert.Null(frame.drawList.worldCamera);
        Assert.Equal(0, frame.drawList.Count(DrawCommandKind.WorldQuads));
        // Latin and Chinese characters in one label still make a single text command.
        Assert.Equal(1, frame.drawList.commands.Count(c => c.kind == DrawCommandKind.Text));
    }

    [Fact]
    public void ScreenTextScalesWithTheWindowHeight()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        var label = new SceneObject("Label").AddComponent<ScreenLabel>();
        label.text = "中";
        label.fontSize = 60f;
        float GlyphHeight()
        {
            // The step has to follow the size change, since quads are laid out anew for each
            // frame.
            host.Step();
            var q = frame.drawList.quads[0];
            return q.p2.y - q.p1.y;
        }
        Screen.SetSize(1280, 720);
        var small = GlyphHeight();
        Screen.SetSize(1920, 1080);
        var large = GlyphHeight();
        // The height grows from 720 to 1080, so the glyph grows by 1.5, compared to one decimal.
        Assert.Equal(1.5f, large / small, 1);
    }

    [Fact]
    public void TheCameraComponentFollowsItsTransformAndTheScreenSize()
    {
        using var host = new HeadlessHost();
        var camera = MainCamera();
        Assert.Same(camera, Camera.main);
        Screen.SetSize(1920, 1080);
        // A point on the view axis lands at the centre whatever its distance, here 1920 / 2 and
        // 1080 / 2. No step runs after the resize, so the camera reads the screen size when asked.
        var centre = camera.WorldToScreenPoint(camera.transform.position + camera.transform.forward * 5f);
        Assert.Equal(960f, centre.x, 2);
        Assert.Equal(540f, centre.y, 2);
        camera.sceneObject.tag = "Untagged";
        // Losing the tag takes effect at once, again without a step.
        Assert.Null(Camera.main);
    }
}
