using System.Collections;
using Engine;

namespace Game.Tests.framework.ui;

/// <summary>
/// A headless engine on the test fixtures' resources (a "UIManager" template with two cameras, probe windows) with
/// the window manager's state cleared before and after, and a journal of life-cycle calls and events.
/// </summary>
public sealed class UiScope : IDisposable
{
    public static readonly List<string> Journal = new();

    public UiScope(string? dataPath = null)
    {
        Host = new HeadlessHost(dataPath: dataPath ?? Path.Combine(AppContext.BaseDirectory, "Fixtures"));
        Screen.SetSize(1920, 1080);
        ComponentRegistry.RegisterAssembly(typeof(UIManager).Assembly);
        ComponentRegistry.RegisterAssembly(typeof(UiScope).Assembly);
        Reset();
        TestManifest.UseScanOf(Application.resourcesPath);
    }

    public HeadlessHost Host { get; }

    /// <summary>Journals every window life-cycle event as "[event]:window name".</summary>
    public void RecordEvents()
    {
        foreach (var e in Enum.GetValues<UIEvent>())
            UISystemEvent.RegisterAllUIEvent(e, (ui, _) => Journal.Add("[" + e + "]:" + ui.name));
    }

    /// <summary>The journal entries of one window, without its name.</summary>
    public static List<string> Of(string windowName)
        => Journal.Where(j => j.EndsWith(":" + windowName, StringComparison.Ordinal)).Select(j => j[..j.LastIndexOf(':')]).ToList();

    public void Dispose()
    {
        Reset();
        ResourcesConfigManager.UseManifest(null);
        Host.Dispose();
    }

    private static void Reset()
    {
        UIManager.Reset();
        GameObjectManager.CleanPool();
        UISystemEvent.Reset();
        InputManager.RemoveDispatcher(nameof(InputUIOnClickEvent));
        Assets.UnloadAll();
        DataManager.CleanCache();
        ConfigManager.CleanCache();
        Journal.Clear();
    }
}

/// <summary>A window that journals its life-cycle calls as "call:name" and can be made to fail in one of them.</summary>
public class ProbeWindow : UIWindowBase
{
    public string? failIn;

    private void Note(string call)
    {
        UiScope.Journal.Add(call + ":" + name);
        if (failIn == call) throw new InvalidOperationException(call + " failed");
    }

    public override void OnInit() => Note(nameof(OnInit));
    public override void OnOpen() => Note(nameof(OnOpen));
    public override void OnClose() => Note(nameof(OnClose));
    public override void OnShow() => Note(nameof(OnShow));
    public override void OnHide() => Note(nameof(OnHide));
    public override void OnCompleteEnterAnim() => Note(nameof(OnCompleteEnterAnim));
    public override void OnCompleteExitAnim() => Note(nameof(OnCompleteExitAnim));
    public override void OnUIDestroy() => Note(nameof(OnUIDestroy));
}

/// <summary>A window whose enter and exit animations each take three frames.</summary>
public sealed class ProbeSlowWindow : ProbeWindow
{
    public override IEnumerator EnterAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs) => Slow(l_animComplete, l_callBack, objs);

    public override IEnumerator ExitAnim(UIAnimCallBack l_animComplete, UICallBack? l_callBack, object[] objs) => Slow(l_animComplete, l_callBack, objs);

    private IEnumerator Slow(UIAnimCallBack done, UICallBack? callBack, object[] objs)
    {
        for (var i = 0; i < 3; i++) yield return null;
        done(this, callBack, objs);
    }
}

public sealed class ProbeCell : UIBase
{
}
