/*
 * Holds shared constants, which the compiler copies into the code using them.
 */
namespace Game;

public static class GameDefine
{
    public const string GameVersion = "1.0.0";
    public const int INVALID_ID = -1;
}
