using Engine;

namespace Game;

/// <summary>
/// The game's windows through the window manager. A window that cannot be opened is logged, so the game's own
/// work goes on without it.
/// </summary>
public sealed class UIWindowOpener : IWindowOpener
{
    public void Open(string windowName, Action<object>? onOpened)
    {
        try
        {
            UIManager.OpenUIWindow(windowName, onOpened is null ? null : (window, _) => onOpened(window));
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or InvalidCastException)
        {
            Debug.LogError($"Window {windowName} could not be opened: {e.Message}");
        }
    }

    public void Close(string windowName)
    {
        if (UIManager.GetUI(windowName) is not null) UIManager.CloseUIWindow(windowName);
    }
}
