/*
 * Builds the scene the monster tests share. Start replaces the monster and drop tables with rows
 * made by Kind and Drop, then prepares sounds, the parent for dropped items and the time of day;
 * Player and Monster add the actors, and Run advances the frames. Start has to come first, because
 * Monster looks up its kind in the tables written there.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>A running slot with monster and drop tables, the player tagged at a place, and monsters made by hand.</summary>
internal static class MonsterWorld
{
    /// <summary>
    /// The 28 columns must stay in the same order as the values joined in Kind. There, safe is the
    /// last parameter but is written in the middle, before the area.
    /// </summary>
    public const string Header = "ID\tName\tTId\tDesc\tTDId\tType\tHP\tATK\tDEF\tATKSpeed\tMoveSpeed\twaringRange\tPursuitRange"
        + "\tWanderRange\tAttackType\tEscapeType\tIsSafeArea\tArea\tAreaNum\tLifeTimeType\tRefreshTime\tDropType\tDropGroupId\tbuff"
        + "\tPrefabName\tStandDialogue\tAttackDialogue\tDeadDialogue";

    /// <summary>A monster kind; lists are joined by "|".</summary>
    public static string Kind(string key, int type = 1, int hp = 20, int atk = 10, int def = 0, float atkSpeed = 1, float waring = 4,
        float pursuit = 8, float wander = 4, int attackType = 1, int escape = 0, string area = "Land10000", string count = "1_1",
        int life = 1, int refresh = 5, string dropType = "1", string dropGroup = "Drop1", int safe = 0)
        => string.Join("\t", key, key, "0", "d", "0", type, hp, atk, def, Num(atkSpeed), 2.5, Num(waring), Num(pursuit), Num(wander),
            attackType, escape, safe, area, count, life, refresh, dropType, dropGroup, "0", key, "0", "Mtip1", "Mtip2");

    /// <summary>
    /// Items, counts and chances are parallel lists joined by "|", and a count is written as
    /// minimum_maximum, as in 2_2|1_1.
    /// </summary>
    public static string Drop(string key, string items, string counts, string chances)
        => string.Join("\t", key, key, 1, items, counts, chances);

    /// <summary>
    /// The invariant culture writes 0.1 with a point; a comma from the machine's locale would not
    /// match the table format.
    /// </summary>
    private static string Num(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static ModelWorld Start(string[] kinds, params string[] drops)
    {
        var world = WorldScene.Start([]);
        TableOverride.Write("MonsterTable", [Header, .. kinds]);
        TableOverride.Write("DropTable", ["ID\tName\tDropType\tDropItem\tDropNum\tDropPro", .. drops]);
        // The sound rows are added before AudioPlayManager.Init, so they exist when it runs.
        TableOverride.Append("SoundTable", "Sou20402\tdeath\t0\t0\t0\t0\tsfx_death\tr", "Sou20404\tflinch\t0\t0\t0\t0\tsfx_flinch\tr");
        AudioPlayManager.Init();
        world.Manager.itemParent = new SceneObject("ItemParent");
        // Day is the fixed starting point: night kinds stay hidden and night-only drops don't fall
        // unless a test changes it.
        world.Manager.PlayerData.CurrGameDayState = GameDayState.Day;
        return world;
    }

    /// <summary>The player character, tagged so monsters find it.</summary>
    public static Player Player(ModelWorld world, Vector3 at)
    {
        var player = world.AddPlayer();
        player.sceneObject.tag = "Player";
        player.transform.position = at;
        return player;
    }

    /// <summary>A monster of the kind at a place, as a land shows it.</summary>
    public static Monster Monster(ModelWorld world, string kind, Vector3 at, MonsterState state = MonsterState.Patrol, string uuid = "5")
    {
        // CreateMonster returns the monster through this dictionary, stored under its uuid. A new
        // one per call means that a repeated uuid can't clash here.
        var shown = new Dictionary<string, Monster>();
        world.Manager.CreateMonster(kind, at, uuid, shown, state, "Land10000");
        var monster = shown[uuid];
        monster.sceneObject.tag = "Enemy";
        monster.sceneObject.AddComponent<SphereCollider>().isTrigger = true;
        return monster;
    }

    /// <summary>Runs the frames of that many seconds.</summary>
    public static void Run(ModelWorld world, float seconds)
    {
        // A frame is a thirtieth of a second and part frames round up, so 1.05 seconds run as 32
        // frames.
        for (var i = 0; i < (int)MathF.Ceiling(seconds * 30); i++) world.Host.Step();
    }
}
