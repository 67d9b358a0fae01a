namespace Engine;

/// <summary>Yielded by a task: resume in the next frame, after its updates. Same as yielding null.</summary>
public sealed class WaitNextFrame
{
    public static readonly WaitNextFrame Instance = new();
}
