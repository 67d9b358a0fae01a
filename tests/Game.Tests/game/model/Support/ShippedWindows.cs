using Engine;

namespace Game.Tests.game.model;

/// <summary>Puts the shipped window templates into a test's resources folder and lists them, with its tables, in the manifest.</summary>
internal static class ShippedWindows
{
    public static void CopyIntoResources()
    {
        var from = Path.Combine(global::Game.Tests.data.ShippedData.AssetsRoot, "Resources", "UI");
        var to = Path.Combine(Application.resourcesPath, "UI");
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*.json"))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
        // The boot reads the manifest file; the model reads the scan.
        ResourceTools.ManifestBuilder.Generate(Application.resourcesPath);
        TestManifest.UseScanOf(Application.resourcesPath);
    }

    /// <summary>Puts shipped atlases into the test's resources folder, for windows whose pictures a test reads; before <see cref="CopyIntoResources"/>, which lists them.</summary>
    public static void CopyArt(params string[] atlases)
    {
        foreach (var atlas in atlases)
        {
            var to = Path.Combine(Application.resourcesPath, "Art", atlas);
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(Path.Combine(global::Game.Tests.data.ShippedData.AssetsRoot, "Resources", "Art", atlas)))
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
        }
    }

    /// <summary>Forgets the window manager's windows and pools.</summary>
    public static void ResetWindows()
    {
        UIManager.Reset();
        // A forgotten window keeps its listeners; the next window of that name and number would hear them too.
        InputManager.Reset();
        GameObjectManager.CleanPool();
        UISystemEvent.Reset();
    }

    /// <summary>
    /// Forgets what an earlier game of the test run left behind, before a slot is entered on the shipped data: the
    /// boot hooks, statuses and logics, the windows, the cached records, and tables and texts an earlier test read
    /// from its own fixtures.
    /// </summary>
    public static void ResetGame()
    {
        ApplicationManager.ResetHooks();
        ApplicationStatusManager.Reset();
        GlobalLogicManager.Reset();
        ResetWindows();
        RecordManager.CleanCache();
        DataManager.CleanCache();
        ConfigManager.CleanCache();
        LanguageManager.isInit = false;
        LanguageManager.SystemLanguageSource = () => Application.systemLanguage;
        // A release start switches the log off; the tests after it read the log.
        Debug.Enabled = true;
    }
}
