namespace Game;

/// <summary>The model's notices in the shared one-line notice window.</summary>
public sealed class GameWindows : IGameWindows
{
    private const string WarningWindowName = nameof(WarningWindow);

    // The full message box comes with its own window; until then its texts use the one-line notice.
    public void ShowMessageBox(string text) => ShowWarning(text);

    public void ShowWarning(string text)
        => GameManager.Instance.OpenWindow<WarningWindow>(WarningWindowName, w =>
        {
            if (w.Content) w.Content!.text = text;
        });
}
