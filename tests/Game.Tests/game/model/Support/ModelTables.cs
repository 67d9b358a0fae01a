/*
 * Supplies the tab-separated tables that the headless model scene reads as its configuration.
 * ModelWorld first calls WriteTo, which puts each table in its own text file, then starts the host
 * on that folder and calls ForgetCachedRows before it creates the game manager. TableOverride
 * edits the same files later and calls ForgetCachedRows again. The row caches are static and
 * outlive a test, so a changed file has no sure effect until they are dropped. Many tests assert
 * numbers that come straight from these cells.
 */
namespace Game.Tests.game.model;

/// <summary>The small configuration tables the game-model tests run on, written as packaged text assets.</summary>
internal static class ModelTables
{
    /// <summary>
    /// The player constants are interpolated into the single PlayerTable row, so a test can compare
    /// against the name instead of repeating the number. Changing one changes both the table and
    /// the expectations that use it.
    /// </summary>
    public const int PlayerHP = 100;
    public const int PlayerATK = 20;
    public const int PlayerDEF = 10;
    /// <summary>
    /// Fills the feedDegree cell of PlayerTable, which is separate from HungerStart: 150 here
    /// against 80 in ConstTable.
    /// </summary>
    public const int PlayerHunger = 150;
    public const int PlayerImmunity = 90;
    public const int PlayerCommand = 50;
    /// <summary>
    /// Fills the Key cell of row Con0030 in ConstTable, not a PlayerTable cell.
    /// </summary>
    public const int HungerStart = 80;

