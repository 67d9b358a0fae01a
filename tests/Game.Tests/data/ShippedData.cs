/*
 * Loads the game's tables, language texts and config files from the repository's assets folder
 * through the game's own managers and keeps them for the tests. The first use of Instance runs
 * Load, which points the global data path at the assets, reads everything into lists, then
 * restores the path and empties the caches. FindAssets locates the folder by walking up from the
 * test binaries. Row, Item, Building and Const look up single rows and throw when a key is absent
 * or occurs twice.
 */
using Engine;

namespace Game.Tests.data;

/// <summary>
/// Every row of every shipped table, loaded through the row classes from the repository's assets folder,
/// in file order. Loading happens once per test run: the tables are read-only.
/// </summary>
public sealed class ShippedData
{
    /// <summary>
    /// Lazy runs Load on the first access, after the static AssetsRoot below is set. It also keeps
    /// an exception, so after a failed load each access throws the same error again.
    /// </summary>
    private static readonly Lazy<ShippedData> s_instance = new(Load);

    public static ShippedData Instance => s_instance.Value;

    public static string AssetsRoot { get; } = FindAssets();

    public List<BuildTableGenerate> Buildings = new();
    public List<MonsterTableGenerate> Monsters = new();
    public List<CollectionTableGenerate> Collections = new();
    public List<PlayerTableGenerate> Players = new();
    public List<GuideDataGenerate> FrameworkGuides = new();
    public List<ScienceTableGenerate> Sciences = new();
    public List<NPCTableGenerate> Natives = new();
    public List<ItemTableGenerate> Items = new();
    public List<ListGuildGenerate> Guides = new();
    public List<CookTableGenerate> Recipes = new();
    public List<EquipTableGenerate> Equipment = new();
    public List<ManualTableGenerate> Manual = new();
    public List<BuffTableGenerate> Buffs = new();
    public List<SoundTableGenerate> Sounds = new();
    public List<MapTableGenerate> Lands = new();
    public List<DropTableGenerate> Drops = new();
    public List<ResourceTableGenerate> Resources = new();
    public List<ConstTableGenerate> Constants = new();
    public List<LanguageTableGenerate> Languages = new();
    public List<DialogTableGenerate> Dialogs = new();
    public List<AirshipGenerate> Airship = new();

    /// <summary>Language module tables by language name, for the one module "default".</summary>
    public Dictionary<string, DataTable> Texts = new();

    /// <summary>
    /// Config fields by config name, then by field key.
    /// </summary>
    public Dictionary<string, Dictionary<string, SingleField>> Configs = new();

    /// <summary>
    /// Reads m_key by reflection because T is only known here as a DataGenerateBase. Single makes a
    /// missing or duplicate key throw.
    /// </summary>
    public T Row<T>(IEnumerable<T> rows, string key) where T : DataGenerateBase
        => rows.Single(r => (string)typeof(T).GetField("m_key")!.GetValue(r)! == key);

    public ItemTableGenerate Item(string key) => Items.Single(i => i.m_key == key);

    public BuildTableGenerate Building(string key) => Buildings.Single(b => b.m_key == key);

    /// <summary>
    /// Two columns differ only in case: m_key is the constant's name, m_Key its value as text.
    /// </summary>
    public int Const(string key) => int.Parse(Constants.Single(c => c.m_key == key).m_Key!, System.Globalization.CultureInfo.InvariantCulture);

    private static ShippedData Load()
    {
        // The data path is global state shared with other tests, so it is remembered here and put
        // back in the finally block.
        var previous = Application.dataPath;
        Application.dataPath = AssetsRoot;
        // Empties the caches first, so that nothing read earlier from another data path ends up in
        // these tables.
        Assets.UnloadAll();
        DataManager.CleanCache();
        ConfigManager.CleanCache();
        // The scan, not the committed manifest: a manifest that needs regenerating fails its own test only.
        TestManifest.UseScanOf(Application.resourcesPath);
        try
        {
            var data = new ShippedData
            {
                Buildings = All<BuildTableGenerate>(),
                Monsters = All<MonsterTableGenerate>(),
                Collections = All<CollectionTableGenerate>(),
                Players = All<PlayerTableGenerate>(),
                FrameworkGuides = All<GuideDataGenerate>(),
                Sciences = All<ScienceTableGenerate>(),
                Natives = All<NPCTableGenerate>(),
                Items = All<ItemTableGenerate>(),
                Guides = All<ListGuildGenerate>(),
                Recipes = All<CookTableGenerate>(),
                Equipment = All<EquipTableGenerate>(),
                Manual = All<ManualTableGenerate>(),
                Buffs = All<BuffTableGenerate>(),
                Sounds = All<SoundTableGenerate>(),
                Lands = All<MapTableGenerate>(),
                Drops = All<DropTableGenerate>(),
                Resources = All<ResourceTableGenerate>(),
                Constants = All<ConstTableGenerate>(),
                Languages = All<LanguageTableGenerate>(),
                Dialogs = All<DialogTableGenerate>(),
                Airship = All<AirshipGenerate>(),
            };
            // Has to happen while the data path still points at the assets, as do the configs
            // below.
            foreach (var language in new[] { "ChineseSimplified", "English" })
                data.Texts[language] = DataManager.GetData(LanguageManager.GetLanguageDataName(language, LanguageManager.c_defaultModuleKey));
            foreach (var name in new[] { "LanguageConfig", "URLConfig", "SDKConfig", "HotUpdateConfig", "LuaConfig", "AnalyticsConfig" })
                data.Configs[name] = ConfigManager.GetData(name);
            return data;
        }
        finally
        {
            // Runs even when a table fails to load. Without it, later tests would read the shipped
            // assets or find their rows in the caches.
            Application.dataPath = previous;
            ResourcesConfigManager.UseManifest(null);
            Assets.UnloadAll();
            DataManager.CleanCache();
            ConfigManager.CleanCache();
        }
    }

    private static List<T> All<T>() where T : DataGenerateBase, new()
    {
        // Copies the rows into a list of their own before the manager's cache for this type is
        // cleared.
        var rows = DataGenerateManager<T>.GetAllData().Values.ToList();
        DataGenerateManager<T>.CleanCache();
        return rows;
    }

    private static string FindAssets()
    {
        // Climbs from the test output folder to the first folder holding the solution file; assets
        // lies beside that file. As this runs in a static initializer, a failure reaches the tests
        // wrapped in a TypeInitializationException.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Strandfall.slnx")))
                return Path.Combine(dir.FullName, "assets");
        throw new DirectoryNotFoundException("no Strandfall.slnx above " + AppContext.BaseDirectory);
    }
}
