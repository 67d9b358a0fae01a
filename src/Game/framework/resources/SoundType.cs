/*
 * Tells sounds from music; the explicit numbers keep each value stable if members are reordered.
 */
namespace Game;

public enum SoundType
{
    Sound = 0,
    Music = 1,
}
