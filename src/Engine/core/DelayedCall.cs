using System.Reflection;

namespace Engine;

/// <summary>One pending <see cref="Behaviour.Invoke"/>: a method of the host due at a scaled time, maybe repeating.</summary>
internal sealed class DelayedCall
{
    public readonly Behaviour host;
    public readonly string methodName;
    public readonly MethodInfo method;
    public readonly float repeatRate;
    public double due;
    public readonly int scheduledFrame;
    public bool cancelled;

    public DelayedCall(Behaviour host, string methodName, MethodInfo method, double due, float repeatRate, int scheduledFrame)
    {
        this.host = host;
        this.methodName = methodName;
        this.method = method;
        this.due = due;
        this.repeatRate = repeatRate;
        this.scheduledFrame = scheduledFrame;
    }
}
