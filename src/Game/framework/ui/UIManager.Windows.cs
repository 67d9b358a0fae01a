using Engine;

namespace Game;

/// <summary>Opening, closing, showing, hiding and destroying windows, in the life-cycle order windows rely on.</summary>
public partial class UIManager
{
    public static T OpenUIWindow<T>() where T : UIWindowBase => (T)OpenUIWindow(typeof(T).Name);

    /// <summary>
    /// Opens a window of the name: a hidden one when there is one, else a new one. <paramref name="callback"/> runs
    /// with the window and <paramref name="objs"/> when its enter animation ends (within this call for windows
    /// without one of their own).
    /// </summary>
    public static UIWindowBase OpenUIWindow(string UIName, UICallBack? callback = null, params object[] objs)
    {
        var UIbase = GetHideUI(UIName) ?? CreateUIWindow(UIName);
        RemoveHideUI(UIbase);
        AddUI(UIbase);
        UIStackManager.OnUIOpen(UIbase);
        UILayerManager.SetLayer(UIbase);
        UIbase.windowStatus = UIWindowBase.WindowStatus.OpenAnim;
        UISystemEvent.Dispatch(UIbase, UIEvent.OnOpen);
        try
        {
            UIbase.OnOpen();
        }
        catch (Exception e)
        {
            Debug.LogError(UIName + " OnOpen Exception: " + e);
        }
        UIAnimManager.StartEnterAnim(UIbase, callback, objs);
        return UIbase;
    }

    /// <summary>Loads the window's template in the background, then opens the window.</summary>
    public static void OpenUIAsync(string UIName, UICallBack? callback = null, params object[] objs)
        => ResourceManager.LoadAsync(UIName, (state, _) =>
        {
            if (state.isDone) OpenUIWindow(UIName, callback, objs);
        });

    public static void OpenUIAsync<T>(UICallBack? callback = null, params object[] objs) where T : UIWindowBase
        => OpenUIAsync(typeof(T).Name, callback, objs);

    /// <summary>Makes a new window of the name under the manager's object; it starts hidden.</summary>
    public static UIWindowBase CreateUIWindow(string UIName)
    {
        var go = GameObjectManager.CreateGameObject(UIName, UIManagerGo.transform);
        var UIbase = go.GetComponent<UIWindowBase>();
        if (UIbase is null)
        {
            EngineObject.Destroy(go);
            throw new InvalidOperationException("CreateUIWindow Error : ->" + UIName + "<- don't have UIWindowBase Component!");
        }
        UISystemEvent.Dispatch(UIbase, UIEvent.OnInit);
        UIbase.windowStatus = UIWindowBase.WindowStatus.Create;
        try
        {
            UIbase.Init(GetUIID(UIName));
        }
        catch (Exception e)
        {
            Debug.LogError("OnInit Exception: " + e);
        }
        LiveList(UIName).Add(UIbase);
        AddHideUI(UIbase);
        UILayerManager.SetLayer(UIbase);
        return UIbase;
    }

    public static void CloseUIWindow<T>(bool isPlayAnim = true, UICallBack? callback = null, params object[] objs) where T : UIWindowBase
        => CloseUIWindow(typeof(T).Name, isPlayAnim, callback, objs);

    public static void CloseUIWindow(string UIname, bool isPlayAnim = true, UICallBack? callback = null, params object[] objs)
    {
        var ui = GetUI(UIname);
        if (ui is null)
        {
            Debug.LogError("CloseUIWindow Error UI ->" + UIname + "<-  not Exist!");
            return;
        }
        CloseUIWindow(ui, isPlayAnim, callback, objs);
    }

    /// <summary>
    /// Closes an open window (throws when it is not open). <paramref name="callback"/> runs before the window is
    /// filed as hidden, so it may destroy the window instead.
    /// </summary>
    public static void CloseUIWindow(UIWindowBase UI, bool isPlayAnim = true, UICallBack? callback = null, params object[] objs)
    {
        RemoveUI(UI);
        UI.RemoveAllListener();
        if (isPlayAnim)
        {
            UI.windowStatus = UIWindowBase.WindowStatus.CloseAnim;
            UIAnimManager.StartExitAnim(UI, callback + CloseUIWindowCallBack, objs);
            return;
        }
        callback?.Invoke(UI, objs);
        CloseUIWindowCallBack(UI, objs);
    }

