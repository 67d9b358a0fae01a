using Engine;

namespace Game;

/// <summary>The shared one-line notice.</summary>
public class WarningWindow : Behaviour
{
    public string Content = "";
}
