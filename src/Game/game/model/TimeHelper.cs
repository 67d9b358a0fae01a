namespace Game;

/// <summary>The game model's clock: time since 1970-01-01 UTC.</summary>
public static class TimeHelper
{
    public static readonly long epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).Ticks;

    /// <summary>The current UTC time in ticks; tests replace it to pin the clock.</summary>
    internal static Func<long> UtcTicks = () => DateTime.UtcNow.Ticks;

    /// <summary>Milliseconds since the epoch.</summary>
    public static long ClientNow() => (UtcTicks() - epoch) / TimeSpan.TicksPerMillisecond;

    /// <summary>Seconds since the epoch, in 64 bits so that ids stay positive past 2038.</summary>
    public static long NowSeconds() => (UtcTicks() - epoch) / TimeSpan.TicksPerSecond;

    public static long Now() => ClientNow();
}
