/*
 * Checks the random service with live draws and in a replay. The tests watch draws through the
 * static OnRandomCreat hook and feed recorded numbers through SetRandomList. xUnit builds a new
 * instance for each test, so each starts from a host seeded with 5, and Dispose clears the hook
 * and the replay that would otherwise leak into later tests.
 */
using Engine;

namespace Game.Tests.framework.util;

/// <summary>Each test holds a host, which gives it the engine's random source alone and seeded.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RandomServiceTests : IDisposable
{
    private readonly HeadlessHost m_host = new(seed: 5);

    public void Dispose()
    {
        RandomService.OnRandomCreat = null;
        RandomService.LeaveReplay();
        m_host.Dispose();
    }

    [Fact]
    public void LiveDrawsStayInTheirRangesAndAreToldToTheObserver()
    {
        var told = new List<int>();
        RandomService.OnRandomCreat = told.Add;

        var exclusive = Enumerable.Range(0, 300).Select(_ => RandomService.Range(1, 3)).ToArray();
        var inclusive = Enumerable.Range(0, 300).Select(_ => RandomService.GetRandReal(1, 3)).ToArray();
        var unit = RandomService.Range01();

        Assert.Equal(new[] { 1, 2 }, exclusive.Distinct().Order());
        Assert.Equal(new[] { 1, 2, 3 }, inclusive.Distinct().Order());
        Assert.InRange(unit, 0f, 1f);
        // A unit draw is told as whole ten-thousandths: 0.25 reaches the observer as 2500.
        Assert.Equal(exclusive.Concat(inclusive).Append((int)MathF.Round(unit * 10000f)), told);
    }

    [Fact]
    public void AReplayReturnsTheRecordedNumbersThenFailsWithoutTellingTheObserver()
    {
        var told = new List<int>();
        RandomService.OnRandomCreat = told.Add;
        RandomService.SetRandomList(new List<int> { 7, 8 });

        Assert.Equal(2, RandomService.GetRandomListCount());
        // 7 lies outside 0 to 2, so a replay hands back the recorded number without fitting it to
        // the range.
        Assert.Equal(7, RandomService.Range(0, 2));
        Assert.Equal(0.0008f, RandomService.Range01());
        var error = Assert.Throws<InvalidOperationException>(() => RandomService.GetRand(0, 10));
        Assert.Equal("RandomService Exception no RandomList!", error.Message);
        Assert.Empty(told);
    }
}
