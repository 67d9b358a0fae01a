/*
 * Stages of one running volume fade, stored in VolumeFadeData.fadeState.
 */
namespace Game;

public enum VolumeFadeStateType
{
    FadeIn = 0,
    FadeOut = 1,
    Delay = 2,
    Complete = 3,
}
