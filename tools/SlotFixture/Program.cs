using Engine;
using Game;

namespace SlotFixture;

/// <summary>
/// Prepares a save slot for a scripted run: enters the slot headless as the slot window does (a new game for an
/// empty slot), changes its stores through the model as a description file says, and saves it as the game does.
/// </summary>
public static class Program
{
    private const float EnterSeconds = 4.5f;

    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: SlotFixture DATA_DIR DESCRIPTION.json   (see Prepared slots in the README)");
            return 2;
        }
        SlotDescription description;
        try
        {
            description = SlotDescription.Parse(File.ReadAllText(args[1]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine($"SlotFixture: {args[1]}: {e.Message}");
            return 2;
        }
        var assets = AssetsDirectory();
        if (assets is null)
        {
            Console.Error.WriteLine("SlotFixture: no assets/Resources above " + AppContext.BaseDirectory);
            return 2;
        }
        using var host = new HeadlessHost(Path.GetFullPath(args[0]), assets, description.seed);
        BootScene.Load(AppMode.Release);
        host.Step();
        var game = GameManager.Instance;
        game.collectionParent ??= new SceneObject("CollectionParent");
        game.mantisParent ??= new SceneObject("MantisParent");
        description.BeforeEntry();
        game.OpenWindow<ArchiveWindow>(nameof(ArchiveWindow), slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = description.slotName }));
        host.StepSeconds(EnterSeconds);
        try
        {
            description.ApplyTo(game);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"SlotFixture: {args[1]}: {e.Message}");
            return 2;
        }
        if (!game.SaveData())
        {
            Console.Error.WriteLine($"SlotFixture: {description.slotName} could not be saved in {args[0]}");
            return 1;
        }
        Console.WriteLine($"prepared {description.slotName} in {args[0]}");
        return 0;
    }

    // The checkout's assets, found from wherever the tool was built.
    private static string? AssetsDirectory()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var assets = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(Path.Combine(assets, "Resources"))) return assets;
        }
        return null;
    }
}
