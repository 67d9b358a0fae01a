/*
 * Holds one slot's survivor and colony state and rebuilds it when constructed. The constructor
 * sets a few starting values and calls LoadData, which reads each saved key with a default from
 * the player table, a constant or a literal. Some values go through their setters, which may cap,
 * announce or start tutorial tasks; others go straight to the backing fields to load silently.
 * Movement, range and base combat figures are not saved and come from the table on every load.
 * RestoreVisitor is a separate, later step because it needs the game's other stores.
 */
using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The survivor and the colony's counters: clock, day state and season, health, attack, defence, immunity,
/// satiety, command, oxygen, lamp, population, the visiting native, arena and revive energy, map position
/// and the equipped weapon and armour. Most setters announce their change; a few start tutorial tasks.
/// </summary>
public sealed partial class PlayerData : RecordStore
{
    private const string PlayerRow = "1";
    private const string HungerConstant = "Con0030";
    private const int HungerFallback = 100;
    /// <summary>
    /// The spelling is part of the save format; with another key, existing saves would load an
    /// empty ledger.
    /// </summary>
    private const string SharesKey = "PerprotyShares";
    /// <summary>
    /// Length of a day on the game clock, in seconds; the GameTime setter tests for multiples of
    /// it.
    /// </summary>
    private const int DayLength = 30;

    private readonly GuideData m_guide;
    private ShareLedger m_shares = new();

    /// <summary>Loads the slot's survivor. <paramref name="guide"/> is the tutorial store of the same game.</summary>
    public PlayerData(string archiveName, GuideData guide) : base(archiveName + nameof(PlayerData))
    {
        // Must come before LoadData, whose assignments to CurrGameDayState, O2 and LightTime can
        // use the guide.
        m_guide = guide;
        isFirstComeInGame = true;
        IsAlive = true;
        // Set before loading because LoadData passes the current NpcRefreshDay and curReviveEnergy
        // as their own defaults: a new slot keeps 1 and 500.
        NpcRefreshDay = 1;
        LightDis = 5;
        curReviveEnergy = 500;
        LoadData();
    }

    /// <summary>The bookkeeping of the percentage property codes.</summary>
    public ShareLedger Shares => m_shares;

    public GameMode GameMode { get; set; }
    public string TableID { get; set; } = PlayerRow;
    public string man1Key = "";
    public string man2Key = "";
    public int MaxHP { get; set; }
    public float DEF { get; set; }
    public float ATK { get; set; }
    public int MaxImmunity { get; set; }
    public int curInO2Range;
    public int MaxHungerValue { get; set; }
    public int MaxCommandValue { get; set; }
    public int MaxHavO2 { get; set; }
    public float MaxO2 { get; set; }
    public int MaxPopulation { get; set; }
    public int BuildMaxPopulation { get; set; }
    public int NpcRefreshDay;
    public int BroadcastMan;
    public DiedCause DiedCause;
    public int curReviveEnergy;
    public int curLightTime;
    public string CurLightUUID = "";
    public bool isDead;
    public Item CurEquipItem = new();
    public Item CurWeaponItem = new();
    public Vector3 MapPos = new(0, 0, -2);
    public string? CurO2UUID;
    public int ReceiveGuest { get; set; }
    public string NPCID = "";
    public string NPCBuffID = "";
    public bool isFirstComeInGame;
    public int maxDayNormalLandPosCount;
    public int maxNightNormalLandPosCount;

    /// <summary>
    /// From here on, no member is written by SaveData: each is refilled from the table, set by the
    /// constructor or left at its type's default on load.
    /// </summary>
    public float MoveSpeed { get; set; }
    public float ATKSpeed { get; set; }
    public int AttackDis { get; set; }
    public int BaseAtk;
    public int BaseDef;
    public int AttackAddition { get; set; }
    public int DefenseAddition { get; set; }
    public bool IsAlive;
    public float LightDis;
    public int MonsterCounterattackTime;
    public int MonsterCounterattackIntervalTime;
    public bool isCounterattack;
    public string? native;

    /// <summary>True while the survivor is protected: inside an oxygen range or with lamp time left.</summary>
    public bool IsAtArea() => InO2Range > 0 || LightTime > 0;

    /// <summary>Applies the base properties of an equipment row; a property without a whole-number value is skipped.</summary>
    public void RefPerproty(string id)
    {
        var row = DataGenerateManager<EquipTableGenerate>.GetData(id);
        for (var i = 0; i < row.m_BaseType.Length; i++)
        {
            // Types and numbers are paired by index. A missing number becomes null, which fails to
            // parse just as "1.5" does, so only that property is logged and skipped and the loop
            // goes on.
            var text = i < row.m_BaseNum.Length ? row.m_BaseNum[i] : null;
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
                GameManager.Instance.BackpackData.AddPerproty(row.m_BaseType[i], amount);
            else
                Debug.LogDataLoss($"Equipment {id}: property {row.m_BaseType[i]} has no whole-number value ->{text}<-; skipped");
        }
    }

    public void SaveSkinState()
    {
    }

