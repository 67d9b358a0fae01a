using Engine;

namespace Game.Tests;

/// <summary>
/// A headless engine with the application core's process-wide state (hooks, statuses, logics, timers, the log
/// switch, the fade) cleared before and after, and the test classes nameable as statuses and logics.
/// </summary>
public sealed class AppCoreScope : IDisposable
{
    public AppCoreScope()
    {
        Host = new HeadlessHost();
        ProgramClasses.RegisterAssembly(typeof(AppCoreScope).Assembly);
        ResetCore();
        Journal.Clear();
    }

    public HeadlessHost Host { get; }

    /// <summary>What the probe statuses, logics and callbacks did, in order.</summary>
    public static List<string> Journal { get; } = new();

    public ApplicationManager Boot(AppMode mode, string firstStatus, params string[] globalLogics)
        => BootScene.Load(mode, firstStatus, globalLogics);

    public void Dispose()
    {
        ResetCore();
        // The next test reads the real manifest again, not the empty stand-in.
        ResourcesConfigManager.UseManifest(null);
        Host.Dispose();
    }

    private static void ResetCore()
    {
        ResetHooksAndStatuses();
        // An empty manifest already read: the boot's manifest step has nothing to do.
        ResourcesConfigManager.UseManifest(new ResourcesConfigStruct());
        MemoryManager.Reset();
    }

    /// <summary>Clears the log switch, the hooks, the statuses and logics, the timers, the replay and the fade.</summary>
    public static void ResetHooksAndStatuses()
    {
        Log.Reset();
        Debug.Enabled = true;
        ApplicationManager.ResetHooks();
        ApplicationStatusManager.Reset();
        GlobalLogicManager.Reset();
        Timer.DestroyAllTimer(false);
        DevelopReplayManager.Reset();
        GUIConsole.Reset();
        GUIUtil.Reset();
        RandomService.LeaveReplay();
        CameraFade.KillAll();
    }
}

/// <summary>A status that writes its life-cycle calls to the journal under its class name.</summary>
public abstract class JournalStatus : IApplicationStatus
{
    private string Name => GetType().Name;

    public override void OnCreate() => AppCoreScope.Journal.Add(Name + ".OnCreate");
    public override void EnterStatusTestData() => AppCoreScope.Journal.Add(Name + ".EnterStatusTestData");
    public override void OnEnterStatus() => AppCoreScope.Journal.Add(Name + ".OnEnterStatus");
    public override void OnExitStatus() => AppCoreScope.Journal.Add(Name + ".OnExitStatus");
    public override void OnUpdate() => AppCoreScope.Journal.Add(Name + ".OnUpdate");
}

public sealed class ProbeTitleStatus : JournalStatus { }

public sealed class ProbePlayStatus : JournalStatus { }

public sealed class ProbeShopStatus : JournalStatus { }

/// <summary>A status whose scene change takes a frame before it is entered.</summary>
public sealed class ProbeSlowSceneStatus : JournalStatus
{
    public override System.Collections.IEnumerator InChangeScene(ChangSceneFinish handle)
    {
        yield return null;
        handle();
    }
}

public sealed class ProbeBrokenTestDataStatus : JournalStatus
{
    public override void EnterStatusTestData() => throw new InvalidOperationException("test data broke");
}

/// <summary>A class with a status-like name that is not a status.</summary>
public sealed class ProbeNotAStatus { }

public sealed class ProbeLogic : IApplicationGlobalLogic
{
    public override void Init() => AppCoreScope.Journal.Add("ProbeLogic.Init");
    public override void Update() => AppCoreScope.Journal.Add("ProbeLogic.Update");
}

public sealed class ProbeBrokenLogic : IApplicationGlobalLogic
{
    public override void Update() => throw new InvalidOperationException("broken logic update");
}
