/*
 * Checks that monsters, natives and restored buildings are made from prefab templates found
 * through the resource manifest. One test runs on the shipped assets under a headless host and
 * clears the static caches before and after itself. The others work in a ModelWorld: they write
 * table rows and template JSON into its resources, rescan the manifest, and only then start the
 * slot. Objects are made through the manager's create methods and judged by the children and
 * components that a template alone could have given them.
 */
using Engine;

namespace Game.Tests.game.model;

/// <summary>
/// World objects come from templates only: a name that the manifest gives to an icon or another resource, or to
/// nothing, gives an empty stand-in of that name, reported once. A restored building made from its template has the
/// template's oxygen collider switched on.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldTemplateTests
{
    private static readonly Vector3 s_at = new(3, 0, 4);

    [Fact]
    public void On_the_shipped_resources_a_monster_and_a_native_come_from_their_templates_beside_their_icons()
    {
        // The random suffix gives each run a folder of its own, so nothing left by another run can
        // be picked up.
        var root = Path.Combine(Path.GetTempPath(), "strandfall-shipped-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(root, global::Game.Tests.data.ShippedData.AssetsRoot);
            // Static caches can still hold tables and assets read under another test's host, so
            // they are emptied before the manager reads anything. The manifest scan comes after
            // the host is made because it needs that host's resources path.
            Forget();
            TestManifest.UseScanOf(Application.resourcesPath);
            var m = new SceneObject("GameManager").AddComponent<GameManager>();
            m.mantisParent = new SceneObject("MantisParent");
            m.aboriginalNativesParent = new SceneObject("AboriginalNativesParent");
            var monsters = new Dictionary<string, Monster>();
            // Recording starts after the setup, so the checks on warnings and errors at the end
            // cover only the creation, the step and the loads below.
            using var log = new global::Game.Tests.LogRecorder();

            // The same monster is made twice under different instance keys. Both objects bear the
            // same name, so only the dictionary key tells them apart.
            m.CreateMonster("AMM109104", s_at, "5", monsters, MonsterState.Stay, "Land10000");
            m.CreateMonster("AMM109104", s_at, "6", monsters, MonsterState.Stay, "Land10000");
            m.CreateAboriginal("Anp100004", s_at, NPCType.NPC);
            var mantis = m.WorldObjects.Create("mantis", null);
            host.Step();

            Assert.Equal(["5", "6"], monsters.Keys);
            Assert.All(monsters.Values, monster =>
            {
                Assert.Equal(("AMM109104", "Enemy", 15), (monster.name, monster.tag, monster.m_Hp));
                Assert.True(monster.transform.Find("AMM109104")!.GetComponent<SkeletonView>()!.isValid);
                Assert.True(monster.transform.Find("AMM109104_Back")!.GetComponent<SkeletonView>()!.isValid);
            });
            Assert.NotNull(Assets.Load<Sprite>("Art/MonsterIcon/AMM109104"));
            // The arena's opponent has both sides, its plate anchor and an agent, and no roaming brain of its own.
            Assert.True(mantis.transform.Find("mantis")!.GetComponent<SkeletonView>()!.isValid);
            Assert.True(mantis.transform.Find("mantis_Back")!.GetComponent<SkeletonView>()!.isValid);
            Assert.Equal((true, true, false), (mantis.transform.Find("Toggle") is not null, mantis.GetComponent<NavAgent>() is not null,
                mantis.GetComponent<Monster>() is not null));
            var native = Assert.Single(m.aboriginalNativesParent.GetComponentsInChildren<AboriginalNatives>());
            Assert.Equal(("Anp100004", "Anp100004", s_at, "Natives"), (native.name, native.key, native.transform.position, native.tag));
            Assert.NotNull(native.transform.Find("Anp100004")?.GetComponent<SkeletonView>());
            Assert.DoesNotContain(log.Of(LogType.Warning), w => w.Contains("AMM109104", StringComparison.Ordinal));
            Assert.DoesNotContain(log.Of(LogType.Warning), w => w.Contains("Anp100004", StringComparison.Ordinal));
            // The native icons share their names with the templates and still load as sprites.
            Assert.NotNull(ResourceManager.Load<Sprite>("BuffIcon/Anp100004"));
            Assert.NotNull(ResourceManager.Load<Sprite>("BuffIcon/ANP100019"));
            Assert.Empty(log.Of(LogType.Error).Concat(log.Of(LogType.Exception)));
        }
        finally
        {
            // The host is declared inside the try block, so it is already disposed when this runs.
            // The caches and the manifest are reset before the folder they were read from is
            // deleted.
            Forget();
            ResourcesConfigManager.UseManifest(null);
            Directory.Delete(root, true);
        }
    }

    [Fact]
    public void A_monster_and_a_native_with_a_template_are_made_from_it()
    {
        using var world = new ModelWorld();
        // The prefab cell, TestBeast, differs from the ID on purpose: the name assert below then
        // shows that the object is named after its template. The 30 in the row is the value m_Hp
        // must have.
        TableOverride.Write("MonsterTable", [.. MonsterHeader(),
            "AMM900001\tbeast\t0\td\t0\t1\t30\t3\t1\t1\t2\t4\t8\t4\t0\t1\t0\tLand10000\t1_1\t1\t0\t1\tDrop10001\t0\tTestBeast\t0\t0\t0"]);
        // The shipped native has the same name and key, so it cannot show which is which. Here the
        // object must be called TestNative while its key stays ANP900001.
        TableOverride.Append("NPCTable", "ANP900001\tnative\t3\td\tTestNative\ti\t0\t0\t0\t0\t0\t0\t0\t0\t0");
        AddTemplate("TestBeast", """{"template": {"name": "TestBeast", "children": [{"name": "Body"}]}}""");
        AddTemplate("TestNative", """{"template": {"name": "TestNative", "children": [{"name": "Body"}]}}""");
        world.StartSlot();
        var m = world.Manager;
        m.mantisParent = new SceneObject("MantisParent");
        var monsters = new Dictionary<string, Monster>();

        m.CreateMonster("AMM900001", s_at, "9", monsters, MonsterState.Stay, "Land10000");
        m.CreateAboriginal("ANP900001", s_at, NPCType.NPC);
        world.Host.Step();

        var monster = monsters["9"];
        Assert.Equal(("TestBeast", 30), (monster.name, monster.m_Hp));
        Assert.NotNull(monster.transform.Find("Body"));
        var native = Assert.Single(m.aboriginalNativesParent!.GetComponentsInChildren<AboriginalNatives>());
        Assert.Equal(("TestNative", "ANP900001"), (native.name, native.key));
        Assert.NotNull(native.transform.Find("Body"));
    }

    [Fact]
    public void A_restored_oxygen_building_has_its_oxygen_collider_switched_on()
    {
        using var world = new ModelWorld();
        TableOverride.Append("BuildTable", TableOverride.Building("Arc900008", 1, "Amg101002,5", "0"));
        // The collider is stored switched off, and O2Obj points to the child that carries it. The
        // collider can therefore be on at the end only if creating the building switched it on.
        AddTemplate("Arc900008", """
            {"template": {"name": "Arc900008",
              "components": [{"type": "BuildInfo", "fields": {"O2Obj": {"ref": "O2"}}}],
              "children": [{"name": "O2", "components": [{"type": "BoxCollider", "enabled": false}]}]}}
            """);
        world.StartSlot();
        var m = world.Manager;
        var record = new FBuildData { UUID = 8, BuildID = "Arc900008" };
        // The record goes into BuildData first and is then handed to the create call. The finished
        // building is looked up under its UUID written as text, so 8 becomes "8".
        m.BuildData.UpDataValue(record);

        m.CreateBuildFromShop("Arc900008", true, record);

        var o2 = m.BuildData.BuildInfos["8"].O2Obj;
        Assert.NotNull(o2);
        Assert.True(o2!.GetComponent<BoxCollider>()!.enabled);
    }

    private static void AddTemplate(string name, string json)
    {
        var path = Path.Combine(Application.resourcesPath, "Prefabs", name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
        TestManifest.UseScanOf(Application.resourcesPath);
    }

    /// <summary>
    /// Borrows the first three lines of the shipped table, so a hand-written monster row must have
    /// its cells in the shipped column order. Changing those columns means changing the row too.
    /// </summary>
    private static string[] MonsterHeader()
    {
        var shipped = File.ReadLines(Path.Combine(global::Game.Tests.data.ShippedData.AssetsRoot, "Resources", "Data", "MonsterTable.txt"));
        return shipped.Take(3).ToArray();
    }

    /// <summary>
    /// The generic table manager is cleaned once per row type, as a clean for one type does not
    /// reach another. A test here that reads a further table from the shipped data needs a line for
    /// it.
    /// </summary>
    private static void Forget()
    {
        Assets.UnloadAll();
        DataManager.CleanCache();
        ConfigManager.CleanCache();
        DataGenerateManager<MonsterTableGenerate>.CleanCache();
        DataGenerateManager<NPCTableGenerate>.CleanCache();
    }
}
