/*
 * Forwards messages to the shared box and writes warnings into the label of a window opened here.
 */
namespace Game;

/// <summary>The model's notices in the shared popups.</summary>
public sealed class GameWindows : IGameWindows
{
    private const string WarningWindowName = nameof(WarningWindow);

    /// <summary>
    /// The text is dropped, not queued, while a box is already up.
    /// </summary>
    public void ShowMessageBox(string text) => MessageBoxWindow.Show(text);

    public void ShowWarning(string text)
        => GameManager.Instance.OpenWindow<WarningWindow>(WarningWindowName, w =>
        {
            if (w.Content) w.Content!.text = text;
        });
}
