using Engine;

namespace Game;

/// <summary>
/// A game window that closes itself, with its exit animation, and is destroyed when the title announces that every
/// game window goes. It listens once however often it opens, and stops listening when it leaves.
/// </summary>
public abstract class GameUiWindow : UIWindowBase
{
    /// <summary>The title's call: close with the exit animation, then destroy.</summary>
    public virtual void CloseGameUI(params object[] args)
    {
        if (IsOpen) CloseAndDestroy();
    }

    /// <summary>Open and not already on its way out.</summary>
    protected bool IsOpen => UIManager.GetIsExits(this);

    /// <summary>The child of a named widget, as the widget's own markers and labels are found.</summary>
    protected SceneObject Child(string widget, string child)
        => GetGameObject(widget).transform.Find(child)?.sceneObject
           ?? throw new KeyNotFoundException(UIName + " " + widget + " has no child ->" + child + "<-");

    protected void ListenCloseGameUI()
    {
        GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);
        GlobalEvent.AddEvent(UIEventType.CloseGameUI, CloseGameUI);
    }

    protected void StopListeningCloseGameUI() => GlobalEvent.RemoveEvent(UIEventType.CloseGameUI, CloseGameUI);

    // A window destroyed without leaving through its exit animation must not be called afterwards.
    public override void OnUIDestroy() => StopListeningCloseGameUI();
}
