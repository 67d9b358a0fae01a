using Engine;

namespace Game;

/// <summary>A scripted native of the story tutorial that walks in from its start to its end point.</summary>
public class Engonus : Behaviour
{
    public Vector3 StartPos;
    public Vector3 EndPos;
    public ListGuildGenerate? ListGuide;
    public FGuideData? fGuide;

    /// <summary>The anchor its speech bubbles are placed over.</summary>
    public SceneObject? TipsObj;

    /// <summary>Sets off from the start point.</summary>
    public void Lai() => transform.position = StartPos;
}
