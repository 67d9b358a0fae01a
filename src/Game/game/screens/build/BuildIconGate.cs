namespace Game;

/// <summary>
/// While a building step of the tutorial stands, only that step's building leaves the bar: dragging any other icon
/// out places nothing.
/// </summary>
public static class BuildIconGate
{
    private static readonly (string task, string step, string building)[] s_steps =
    [
        ("5", "Task00503", "Arc100001"), ("5", "Task00505", "Arc100005"), ("8", "Task00803", "Arc100028"),
        ("11", "Task01102", "Arc100016"), ("15", "Task01501", "Arc100025"),
    ];

    public static bool Refuses(string? buildingId)
    {
        foreach (var (task, step, building) in s_steps)
            if (GuideScreens.OpenTask(task) is { } open && open.CurGuideID == step && buildingId != building) return true;
        return false;
    }
}
