/*
 * Checks how sprites in the world are sorted, joined into commands, tinted and turned into quads.
 * A test adds sprites to a batch, begins a draw list with the camera, and lets the batch write
 * into it; the order and colours are then read back from the list's quads, and the joining from
 * its commands. Tests of a single sprite's shape call BuildQuad directly and need no list. One
 * atlas is shared by the tests, except where a page must grow or a second texture is needed.
 */
namespace Engine.Tests.rendering;

public class WorldSpriteBatchTests
{
    private static readonly SpriteAtlas s_atlas = TestSprites.Atlas("Sorting", "a", "b", "c", "d", "e");

    /// <summary>
    /// Halfway between the opposite corners p0 and p2 lies the centre of the quad, however it is
    /// tilted.
    /// </summary>
    private static List<Vector3> DrawnPositions(DrawList list) => list.quads.ToArray().Select(q => (q.p0 + q.p2) * 0.5f).ToList();

    [Fact]
    public void SortsByLayerThenOrderThenDistanceBackToFront()
    {
        var camera = TestSprites.Camera();
        var s = s_atlas.GetSprite("a")!;
        var batch = new WorldSpriteBatch();
        // Added out of order on purpose; x tags each sprite so the drawn order can be read back.
        batch.Add(TestSprites.Standing(s, new Vector3(1f, 0f, 9f), layer: 1, order: 0));   // layer 1: after all of layer 0
        batch.Add(TestSprites.Standing(s, new Vector3(2f, 0f, 0f), layer: 0, order: 5));   // higher order: after order 0, even though near
        batch.Add(TestSprites.Standing(s, new Vector3(3f, 0f, 1f), layer: 0, order: 0));   // nearer: after the far one
        batch.Add(TestSprites.Standing(s, new Vector3(4f, 0f, 8f), layer: 0, order: 0));   // farthest of order 0: first
        batch.Add(TestSprites.Standing(s, new Vector3(-5f, 0f, 9f), layer: 0, order: -1)); // lowest order: before all

        var list = new DrawList();
        list.Begin(1280, 720, Color.black, camera);
        batch.WriteTo(list, camera, Color.white);

        var xs = DrawnPositions(list).Select(p => MathF.Round(p.x)).ToArray();
        Assert.Equal(new float[] { -5, 4, 3, 2, 1 }, xs);
    }

    [Fact]
    public void EqualKeysKeepTheOrderTheyWereAdded()
    {
        var camera = TestSprites.Camera();
        var batch = new WorldSpriteBatch();
        // All five share position, layer and order, so their sort keys tie. A sort that isn't
        // stable could shuffle them, and overlapping sprites would then flicker.
        foreach (var name in new[] { "a", "b", "c", "d", "e" })
            batch.Add(TestSprites.Standing(s_atlas.GetSprite(name)!, new Vector3(0f, 0f, 2f)));
        var list = new DrawList();
        list.Begin(1280, 720, Color.black, camera);
        batch.WriteTo(list, camera, Color.white);
        // Positions can't tell these sprites apart, but each has its own place on the page, so the
        // left edge of its texture rectangle identifies it.
        var expected = new[] { "a", "b", "c", "d", "e" }.Select(n => s_atlas.GetSprite(n)!.uv.xMin).ToArray();
        Assert.Equal(expected, list.quads.ToArray().Select(q => MathF.Min(q.uv0.x, q.uv1.x)).ToArray());
    }

    [Fact]
    public void SpritesDrawnForTheFirstTimeGoOnTheirPageBeforeAnyQuadTakesItsTextureCoordinates()
    {
        var atlas = TestSprites.Atlas("Growing", Enumerable.Range(0, 60).Select(i => $"S{i:D2}").ToArray());
        var camera = TestSprites.Camera();
        var first = atlas.GetSprite("S00")!;
        // The value is thrown away because only the effect of reading it matters: it gets the
        // first sprite onto the page, so the height noted next is the one from before the other
        // forty.
        _ = first.rect;
        var rows = atlas.texture.height;
        var batch = new WorldSpriteBatch();
        // Farthest, so drawn first; the forty after it grow the page.
        batch.Add(TestSprites.Standing(first, new Vector3(0f, 0f, 9f)));
        for (var i = 1; i <= 40; i++) batch.Add(TestSprites.Standing(atlas.GetSprite($"S{i:D2}")!, new Vector3(i * 0.1f, 0f, 2f)));
        var list = new DrawList();
        list.Begin(1280, 720, Color.black, camera);
        batch.WriteTo(list, camera, Color.white);
        Assert.True(atlas.texture.height > rows, $"the page did not grow past {rows} rows");
        var q = list.quads.ToArray()[0];
        // Texture coordinates are fractions of the page, so growth changes them: rows 0 to 16 end
        // at 0.5 on a page of 32 rows but at 0.25 on one of 64. The quad must match the sprite's
        // rectangle after growth, although it is the first one written. The four corners hold just
        // two distinct heights, sorted here to compare with the lowest and highest.
        Assert.Equal(new[] { first.uv.yMin, first.uv.yMax }, new[] { q.uv0.y, q.uv1.y, q.uv2.y, q.uv3.y }.Distinct().Order());
    }

