/*
 * Times Enter, which tears down the previous scene and starts a GameManager on a named archive.
 * The first loop clears the records before each entry; then Archive2 is entered once, given extra
 * lands and saved, and the second loop enters it again from that save. The order matters, because
 * clearing all records after the save would remove what the second loop restores.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using Game;

// Entering a slot, headless: a new slot (600 pooled land objects and the home land) and a restored slot of 50
// lands, median milliseconds of several entries each. Drawing a running slot is DrawBench's "slot" scene.
// Run: dotnet run -c Release --project bench/WorldBench -- [entries]

var entries = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
var data = Path.Combine(Path.GetTempPath(), "strandfall-worldbench-" + Guid.NewGuid().ToString("N"));
Application.dataPath = AppContext.BaseDirectory + "assets";
Application.persistentDataPath = data;
Directory.CreateDirectory(data);
ComponentRegistry.RegisterAssembly(typeof(GameManager).Assembly);
var loop = new EngineLoop();
ResourcesConfigManager.Initialize();

// The old roots are destroyed and one frame is run before the new GameManager is added. Callers
// start their clock before the call, so this clean-up is part of the measured time.
GameManager Enter(string slot)
{
    foreach (var root in Scene.GetRootObjects()) EngineObject.Destroy(root);
    loop.Frame(1f / 30f);
    var game = new SceneObject("GameManager").AddComponent<GameManager>();
    game.ArchiveName = slot;
    game.StartClear();
    game.StartGame();
    game.collectionParent = new SceneObject("CollectionParent");
    game.mantisParent = new SceneObject("MantisParent");
    MapManager.Init();
    game.LoadInitData();
    // Only an archive that loaded no lands gets the origin land; a restored one keeps its own.
    if (game.MapData.LandDatas.Count == 0) MapManager.CreateLand(Vector3.zero, Vector2.zero, MapManager.Direction.Origin, -5);
    return game;
}

// For an even count this is the upper middle value: of four, the third smallest. An empty list
// throws, so at least one entry is needed.
double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

var fresh = new List<double>();
for (var i = 0; i < entries; i++)
{
    RecordManager.CleanAllRecord();
    var sw = Stopwatch.StartNew();
    Enter("Archive1");
    fresh.Add(sw.Elapsed.TotalMilliseconds);
}
var restoring = Enter("Archive2");
// Starts at 1 because Enter already made the origin land, giving 50 in all. Rows hold seven: i = 8
// lies at (60, 0, 80), and no added land has z = 0.
for (var i = 1; i < 50; i++)
    restoring.MapData.UpDataValue(new FLandData { UUID = 1000 + i, LandID = "Land10001", Pos = new Vector3(60 * (i % 7), 0, 40 * (i / 7 + 1)), Order = -4 });
restoring.SaveData();
var restored = new List<double>();
for (var i = 0; i < entries; i++)
{
    // Drops the cache but keeps the saved records, and stays outside the clock.
    RecordManager.CleanCache();
    var sw = Stopwatch.StartNew();
    Enter("Archive2");
    restored.Add(sw.Elapsed.TotalMilliseconds);
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"slot entry: new slot {Median(fresh):F1} ms, restored slot of 50 lands {Median(restored):F1} ms (median of {entries})"));

loop.Quit();
Directory.Delete(data, recursive: true);
return 0;
