/*
 * Numbers the four seasons from 1, so a default Season (0) is none of them.
 */
namespace Game;

public enum Season
{
    Monsoon = 1,
    PolarDay = 2,
    PolarNight = 3,
    RainySeason = 4,
}
