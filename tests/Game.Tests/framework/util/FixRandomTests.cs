namespace Game.Tests.framework.util;

public class FixRandomTests
{
    [Fact]
    public void TheFixedSequenceFollowsItsFormulaAndAnEmptyRangeDoesNotAdvanceIt()
    {
        var fix = new RandomService.FixRandom(7);

        Assert.Equal(5, fix.Range(5, 5));
        Assert.Equal((9301 * 7 + 49297) % 233280, fix.GetFixRandom());
        var next = (9301 * fix.m_RandomSeed + 49297) % 233280;
        Assert.Equal(10 + next % 6, fix.Range(10, 16));
    }

    [Fact]
    public void TheFixedSequenceStaysNonNegativeWhenTheProductOverflows()
    {
        var fix = new RandomService.FixRandom(int.MaxValue);
        fix.SetFixRandomParm(int.MaxValue, 0, 1000);

        Assert.Equal(Math.Abs(unchecked(int.MaxValue * int.MaxValue) % 1000), fix.GetFixRandom());
        Assert.InRange(fix.GetFixRandom(), 0, 999);
    }
}
