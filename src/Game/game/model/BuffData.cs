namespace Game;

/// <summary>Buff counters by key; kept for the record format, not used by the running game.</summary>
public sealed class BuffData
{
    public Dictionary<string, int> buffDict = new();
}
