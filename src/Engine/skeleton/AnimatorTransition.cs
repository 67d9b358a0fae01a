namespace Engine;

/// <summary>What an <see cref="Animator"/> plays when a trigger is set: an animation of the skeletons it drives.</summary>
[Serializable]
public sealed class AnimatorTransition
{
    public string trigger = "";
    public string animation = "";
    public bool loop = true;
    public int track;
}