    private void LoadData()
    {
        // The defaults always come from row "1", whatever TableID the slot has saved.
        var row = DataGenerateManager<PlayerTableGenerate>.GetData(PlayerRow);
        var r = Reader;

        // Written to the field because the setter would announce a new day whenever the saved time
        // is a multiple of 30, including the 0 of a new slot.
        m_gameTime = r.GetRecord("GameTime", 0);
        TableID = Text("TableID", PlayerRow);
        man1Key = Text("man1Key", "");
        man2Key = Text("man2Key", "");
        MaxHP = r.GetRecord("MaxHP", row.m_HP);
        // Health, immunity and satiety bypass their setters, so loading neither caps nor announces
        // them.
        m_hp = r.GetRecord("HP", (float)row.m_HP);
        DEF = r.GetRecord("DEF", (float)row.m_DEF);
        ATK = r.GetRecord("ATK", (float)row.m_ATK);
        MaxImmunity = r.GetRecord("MaxImmunity", row.m_MaxImmunity);
        curInO2Range = r.GetRecord("curInO2Range", 0);
        m_immunity = r.GetRecord("Immunity", (float)row.m_MaxImmunity);
        MaxHungerValue = r.GetRecord("MaxHungerValue", row.m_feedDegree);
        // The constant is looked up only when no satiety is saved, with 100 as its own fallback.
        // Using the field also keeps a low saved value from starting the hunger task during
        // loading.
        m_hungerValue = Has("HungerValue") ? r.GetRecord("HungerValue", 0f) : ConstValue.Int(HungerConstant, HungerFallback);
        MaxCommandValue = r.GetRecord("MaxCommandValue", row.m_MaxCommandValue);
        m_commandValue = r.GetRecord("CommandValue", 0);
        MaxHavO2 = r.GetRecord("MaxHavO2", 0);

        // Oxygen goes through its setters and is announced. Day state and lamp time are not loaded
        // yet, so the O2 setter still sees their initial values.
        O2 = r.GetRecord("O2", 0);
        CurO2 = r.GetRecord("CurO2", 0);

        MaxPopulation = r.GetRecord("MaxPopulation", 0);
        BuildMaxPopulation = r.GetRecord("BuildMaxPopulation", 0);
        Population = r.GetRecord("Population", 0);
        IdlerNumber = r.GetRecord("IdlerNumber", 0);
        NpcRefreshDay = r.GetRecord("NpcRefreshDay", NpcRefreshDay);
        BroadcastMan = r.GetRecord("BroadcastMan", 0);

        // The setter runs here, so a saved night that differs from the initial state also starts
        // the night task and announces the change; the season below is stored silently.
        CurrGameDayState = Read("GameDayState", GameDayState.Day);
        DiedCause = Read("DiedCause", DiedCause.Normal);
        m_season = Read("Season", Season.Monsoon);

        curReviveEnergy = r.GetRecord("curReviveEnergy", curReviveEnergy);
        // A saved lamp time such as 100 is under 230, so this assignment can start the lamp task
        // if the night task is over.
        LightTime = r.GetRecord("LightTime", 0);
        curLightTime = r.GetRecord("curLightTime", 0);
        CurLightUUID = Text("CurLightUUID", "");
        IsOpenLight = r.GetRecord("IsOpenLight", false);
        isDead = r.GetRecord("isDead", false);
        EnergyValue = r.GetRecord("EnergyValue", 0f);

        CurEquipItem = Read("CurEquipItem", new Item());
        CurWeaponItem = Read("CurWeaponItem", new Item());
        MapPos = r.GetRecord("MapPos", MapPos);
        // Read without Text, so the id stays null when nothing was saved.
        CurO2UUID = r.GetRecord("CurO2UUID", CurO2UUID);
        ReceiveGuest = r.GetRecord("ReceiveGuest", 0);
        NPCID = Text("NPCID", "");
        NPCBuffID = Text("NPCBuffID", "");
        NPCTime = r.GetRecord("NPCTime", 0);
        isFirstComeInGame = r.GetRecord("isFirstComeInGame", true);
        maxDayNormalLandPosCount = r.GetRecord("maxDayNormalLandPosCount", 0);
        maxNightNormalLandPosCount = r.GetRecord("maxNightNormalLandPosCount", 0);
        // Belongs with the ATK and DEF loaded above: the ledger accounts for percentage changes
        // already contained in those values.
        m_shares = ShareLedger.From(Read(SharesKey, new Dictionary<string, List<float>>()));

        // Taken from the table rather than the record, so edited table values also reach existing
        // slots.
        MoveSpeed = row.m_moveSpeed;
        ATKSpeed = row.m_ATKSpeed;
        AttackDis = row.m_AttackDis;
        BaseAtk = row.m_ATK;
        BaseDef = row.m_DEF;
        MaxO2 = row.m_MaxO2;
        // The mode follows GameManager, not the save; every text other than "Story" gives
        // Survival.
        GameMode = GameManager.Instance.GameMode == "Story" ? GameMode.Story : GameMode.Survival;
    }

    /// <summary>
    /// Brings back the native who was visiting when the game was saved. Runs once every store of the game
    /// is in place, since the native's arrival reads and changes them.
    /// </summary>
    public void RestoreVisitor()
    {
        // No time left means nobody was visiting, whatever NPCID still holds.
        if (NPCTime <= 0) return;
        // Known also returns true when the table cannot be read, so the arrival is then still
        // attempted. Only a row proven missing clears the time, which drops the visitor and
        // announces the change.
        if (Known<NPCTableGenerate>("NPCID", NPCID)) GameManager.Instance.CreateNatives(NPCID);
        else NPCTime = 0;
    }

    /// <summary>
    /// The second fallback covers a null coming back from the reader, so members loaded this way
    /// are not null.
    /// </summary>
    private string Text(string key, string defaultValue) => Reader.GetRecord(key, defaultValue) ?? defaultValue;
}
