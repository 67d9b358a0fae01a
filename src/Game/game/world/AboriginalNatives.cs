using Engine;

namespace Game;

/// <summary>A native in the world.</summary>
public class AboriginalNatives : Behaviour
{
    /// <summary>The native's NPC table key.</summary>
    public string? key;
}
