/*
 * Numbers the causes of death; an unset value reads as Normal, 0.
 */
namespace Game;

public enum DiedCause
{
    Normal = 0,
    Asphyxia = 1,
    Hunger = 2,
    CaseFatality = 3,
    DieBattle = 4,
    Trap = 5,
}
