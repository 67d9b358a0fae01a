using Engine;

namespace Game;

/// <summary>The speech bubble of a tutorial step over a speaker in the world.</summary>
public class NativeDialogueWindow : UIWindowBase
{
    /// <summary>The speaker's bubble anchor.</summary>
    public SceneObject? TipsObj;

    /// <summary>The step's row.</summary>
    public ListGuildGenerate? ListGuide;

    /// <summary>The task the step belongs to.</summary>
    public FGuideData? fGuide;
}
