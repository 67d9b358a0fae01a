using Engine;

namespace Game;

/// <summary>A pointer that follows a resource point.</summary>
public class HintCollectionWindow : Behaviour
{
    public SceneObject? TipsObj;

    public virtual void OnOpen()
    {
    }
}