    /// <summary>
    /// Each key becomes a file name, and each value is a heading line followed by rows whose cells
    /// must stay in heading order. Other tests lean on these numbers: WarehouseTests fills the
    /// backpack to the 120 of Con0028 and the warehouse to the 100 of Con0029, and expects the
    /// club's durability 80 and decay 5,1 from EquipTable. Some NextID cells in ListGuild name rows
    /// that are not listed here; TutorialWindowsTests appends Task00502 itself. Cells containing
    /// commas appear both quoted and unquoted.
    /// </summary>
    private static readonly Dictionary<string, string> s_tables = new()
    {
        ["PlayerTable"] = Rows(
            "id\tHP\tATK\tDEF\tfeedDegree\thungerJ1\thungerJ2\tmoveSpeed\tinitPos\tworkPower\tleadership\tATKSpeed\twaringRange\tAttackDis\tMaxCommandValue\tMaxElectricity\tMaxWater\tMaxOxygen\tMaxPopulation\tMaxO2\tMaxImmunity",
            $"1\t{PlayerHP}\t{PlayerATK}\t{PlayerDEF}\t{PlayerHunger}\t1\t2\t3.5\t0,0,0\t1\t1\t0.8\t5\t2\t{PlayerCommand}\t10\t10\t10\t10\t300\t{PlayerImmunity}"),
        ["ConstTable"] = Rows(
            "id\tKey\tNote1\tNote2",
            "Con0028\t120\tbackpack\t-",
            "Con0029\t100\twarehouse\t-",
            $"Con0030\t{HungerStart}\thunger\t-"),
        ["ItemTable"] = Rows(
            "id\tName\tTid\tType\tIcon\tItemType\tDes\tDesId\tStackMax\tRMCName\tRMCNPro\tRproportion\tUnlockrecipe\tUseType\tUseNum\tByBuild",
            "Amg101001\tpeople\t0\t-1\ti\t101\td\t0\t0\t0\t0\t0\t0\t0\t0\t0",
            "Amg103001\tworker\t0\t1\ti\t103\td\t0\t20\t0\t0\t0\t0\t0\t0\t0",
            "Amg301004\tberry\t0\t2\ti\t201\td\t0\t20\t0\t0\t0\t0\t301\t1,10\t0",
            "Amg103002\thunter\t0\t1\ti\t103\td\t0\t20\t0\t0\t0\t0\t0\t0\t0",
            "Amg111003\tfibre\t0\t1\ti\t101\td\t0\t20\t0\t0\t0\t0\t0\t0\t0",
            "Amg111005\tseed\t0\t1\ti\t102\td\t0\t0\t0\t0\t0\t0\t0\t0\t0",
            "Amg201001\tmeal\t0\t2\ti\t201\td\t0\t10\t0\t0\t0\t0\t307|301\t\"Buff00001|1,5\"\t0",
            "Amg401001\tspear\t0\t3\ti\t301\td\t0\t1\t0\t0\t0\t0\t401\t0\t0",
            "Amg301001\tclub\t0\t3\ti\t301\td\t0\t1\t0\t0\t0\t0\t401\t0\t0",
            "Amg402001\tvest\t0\t4\ti\t302\td\t0\t1\t0\t0\t0\t0\t402\t0\t0",
            "Amg303010\tlamp\t0\t4\ti\t303\td\t0\t20\t0\t0\t0\t0\t0\t300\t0",
            "Amg303000\ttank\t0\t4\ti\t303\td\t0\t10\t0\t0\t0\t0\t0\t100\t0",
            "Amg303007\tbig tank\t0\t4\ti\t303\td\t0\t10\t0\t0\t0\t0\t0\t120\t0"),
        ["Airship"] = Rows(
            "id\tCondition\tName",
            "AirShip01\tAmg301004,1\tengine",
            "AirShip02\tAmg301004,2\twing"),
        ["BuffTable"] = Rows(
            "id\tName\tAddType\tDes\tIsNative\tWarpNum\tEffectType\teffectParam1\tPersistTime\tDeltaTime",
            "Buff00003\tstrength\t1\td\t0\t3\t3\t5\t60\t-1",
            "Buff00005\tfury\t1\td\t0\t3\t5\t1500\t60\t-1",
            "Buff00006\tweakness\t1\td\t1\t3\t6\t1000\t60\t-1",
            "Buff00001\tmeal\t1\td\t0\t1\t1\t2\t20\t5",
            "Buff00002\tlasting\t2\td\t0\t1\t3\t4\t10\t-1",
            "Buff10011\ttrap\t1\td\t1\t2\t7\t3\t30\t-1",
            "Buff10020\tspikes\t1\td\t1\t1\t7\t12\t1\t-1"),
        ["EquipTable"] = Rows(
            "id\tName\tResourcePath\tEquipType\tRarity\tIsDiscard\tDurability\tDurDecay\tBaseType\tBaseNum\tAddBuff\tSound",
            "Amg401001\tspear\tspear\t11\t1\t1\t0\t0\t3|5\t4|1500\t0\t0",
            "Amg301001\tclub\tclub\t11\t1\t1\t80\t5,1\t3\t6\t0\t0",
            "Amg402001\tvest\tvest\t21\t1\t1\t60\t\"3,1\"\t4\t3\t0\t0",
            "Amg303010\tlamp\tlamp\t31\t1\t1\t100\tnull\t0\t0\t0\t0",
            "Amg303000\ttank\ttank\t31\t1\t1\t100\tnull\t0\t0\t0\t0",
            "Amg303007\tbig tank\ttank\t31\t1\t1\t100\tnull\t0\t0\t0\t0"),
        ["ListGuild"] = Rows(
            "id\tCompelGuideID\tTitle\tSketch\tType\tStep\tCoerce\tNextID\tPremise\tGuideWindowName\tWaitingTime\tGuideWindowPos\tHighlight\tTipContent\tGetItem",
            "Task00001\t0\thint\t0\t0\t1\tFalse\t0\t0\t0\t3\t0\t0\tno light\t0",
            "Task00002\t0\thint\t0\t0\t1\tFalse\t0\t0\t0\t3\t0\t0\tno oxygen\t0",
            "Task00301\t3\tfood\t0\t0\t1\tTrue\tTask00302\t0\t0\t3\t0\t0\teat\t0",
            "Task00501\t5\tair\t0\t0\t1\tFalse\tTask00502\t0\t0\t3\t0\t0\tair\t0",
            "Task00801\t8\tnight\t0\t0\t1\tTrue\tTask00802\t0\t0\t3\t0\t0\tnight\t0",
            "Task00901\t9\tlamp\t0\t0\t1\tFalse\tTask00902\t0\t0\t3\t0\t0\tlamp\t0",
            "Task00602\t6\tgather\t0\t0\t2\tFalse\tTask00603\t0\t0\t3\t0\t0\tgather\t0",
            "Task00603\t6\tback\t0\t0\t3\tTrue\t0\t0\t0\t3\t0\t0\tback\t0",
            "Task00704\t7\tpick\t0\t0\t4\tFalse\t0\t0\t0\t3\t0\t0\tpick\t0",
            "Task01003\t10\tfibre\t0\t0\t3\tFalse\t0\t0\t0\t3\t0\t0\tfibre\t0",
            "Task01402\t14\tseed\t0\t0\t2\tFalse\t0\t0\t0\t3\t0\t0\tseed\t0",
            "Task01901\t19\tfull\t0\t0\t1\tFalse\t0\t0\t0\t3\t0\t0\tfull\t0"),
        ["CookTable"] = Rows(
            "id\tName\tIcon\tTID\tType\tSort\tIsOpen\tCookTime\tFoodMaterial\tOutput\tOutputNum\tOutputPro\tIsUnLock\tLockType\tLockNum",
            "Mic10106\tstew\ti\t0\t1\t2\t1\t30\tAmg301004,2\tAmg301004\t1\t10000\tTrue\t0\t0",
            "Mic10101\tsoup\ti\t0\t1\t1\t1\t20\tAmg301004,1\tAmg301004\t1\t10000\tFalse\t0\t0",
            "Mic20101\tblade\ti\t0\t2\t1\t1\t40\tAmg111003,2\tAmg401001\t1\t10000\tTrue\t0\t0"),
        ["NPCTable"] = Rows(
            "id\tName\tNpcType\tDescribe\tPreform\tNPCIcon\tBuffID\tDropID\tDropCD\tLimitDay\tAppearPro\tAddedPro\tWanderTime\tWanderDialogue\tWorkDialogue",
            "ANP100030\ttrader\t1\td\tNative30\ti\t0\t0\t0\t0\t0\t0\t60\t0\t0"),
        ["SoundTable"] = Rows(
            "ID\tName\tType\tSound\tLoop\tcd\tResource\tRemarks",
            "Sou10001\tgame\t1\t0\t1\t0\tbgm_game\tr",
            "Sou10002\ttitle\t1\t0\t1\t0\tbgm_title\tr",
            "Sou20201\tclick\t0\t0\t0\t0\tui_click\tr",
            "Sou20202\tclose\t0\t0\t0\t0\tui_close\tr"),
        ["BuildTable"] = Rows(
            "id\tMainID\tNextID\tName\tTID\tType\tType1\tType2\tSort\tMaxLV\tIsOpen\tIconImg\tModelName\tRequirement\tScience\tUnlock"
            + "\tDes\tTDID\tMaxNumber\tPopulation\tIsStay\tInPeople\tTitleX\tTitleY\tRangeType\tRangeNum\tTimer\tOutput\tConsume"
            + "\tBuildHP\tBuildDEF\tBuildATK\tIsDemolish\tWreckItem\tWreck",
            Building("Arc100001", "Arc100001", type: 1, sort: 1, maxNumber: 1),
            Building("Arc300001", "Arc300001", type: 3, sort: 2, maxNumber: 3),
            Building("Arc110001", "Arc100001", type: 1, sort: 1, maxNumber: 1),
            Building("Arc200001", "Arc200001", type: 2, sort: 3, maxNumber: 2, isStay: 1)),
    };

