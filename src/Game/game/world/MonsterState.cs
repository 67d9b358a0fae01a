/*
 * Names the states from which Monster.Step picks each frame's step method.
 */
namespace Game;

public enum MonsterState
{
    Stay = 0,
    Patrol = 1,
    Escape = 2,
    Retreat = 3,
    Chase = 4,
    Return = 5,
    Attack = 6,
    BeAttack = 7,
    Die = 8,
}
