namespace Game;

/// <summary>One node slot of the research tree.</summary>
public sealed class FScience
{
    public int ID;
    public string? ScienceID;
    public int State;
    public int Upgrade;
    public int Classify;
    public string? PreId;
    public int PreType;
    public int Lifetime;
}
