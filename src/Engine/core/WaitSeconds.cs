namespace Engine;

/// <summary>Yielded by a task: resume once N seconds of scaled time have passed (time scale 0 holds it). Shareable.</summary>
public sealed class WaitSeconds
{
    public WaitSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
