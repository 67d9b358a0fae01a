namespace Game;

/// <summary>
/// What the rest of the game does to the catalogue: seeding it, counting buildings placed, demolished and
/// staffed, and the research that raises or re-checks kinds. All but the working counts re-sort it.
/// </summary>
public sealed partial class BuildListData
{
    /// <summary>
    /// Fills an empty catalogue from the building table: one kind per building group (the first row of each
    /// "MainID" in table order), nothing standing yet.
    /// </summary>
    public void SeedFromTable()
    {
        if (BuildList.Count > 0) return;
        foreach (var (key, row) in DataGenerateManager<BuildTableGenerate>.GetAllData().ToList())
        {
            if (row.m_MainID is not null && BuildList.ContainsKey(row.m_MainID)) continue;
            SetValue(new FBuildListData
            {
                BuildID = key,
                IsUpgrade = row.m_Type2,
                Sort = row.m_Sort,
                MaxNumber = row.m_MaxNumber,
                Population = row.m_Population,
                InPeople = row.m_InPeople,
                Unlock = row.m_Unlock,
            });
        }
    }

    /// <summary>A new building of that building table key stands: it counts, and works unless natives staff it.</summary>
    public void CountPlaced(string buildId) => Count(buildId, 1);

    /// <summary>A building is demolished: it no longer counts, and its record goes from the building store.</summary>
    public void CountDemolished(string buildId, string buildKey)
    {
        Count(buildId, -1);
        GameManager.Instance.BuildData.RemoveKey(buildKey);
    }

    /// <summary>
    /// Natives stationed in or taken out of a building of a staffed kind: it starts working when its staff
    /// leaves 0 and stops when it returns to 0.
    /// </summary>
    public void CountStationed(string buildId, int stationBefore, int stationAfter)
    {
        if (!TryKind(buildId, out var kind, out var row) || row.m_IsStay == 0) return;
        if (stationBefore == 0 && stationAfter > 0) kind.WorkNum += 1;
        else if (stationBefore > 0 && stationAfter == 0) kind.WorkNum -= 1;
    }

    /// <summary>Research allows more buildings of a kind.</summary>
    public void RaiseMaxNumber(string buildId, int amount)
    {
        if (!BuildList.TryGetValue(buildId, out var kind)) return;
        kind.MaxNumber += amount;
        SetValue(kind);
    }

    /// <summary>Research may have met a kind's condition: decides again whether it can be built.</summary>
    public void Reevaluate(string buildId)
    {
        if (BuildList.TryGetValue(buildId, out var kind)) SetValue(kind);
    }

    private void Count(string buildId, int change)
    {
        if (!TryKind(buildId, out var kind, out var row)) return;
        kind.CurNumber += change;
        if (row.m_IsStay == 0) kind.WorkNum += change;
        SetValue(kind);
    }

    /// <summary>The catalogue kind of a building, or none: its own key, or its group's for an upgraded level.</summary>
    public FBuildListData? KindOf(string? buildId)
        => buildId is not null && TryKind(buildId, out var kind, out _) ? kind : null;

    private bool TryKind(string buildId, out FBuildListData kind, out BuildTableGenerate row)
    {
        row = DataGenerateManager<BuildTableGenerate>.GetData(buildId);
        return BuildList.TryGetValue(buildId, out kind!) || (row.m_MainID is not null && BuildList.TryGetValue(row.m_MainID, out kind!));
    }
}
