using Engine;

namespace Game;

/// <summary>A fighting two-sided actor with its statistics.</summary>
public class Actor : TwoSidedActor
{
    public int HP;
    public int ATK;
    public int DEF;
    public MonsterState currentState;

    /// <summary>Seconds during which the actor does not fight back.</summary>
    public float NoFightTime;
}
