/*
 * Copies the survivor's state into its record in memory and writes that record to file once, at
 * the end. SaveData takes a SavedProperties snapshot of the values that buffs change, lets each
 * buff in the player's buffList undo its effect on the snapshot, and records the snapshot's values
 * instead of the live ones. The live properties and share ledger are only read, so saving in
 * mid-play leaves running buffs as they were. The key names are the ones LoadData reads back, so a
 * key renamed here must be renamed there too.
 */
using Engine;

namespace Game;

public sealed partial class PlayerData
{
    /// <summary>
    /// Writes the survivor's record once. Timed buffs are not saved, so the values written are those the
    /// survivor will have when the active buffs end: a reload never turns a timed effect into a lasting one.
    /// </summary>
    public void SaveData()
    {
        var saved = new SavedProperties(this);
        var player = GameManager.Instance.player;
        // Without a player there are no buffs to undo, and the snapshot is saved equal to the live
        // values.
        if (player)
            foreach (var active in player!.buffList)
                saved.UndoStart(active);

        var r = Record;
        r.SetRecord("GameTime", GameTime);
        r.SetRecord("TableID", TableID);
        // Maxima are taken live because no case of UndoStart changes them.
        r.SetRecord("MaxHP", MaxHP);
        r.SetRecord("HP", saved.HP);
        r.SetRecord("DEF", saved.DEF);
        r.SetRecord("isDead", isDead);
        r.SetRecord("ATK", saved.ATK);
        r.SetRecord("MaxImmunity", MaxImmunity);
        r.SetRecord("Immunity", saved.Immunity);
        r.SetRecord("MaxHungerValue", MaxHungerValue);
        r.SetRecord("HungerValue", saved.HungerValue);
        r.SetRecord("MaxCommandValue", MaxCommandValue);
        r.SetRecord("CommandValue", CommandValue);
        r.SetRecord("curReviveEnergy", curReviveEnergy);
        r.SetRecord("MaxHavO2", MaxHavO2);
        r.SetRecord("O2", O2);
        r.SetRecord("CurO2", CurO2);
        r.SetRecord("MaxPopulation", MaxPopulation);
        r.SetRecord("BuildMaxPopulation", BuildMaxPopulation);
        r.SetRecord("Population", Population);
        r.SetRecord("IdlerNumber", IdlerNumber);
        Write("GameDayState", CurrGameDayState);
        Write("Season", CurrSeason);
        r.SetRecord("LightTime", LightTime);
        r.SetRecord("curLightTime", curLightTime);
        r.SetRecord("IsOpenLight", IsOpenLight);
        r.SetRecord("EnergyValue", EnergyValue);
        r.SetRecord("MapPos", MapPos);
        // A null id is stored as an empty string, so code reading it after a reload must treat
        // both as possible.
        r.SetRecord("CurO2UUID", CurO2UUID ?? "");
        r.SetRecord("CurLightUUID", CurLightUUID);
        r.SetRecord("NpcRefreshDay", NpcRefreshDay);
        r.SetRecord("BroadcastMan", BroadcastMan);
        Write("CurEquipItem", CurEquipItem);
        Write("CurWeaponItem", CurWeaponItem);
        r.SetRecord("ReceiveGuest", ReceiveGuest);
        Write("DiedCause", DiedCause);
        r.SetRecord("man1Key", man1Key);
        r.SetRecord("man2Key", man2Key);
        r.SetRecord("curInO2Range", InO2Range);
        r.SetRecord("NPCID", NPCID);
        r.SetRecord("NPCBuffID", NPCBuffID);
        r.SetRecord("NPCTime", NPCTime);
        r.SetRecord("isFirstComeInGame", isFirstComeInGame);
        r.SetRecord("maxDayNormalLandPosCount", maxDayNormalLandPosCount);
        r.SetRecord("maxNightNormalLandPosCount", maxNightNormalLandPosCount);
        // The ledger comes from the same snapshot as ATK and DEF. Saving the live one would keep
        // shares whose amounts have already been taken off those two values.
        Write(SharesKey, saved.Shares.Entries);
        Commit();
    }

    /// <summary>The properties that buffs change, as they will stand once the active buffs have ended.</summary>
    private sealed class SavedProperties
    {
        private readonly PlayerData m_owner;

        public SavedProperties(PlayerData owner)
        {
            m_owner = owner;
            HP = owner.HP;
            ATK = owner.ATK;
            DEF = owner.DEF;
            Immunity = owner.Immunity;
            HungerValue = owner.HungerValue;
            // A copy is needed because UndoStart calls Take on it, which must not touch the ledger
            // the running buffs still rely on.
            Shares = owner.Shares.Copy();
        }

        public float HP { get; private set; }
        public float ATK { get; private set; }
        public float DEF { get; private set; }
        public float Immunity { get; private set; }
        public float HungerValue { get; private set; }
        public ShareLedger Shares { get; }

        /// <summary>Takes off the start effect of a buff, as its end would.</summary>
        public void UndoStart(buff active)
        {
            var row = DataGenerateManager<BuffTableGenerate>.GetData(active.buffId);
            // False means there is nothing to undo. Otherwise the amount is added below, so it
            // must already carry the sign of the end effect.
            if (!buff.EndEffect(row, out var type, out var amount)) return;
            switch (type)
            {
                // Only the upper side is capped: with a maximum of 100, 95 plus 10 gives 100,
                // while a negative amount may take the value below zero.
                case 1: HungerValue = Math.Min(HungerValue + amount, m_owner.MaxHungerValue); break;
                case 2: Immunity = Math.Min(Immunity + amount, m_owner.MaxImmunity); break;
                case 3: ATK += amount; break;
                case 4: DEF += amount; break;
                // Take gets the snapshot's running ATK, already changed by buffs handled earlier
                // in the loop, so the order of buffList can affect the result.
                case 5: ATK += Shares.Take("5", amount, ATK); break;
                case 6: DEF += Shares.Take("6", amount, DEF); break;
                case 7: HP = Math.Min(HP + amount, m_owner.MaxHP); break;
            }
        }
    }
}
