/*
 * Feeds draws into a draw list and checks its replayOrder, a list of command indices in the order
 * they are to be replayed. A draw may move forward to an earlier one of the same texture only if
 * it overlaps nothing it passes. The first two tests spell out small cases as strings, with a
 * letter for the texture and a number for the x position. The last one checks the same rule pair
 * by pair on a real interface.
 */
namespace Engine.Tests.rendering;

/// <summary>The backend's replay order groups UI draws by texture without changing what covers what.</summary>
public class ReplayOrderTests
{
    private static readonly Texture s_a = new(4, 4, "a");
    private static readonly Texture s_b = new(4, 4, "b");

    private static Quad At(float x, float y) => Quad.Screen(new Rect(x, y, 10, 10), new Rect(0, 0, 1, 1), Color.white);

    /// <summary>
    /// In "a0 b20 a25 b40" the third square covers 25 to 35 and overlaps b20, which covers 20 to
    /// 30, so it stays; b40 touches nothing and joins b20, giving 0 1 3 2.
    /// </summary>
    [Theory]
    // Texture, x of a 10-pixel square at y 0; the expected replay order by index.
    [InlineData("a0 b20 a40 b60", "0 2 1 3")]
    [InlineData("a0 b5 a8", "0 1 2")]
    [InlineData("a0 b20 a25 b40", "0 1 3 2")]
    [InlineData("a0 b5 a30 b35 a8", "0 2 1 3 4")]
    [InlineData("a0 b20 | a40", "0 1 2 3")]
    public void UiDrawsJoinAnEarlierDrawOfTheirTextureOnlyPastDrawsTheyDoNotOverlap(string draws, string expected)
    {
        var list = new DrawList();
        list.Begin(800, 600, Color.black, null);
        foreach (var d in draws.Split(' '))
        {
            if (d == "|")
            {
                // The scissor change takes a command index of its own, 2 in the last case, and a40
                // may not cross it to join a0.
                list.PushScissor(new Rect(0, 0, 800, 600));
                continue;
            }
            var texture = d[0] == 'a' ? s_a : s_b;
            var x = float.Parse(d[1..], System.Globalization.CultureInfo.InvariantCulture);
            // Texture b goes in as text and texture a as plain quads, so the cases also mix the
            // two kinds of command.
            if (texture == s_b) list.AddText(texture, d, [At(x, 0)]);
            else list.AddUiQuad(texture, BlendMode.Alpha, At(x, 0));
        }
        Assert.Equal(expected, string.Join(' ', list.replayOrder));
    }

    /// <summary>
    /// A sprite is one unit wide around its x, so b0.5 covers 0 to 1 and overlaps a1, which covers
    /// 0.5 to 1.5. In the last case the UI draw has the texture of the world draws but still comes
    /// after them.
    /// </summary>
    [Theory]
    // Texture and the x of a unit sprite standing at z 0 in view ("behind": one behind the camera); then UI draws.
    [InlineData("a0 b2 a4 b6", "", "0 2 1 3")]
    [InlineData("a0 b0.5 a1", "", "0 1 2")]
    [InlineData("a0 bbehind a4", "", "0 1 2")]
    [InlineData("a-3 b0 a3", "a", "0 2 1 3")]
    public void WorldDrawsJoinByTheirPlaceOnScreenAndAllComeBeforeTheUi(string world, string ui, string expected)
    {
        var list = new DrawList();
        list.Begin(1280, 720, Color.black, TestSprites.Camera());
        foreach (var d in world.Split(' '))
        {
            var behind = d[1..] == "behind";
            var x = behind ? 0f : float.Parse(d[1..], System.Globalization.CultureInfo.InvariantCulture);
            // The test camera stands at z -7 and looks towards positive z, so a quad at z -20 is
            // behind it; the expected order shows that a4 does not move past such a quad.
            var z = behind ? -20f : 0f;
            list.AddWorldQuad(d[0] == 'a' ? s_a : s_b, BlendMode.Alpha, new Quad
            {
                p0 = new Vector3(x - 0.5f, 0f, z), p1 = new Vector3(x + 0.5f, 0f, z),
                p2 = new Vector3(x + 0.5f, 1f, z), p3 = new Vector3(x - 0.5f, 1f, z),
                color = Color.white,
            });
        }
        // An empty string would otherwise split into one empty entry, and d[0] would throw.
        foreach (var d in ui.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            list.AddUiQuad(d[0] == 'a' ? s_a : s_b, BlendMode.Alpha, At(0, 0));
        Assert.Equal(expected, string.Join(' ', list.replayOrder));
    }

    [Fact]
    public void FourDemoWindowsReplayWithAHandfulOfTextureSwitchesAndTheSameOverlaps()
    {
        using var host = new HeadlessHost();
        using var frames = new FrameRenderer(host.Loop);
        Screen.SetSize(1280, 720);
        var template = Assets.Load<Template>("UI/UIDemo")!;
        for (var i = 0; i < 4; i++) template.Instantiate();
        host.Step(3);

        var list = frames.drawList;
        Assert.True(list.textureSwitches <= 50, $"{list.textureSwitches} texture switches for {list.commands.Count} commands");

        var order = list.replayOrder;
        // Sorted, the order must give back all indices, so no command is lost or replayed twice.
        Assert.Equal(Enumerable.Range(0, list.commands.Count), order.Order());
        var place = new int[order.Count];
        // Turns the order round: place[i] is the position at which command i is replayed. The
        // order 0 2 1 gives places 0, 2, 1.
        for (var i = 0; i < order.Count; i++) place[order[i]] = i;
        // Commands without quads get null bounds, which the loop below treats as barriers.
        var bounds = list.commands.Select(c => c.isQuads ? Bounds(list, c) : (Rect?)null).ToArray();
        for (var i = 0; i < bounds.Length; i++)
            for (var j = i + 1; j < bounds.Length; j++)
            {
                // Scissor changes stay where they were, and every draw stays on its side of them.
                var barrier = bounds[i] is null || bounds[j] is null;
                if (barrier || bounds[i]!.Value.Overlaps(bounds[j]!.Value))
                    Assert.True(place[i] < place[j], $"commands {i} and {j} swapped");
            }
    }

    /// <summary>
    /// Takes the extremes over all four corners, so the box also holds for quads that are turned or
    /// flipped.
    /// </summary>
    private static Rect Bounds(DrawList list, DrawCommand c)
    {
        var quads = list.quads.Slice(c.firstQuad, c.quadCount).ToArray();
        var xs = quads.SelectMany(q => new[] { q.p0.x, q.p1.x, q.p2.x, q.p3.x }).ToArray();
        var ys = quads.SelectMany(q => new[] { q.p0.y, q.p1.y, q.p2.y, q.p3.y }).ToArray();
        return Rect.MinMaxRect(xs.Min(), ys.Min(), xs.Max(), ys.Max());
    }
}
