namespace Game;

/// <summary>The handbook's collectables: all of them, or the plants, the ground features or the ores.</summary>
public class BaseCon : ManualTabPage
{
    private static readonly string[] s_names = ["全部", "植被", "地物", "矿源"];

    public override void InitItem(int index)
        => Fill(row => row.m_Type == (int)ManualType.Collection && (index == 0 || row.m_Subtype == index));

    public string? GetType(int index) => index >= 0 && index < s_names.Length ? s_names[index] : null;

    protected override string? SubTabName(int index) => GetType(index);
}
