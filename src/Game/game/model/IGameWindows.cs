namespace Game;

/// <summary>
/// The notices the game model raises on its own. The window layer supplies them through
/// <see cref="GameManager.Windows"/>; until it does, the texts go to the log.
/// </summary>
public interface IGameWindows
{
    /// <summary>The shared message box with this text and both buttons hidden, unless it is open and active already.</summary>
    void ShowMessageBox(string text);

    /// <summary>The shared one-line notice with this text as its content.</summary>
    void ShowWarning(string text);
}
