namespace Game;

/// <summary>
/// Run-time ids of lands, buildings, monsters, resource points, natives and unique items: the seconds since
/// 1970 in bits 63 to 16, a wrapping 16-bit counter in bits 15 to 0. Stored as decimal text.
/// </summary>
public static class IdGenerater
{
    /// <summary>The counter of this run; 0 at start, so the first id ends in 1.</summary>
    public static ushort value { get; internal set; }

    public static long GenerateId()
    {
        value = unchecked((ushort)(value + 1));
        return (TimeHelper.NowSeconds() << 16) | value;
    }
}
