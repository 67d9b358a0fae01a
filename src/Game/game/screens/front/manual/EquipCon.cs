using Engine;

namespace Game;

/// <summary>The handbook's weapons and equipment, each on its sub-tab; a tapped entry shows in the item tips.</summary>
public class EquipCon : ManualTabPage
{
    /// <summary>A figure for the page; the page leaves it as the template sets it.</summary>
    public UISkeletonView? skeletonAnimation;
    public string? animationName;

    public override void InitItem(int index)
        => Fill(row => row.m_Type == (int)ManualType.Equip && row.m_Subtype == index + 1);

    protected override string SubTabName(int index) => index == 0 ? "武器" : "装备";
}
