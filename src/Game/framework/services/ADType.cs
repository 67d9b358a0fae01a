/*
 * Ad formats a caller passes to ADInterface to load, play or close.
 */
namespace Game;

public enum ADType
{
    Banner = 0,
    Reward = 1,
    Interstitial = 2,
    Video = 3,
}
