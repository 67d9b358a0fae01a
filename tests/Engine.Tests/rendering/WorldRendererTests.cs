/*
 * Checks what line, quad and sprite renderers put in the frame's draw list, and how materials keep
 * their values. A drawing test makes a headless host, attaches a frame renderer to its loop, sets
 * up a main camera and the objects, then calls Step and reads the quads and commands that step
 * produced. The list reflects the last step, so each change to a renderer needs another Step
 * before it is checked.
 */
namespace Engine.Tests.rendering;

public class WorldRendererTests
{
    /// <summary>
    /// The camera stands at (0, 8, -8) and looks 45 degrees down, so its line of sight passes
    /// through the world origin. Objects with a larger z are therefore farther away and are drawn
    /// earlier.
    /// </summary>
    private static CameraView MainCamera()
    {
        var o = new SceneObject("Main Camera") { tag = Camera.MainCameraTag };
        o.transform.position = new Vector3(0f, 8f, -8f);
        o.transform.eulerAngles = new Vector3(45f, 0f, 0f);
        return o.AddComponent<Camera>().view;
    }

    [Fact]
    public void ALineIsAStripOfCameraFacingQuadsWhoseWidthAndColourRunAlongIt()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        var camera = MainCamera();
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.positionCount = 3;
        line.SetPosition(0, new Vector3(-2, 0, 0));
        line.SetPosition(1, new Vector3(0, 0, 0));
        line.SetPosition(2, new Vector3(0, 0, 2));
        (line.startWidth, line.endWidth) = (0.2f, 0.6f);
        (line.startColor, line.endColor) = (Color.red, Color.blue);
        host.Step();

        var quads = frame.drawList.quads.ToArray();
        Assert.Equal(2, quads.Length);
        // Corners p1 and p2 end one segment where p0 and p3 begin the next. They must be equal, or
        // a gap would open at the bend.
        Assert.Equal(quads[0].p1, quads[1].p0);
        Assert.Equal(quads[0].p2, quads[1].p3);
        Assert.Equal(0.2f, Vector3.Distance(quads[0].p0, quads[0].p3), 4);
        // Both segments are 2 long, so the middle point lies halfway along the line and its width
        // is 0.2 + (0.6 - 0.2) * 0.5 = 0.4.
        Assert.Equal(0.4f, Vector3.Distance(quads[0].p1, quads[0].p2), 4);
        Assert.Equal(0.6f, Vector3.Distance(quads[1].p1, quads[1].p2), 4);
        // The edge across the line's end is perpendicular both to the segment and to the direction
        // of the camera, which is what turns the strip towards the viewer.
        var across = quads[1].p2 - quads[1].p1;
        Assert.Equal(0f, Vector3.Dot(across, new Vector3(0, 0, 1)), 4);
        Assert.Equal(0f, Vector3.Dot(across, camera.position - new Vector3(0, 0, 2)), 4);
        // A quad has one colour, taken at the middle of its segment: a quarter of the way from red
        // to blue for the first, three quarters for the second.
        Assert.Equal(new Color(0.75f, 0f, 0.25f, 1f), quads[0].color);
        Assert.Equal(new Color(0.25f, 0f, 0.75f, 1f), quads[1].color);

