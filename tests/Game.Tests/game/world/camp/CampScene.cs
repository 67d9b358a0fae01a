/*
 * Sets up a running camp for tests: the constructor fills the build table, starts a slot, gives
 * each test row a list entry and swaps the building input for a ScriptedBuild. Place then
 * assembles a building from components and registers it in the manager's records, while Tile adds
 * a bare grid square. A test decides what the input sees through ScriptedBuild's Hits and Fingers.
 * The state sits in the manager reached through World, so disposing the scene disposes that world.
 */
using System.Globalization;
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world.camp;

/// <summary>
/// A running slot with a camp: building rows of chosen kinds, buildings put together from code under the
/// buildings' parent (a footprint trigger, its corner points, an oxygen range for oxygen buildings) and a building
/// input whose rays are scripted.
/// </summary>
internal sealed class CampScene : IDisposable
{
    /// <summary>
    /// Each id needs its own Row in the constructor, because Place looks the building's row up by
    /// it.
    /// </summary>
    public const string Generator = "Tst100001";
    public const string House = "Tst100016";
    public const string Store = "Tst100010";
    public const string Collector = "Tst100012";
    public const string Workshop = "Tst100031";
    public const string Broadcast = "Tst100020";
    public const string Arena = "Tst100040";
    public const string Fragile = "Tst100099";

    public CampScene()
    {
        World = new ModelWorld();
        ComponentRegistry.RegisterAssembly(typeof(GameManager).Assembly);
        // The rows go in before StartSlot, so anything the start reads from the table already
        // includes them.
        TableOverride.Append("BuildTable",
            Row(Generator, type: 1, type2: 1, x: 3, z: 3, hp: 10),
            Row(House, type: 12, x: 3, z: 2, hp: 10),
            Row(Store, type: 16, x: 3, z: 2, hp: 10),
            Row(Collector, type: 3, type2: 1, x: 2, z: 2, hp: 10),
            Row(Workshop, type: 15, type1: 13, x: 2, z: 2, hp: 10),
            Row(Broadcast, type: 20, isStay: 1, x: 2, z: 2, hp: 10),
            Row(Arena, type: 28, x: 4, z: 4, hp: 10),
            Row(Fragile, type: 12, x: 2, z: 2, hp: 0));
        World.StartSlot();
        // Population 6 is the amount a test sees added when a house takes effect once.
        foreach (var id in new[] { Generator, House, Store, Collector, Workshop, Broadcast, Arena, Fragile })
            Manager.BuildListData.SetValue(new FBuildListData { BuildID = id, Population = 6, MaxNumber = 5 });
        var parent = Manager.buildParent!;
        // The existing input goes first: ScriptedBuild is itself a Build, so with both on the
        // parent a lookup for Build could return the unscripted one.
        EngineObject.DestroyImmediate(parent.GetComponent<Build>()!);
        Input = parent.AddComponent<ScriptedBuild>();
        // Drops what was recorded during setup, so a test sees only the windows its own actions
        // open.
        Opener.Clear();
    }

    public ModelWorld World { get; }

    public GameManager Manager => World.Manager;

    public ScriptedBuild Input { get; }

    public RecordingOpener Opener => (RecordingOpener)Manager.WindowOpener;

