using System.Globalization;
using Engine;

namespace Game;

/// <summary>The survivor's lamp time and oxygen, kept in step with the lamp and oxygen items carried.</summary>
public sealed partial class BackpackData
{
    private static readonly string[] s_lamps = { "Amg303010", "Amg303011", "Amg303012" };
    private static readonly string[] s_oxygen = { "Amg303000", "Amg303007", "Amg303008", "Amg303009" };

    /// <summary>Lamp time for count lamps added (count &gt; 0) or removed (count &lt; 0), by exact lamp table key.</summary>
    public void Light(string key, int count)
    {
        if (Array.IndexOf(s_lamps, key) < 0) return;
        GameManager.Instance.PlayerData.LightTime += count * Carried(key);
        GlobalEvent.DispatchEvent(UIEventType.RefreshPlayerLight);
    }

    /// <summary>
    /// Oxygen capacity for count oxygen items added or removed. Added ones also fill the oxygen and put a tank in
    /// use when none is; removed ones lower the capacity only, as the main screen lowers the oxygen breathed.
    /// </summary>
    public void O2(string key, int count)
    {
        var tableKey = ItemKey.TablePart(key);
        if (Array.IndexOf(s_oxygen, tableKey) < 0) return;
        var player = GameManager.Instance.PlayerData;
        var amount = count * Carried(tableKey);
        player.MaxHavO2 += amount;
        if (count > 0)
        {
            player.O2 += amount;
            if (string.IsNullOrEmpty(player.CurO2UUID)) UseO2();
        }
        GlobalEvent.DispatchEvent(UIEventType.RefreshO2);
    }

    /// <summary>Puts the lowest-numbered lamp carried into use, once the lamp in use has run out.</summary>
    public void UseLight()
    {
        var player = GameManager.Instance.PlayerData;
        var lamp = Supplies(s_lamps);
        if (lamp is null || player.curLightTime > 0) return;
        player.CurLightUUID = lamp;
        player.curLightTime = Carried(ItemKey.TablePart(lamp));
    }

    /// <summary>Puts the lowest-numbered oxygen item carried into use; false when none is left.</summary>
    public bool UseO2()
    {
        var tank = Supplies(s_oxygen);
        if (tank is null)
        {
            Debug.Log("没有氧气道具");
            return false;
        }
        var player = GameManager.Instance.PlayerData;
        player.CurO2UUID = tank;
        player.CurO2 = Carried(ItemKey.TablePart(tank));
        return true;
    }

    /// <summary>The key of the first record of those kinds, by the item number in the key; none when none is held.</summary>
    private string? Supplies(string[] kinds)
        => items.Keys
            .Where(k => Array.IndexOf(kinds, ItemKey.TablePart(k)) >= 0)
            .OrderBy(ItemNumber)
            .FirstOrDefault();

    /// <summary>The six digits after the three-letter prefix of an item key.</summary>
    private static int ItemNumber(string key)
        => key.Length >= 9 && int.TryParse(key.AsSpan(3, 6), NumberStyles.None, CultureInfo.InvariantCulture, out var n)
            ? n
            : int.MaxValue;

    /// <summary>What one unit carries: the lamp time or the oxygen in the row's use amount.</summary>
    private static int Carried(string tableKey) => ToInt(ItemRow(tableKey).m_UseNum ?? "");
}