        // With three positions the valid indexes are 0 to 2; setting a position doesn't extend the
        // line.
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(3, Vector3.zero));
        // One point makes no segment, so the next step must leave the list without world quads.
        line.positionCount = 1;
        host.Step();
        Assert.Equal(0, frame.drawList.Count(DrawCommandKind.WorldQuads));
    }

    [Fact]
    public void RepeatedPointsAddNothingVisibleAndALineOfOnePlaceDrawsNothing()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        MainCamera();
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-2, 0, 0), new Vector3(-2, 0, 0), new Vector3(2, 0, 0), new Vector3(2, 0, 0)]);
        host.Step();

        var quads = frame.drawList.quads.ToArray();
        // Four points make three segments. The first and last have no length, so their quads stay
        // in the list but have no area, since each start corner equals its end corner.
        Assert.Equal(3, quads.Length);
        foreach (var q in new[] { quads[0], quads[2] })
        {
            Assert.Equal(q.p0, q.p1);
            Assert.Equal(q.p3, q.p2);
        }
        var across = quads[1].p3 - quads[1].p0;
        // No width was set, so 0.1 is what a new line starts with.
        Assert.Equal(0.1f, across.magnitude, 4);
        Assert.Equal(0f, Vector3.Dot(across, Vector3.right), 4);
        Assert.Equal(across, quads[1].p2 - quads[1].p1);

        // When all points coincide there is no direction to build a quad from, so even the quads
        // without area are left out.
        line.SetPositions([Vector3.one, Vector3.one]);
        host.Step();
        Assert.Equal(0, frame.drawList.Count(DrawCommandKind.WorldQuads));
    }

    [Fact]
    public void ADestroyedTextureLeavesTheMaterialsValuesEvenAfterTheyWereTaken()
    {
        using var host = new HeadlessHost();
        var mask = new Texture(4, 4, "fog");
        var material = new Material(Material.FogOfWarShader);
        material.SetTexture("_Mask", mask);
        material.SetFloat("_BlendFactor", 0.5f);
        // This read comes before the destruction on purpose: the values have been taken once, and
        // the later read must still not return the destroyed texture.
        Assert.Same(mask, material.state.GetTexture("_Mask"));

        EngineObject.Destroy(mask);
        Assert.Null(material.state.GetTexture("_Mask"));
        Assert.Equal(0.5f, material.state.GetFloat("_BlendFactor"));
        // With no change in between, reading the state twice gives the same object.
        Assert.Same(material.state, material.state);
    }

    [Fact]
    public void MaterialQuadsCarryTheValuesTheirObjectSetJustBeforeTheDraw()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        MainCamera();
        var mask = new Texture(4, 4, "fog");
        var shared = new Material(Material.FogOfWarShader);
        // Both quads get the same material, so their blend values can differ only because each
        // object's handler writes its own just before its quad is recorded.
        var near = FogQuad("Near", new Vector3(0, 0, -2), shared, mask, 0.25f);
        var far = FogQuad("Far", new Vector3(0, 0, 6), shared, mask, 0.75f);
        var sprite = new SceneObject("Marker").AddComponent<SpriteRenderer>();
        sprite.sprite = TestSprites.Atlas("T", "Dot").GetSprite("Dot");
        // Order 1 puts the sprite after both quads, which makes it the third command, the one
        // without a material.
        sprite.sortingOrder = 1;
        host.Step();

        var world = frame.drawList.commands.Where(c => c.kind == DrawCommandKind.WorldQuads).ToArray();
        Assert.Equal(3, world.Length);
        // The far quad is drawn first, so 0.75 comes before 0.25. If commands pointed at the
        // shared material instead of holding their own values, both would show whichever was
        // written last.
        Assert.Equal((0.75f, 0.25f), (world[0].material!.GetFloat("_BlendFactor"), world[1].material!.GetFloat("_BlendFactor")));
        Assert.All(world[..2], c => Assert.Same(mask, c.texture));
        Assert.All(world[..2], c => Assert.Equal(Material.FogOfWarShader, c.material!.shader));
        Assert.Equal(new Color(0, 0, 0, 0.98f), world[0].material!.GetColor("_Unexplored"));
        Assert.Null(world[2].material);

        far.GetComponent<FogValues>()!.blend = 0.25f;
        host.Step();
        // Once both quads carry equal values nothing separates them, and they join in one command
        // of two quads.
        var merged = frame.drawList.commands.First();
        Assert.Equal(2, merged.quadCount);

        near.GetComponent<FogValues>()!.enabled = false;
        near.GetComponent<FogValues>()!.blend = 0.5f;
        host.Step();
        Assert.All(frame.drawList.commands.Take(1), c => Assert.Equal(0.25f, c.material!.GetFloat("_BlendFactor")));
    }

    [Fact]
    public void AQuadSpansItsSizeInItsOwnPlaneAndShowsItsTextureRectangle()
    {
        using var host = new HeadlessHost();
        using var frame = new FrameRenderer(host.Loop);
        MainCamera();
        var o = new SceneObject("Ground");
        o.transform.position = new Vector3(1, 0, 1);
        o.transform.eulerAngles = new Vector3(90, 0, 0);
        var quad = o.AddComponent<QuadRenderer>();
        quad.size = new Vector2(4, 2);
        quad.uvRect = new Rect(0, 1, 1, -1);
        host.Step();

        var q = frame.drawList.quads[0];
        // Pitched by 90 degrees, the quad's height runs along world z. From the centre (1, 0, 1)
        // with half sizes 2 and 1, the corners are (1 - 2, 0, 1 - 1) and (1 + 2, 0, 1 + 1). The
        // tolerance absorbs rounding in the rotation.
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), q.p0) < 1e-4f, q.p0.ToString());
        Assert.True(Vector3.Distance(new Vector3(3, 0, 2), q.p2) < 1e-4f, q.p2.ToString());
        Assert.Equal((new Vector2(0, 0), new Vector2(1, 1)), (q.uv0, q.uv2));
        Assert.Null(frame.drawList.commands[0].material);
    }

    [Fact]
    public void TemplatesHoldLinePointsAndTheMaterialsShaderButNotItsValues()
    {
        using var host = new HeadlessHost();
        var o = Template.Parse("""
            {"template": {"name": "Fog", "components": [
              {"type": "QuadRenderer", "fields": {"size": {"x": 50, "y": 50}, "material": {"shader": "FogOfWar", "blend": "Additive"}}},
              {"type": "LineRenderer", "fields": {"m_Positions": [{"x": 0, "y": 0, "z": 0}, {"x": 1, "y": 0, "z": 0}]}}]}}
            """, "Fog").Instantiate();
        var quad = o.GetComponent<QuadRenderer>()!;
        Assert.Equal((Material.FogOfWarShader, BlendMode.Additive), (quad.material!.shader, quad.material.blend));
        Assert.Equal(2, o.GetComponent<LineRenderer>()!.positionCount);

        // The value is set on the source before it is copied, so its absence from the copy shows
        // that cloning creates a new material with the shader but without values set at run time.
        quad.material.SetFloat("_BlendFactor", 0.5f);
        var copy = EngineObject.Instantiate(o).GetComponent<QuadRenderer>()!;
        Assert.NotSame(quad.material, copy.material);
        Assert.Equal(Material.FogOfWarShader, copy.material!.shader);
        Assert.False(copy.material.HasProperty("_BlendFactor"));
    }

    /// <summary>
    /// Lays a quad flat on the ground and adds the handler that feeds its material. The material is
    /// assigned here because the handler uses it without a null check.
    /// </summary>
    private static SceneObject FogQuad(string name, Vector3 position, Material material, Texture mask, float blend)
    {
        var o = new SceneObject(name);
        o.transform.position = position;
        o.transform.eulerAngles = new Vector3(90, 0, 0);
        o.AddComponent<QuadRenderer>().material = material;
        var values = o.AddComponent<FogValues>();
        (values.mask, values.blend) = (mask, blend);
        return o;
    }

    /// <summary>
    /// Writes its own mask and blend into the quad's material when the object is about to be drawn,
    /// so objects sharing a material can still look different. It needs a QuadRenderer with a
    /// material on the same object.
    /// </summary>
    private sealed class FogValues : Behaviour, IWillRenderHandler
    {
        public Texture? mask;
        public float blend;

        public void OnWillRenderObject()
        {
            var m = GetComponent<QuadRenderer>()!.material!;
            m.mainTexture = mask;
            m.SetFloat("_BlendFactor", blend);
            m.SetColor("_Unexplored", new Color(0, 0, 0, 0.98f));
        }
    }
}
