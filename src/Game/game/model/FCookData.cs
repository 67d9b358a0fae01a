namespace Game;

/// <summary>The state of one recipe in a slot.</summary>
public sealed class FCookData
{
    public string? CookID;
    public bool Unlock;
    public int Times;
    public int CookTime;
    public int Sort;
    public int OutputNum;
    public bool IsSelfMotion;
}
