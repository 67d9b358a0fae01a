using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Base of the application statuses. The status machine creates each status once, by class name, and keeps it for
/// the whole run, so its fields persist between visits.
/// </summary>
public abstract class IApplicationStatus
{
    /// <summary>The windows opened through this status, in opening order; a switch away closes them.</summary>
    public List<UIWindowBase> m_uiList = new();

    /// <summary>Once, right after the status object is created.</summary>
    public virtual void OnCreate() { }

    /// <summary>In test mode only, before <see cref="OnEnterStatus"/>: the data a status needs when the run starts in it.</summary>
    public virtual void EnterStatusTestData() { }

    public virtual void OnEnterStatus() { }

    public virtual void OnExitStatus() { }

    /// <summary>Once per frame while current.</summary>
    public virtual void OnUpdate() { }

    /// <summary>Once per immediate-mode GUI pass while current.</summary>
    public virtual void OnGUI() { }

    /// <summary>Prepares the status before a test-mode entry, then calls <paramref name="handle"/>; the base calls it at once.</summary>
    public virtual IEnumerator InChangeScene(ChangSceneFinish handle)
    {
        try
        {
            handle();
        }
        catch (Exception e)
        {
            Debug.LogError(e.ToString());
        }
        yield break;
    }

    public UIWindowBase OpenUI(string name)
    {
        var ui = UIManager.OpenUIWindow(name);
        m_uiList.Add(ui);
        return ui;
    }

    public T OpenUI<T>() where T : UIWindowBase => (T)OpenUI(typeof(T).Name);

    /// <summary>Opens the window in the background; it joins the status's windows when it is open.</summary>
    public void OpenUIAsync<T>() where T : UIWindowBase => UIManager.OpenUIAsync<T>((ui, _) => m_uiList.Add(ui));

    /// <summary>Closes the window with its exit animation, whether or not it was opened through this status.</summary>
    public void CloseUI(UIWindowBase ui)
    {
        m_uiList.Remove(ui);
        UIManager.CloseUIWindow(ui);
    }

    public void CloseUI<T>() where T : UIWindowBase
    {
        var ui = UIManager.GetUI(typeof(T).Name);
        if (ui is null)
        {
            Debug.LogError("CloseUI Error UI ->" + typeof(T).Name + "<-  not Exist!");
            return;
        }
        CloseUI(ui);
    }

    /// <summary>
    /// Closes every window opened through this status that is still open, in opening order, and forgets them all;
    /// one the player has closed already is passed over rather than failing the switch.
    /// </summary>
    public void CloseAllUI(bool isPlayAnim = true)
    {
        foreach (var ui in m_uiList.ToList())
            if (ui && UIManager.GetIsExits(ui)) UIManager.CloseUIWindow(ui, isPlayAnim);
        m_uiList.Clear();
    }

    /// <summary>Whether a window of exactly class <typeparamref name="T"/> opened through this status is open or opening.</summary>
    public bool IsUIOpen<T>() where T : UIWindowBase
        => m_uiList.Any(ui => ui.GetType() == typeof(T)
            && ui.windowStatus is UIWindowBase.WindowStatus.Open or UIWindowBase.WindowStatus.OpenAnim);
}
