namespace Game;

/// <summary>The item table's "Type" of carried goods; -1 (no member) marks a special resource.</summary>
public enum GoodsType
{
    Base = 1,
    Food = 2,
    Weapon = 3,
    Equip = 4,
}
