namespace Game;

/// <summary>The research tree of the slot: researched ids in order, and the node slots of the four categories.</summary>
public sealed class ScienceData : RecordStore
{
    public ScienceData(string archiveName) : base(archiveName + nameof(ScienceData))
    {
        StudyScienceIDs = Read("StudyScienceIDs", new List<string>());
        Survivals = Read("Survivals", new Dictionary<int, FScience>());
        Manages = Read("Manages", new Dictionary<int, FScience>());
        Livelihoods = Read("Livelihoods", new Dictionary<int, FScience>());
        Technologys = Read("Technologys", new Dictionary<int, FScience>());
    }

    public List<string> StudyScienceIDs { get; set; }
    public Dictionary<int, FScience> Survivals { get; set; }
    public Dictionary<int, FScience> Manages { get; set; }
    public Dictionary<int, FScience> Livelihoods { get; set; }
    public Dictionary<int, FScience> Technologys { get; set; }

    public void SaveData()
    {
        Write("StudyScienceIDs", StudyScienceIDs);
        Write("Survivals", Survivals);
        Write("Manages", Manages);
        Write("Livelihoods", Livelihoods);
        Write("Technologys", Technologys);
        Commit();
    }
}
