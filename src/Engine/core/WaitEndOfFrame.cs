namespace Engine;

/// <summary>Yielded by a task: resume after the late updates of this frame, before drawing.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}
