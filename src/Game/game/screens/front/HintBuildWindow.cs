using Engine;

namespace Game;

/// <summary>A pointer kept over a building.</summary>
public class HintBuildWindow : Behaviour
{
    public SceneObject? TipsObj;

    public virtual void OnOpen()
    {
    }
}
