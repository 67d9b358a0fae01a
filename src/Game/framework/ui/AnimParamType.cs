/*
 * Names the AnimData field that a value in a parameter set is meant for; AnimSystem.Apply casts
 * the value to that field's exact type, so a new key needs a case there as well.
 */
namespace Game;

/// <summary>The keys of a tween's parameter set (<see cref="AnimSystem.AnimParamHash"/>).</summary>
public enum AnimParamType
{
    GameObj = 0,
    FromV3 = 1,
    FromV2 = 2,
    FromFloat = 3,
    FromColor = 4,
    ToV3 = 5,
    ToV2 = 6,
    ToFloat = 7,
    ToColor = 8,
    DelayTime = 9,
    AnimType = 10,
    Time = 11,
    InteType = 12,
    IsIgnoreTimeScale = 13,
    PathType = 14,
    V3Control = 15,
    floatControl = 16,
    IsIncludeChild = 17,
    IsLocal = 18,
    RepeatType = 19,
    RepeatCount = 20,
    CustomMethodV3 = 21,
    CustomMethodV2 = 22,
    CustomMethodFloat = 23,
    Space = 24,
    CallBack = 25,
    CallBackParams = 26,
}