    public static void CloseLastUI(UIType uiType) => UIStackManager.CloseLastUIWindow(uiType);

    public static void CloseAllUI(bool isPlayerAnim = true)
    {
        foreach (var ui in s_UIs.Values.SelectMany(list => list).ToList()) CloseUIWindow(ui, isPlayerAnim);
    }

    public static UIWindowBase ShowUI(UIWindowBase ui)
    {
        ui.windowStatus = UIWindowBase.WindowStatus.Open;
        UISystemEvent.Dispatch(ui, UIEvent.OnShow);
        try
        {
            ui.Show();
            ui.OnShow();
        }
        catch (Exception e)
        {
            Debug.LogError(ui.UIName + " OnShow Exception: " + e);
        }
        return ui;
    }

    public static UIWindowBase HideUI(UIWindowBase ui)
    {
        ui.windowStatus = UIWindowBase.WindowStatus.Hide;
        UISystemEvent.Dispatch(ui, UIEvent.OnHide);
        try
        {
            ui.Hide();
            ui.OnHide();
        }
        catch (Exception e)
        {
            Debug.LogError(ui.UIName + e);
        }
        return ui;
    }

    public static UIWindowBase? ShowUI(string UIname) => GetUI(UIname) is { } ui ? ShowUI(ui) : null;

    public static UIWindowBase? HideUI(string UIname) => GetUI(UIname) is { } ui ? HideUI(ui) : null;

    public static void HideOtherUI(string UIName)
    {
        foreach (var ui in OthersOpen(UIName))
            if (GetIsExits(ui)) HideUI(ui);
    }

    public static void ShowOtherUI(string UIName)
    {
        foreach (var ui in OthersOpen(UIName))
            if (GetIsExits(ui)) ShowUI(ui);
    }

    // Taken before the walk: a window's show or hide handlers may open or close windows.
    private static List<UIWindowBase> OthersOpen(string UIName) => OpenWindows().Where(w => w.UIName != UIName).ToList();

    /// <summary>Destroys a window wherever it is; it is not closed first (close it and destroy it from the close callback).</summary>
    public static void DestroyUI(UIWindowBase UI)
    {
        if (GetIsExitsHide(UI)) RemoveHideUI(UI);
        else if (GetIsExits(UI)) RemoveUI(UI);
        DestroyWindow(UI);
    }

    /// <summary>Destroys every hidden window; the memory watchdog calls it to free memory.</summary>
    public static void DestroyAllHideUI()
    {
        foreach (var ui in s_hideUIs.Values.SelectMany(list => list).ToList()) DestroyWindow(ui);
        s_hideUIs.Clear();
    }

    /// <summary>Destroys every open window; their stacks are left as they are.</summary>
    public static void DestroyAllActiveUI()
    {
        foreach (var ui in OpenWindows().ToList()) DestroyWindow(ui);
        s_UIs.Clear();
    }

    public static void DestroyAllUI()
    {
        DestroyAllActiveUI();
        DestroyAllHideUI();
    }

    /// <summary>Closes the window and files it as hidden; one destroyed from the close callback is closed but not filed.</summary>
    private static void CloseUIWindowCallBack(UIWindowBase UI, params object[] objs)
    {
        var destroyed = !UI;
        UI.windowStatus = UIWindowBase.WindowStatus.Close;
        if (destroyed) UISystemEvent.DispatchDestroyed(UI, UIEvent.OnClose);
        else UISystemEvent.Dispatch(UI, UIEvent.OnClose);
        try
        {
            UI.OnClose();
        }
        catch (Exception e)
        {
            Debug.LogError(UI.UIName + " OnClose Exception: " + e);
        }
        UIStackManager.OnUIClose(UI);
        if (!destroyed) AddHideUI(UI);
    }

    // A window destroyed by other means than the manager (its object or the whole scene) is skipped: it has gone already.
    private static void DestroyWindow(UIWindowBase UI)
    {
        Forget(UI);
        if (!UI) return;
        UISystemEvent.Dispatch(UI, UIEvent.OnDestroy);
        try
        {
            UI.DestroyUI();
        }
        catch (Exception e)
        {
            Debug.LogError("OnDestroy :" + e);
        }
        EngineObject.Destroy(UI.sceneObject);
    }

    private static IEnumerable<UIWindowBase> OpenWindows() => s_UIs.Values.SelectMany(list => list);
}
