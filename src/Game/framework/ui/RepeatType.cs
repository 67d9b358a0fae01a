namespace Game;

/// <summary>What a tween does at the end of a cycle.</summary>
public enum RepeatType
{
    Once = 0,
    Loop = 1,
    PingPang = 2,
}
