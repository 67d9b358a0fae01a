using System.Reflection;

namespace Engine;

/// <summary>
/// Text messages to a scene object by name, as a host platform sends its answers: from any thread, each is
/// delivered on the main thread at the start of the next frame to every public instance method of that name
/// taking one text on the object's components. A message for an object that is not there is logged and dropped.
/// </summary>
public static class SceneMessages
{
    private static readonly object s_lock = new();
    private static readonly List<(string objectName, string methodName, string argument)> s_pending = new();
    private static readonly List<(string objectName, string methodName, string argument)> s_delivering = new();

    public static void Send(string objectName, string methodName, string argument)
    {
        lock (s_lock) s_pending.Add((objectName, methodName, argument));
    }

    internal static void DeliverPending()
    {
        lock (s_lock)
        {
            s_delivering.AddRange(s_pending);
            s_pending.Clear();
        }
        foreach (var (objectName, methodName, argument) in s_delivering) Deliver(objectName, methodName, argument);
        s_delivering.Clear();
    }

    internal static void Clear()
    {
        lock (s_lock) s_pending.Clear();
    }

    private static void Deliver(string objectName, string methodName, string argument)
    {
        var target = SceneObject.Find(objectName);
        if (target is null)
        {
            Debug.LogWarning("SendMessage " + methodName + ": no object named " + objectName);
            return;
        }
        var received = false;
        foreach (var component in target.GetComponents<Component>())
        {
            var method = component.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance, [typeof(string)]);
            if (method is null || method.ReturnType != typeof(void)) continue;
            received = true;
            try
            {
                method.Invoke(component, [argument]);
            }
            catch (TargetInvocationException e)
            {
                Debug.LogException(e.InnerException ?? e);
            }
        }
        if (!received) Debug.LogWarning("SendMessage " + methodName + " has no receiver on " + objectName);
    }
}