    /// <summary>Writes the tables as "Resources/Data/&lt;name&gt;.txt" under the data folder.</summary>
    public static void WriteTo(string dataPath)
    {
        // TableOverride builds the same "Resources/Data" path from Application.dataPath, so the
        // two must change together.
        var folder = Path.Combine(dataPath, "Resources", "Data");
        // Creates the missing parent folders as well; without it the first write would throw, as
        // the data folder is new for each ModelWorld.
        Directory.CreateDirectory(folder);
        // An existing file of the same name is replaced whole, so rows appended earlier do not
        // survive a second call.
        foreach (var (name, text) in s_tables)
            File.WriteAllText(Path.Combine(folder, name + ".txt"), text);
    }

    /// <summary>Forgets every cached table and row, so each test reads the tables above.</summary>
    public static void ForgetCachedRows()
    {
        DataManager.CleanCache();
        // The row cache is reached through a generic class, once per row type, so clearing one
        // type leaves the others filled. There is one call here for each table in s_tables; a
        // table added there needs its own call, or rows read by an earlier test could be served
        // again. TableOverride clears four further row types that have no table here.
        DataGenerateManager<PlayerTableGenerate>.CleanCache();
        DataGenerateManager<ConstTableGenerate>.CleanCache();
        DataGenerateManager<ItemTableGenerate>.CleanCache();
        DataGenerateManager<AirshipGenerate>.CleanCache();
        DataGenerateManager<BuffTableGenerate>.CleanCache();
        DataGenerateManager<EquipTableGenerate>.CleanCache();
        DataGenerateManager<ListGuildGenerate>.CleanCache();
        DataGenerateManager<CookTableGenerate>.CleanCache();
        DataGenerateManager<BuildTableGenerate>.CleanCache();
        DataGenerateManager<NPCTableGenerate>.CleanCache();
        DataGenerateManager<SoundTableGenerate>.CleanCache();
    }

    /// <summary>
    /// Produces the 35 cells of one BuildTable row in heading order; a cell added or dropped here
    /// shifts all that follow it. The id is used three times: as id, icon and model name. A mainId
    /// that differs from the id ties a row to another building, as Arc110001 does with Arc100001.
    /// Fixed cells include a Population of 4, InPeople of 2, a Timer of 8 and 100 BuildHP.
    /// </summary>
    private static string Building(string id, string mainId, int type, int sort, int maxNumber, int isStay = 0)
        => string.Join("\t", id, mainId, "0", "building", "0", type, 0, 1, sort, 1, 1, id, id, "0", "0", "0", "d", "0", maxNumber,
            4, isStay, 2, 3, 3, "0", "0", 8, "0", "0", 100, 0, 0, 1, "0", "0");

    /// <summary>
    /// Ends the last line with a newline too: Rows("a", "b") gives "a\nb\n". TableOverride.Append
    /// trims that ending before it adds rows, so no blank line appears between old and new.
    /// </summary>
    private static string Rows(params string[] lines) => string.Join("\n", lines) + "\n";
}
