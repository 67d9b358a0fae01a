namespace Game;

/// <summary>Global-event keys of the render services.</summary>
public enum RenderEventEnum
{
    UpdateLOD = 0,
}
