namespace Game;

/// <summary>
/// What each workshop kind shows in the production window: its title, its icon in "CookIcon" (none keeps the
/// template's), the labels of the manual button while running and before starting.
/// </summary>
public static class WorkshopLooks
{
    public sealed record Look(string Title, string? Icon, string Running, string Start);

    private static readonly Dictionary<WindowType, Look> s_looks = new()
    {
        [WindowType.DL] = new("煅炉", "DL", "锻造中", "开始锻造"),
        [WindowType.LRXW] = new("猎人小屋", "LRXW", "狩猎中", "开始狩猎"),
        [WindowType.GJT] = new("工具台", "GJT", "制造中", "开始制造"),
        [WindowType.YWS] = new("医务室", null, "制造中", "开始制造"),
        [WindowType.YLFSS] = new("医疗放射室", null, "制造中", "开始制造"),
        [WindowType.PRT] = new("烹饪台", "PRT", "烹饪中", "开始烹饪"),
        [WindowType.ZZH] = new("种植盒", "ZZH", "种植中", "开始种植"),
        [WindowType.PYS] = new("培养室", null, "培养中", "开始培养"),
        [WindowType.WQK] = new("武器库", null, "制造中", "开始制造"),
        [WindowType.ZBK] = new("装备库", null, "制造中", "开始制造"),
        [WindowType.XLY] = new("训练营", "XLY", "训练中", "开始训练"),
    };

    /// <summary>The look of a workshop kind; 8, 9, 14 and numbers outside the kinds have none.</summary>
    public static bool TryGet(WindowType kind, out Look look) => s_looks.TryGetValue(kind, out look!);
}
