/*
 * Lets a behaviour call its own methods by name after a delay, once or repeatedly. Schedule
 * resolves the name by reflection and puts one DelayedCall both in this component's list and in
 * DelayedCallScheduler, which fires it through CallInvoked. The two lists share the object, so
 * setting its cancelled flag here is what stops the scheduler from firing it.
 */
using System.Reflection;

namespace Engine;

public abstract partial class Behaviour
{
    private readonly List<DelayedCall> _invokes = new();

    /// <summary>Calls the parameterless method of this component's own type named so, after N scaled seconds.</summary>
    public void Invoke(string methodName, float seconds) => Schedule(methodName, seconds, 0f);

    /// <summary>Calls the method after N scaled seconds, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatRate)
    {
        // A rate of 0 means a one-shot call to the scheduler, so it cannot be passed on as a
        // repeat.
        if (repeatRate <= 0f)
        {
            Debug.LogError($"InvokeRepeating \"{methodName}\": the repeat rate must be above 0, was {repeatRate}");
            return;
        }
        Schedule(methodName, seconds, repeatRate);
    }

    private void Schedule(string methodName, float seconds, float repeatRate)
    {
        if (destroyRequested) return;
        var method = FindMethod(methodName, typeof(void), 0);
        if (method is null)
        {
            Debug.LogError($"{GetType().Name} has no parameterless method \"{methodName}\" to invoke");
            return;
        }
        // A negative delay counts as zero. The frame number is stored so that even a zero delay
        // waits for a later frame.
        var call = new DelayedCall(this, methodName, method, Time.timeAsDouble + Math.Max(0f, seconds), repeatRate, Time.frameCount);
        _invokes.Add(call);
        DelayedCallScheduler.Add(call);
    }

    public void CancelInvoke()
    {
        // Flag before clearing: the scheduler still holds these calls and drops them by the flag
        // at the end of a pass.
        foreach (var c in _invokes) c.cancelled = true;
        _invokes.Clear();
    }

    public void CancelInvoke(string methodName)
    {
        foreach (var c in _invokes)
            if (c.methodName == methodName) c.cancelled = true;
        _invokes.RemoveAll(c => c.cancelled);
    }

    public bool IsInvoking()
    {
        foreach (var c in _invokes)
            if (!c.cancelled) return true;
        return false;
    }

    public bool IsInvoking(string methodName)
    {
        foreach (var c in _invokes)
            if (!c.cancelled && c.methodName == methodName) return true;
        return false;
    }

    /// <summary>
    /// The scheduler calls this for a one-shot call just before running its method, so IsInvoking
    /// no longer counts that call from inside the method.
    /// </summary>
    internal void Forget(DelayedCall call) => _invokes.Remove(call);

    internal void CallInvoked(MethodInfo method)
    {
        try
        {
            method.Invoke(this, null);
        }
        catch (TargetInvocationException e)
        {
            // Reflection wraps what the method throws, so the inner exception is logged to show
            // the real error.
            Debug.LogException(e.InnerException ?? e);
        }
    }
}
