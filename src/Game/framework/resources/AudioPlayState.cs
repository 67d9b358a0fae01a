/*
 * Tells the players whether a source may start, pause, resume or be reused.
 */
namespace Game;

public enum AudioPlayState
{
    Playing = 0,
    Pause = 1,
    Stop = 2,
}
