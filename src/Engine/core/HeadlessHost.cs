namespace Engine;

/// <summary>
/// Runs the engine without a window: frames of a fixed 1000/30 ms, a temporary persistent directory and a
/// clean scene, time, preference store and random source. Only one host runs at a time in a process (the
/// engine state is global), so a second host waits until the first is disposed. Dispose runs the quit steps,
/// destroys the scene and deletes the temporary directory.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 30f;

    private static readonly SemaphoreSlim s_oneAtATime = new(1, 1);
    private static readonly TimeSpan s_waitLimit = TimeSpan.FromMinutes(5);

    private readonly string? _ownedDirectory;
    private readonly string _previousPersistent;
    private readonly string _previousCache;
    private readonly string _previousDataPath;
    private bool _disposed;

    /// <param name="persistentDataPath">A directory to keep (to test a restart); a fresh temporary one when null.</param>
    /// <param name="dataPath">The folder holding Resources and StreamingAssets; the default packaged one when null.</param>
    /// <param name="seed">The seed of <see cref="RandomSource"/>, so runs repeat.</param>
    public HeadlessHost(string? persistentDataPath = null, string? dataPath = null, int seed = 1)
    {
        if (!s_oneAtATime.Wait(s_waitLimit))
            throw new InvalidOperationException("Another HeadlessHost is still running; dispose it before starting a new one");
        try
        {
            _previousPersistent = Application.persistentDataPath;
            _previousCache = Application.temporaryCachePath;
            _previousDataPath = Application.dataPath;
            if (persistentDataPath is null)
            {
                _ownedDirectory = Path.Combine(Path.GetTempPath(), "strandfall-host-" + Guid.NewGuid().ToString("N"));
                persistentDataPath = Path.Combine(_ownedDirectory, "persistent");
            }
            Directory.CreateDirectory(persistentDataPath);
            Application.persistentDataPath = persistentDataPath;
            Application.temporaryCachePath = Path.Combine(_ownedDirectory ?? persistentDataPath, "cache");
            if (dataPath is not null) Application.dataPath = dataPath;
            ResetEngine();
            RandomSource.Seed(seed);
            Loop = new EngineLoop();
        }
        catch
        {
            s_oneAtATime.Release();
            throw;
        }
    }

    public EngineLoop Loop { get; }

    public string PersistentDataPath => Application.persistentDataPath;

    /// <summary>Runs <paramref name="frames"/> frames of 1000/30 ms each.</summary>
    public void Step(int frames = 1)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        for (var i = 0; i < frames; i++) Loop.Frame(FrameSeconds);
    }

    /// <summary>Steps whole frames until at least this many unscaled seconds have passed.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-4));

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            Loop.Quit();
            Scene.Clear();
            ResetEngine();
            Application.persistentDataPath = _previousPersistent;
            Application.temporaryCachePath = _previousCache;
            Application.dataPath = _previousDataPath;
            if (_ownedDirectory is not null && Directory.Exists(_ownedDirectory))
                Directory.Delete(_ownedDirectory, recursive: true);
        }
        finally
        {
            s_oneAtATime.Release();
        }
    }

    private static void ResetEngine()
    {
        Scene.Clear();
        Physics.Reset();
        Physics2D.Reset();
        NavSurface.Reset();
        RoutineScheduler.Clear();
        DelayedCallScheduler.Clear();
        Time.Reset();
        Prefs.Unload();
        Assets.UnloadAll();
        Input.Reset();
        Gui.ResetAll();
        Screen.Reset();
        Clipboard.Reset();
        Application.ResetState();
        SpawnPools.Reset();
        Messenger.Clear();
        SceneMessages.Clear();
        PlatformClass.Reset();
    }
}
