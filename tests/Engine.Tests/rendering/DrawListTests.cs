/*
 * Checks how DrawList groups quads into commands, keeps the order of passes, nests scissors and
 * corrects text after an atlas grows. Each test calls Begin first, which sets the screen size and
 * camera and empties the list, then adds quads and inspects the resulting commands. The static
 * textures and quad are shared, since only their identity and count matter here.
 */
namespace Engine.Tests.rendering;

public class DrawListTests
{
    private static readonly Texture s_a = new(4, 4, "a");
    private static readonly Texture s_b = new(4, 4, "b");
    private static readonly Quad s_quad = Quad.Screen(new Rect(0, 0, 10, 10), new Rect(0, 0, 1, 1), Color.white);

    [Fact]
    public void ConsecutiveQuadsOfOneTextureAndBlendShareACommand()
    {
        var list = new DrawList();
        list.Begin(800, 600, Color.black, null);
        list.AddUiQuad(s_a, BlendMode.Alpha, s_quad);
        list.AddUiQuad(s_a, BlendMode.Alpha, s_quad);
        list.AddUiQuad(s_a, BlendMode.Additive, s_quad);
        list.AddUiQuad(s_b, BlendMode.Additive, s_quad);
        list.AddUiQuad(s_b, BlendMode.Additive, s_quad);

        // Texture a with Alpha holds two quads, a with Additive one, and b with Additive two.
        Assert.Equal([2, 1, 2], list.commands.Select(c => c.quadCount));
        // Only a change of texture counts, the first bind included; the blend change on texture a
        // does not.
        Assert.Equal(2, list.textureSwitches);
        Assert.Equal(5, list.Count(DrawCommandKind.UiQuads));
    }

    [Fact]
    public void WorldQuadsAfterTheUiAreRefused()
    {
        var list = new DrawList();
        list.Begin(800, 600, Color.black, TestSprites.Camera());
        list.AddWorldQuad(s_a, BlendMode.Alpha, s_quad);
        list.AddUiQuad(s_a, BlendMode.Alpha, s_quad);
        Assert.Throws<InvalidOperationException>(() => list.AddWorldQuad(s_a, BlendMode.Alpha, s_quad));
        // The refused quad leaves no trace: the commands are those from before the exception.
        Assert.Equal([DrawCommandKind.WorldQuads, DrawCommandKind.UiQuads], list.commands.Select(c => c.kind));
    }

    [Fact]
    public void NestedScissorsIntersectAndPoppingRestoresTheOuterOne()
    {
        var list = new DrawList();
        list.Begin(800, 600, Color.black, null);
        list.PushScissor(new Rect(0, 0, 100, 100));
        list.AddUiQuad(null, BlendMode.Alpha, s_quad);
        // This reaches from 50 to 150 on both axes, and cut by the outer 0 to 100 it leaves 50 by
        // 50 at (50, 50).
        list.PushScissor(new Rect(50, 50, 100, 100));
        list.AddUiQuad(null, BlendMode.Alpha, s_quad);
        list.PopScissor();
        list.AddUiQuad(null, BlendMode.Alpha, s_quad);
        list.PopScissor();
        // Both pushes are already undone, so a third pop has nothing to restore and throws.
        Assert.Throws<InvalidOperationException>(list.PopScissor);

        // Two pushes and two pops give four scissor commands; the last clears, because no outer
        // scissor remains.
        var scissors = list.commands.Where(c => !c.isQuads).ToList();
        Assert.Equal(new Rect(0, 0, 100, 100), scissors[0].scissor);
        Assert.Equal(new Rect(50, 50, 50, 50), scissors[1].scissor);
        Assert.Equal(new Rect(0, 0, 100, 100), scissors[2].scissor);
        Assert.Equal(DrawCommandKind.ClearScissor, scissors[3].kind);
        // A scissor change splits batches even for the same texture.
        Assert.Equal(3, list.commands.Count(c => c.isQuads));
    }

    [Fact]
    public void BeginEmptiesTheList()
    {
        var list = new DrawList();
        list.Begin(800, 600, Color.black, null);
        list.AddUiQuad(s_a, BlendMode.Alpha, s_quad);
        // The scissor is left open on purpose: Begin must empty the list even when a push was
        // never popped.
        list.PushScissor(new Rect(0, 0, 1, 1));
        list.Begin(1024, 768, Color.white, null);
        Assert.Empty(list.commands);
        Assert.Equal(0, list.quads.Length);
        Assert.Equal((1024, 768), (list.screenWidth, list.screenHeight));
    }

    [Fact]
    public void TextRunsFollowTheirAtlasWhenItGrowsLaterInTheFrame()
    {
        var atlas = new Texture(4, 4, "glyphs");
        var list = new DrawList();
        list.Begin(800, 600, Color.black, null);
        list.AddText(atlas, "a", [Quad.Screen(new Rect(0, 0, 4, 4), new Rect(0, 0, 1, 1), Color.white)]);
        // Doubling the height leaves the glyph in the first 4 of 8 rows, so a v of 1 must become
        // 0.5 while 0 stays 0. The width is unchanged, and so is u.
        atlas.Grow(4, 8);
        // The quads were added with the old proportions, so they are right only after this call.
        list.SettleTextAtlases();
        var q = list.quads[0];
        Assert.Equal(0.5f, q.uv0.y, 5);
        Assert.Equal(0f, q.uv2.y, 5);
        Assert.Equal(1f, q.uv1.x, 5);
    }
}
