/*
 * Tells day from night; an unset value, 0, is neither of them.
 */
namespace Game;

public enum GameDayState
{
    Day = 2,
    Night = 3,
}
