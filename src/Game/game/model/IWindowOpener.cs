namespace Game;

/// <summary>Opens and closes windows by name for the game model; <see cref="UIWindowOpener"/> in the game, a recorder in tests.</summary>
public interface IWindowOpener
{
    /// <summary>Opens the named window; <paramref name="onOpened"/>, when given, runs with the window once it is open.</summary>
    void Open(string windowName, Action<object>? onOpened);

    /// <summary>Closes the named window when it is open.</summary>
    void Close(string windowName);
}
