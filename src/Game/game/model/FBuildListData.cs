namespace Game;

/// <summary>The saved catalogue record of one building kind.</summary>
public sealed class FBuildListData
{
    public string? BuildID;
    public int IsUpgrade;
    public int Sort;
    public int BuildSort;
    public int CurNumber;
    public int MaxNumber;
    public int WorkNum;
    public int Population;
    public int InPeople;
    public string? Unlock;
}
