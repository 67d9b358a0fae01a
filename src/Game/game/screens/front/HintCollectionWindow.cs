using Engine;

namespace Game;

/// <summary>A pointer that follows a resource point.</summary>
public class HintCollectionWindow : UIWindowBase
{
    public SceneObject? TipsObj;
}
