/*
 * Builds a small world for a test by writing tables and prefab templates to disk and then starting
 * a slot that reads them. Callers shape resource kinds with Point, pass the rows and land sizes to
 * Start, and get back a running ModelWorld. Start works in a fixed order: tables, then template
 * files, then the manifest scan, then the slot. The same key names a table row and its template
 * file, which ties the two together.
 */
using Engine;
using Game.Tests.game.model;

namespace Game.Tests.game.world;

/// <summary>
/// A running slot for the world's tests: the model's small tables plus a map table, land templates of given sizes,
/// resource kinds, and the parents the world is built under.
/// </summary>
internal static class WorldScene
{
    /// <summary>
    /// Point fills these 26 tab-separated columns by position, so a column added, removed or moved
    /// here needs the same change in Point's argument list.
    /// </summary>
    public const string PointHeader = "ID\tName\tNameId\tDes\tDesId\tTitleX\tTitleY\tType\tSourcesCol\tIsRemove\tArea\tAreaNum"
        + "\tSeasonType\tRebirthTime\tGHP\tGetLimit\tGetItem\tGetCount\tGetPro\tGetEvent\tDHP\tDeleteLimit\tDeleteItem\tDeleteCount"
        + "\tSourcesColB\tscale";

    /// <summary>A resource kind; lists are joined by "|".</summary>
    public static string Point(string key, int kind = 1, string area = "Land10000", string count = "1", string season = "0",
        int ghp = 3, string tool = "0", string yields = "Amg111003", string yieldCounts = "1", string chances = "10000",
        string callMonsters = "0", int dhp = 0, string removeTool = "0", string removeYield = "0", int removeCount = 0,
        int isRemove = 0, int regrow = 60)
        => string.Join("\t", key, key, "0", "d", "0", 1, 1, kind, key, isRemove, area, count, season, regrow, ghp, tool, yields,
            yieldCounts, chances, callMonsters, dhp, removeTool, removeYield, removeCount, "0", 1);

    /// <summary>
    /// Each entry of points must be a full row as Point returns it. With no lands given, two of 40
    /// by 30 are used.
    /// </summary>
    public static ModelWorld Start(string[] points, params (string id, float width, float depth)[] lands)
    {
        var world = new ModelWorld();
        // The templates below name their components by type, such as "Land" and "CollectionItem",
        // so the game's types are registered first.
        ComponentRegistry.RegisterAssembly(typeof(GameManager).Assembly);
        if (lands.Length == 0) lands = [("Land10000", 40, 30), ("Land10001", 40, 30)];
        TableOverride.Write("MapTable", ["ID\tLandName\tPrefabName\tFixedBuild\tFixedResource\tRandomResource",
            .. lands.Select(l => $"{l.id}\t{l.id}\t{l.id}\t0\t0\t0")]);
        TableOverride.Write("CollectionTable", [PointHeader, .. points]);
        foreach (var (id, width, depth) in lands) WriteLand(id, width, depth);
        // The first column is the key, and it becomes the name of the template file.
        foreach (var point in points) WritePoint(point.Split('\t')[0]);
        // Comes after the template files are written, so that the scan can find them.
        TestManifest.UseScanOf(Application.resourcesPath);
        world.StartSlot();
        var m = world.Manager;
        m.collectionParent = new SceneObject("CollectionParent");
        m.mantisParent = new SceneObject("MantisParent");
        // Drops what was recorded during start-up, so a test sees only the events it causes
        // itself.
        world.Events.Clear();
        return world;
    }

    /// <summary>A land template: the land with its size, its trigger tagged "Land" and its ground tagged "Touch".</summary>
    private static void WriteLand(string id, float width, float depth)
    {
        var folder = Path.Combine(Application.resourcesPath, "Prefabs");
        Directory.CreateDirectory(folder);
        // Doubled braces print as single ones: 40 and 30 give {"x": 40, "y": 1, "z": 30}. Depth is
        // z in this box but y in the land's two-axis Size below.
        var size = FormattableString.Invariant($"{{\"x\": {width}, \"y\": 1, \"z\": {depth}}}");
        var land = "{\"type\": \"Land\", \"fields\": {\"Size\": {\"x\": " + Num(width) + ", \"y\": " + Num(depth)
            + "}, \"LandObj\": {\"ref\": \"LandObj\"}}}";
        // TRIGGER is a placeholder: it becomes true for the land's own box and false for the solid
        // one on Ground.
        var box = "{\"type\": \"BoxCollider\", \"fields\": {\"isTrigger\": TRIGGER, \"size\": " + size + "}}";
        File.WriteAllText(Path.Combine(folder, id + ".json"),
            "{\"template\": {\"name\": \"" + id + "\", \"tag\": \"Land\", \"components\": [" + land + ", " + box.Replace("TRIGGER", "true")
            + "], \"children\": [{\"name\": \"LandObj\", \"active\": false}, {\"name\": \"Ground\", \"tag\": \"Touch\", \"components\": ["
            + box.Replace("TRIGGER", "false") + "]}]}}");
    }

    /// <summary>A resource point template: the point, its sprite and its trigger tagged "Collection".</summary>
    private static void WritePoint(string key)
        => File.WriteAllText(Path.Combine(Application.resourcesPath, "Prefabs", key + ".json"),
            "{\"template\": {\"name\": \"" + key + "\", \"tag\": \"Collection\", \"components\": [{\"type\": \"SpriteRenderer\"},"
            + " {\"type\": \"CollectionItem\"}, {\"type\": \"SphereCollider\", \"fields\": {\"isTrigger\": true, \"radius\": 0.5}}]}}");

    /// <summary>
    /// JSON needs a decimal point, so 2.5 must not turn into "2,5" under a culture that writes
    /// commas.
    /// </summary>
    private static string Num(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The land object placed under that uuid.</summary>
    public static Land LandAt(Vector3 position)
        => Scene.FindObjectsOfType<Land>().Single(l => l.transform.position == position);
}