    /// <summary>A placed building of that row at (x, 0, z); an oxygen row gets a range of that half side.</summary>
    public BuildInfo Place(string id, float x, float z, float rangeHalf = 10, long uuid = 0)
    {
        var row = DataGenerateManager<BuildTableGenerate>.GetData(id);
        var obj = new SceneObject(id) { tag = "Build" };
        obj.transform.SetParent(Manager.buildParent!.transform, false);
        // Set after parenting and in world space, so x and z mean the same wherever the parent
        // stands.
        obj.transform.position = new Vector3(x, 0, z);
        obj.AddComponent<SpriteRenderer>();
        var info = obj.AddComponent<BuildInfo>();
        var footprint = obj.AddComponent<BoxCollider>();
        footprint.isTrigger = true;
        footprint.size = new Vector3(row.m_TitleX, 1, row.m_TitleY);
        var trigger = obj.AddComponent<BuildTrigger>();
        trigger.BuildInfo = info;
        info.RangeCode = trigger;
        info.BuildID = id;
        info.BuildTable = row;
        // A uuid of 0 asks for a generated id; pass another value when a test needs a known one.
        info.UUID = uuid != 0 ? uuid : IdGenerater.GenerateId();
        // The name is the UUID in text form and also the key under which the building is found in
        // BuildData, so the two must stay equal.
        obj.name = info.UUID.ToString(CultureInfo.InvariantCulture);
        info.TipsPosObj = Child(obj, "TipsPosObj", new Vector3(0, 2, 0));
        info.Light = Child(obj, "Light", Vector3.zero);
        // Four corner points and the centre, each corner pulled in by 0.25 so it stays inside the
        // footprint: a width of 3 gives x = ±(1.5 - 0.25) = ±1.25.
        foreach (var (px, pz) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f), (0f, 0f) })
        {
            var point = Child(obj, "Dot", new Vector3(px * (row.m_TitleX / 2f - 0.25f), 0, pz * (row.m_TitleY / 2f - 0.25f)));
            point.AddComponent<SphereCollider>().radius = 0.05f;
            var dot = point.AddComponent<BuildDotTrigger>();
            dot.buildInfo = info;
            dot.buildTrigger = trigger;
        }
        if (row.m_Type == 1)
        {
            var range = Child(obj, "O2Obj", Vector3.zero);
            range.tag = "O2range";
            // The box below is 10 wide, so its half side is 5 before scaling; rangeHalf 10 gives
            // scale 2 and a range reaching 10 from the centre.
            range.transform.localScale = Vector3.one * (rangeHalf / 5);
            range.AddComponent<SpriteRenderer>().enabled = false;
            var box = range.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(10, 1, 10);
            info.O2Obj = range;
        }
        var record = new FBuildData { UUID = info.UUID, BuildID = id, Pos = obj.transform.position };
        info.BuildData = record;
        // The record and the live BuildInfo are registered separately; a test that wants an
        // unrecorded building must remove the record again.
        Manager.BuildData.UpDataValue(record);
        Manager.BuildData.AndBuildInfo(obj.name, info);
        return info;
    }

    /// <summary>A grid tile at (x, z) with the tile's collider, as the grid draws it.</summary>
    public SceneObject Tile(float x, float z)
    {
        var tile = new SceneObject("Grid") { tag = "Grid" };
        tile.transform.position = new Vector3(x, 0.1f, z);
        tile.AddComponent<SpriteRenderer>();
        tile.AddComponent<BoxCollider>().size = new Vector3(1, 0.1f, 1);
        return tile;
    }

    public static RaycastHit Hit(Component on) => new() { collider = on.GetComponent<Collider>()! };

    public void Dispose() => World.Dispose();

    private static SceneObject Child(SceneObject parent, string name, Vector3 local)
    {
        var child = new SceneObject(name);
        child.transform.SetParent(parent.transform, false);
        child.transform.localPosition = local;
        return child;
    }

    /// <summary>
    /// Values are positional and joined by tabs, so adding, dropping or moving one shifts the
    /// columns after it. Parameters cover only what the rows vary.
    /// </summary>
    private static string Row(string id, int type, int x, int z, int hp, int type1 = 0, int type2 = 2, int isStay = 0)
        => string.Join("\t", id, id, "0", "building", "0", type, type1, type2, 1, 1, 1, id, id, "0", "0", "0", "d", "0", 5,
            6, isStay, 0, x, z, "0", "0", 8, "0", "0", hp, 0, 0, 1, "0", "0");
}

/// <summary>The building input with the rays a test gives it, and as many fingers as the test says.</summary>
internal sealed class ScriptedBuild : Build
{
    public List<RaycastHit> Hits { get; } = new();

    public int Fingers { get; set; } = -1;

    /// <summary>
    /// A negative Fingers, the default, falls back to the real touch count; 0 is a scripted answer
    /// meaning no touch.
    /// </summary>
    protected override int TouchCount => Fingers >= 0 ? Fingers : base.TouchCount;

    public override IReadOnlyList<RaycastHit> RaycastAll() => Hits;
}
