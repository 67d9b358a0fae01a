using Engine;

namespace Game;

/// <summary>A pointer kept over a building.</summary>
public class HintBuildWindow : UIWindowBase
{
    public SceneObject? TipsObj;
}
