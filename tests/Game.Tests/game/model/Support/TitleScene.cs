using Engine;

namespace Game.Tests.game.model;

/// <summary>
/// The model's headless scene with the window manager and the shipped window templates, reset before and after,
/// so a test boots into the title and plays through the real windows.
/// </summary>
public sealed class TitleScene : IDisposable
{
    public TitleScene()
    {
        World = new ModelWorld();
        ResetCore();
        World.Manager.WindowOpener = new UIWindowOpener();
        TableOverride.Write("MapTable",
            "ID\tLandName\tPrefabName\tFixedBuild\tFixedResource\tRandomResource",
            "Land10000\tcamp\tLand10000\t0\t0\t0",
            "Land10001\tdesert\tLand10001\t0\t0\t0");
        ShippedWindows.CopyIntoResources();
    }

    public ModelWorld World { get; }

    public GameManager Game => World.Manager;

    public HeadlessHost Host => World.Host;

    public void Dispose()
    {
        ResetCore();
        World.Dispose();
    }

    private static void ResetCore()
    {
        AppCoreScope.ResetHooksAndStatuses();
        ShippedWindows.ResetWindows();
    }
}
