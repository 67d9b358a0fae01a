namespace Engine;

/// <summary>Yielded by a task: resume once N seconds of unscaled time have passed, whatever the time scale. Shareable.</summary>
public sealed class WaitRealSeconds
{
    public WaitRealSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
