namespace Game;

public sealed partial class GameManager
{
    /// <summary>Where the game's windows are opened and closed.</summary>
    public IWindowOpener WindowOpener { get; set; } = new UIWindowOpener();

    /// <summary>Opens a window by name; <paramref name="onOpened"/> runs with it, as its class, once it is open.</summary>
    public void OpenWindow<T>(string windowName, Action<T>? onOpened = null) where T : class
        => WindowOpener.Open(windowName, onOpened is null ? null : w =>
        {
            if (w is T window) onOpened(window);
        });

    public void OpenWindow(string windowName) => WindowOpener.Open(windowName, null);

    public void CloseWindow(string windowName) => WindowOpener.Close(windowName);
}
