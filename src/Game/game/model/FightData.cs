namespace Game;

/// <summary>The arena fight in progress; memory only, new with every game.</summary>
public sealed class FightData
{
    public string? MonsterId;
    public bool isOver;
    public bool isWin;
    public bool isStartFight;
}
