namespace Game;

/// <summary>The kind of a handbook entry, as the handbook table writes it.</summary>
public enum ManualType
{
    Collection = 1,
    Monster = 2,
    Equip = 3,
}
