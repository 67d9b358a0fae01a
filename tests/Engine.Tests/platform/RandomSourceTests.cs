/*
 * Checks that reseeding replays the same draws, cycling through four kinds so that they share one
 * sequence, and that each kind keeps to its range.
 */
namespace Engine.Tests.platform;

public class RandomSourceTests
{
    [Fact]
    public void ASeedReplaysTheSameDrawsWithinTheirRanges()
    {
        using var host = new HeadlessHost();
        float[] Draw()
        {
            RandomSource.Seed(42);
            return Enumerable.Range(0, 200).Select(i => (i % 4) switch
            {
                0 => RandomSource.Range(0, 2),
                1 => RandomSource.Range(0.5f, 1f),
                2 => RandomSource.insideUnitSphere.magnitude,
                _ => RandomSource.onUnitSphere.magnitude,
            }).ToArray();
        }

        var first = Draw();
        Assert.Equal(first, Draw());
        for (var i = 0; i < first.Length; i++)
        {
            switch (i % 4)
            {
                // The integer upper bound is excluded, so Range(0, 2) gives only 0 or 1.
                case 0: Assert.True(first[i] is 0 or 1); break;
                case 1: Assert.InRange(first[i], 0.5f, 1f); break;
                case 2: Assert.InRange(first[i], 0f, 1f); break;
                // The length of a unit vector is subject to float rounding, hence the tolerance.
                default: Assert.InRange(first[i], 0.999f, 1.001f); break;
            }
        }
        // An empty integer range returns its bound.
        Assert.Equal(5, RandomSource.Range(5, 5));
    }
}
