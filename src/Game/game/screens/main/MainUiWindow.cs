using Engine;

namespace Game;

/// <summary>The in-game main screen.</summary>
public class MainUiWindow : Behaviour
{
    /// <summary>Rebuilds the building bar from the current stores.</summary>
    public virtual void InitBuildItem()
    {
    }
}