    [Fact]
    public void ASceneFromOneAtlasBindsItsTextureOnce()
    {
        var camera = TestSprites.Camera();
        var batch = new WorldSpriteBatch();
        for (var i = 0; i < 200; i++)
            batch.Add(TestSprites.Standing(s_atlas.GetSprite(((char)('a' + i % 5)).ToString())!, new Vector3(i % 17, 0f, i % 13), layer: i % 3, order: i % 7));
        var list = new DrawList();
        list.Begin(1280, 720, Color.black, camera);
        batch.WriteTo(list, camera, Color.white);

        // Count adds up quads, not commands, so 200 here agrees with the single command below.
        Assert.Equal(200, list.Count(DrawCommandKind.WorldQuads));
        Assert.Equal(1, list.textureSwitches);
        Assert.Single(list.commands);
    }

    [Fact]
    public void TwoAtlasesInterleavedByDepthSwitchOnlyWhereTheTextureChanges()
    {
        var other = TestSprites.Atlas("Other", "x");
        var camera = TestSprites.Camera();
        var batch = new WorldSpriteBatch();
        batch.Add(TestSprites.Standing(s_atlas.GetSprite("a")!, new Vector3(0f, 0f, 9f)));
        batch.Add(TestSprites.Standing(s_atlas.GetSprite("b")!, new Vector3(0f, 0f, 8f)));
        batch.Add(TestSprites.Standing(other.GetSprite("x")!, new Vector3(0f, 0f, 7f)));
        batch.Add(TestSprites.Standing(s_atlas.GetSprite("c")!, new Vector3(0f, 0f, 6f)));
        var list = new DrawList();
        list.Begin(1280, 720, Color.black, camera);
        batch.WriteTo(list, camera, Color.white);
        // Back to front the order is a, b, x, c. Only neighbours with the same texture join, which
        // gives the runs a-b, x and c.
        Assert.Equal(3, list.commands.Count);
        // Apart on screen, the last sprite of the first atlas joins the first two when the list is replayed.
        Assert.Equal(2, list.textureSwitches);
    }

    [Fact]
    public void NightTintDarkensLitSpritesButNotLightsAndGhostsAreSeeThrough()
    {
        var camera = TestSprites.Camera();
        var s = s_atlas.GetSprite("a")!;
        var batch = new WorldSpriteBatch();
        // The falling depths 3, 2 and 1 fix the drawing order, so the lit sprite, the ghost and
        // the light are quads 0, 1 and 2 below.
        batch.Add(TestSprites.Standing(s, new Vector3(0f, 0f, 3f)));
        batch.Add(TestSprites.Standing(s, new Vector3(0f, 0f, 2f), material: SpriteMaterial.Ghost));
        batch.Add(TestSprites.Standing(s, new Vector3(0f, 0f, 1f), material: SpriteMaterial.Light));
        var list = new DrawList();
        list.Begin(1280, 720, Color.black, camera);
        var night = new Color(0.25f, 0.3f, 0.5f, 1f);
        batch.WriteTo(list, camera, night);

        var q = list.quads.ToArray();
        Assert.Equal(night, q[0].color);
        // The tint's alpha is 1, so the ghost's alpha of about 0.37 comes from its material.
        Assert.Equal(95f / 255f, q[1].color.a, 4);
        // A light ignores the night tint, and since it is nearest, its additive command is the
        // last in the list.
        Assert.Equal(Color.white, q[2].color);
        Assert.Equal(BlendMode.Additive, list.commands[^1].blend);
    }

    [Fact]
    public void RotationFacesTheCameraAt45AndLiesFlatAt90()
    {
        var s = s_atlas.GetSprite("a")!;
        var standing = WorldSpriteBatch.BuildQuad(TestSprites.Standing(s, Vector3.zero), Color.white);
        // The cross product of two edges gives the quad's normal. Its sign depends on the order of
        // the corners, hence the absolute value below; 0.999 allows a tilt of roughly 2.5 degrees.
        var normal = Vector3.Cross(standing.p1 - standing.p0, standing.p3 - standing.p0).normalized;
        var toCamera = -TestSprites.Camera().forward;
        Assert.True(MathF.Abs(Vector3.Dot(normal, toCamera)) > 0.999f, $"normal {normal}");

        var flat = TestSprites.Standing(s, Vector3.zero);
        flat.rotation = Quaternion.Euler(90f, 0f, 0f);
        var ground = WorldSpriteBatch.BuildQuad(flat, Color.white);
        // A pitch of 90 degrees turns the sprite's up direction into world +z, so all corners lie
        // at height 0 and the upper corner p3 has a larger z than p0.
        Assert.All(new[] { ground.p0, ground.p1, ground.p2, ground.p3 }, p => Assert.Equal(0f, p.y, 4));
        Assert.True(ground.p3.z > ground.p0.z, "the sprite's top should point away from the camera");
    }

    [Fact]
    public void FlipSwapsTextureCoordinates()
    {
        var s = s_atlas.GetSprite("a")!;
        var d = TestSprites.Standing(s, Vector3.zero);
        var plain = WorldSpriteBatch.BuildQuad(d, Color.white);
        d.flipX = true;
        var flipped = WorldSpriteBatch.BuildQuad(d, Color.white);
        // Mirroring exchanges the horizontal texture coordinates of the left and right corners.
        // The corners themselves stay put, so a flipped sprite covers the same place.
        Assert.Equal(plain.uv0.x, flipped.uv1.x);
        Assert.Equal(plain.uv1.x, flipped.uv0.x);
        Assert.Equal(plain.p0, flipped.p0);
    }
}
