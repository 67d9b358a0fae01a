namespace Game;

/// <summary>What the cells of a table column refer to.</summary>
public enum DataFieldAssetType
{
    Data = 0,
    LocalizedLanguage = 1,
    Prefab = 2,
    TableKey = 3,
    Texture = 4,
}
