using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The research tree of the slot: the researched ids in the order researched, and the node slots of the four
/// categories with whether each node is locked, available or researched.
/// </summary>
public sealed class ScienceData : RecordStore
{
    private const int Locked = 0;
    private const int Available = 1;
    private const int Researched = 2;
    private const string People = "Amg101001";

    private readonly string m_archiveName;

    public ScienceData(string archiveName) : base(archiveName + nameof(ScienceData))
    {
        m_archiveName = archiveName;
        StudyScienceIDs = Read("StudyScienceIDs", new List<string>());
        Survivals = ReadOrdered<int, FScience>("Survivals");
        Manages = ReadOrdered<int, FScience>("Manages");
        Livelihoods = ReadOrdered<int, FScience>("Livelihoods");
        Technologys = ReadOrdered<int, FScience>("Technologys");
    }

    public List<string> StudyScienceIDs { get; set; }
    public OrderedDictionary<int, FScience> Survivals { get; set; }
    public OrderedDictionary<int, FScience> Manages { get; set; }
    public OrderedDictionary<int, FScience> Livelihoods { get; set; }
    public OrderedDictionary<int, FScience> Technologys { get; set; }

    public void SaveData()
    {
        Write("StudyScienceIDs", StudyScienceIDs);
        WriteOrdered("Survivals", Survivals);
        WriteOrdered("Manages", Manages);
        WriteOrdered("Livelihoods", Livelihoods);
        WriteOrdered("Technologys", Technologys);
        Commit();
    }

    public void SetStudyScienceValue(string id)
    {
        if (!StudyScienceIDs.Contains(id)) StudyScienceIDs.Add(id);
    }

    /// <summary>
    /// Decides whether an unresearched node is available (every prerequisite met and its day reached) or
    /// locked, then files the slot in its category; a slot of no known category is filed nowhere.
    /// </summary>
    public void SetFScienceValue(FScience other)
    {
        if (other.State != Researched)
            other.State = PrerequisitesMet(other) && Day() >= other.Lifetime ? Available : Locked;
        switch (other.Classify)
        {
            case 1: SetSurvivalSciences(other); break;
            case 2: SetManageSciences(other); break;
            case 3: SetLivelihoodSciences(other); break;
            case 4: SetTechnologySciences(other); break;
        }
    }

    public void SetSurvivalSciences(FScience science) => Survivals[science.ID] = science;
    public void SetManageSciences(FScience science) => Manages[science.ID] = science;
    public void SetLivelihoodSciences(FScience science) => Livelihoods[science.ID] = science;
    public void SetTechnologySciences(FScience science) => Technologys[science.ID] = science;

    private bool PrerequisitesMet(FScience science)
    {
        foreach (var entry in (science.PreId ?? "").Replace("\"", "").Split('|'))
        {
            if (entry is "" or "0") continue;
            if (!IsMet(science.PreType, entry)) return false;
        }
        return true;
    }

    /// <summary>One prerequisite: a researched id, "building,count" standing, or "Amg101001,count" people.</summary>
    private bool IsMet(int preType, string entry)
    {
        var manager = GameManager.Instance;
        var pair = entry.Split(',');
        switch (preType)
        {
            case 1:
                return StudyScienceIDs.Contains(entry);
            case 2:
                // A kind the catalogue does not list yet has none standing.
                return manager.BuildListData.BuildList.TryGetValue(pair[0], out var kind) && kind.CurNumber >= Count(pair);
            case 3:
                return pair[0] != People || manager.PlayerData.Population >= Count(pair);
            default:
                return true;
        }
    }

    private static int Count(string[] pair)
        => pair.Length > 1 && int.TryParse(pair[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : 0;

    /// <summary>The slot's current day, counted from 0, as the slot's preference keeps it.</summary>
    private int Day() => Prefs.GetInt(m_archiveName);
}
