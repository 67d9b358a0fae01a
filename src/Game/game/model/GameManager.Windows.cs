using Engine;

namespace Game;

public sealed partial class GameManager
{
    /// <summary>Shows the model's notices; none while no window layer runs.</summary>
    public IGameWindows? Windows { get; set; }

    /// <summary>The full-backpack style message box, or the log without windows.</summary>
    internal void ShowMessageBox(string text)
    {
        if (Windows is null) Debug.Log(text);
        else Windows.ShowMessageBox(text);
    }

    /// <summary>The one-line notice, or the log without windows.</summary>
    internal void ShowWarning(string text)
    {
        if (Windows is null) Debug.Log(text);
        else Windows.ShowWarning(text);
    }
}
