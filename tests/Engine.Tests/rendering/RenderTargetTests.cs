/*
 * Steps a headless scene and reads the draw list that the frame renderer built from it. One test
 * follows cameras with a target texture, whose draws go into passes of their own beside the
 * screen's list; the other measures the quads of a text mesh in world units. The renderer is
 * attached to the host's loop, so changes to the scene show in the list only after the next step.
 */
namespace Engine.Tests.rendering;

public class RenderTargetTests
{
    /// <summary>
    /// The layer decides which cameras draw the tree, through their culling masks.
    /// </summary>
    private static SceneObject Standing(string name, Vector3 position, int layer)
    {
        var o = new SceneObject(name) { layer = layer };
        o.transform.position = position;
        o.AddComponent<SpriteRenderer>().sprite = Assets.Load<Sprite>("Art/DemoAtlas/AlienTree");
        return o;
    }

    private static Camera MainCamera()
    {
        var main = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        main.transform.position = new Vector3(0f, 0f, -10f);
        return main.AddComponent<Camera>();
    }

    [Fact]
    public void A_camera_with_a_target_draws_its_layers_into_its_own_pass_and_the_screen_shows_the_texture()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        var mainCamera = MainCamera();
        // The main camera leaves out the UI layer, so of the two trees only the one on layer 0
        // counts in the screen's list.
        mainCamera.cullingMask = ~Layers.GetMask("UI");
        Standing("World tree", Vector3.zero, 0);
        Standing("Shown tree", new Vector3(0f, 5000f, 100f), Layers.UI);

        var texture = new RenderTexture(512, 256, 16);
        var shots = new SceneObject("Shots");
        shots.transform.position = new Vector3(0f, 5000f, 0f);
        var shotCamera = shots.AddComponent<Camera>();
        (shotCamera.targetTexture, shotCamera.cullingMask, shotCamera.depth, shotCamera.orthographic) = (texture, Layers.GetMask("UI"), 100f, true);
        shotCamera.backgroundColor = new Color(0f, 0f, 0f, 5f / 255f);
        // This camera keeps its default culling mask, so its pass holds both trees, although it
        // stands at y -900 and they stand at y 0 and 5000.
        var late = new SceneObject("Late").AddComponent<Camera>();
        (late.targetTexture, late.depth) = (new RenderTexture(64, 64, 0), 200f);
        late.transform.position = new Vector3(0f, -900f, 0f);
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var shown = new SceneObject("Shown");
        shown.AddComponent<RectTransform>().SetParent(canvas.transform, false);
        shown.AddComponent<RawImage>().texture = texture;
        host.Step();

        var list = frame.drawList;
        Assert.Equal(1, list.Count(DrawCommandKind.WorldQuads));
        // Passes are ordered by camera depth, which the index lookups below rely on.
        Assert.Equal([100f, 200f], list.renderTargets.Select(p => p.depth));
        var pass = list.renderTargets[0];
        Assert.Same(texture, pass.target);
        Assert.Equal((512, 256), (pass.list.screenWidth, pass.list.screenHeight));
        Assert.Equal(5f / 255f, pass.list.clearColor.a, 5);
        Assert.Equal(1, pass.list.Count(DrawCommandKind.WorldQuads));
        Assert.True(pass.list.quads[0].p0.y > 4000f, "the pass holds the tree on the UI layer");
        // The aspect comes from the target and not from the screen: 512 / 256 = 2.
        Assert.Equal(2f, pass.list.worldCamera!.aspect, 3);
        Assert.Equal(2, list.renderTargets[1].list.Count(DrawCommandKind.WorldQuads));
        Assert.Contains(list.commands, c => c.kind == DrawCommandKind.UiQuads && c.texture == texture);

        EngineObject.Destroy(shots);
        host.Step();
        // Destroying the object takes its camera's pass out of the next frame; the pass of the
        // late camera remains.
        Assert.Single(list.renderTargets);
    }

    [Fact]
    public void A_text_mesh_stands_in_the_world_anchored_at_its_origin_in_world_units()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        MainCamera();
        var sign = new SceneObject("Sign");
        sign.transform.position = new Vector3(3f, 1f, 0f);
        var mesh = sign.AddComponent<TextMesh>();
        (mesh.text, mesh.fontSize, mesh.anchor) = ("Hi\nthere", 20f, TextAlign.LowerCenter);
        host.Step();

        var quads = frame.drawList.quads.ToArray();
        // Two glyphs in "Hi" and five in "there"; the newline makes no quad.
        Assert.Equal(7, quads.Length);
        Assert.All(frame.drawList.commands, c => Assert.Same(Font.defaultFont.atlas, c.texture));
        var minX = quads.Min(q => q.p0.x);
        var maxX = quads.Max(q => q.p1.x);
        // LowerCenter puts the middle of the text at the sign's x of 3 and its lower edge at the
        // sign's y of 1; the range leaves half a unit for the gap under the lowest glyph.
        Assert.Equal(3f, (minX + maxX) / 2f, 1);
        Assert.InRange(quads.Min(q => q.p0.y), 1f, 1.5f);
        Assert.InRange(mesh.size.y, 4f, 6f);
        Assert.All(quads, q => Assert.True(q.uv0.y > q.uv3.y, "glyph rows are sampled top down"));

        mesh.characterSize = 2f;
        host.Step();
        // The earlier extents were taken from a copied array, so they still describe the text
        // before its character size changed.
        Assert.Equal(2f * (maxX - minX), frame.drawList.quads.ToArray().Max(q => q.p1.x) - frame.drawList.quads.ToArray().Min(q => q.p0.x), 2);
    }
}
