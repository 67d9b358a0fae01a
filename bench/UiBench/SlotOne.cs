/*
 * Builds a running game session for the benchmarks that share it: host, renderer and boot scene
 * first, then the archive window's own click handler to enter the slot. The constructor returns
 * only once the main screen exists, and the caller must dispose the session.
 */
using Engine;
using Game;

/// <summary>Slot 1 entered headless through the title, up to its main screen, in a persistent folder of its own.</summary>
internal sealed class SlotOne : IDisposable
{
    /// <summary>
    /// The random part keeps concurrent or repeated runs out of each other's saves.
    /// </summary>
    private readonly string m_persistent = Path.Combine(Path.GetTempPath(), "strandfall-uibench-" + Guid.NewGuid().ToString("N"));

    public SlotOne()
    {
        Host = new HeadlessHost(m_persistent, Path.Combine(AppContext.BaseDirectory, "assets"), seed: 7);
        Renderer = new FrameRenderer(Host.Loop);
        Screen.SetSize(1280, 720);
        BootScene.Load(AppMode.Release);
        Host.Step();
        var game = GameManager.Instance;
        game.OpenWindow<ArchiveWindow>("ArchiveWindow", slots => slots.EntryGameStatus(new InputUIOnClickEvent { m_compName = "Archive1" }));
        // Entry is not finished when the click returns, so frames are run before the main screen
        // is read.
        Host.StepSeconds(5);
        Main = game.MainUiWindow ?? throw new InvalidOperationException("the main screen did not open");
    }

    public HeadlessHost Host { get; }

    public FrameRenderer Renderer { get; }

    public MainUiWindow Main { get; }

    public void Dispose()
    {
        // The renderer was built on the host's loop, so it goes first; the folder is deleted after
        // both.
        Renderer.Dispose();
        Host.Dispose();
        try
        {
            Directory.Delete(m_persistent, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
