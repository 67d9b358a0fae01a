/*
 * Checks the ids of IdGenerater and the time values of TimeHelper against a clock the tests
 * control. The constructor swaps the static tick source for one that reads m_now and sets the id
 * counter to zero, and Dispose restores the source. An id is the seconds since 1970 shifted left
 * by 16 bits, with the counter in the low 16.
 */
namespace Game.Tests.game.model;

[Collection(SharedStateCollection.Name)]
public sealed class IdGeneraterTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the real source before it
    /// is replaced.
    /// </summary>
    private readonly Func<long> m_clock = TimeHelper.UtcTicks;
    private long m_now = Ticks(new DateTime(2026, 12, 26, 8, 0, 0, DateTimeKind.Utc));

    public IdGeneraterTests()
    {
        TimeHelper.UtcTicks = () => m_now;
        IdGenerater.value = 0;
    }

    public void Dispose() => TimeHelper.UtcTicks = m_clock;

    [Fact]
    public void Ids_hold_the_seconds_since_1970_above_a_counter_that_wraps_after_65535()
    {
        var seconds = TimeHelper.NowSeconds();
        // The counter rises before use: the first id carries 1, the 65536th carries 0 and the next
        // carries 1 again, equal to the first.
        var ids = Enumerable.Range(0, 65537).Select(_ => IdGenerater.GenerateId()).ToArray();

        Assert.Equal((seconds << 16) | 1, ids[0]);
        Assert.Equal(seconds << 16, ids[65535]);
        Assert.Equal((seconds << 16) | 1, ids[65536]);
        Assert.All(ids, id => Assert.Equal(seconds, id >> 16));
    }

    [Fact]
    public void Ids_of_different_seconds_differ_in_the_high_part_even_when_the_counter_wrapped()
    {
        IdGenerater.value = 65534;
        var before = IdGenerater.GenerateId();
        m_now += TimeSpan.TicksPerSecond;
        var after = IdGenerater.GenerateId();

        Assert.Equal(65535, before & 0xFFFF);
        Assert.Equal(0, after & 0xFFFF);
        Assert.Equal((before >> 16) + 1, after >> 16);
    }

    /// <summary>
    /// The first row is 2^31 seconds after 1970, one more than a signed 32-bit count can hold.
    /// </summary>
    [Theory]
    [InlineData(2038, 1, 19, 3, 14, 8)]
    [InlineData(2100, 6, 1, 0, 0, 0)]
    public void Ids_after_2038_stay_positive_and_keep_their_time(int y, int mo, int d, int h, int mi, int s)
    {
        var at = new DateTime(y, mo, d, h, mi, s, DateTimeKind.Utc);
        m_now = Ticks(at);

        var id = IdGenerater.GenerateId();

        Assert.True(id > 0);
        Assert.Equal(at, DateTime.UnixEpoch.AddSeconds(id >> 16));
    }

    [Fact]
    public void The_clock_counts_from_1970_in_milliseconds_and_seconds()
    {
        m_now = Ticks(DateTime.UnixEpoch.AddMilliseconds(90_500));

        Assert.Equal(90_500, TimeHelper.ClientNow());
        Assert.Equal(90_500, TimeHelper.Now());
        Assert.Equal(90, TimeHelper.NowSeconds());
    }

    private static long Ticks(DateTime at) => at.Ticks;
}
