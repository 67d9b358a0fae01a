/*
 * Turns the "|" lists in an item's table row into effects on the player. UseItem first consumes or
 * equips the record, then runs ApplyUse for each use type with the amount at the same index;
 * CancleItem reverses the equipment part by running ApplyBase with the opposite sign. A worn item
 * is marked twice, by useType on its record and by the player's current weapon or equipment, and
 * both methods set the two together. CancleItem looks the record up in items, so a worn one must
 * be taken off before it is removed.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>Using and equipping carried items from the item screens.</summary>
public sealed partial class BackpackData
{
    private const string BuffUse = "307";

    /// <summary>
    /// Uses one unit of the record: eats or applies a base good or food, or equips a weapon or equipment in
    /// place of the one worn; then applies the row's effects.
    /// </summary>
    public void UseItem(string key)
    {
        if (!items.TryGetValue(key, out var item)) return;
        var tableKey = ItemKey.TablePart(key);
        var row = ItemRow(tableKey);
        var useTypes = List(row.m_UseType);
        var useNums = List(row.m_UseNum);
        var player = GameManager.Instance.PlayerData;
        switch ((GoodsType)row.m_Type)
        {
            case GoodsType.Base:
            case GoodsType.Food:
                // Checked before the count drops, so a refused buff costs no unit.
                if (useTypes.Length >= 2 && useTypes[0] == BuffUse && !IsCanUse(At(useNums, 0)))
                {
                    Debug.Log("不能叠加");
                    return;
                }
                item.goodsCount -= 1;
                if (item.goodsCount <= 0) items.Remove(key);
                break;
            case GoodsType.Weapon:
                // Must run before the new weapon is set, because CancleItem empties CurWeaponItem.
                // Using the worn weapon again takes its base properties off here and the loop
                // below adds them back, so they don't pile up.
                if (!string.IsNullOrEmpty(player.CurWeaponItem.goodsId)) CancleItem(player.CurWeaponItem.goodsId);
                item.useType = true;
                player.CurWeaponItem = item;
                GlobalEvent.DispatchEvent(UIEventType.RefreshATK);
                break;
            case GoodsType.Equip:
                if (!string.IsNullOrEmpty(player.CurEquipItem.goodsId)) CancleItem(player.CurEquipItem.goodsId);
                item.useType = true;
                player.CurEquipItem = item;
                GlobalEvent.DispatchEvent(UIEventType.RefreshDEF);
                break;
        }
        for (var i = 0; i < useTypes.Length; i++)
            ApplyUse(useTypes[i], At(useNums, i), tableKey);
        Changed();
    }

    /// <summary>Takes off an equipped weapon or equipment and its base properties.</summary>
    public void CancleItem(string key)
    {
        if (!items.TryGetValue(key, out var item)) return;
        var tableKey = ItemKey.TablePart(key);
        var row = ItemRow(tableKey);
        foreach (var use in List(row.m_UseType))
            if (IsEquipUse(use)) ApplyBase(tableKey, -1);
        item.useType = false;
        var player = GameManager.Instance.PlayerData;
        switch ((GoodsType)item.goodsType)
        {
            case GoodsType.Weapon:
                // An empty Item instead of null, as UseItem reads goodsId from it without a null
                // check.
                player.CurWeaponItem = new Item();
                GlobalEvent.DispatchEvent(UIEventType.RefreshATK);
                break;
            case GoodsType.Equip:
                player.CurEquipItem = new Item();
                GlobalEvent.DispatchEvent(UIEventType.RefreshDEF);
                break;
        }
        // The display stacks are copies that carry useType, so they are rebuilt before the view is
        // told to refresh.
        Rebuild();
        GlobalEvent.DispatchEvent(UIEventType.RefreshItemView);
    }

    private void ApplyUse(string use, string param, string tableKey)
    {
        switch (use)
        {
            case "301":
            case "302":
                // A param of "x,5" passes x and 5 to AddPerproty; one without a comma changes
                // nothing.
                var parts = param.Split(',');
                if (parts.Length >= 2) AddPerproty(parts[0], ToInt(parts[1]));
                break;
            case BuffUse:
                StartBuff(param);
                break;
            default:
                if (IsEquipUse(use)) ApplyBase(tableKey, 1);
                break;
        }
    }

    /// <summary>Adds (sign 1) or takes off (sign -1) the base properties of an equipment row.</summary>
    private void ApplyBase(string tableKey, int sign)
    {
        var equip = DataGenerateManager<EquipTableGenerate>.GetData(tableKey);
        for (var j = 0; j < equip.m_BaseType.Length; j++)
            AddPerproty(equip.m_BaseType[j], sign * ToInt(At(equip.m_BaseNum, j)));
    }

    private static bool IsEquipUse(string use) => use is "401" or "402" or "403";

    /// <summary>A "|" list of a row cell, its double quotes removed.</summary>
    private static string[] List(string? cell) => (cell ?? "").Replace("\"", "").Split('|');

    private static string At(string[] list, int index) => index < list.Length ? list[index] : "";

    /// <summary>
    /// Double quotes are dropped first, so a quoted 12 gives 12; "1.5", empty text and numbers
    /// beyond int give 0.
    /// </summary>
    private static int ToInt(string text)
        => int.TryParse(text.Replace("\"", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
