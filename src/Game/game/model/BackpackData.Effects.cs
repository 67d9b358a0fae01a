using Engine;

namespace Game;

/// <summary>Property codes and timed buffs: how items, equipment, buffs, natives and traps change the survivor.</summary>
public sealed partial class BackpackData
{
    private const int NoRepeat = -1;

    /// <summary>
    /// Applies a property code: "1" satiety, "2" immunity, "3" attack, "4" defence, "5" and "6" attack and
    /// defence in 1/10000 of themselves, "7" health (announced with the cause <see cref="DiedCause.Trap"/>).
    /// Other codes change nothing.
    /// </summary>
    public void AddPerproty(string? type, int value)
    {
        var player = GameManager.Instance.PlayerData;
        switch (type)
        {
            case "1": player.HungerValue += value; break;
            case "2": player.Immunity += value; break;
            case "3": player.ATK += value; break;
            case "4": player.DEF += value; break;
            case "5": player.ATK += player.Shares.Take(type, value, player.ATK); break;
            case "6": player.DEF += player.Shares.Take(type, value, player.DEF); break;
            case "7":
                player.HP += value;
                GlobalEvent.DispatchEvent(UIEventType.RefreshHP, DiedCause.Trap);
                break;
            case "109": Debug.Log("还没写"); break;
        }
    }

    public bool IsHaveBuff(string buffId) => BuffList().Exists(b => b.buffId == buffId);

    /// <summary>Extends the active buff of that id by time seconds, as long as that stays within its stacking cap.</summary>
    public void AddBuffTime(string buffId, int time)
    {
        foreach (var b in BuffList())
        {
            if (b.buffId != buffId) continue;
            if (b.buffTime + time > time * b.maxCount) return;
            b.buffTime += time;
        }
    }

    /// <summary>False when an active buff of that id has no room for one more full duration.</summary>
    public bool IsCanUse(string buffId)
    {
        foreach (var b in BuffList())
        {
            if (b.buffId != buffId) continue;
            var persist = DataGenerateManager<BuffTableGenerate>.GetData(buffId).m_PersistTime;
            if (b.buffTime + persist > persist * b.maxCount) return false;
        }
        return true;
    }

    /// <summary>
    /// Starts the buff of that row, or extends it when it is active: a new buff applies its first effect once
    /// at once (negated for a harmful buff).
    /// </summary>
    public void StartBuff(string buffId)
    {
        var row = DataGenerateManager<BuffTableGenerate>.GetData(buffId);
        if (IsHaveBuff(buffId))
        {
            AddBuffTime(buffId, (int)row.m_PersistTime);
            return;
        }
        var started = new buff(buffId, row);
        BuffList().Add(started);
        if (row.m_EffectType.Length > 0 && row.m_effectParam1.Length > 0)
            AddPerproty(Code(row.m_EffectType[0]), row.m_IsNative != 0 ? -row.m_effectParam1[0] : row.m_effectParam1[0]);
    }

    /// <summary>One game second of every active buff: repeats due effects and ends buffs whose time is up.</summary>
    public void BuffTick()
    {
        foreach (var b in BuffList().ToList())
        {
            b.buffTime -= 1;
            b.deltaTime -= 1;
            if (b.spaceTime != NoRepeat && b.deltaTime < 1)
            {
                AddPerproty(Code(b.perprotyType), b.isnegativeBuff ? -b.effectParam : b.effectParam);
                b.deltaTime = b.spaceTime;
            }
            if (b.buffTime < 1) RemoveBuff(b);
        }
    }

    /// <summary>Ends a buff and, unless its row keeps the effect, takes off the effect it started with.</summary>
    public void RemoveBuff(buff b)
    {
        BuffList().Remove(b);
        var row = DataGenerateManager<BuffTableGenerate>.GetData(b.buffId);
        if (buff.EndEffect(row, out var type, out var amount)) AddPerproty(Code(type), amount);
    }

    /// <summary>The survivor's active buffs; none while no survivor stands in the world.</summary>
    private static List<buff> BuffList() => GameManager.Instance.player?.buffList ?? new List<buff>();

    private static string Code(int perprotyType) => perprotyType.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
