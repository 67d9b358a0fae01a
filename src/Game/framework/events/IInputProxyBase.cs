namespace Game;

/// <summary>The switch of every input proxy: while off (during a replay) live input, network and operation events are dropped.</summary>
public static class IInputProxyBase
{
    public static bool IsActive { get; set; } = true;
}
