/*
 * Checks the Utils helpers for weighted picks, time text, searching a scene tree by name, and the
 * press animation of a cell. Tests that need random numbers, scene objects or frames create a
 * headless host for themselves, while the others call the helpers directly.
 */
using Engine;

namespace Game.Tests.framework.util;

[Collection(SharedStateCollection.Name)]
public class UtilsTests
{
    private static List<NpcWeight> Weights(params int[] weights)
        => weights.Select((w, i) => new NpcWeight { key = "ANP" + i, weight = w }).ToList();

    /// <summary>
    /// With weights 3 and 5 the running totals are 3 and 8: a draw of 3 picks entry 0, and 4 picks
    /// entry 1. A draw of 0 picks the first entry even at weight 0, and an empty list gives -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5 }, 0, 0)]
    [InlineData(new[] { 0, 5 }, 1, 1)]
    [InlineData(new[] { 0, 5 }, 4, 1)]
    [InlineData(new[] { 3, 5 }, 3, 0)]
    [InlineData(new[] { 3, 5 }, 4, 1)]
    [InlineData(new[] { 0, 0 }, 0, 0)]
    [InlineData(new int[0], 0, -1)]
    public void TheFirstEntryWhoseRunningTotalReachesTheDrawWins(int[] weights, int r, int expected)
        => Assert.Equal(expected, Utils.PickByWeight(Weights(weights), r));

    [Fact]
    public void ASeededSourcePicksTheSameEntriesAgainInProportionToTheirWeights()
    {
        var weights = Weights(1, 3, 0, 6);

        // Each call makes a new host with the same seed, so both runs begin at the same point of
        // the random sequence.
        int[] Picks()
        {
            using var host = new HeadlessHost(seed: 20261226);
            return Enumerable.Range(0, 2000).Select(_ => Utils.RandomByWeight(weights)).ToArray();
        }

        var picks = Picks();
        Assert.Equal(picks, Picks());
        var share = Enumerable.Range(0, 4).Select(i => picks.Count(p => p == i) / 2000.0).ToArray();
        // Draws run over 0..9; the first entry also takes the draw 0, which doubles its share of a weight of 1.
        Assert.InRange(share[0], 0.15, 0.25);
        // The running totals are 1, 4, 4 and 10. Draws 2 to 4 fall to this entry, which gives 3 of
        // 10.
        Assert.InRange(share[1], 0.25, 0.35);
        // A weight of 0 leaves the total at 4, which the entry before it has already reached, so
        // this one is not picked.
        Assert.Equal(0, share[2]);
        // Draws 5 to 9 give 0.5, not the 0.6 its weight suggests, because the first entry takes
        // the draw 0.
        Assert.InRange(share[3], 0.45, 0.55);
        Assert.Equal(-1, Utils.RandomByWeight(new List<NpcWeight>()));
    }

    [Theory]
    [InlineData(3725, "1时2分5秒")]
    [InlineData(59, "0时0分59秒")]
    public void SecondsReadAsHoursMinutesAndSeconds(int seconds, string expected)
        => Assert.Equal(expected, Utils.ChageSecondsbyMinutes(seconds));

    [Fact]
    public void FindingByNameStartsAtTheRootAndGoesDepthFirstInChildOrder()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("Root");
        var a = new SceneObject("A");
        var deep = new SceneObject("Target");
        // Shares its name with the deeper object but sits directly under the root. A search level
        // by level would find this one first.
        var late = new SceneObject("Target");
        a.transform.SetParent(root.transform);
        deep.transform.SetParent(a.transform);
        late.transform.SetParent(root.transform);

        Assert.Same(root.transform, Utils.FindRecursively(root.transform, "Root"));
        Assert.Same(deep, Utils.FindRecursively(root, "Target"));
        Assert.Null(Utils.FindRecursively(root.transform, "Missing"));
        Assert.Same(deep.transform, Utils.FindBehaviour<Transform>(root.transform, "Target"));
    }

    [Fact]
    public void APressedCellGrowsToATenthOverUnitScaleAndShrinksBackInAQuarterSecond()
    {
        using var host = new HeadlessHost();
        var cell = new SceneObject("ItemCell");
        // Starting at half size shows that the target is a fixed 1.1 and not 1.1 times the current
        // scale, which would be 0.55.
        cell.transform.localScale = new Vector3(0.5f, 0.5f, 0.5f);

        Utils.DownAnim(cell);
        host.StepSeconds(0.3f);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1.1f), cell.transform.localScale);

        Utils.UpAnim(cell);
        // A single frame must land between the two sizes, which proves that the cell shrinks
        // gradually and does not jump.
        host.Step();
        Assert.True(cell.transform.localScale.x is < 1.1f and > 1f, cell.transform.localScale.ToString());
        host.StepSeconds(0.3f);
        Assert.Equal(Vector3.one, cell.transform.localScale);
    }
}
