using Engine;

namespace Game;

/// <summary>A fighting actor with its statistics.</summary>
public class Actor : Behaviour
{
    public int HP;
    public int ATK;
    public int DEF;
}
