using System.Globalization;

namespace Game;

/// <summary>
/// Item instance keys: base goods and food are keyed by their item table key, each unit of a weapon or an
/// equipment by the table key, "_" and a run-time id.
/// </summary>
public static class ItemKey
{
    /// <summary>The item table key of an instance key: the part before the first "_".</summary>
    public static string TablePart(string key)
    {
        var cut = key.IndexOf('_');
        return cut < 0 ? key : key[..cut];
    }

    /// <summary>A new unit key of that item table key.</summary>
    public static string NewUnit(string tableKey)
        => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", tableKey, IdGenerater.GenerateId());

    /// <summary>Whether the goods type keeps one record per unit.</summary>
    public static bool IsUnit(int goodsType) => goodsType is (int)GoodsType.Weapon or (int)GoodsType.Equip;
}
