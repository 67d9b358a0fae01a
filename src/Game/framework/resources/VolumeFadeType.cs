/*
 * Kinds of volume fade, stored in VolumeFadeData.fadeType beside the current stage.
 */
namespace Game;

public enum VolumeFadeType
{
    FadeIn = 0,
    FadeOut = 1,
    FadeOut2In = 2,
}
