namespace Game;

/// <summary>The global level of detail, 0 to 3; effects show their detail layers by it.</summary>
public static class RenderManager
{
    public const int MaxLOD = 3;
    public const int MinLOD = 0;

    public static int s_LOD = MaxLOD;

    /// <summary>Setting clamps to <see cref="MinLOD"/>..<see cref="MaxLOD"/> and announces <see cref="RenderEventEnum.UpdateLOD"/>.</summary>
    public static int LOD
    {
        get => s_LOD;
        set
        {
            s_LOD = Math.Clamp(value, MinLOD, MaxLOD);
            GlobalEvent.DispatchEvent(RenderEventEnum.UpdateLOD);
        }
    }
}
