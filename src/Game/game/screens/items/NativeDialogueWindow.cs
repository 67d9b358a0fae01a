using Engine;

namespace Game;

/// <summary>The speech bubble of a tutorial step over a speaker in the world.</summary>
public class NativeDialogueWindow : Behaviour
{
    /// <summary>The speaker's bubble anchor.</summary>
    public SceneObject? TipsObj;

    /// <summary>The step's row.</summary>
    public ListGuildGenerate? ListGuide;

    /// <summary>The task the step belongs to.</summary>
    public FGuideData? fGuide;

    /// <summary>The background mask that keeps the screen below from being used.</summary>
    public SceneObject? m_bgMask;

    public virtual void OnOpen()
    {
    }
}
