/*
 * Two play modes numbered from 1, so a default-initialised value equals neither member.
 */
namespace Game;

public enum GameMode
{
    Story = 1,
    Survival = 2,
}
