using System.Collections;
using System.Reflection;

namespace Engine;

public abstract partial class Behaviour
{
    private const BindingFlags InstanceMethods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly List<Routine> _routines = new();

    /// <summary>Starts a task; its first step runs now, inside this call, up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator routine) => Launch(routine, null);

    /// <summary>Starts the method of this component's own type with that name (returning IEnumerator, with no or one parameter).</summary>
    public Routine StartRoutine(string methodName, object? argument = null)
    {
        var method = FindMethod(methodName, typeof(IEnumerator), argument is not null ? 1 : 0);
        if (method is null)
        {
            Debug.LogError($"{GetType().Name} has no task method \"{methodName}\"");
            return Finished(methodName);
        }
        var args = method.GetParameters().Length == 1 ? new[] { argument } : null;
        IEnumerator body;
        try
        {
            body = (IEnumerator)method.Invoke(this, args)!;
        }
        catch (TargetInvocationException e)
        {
            Debug.LogException(e.InnerException ?? e);
            return Finished(methodName);
        }
        catch (ArgumentException e)
        {
            Debug.LogError($"Task \"{methodName}\" of {GetType().Name} does not take that argument: {e.Message}");
            return Finished(methodName);
        }
        return Launch(body, methodName);
    }

    private Routine Launch(IEnumerator body, string? name)
    {
        var routine = new Routine(this, body, name);
        if (destroyRequested || !sceneObject.activeInHierarchy)
        {
            Debug.LogError($"Task {name ?? body.GetType().Name} not started: {sceneObject.name} is inactive or destroyed");
            routine.Stop();
            return routine;
        }
        _routines.RemoveAll(r => r.IsDone);
        _routines.Add(routine);
        RoutineScheduler.Add(routine);
        routine.Step();
        return routine;
    }

    private Routine Finished(string name)
    {
        var r = new Routine(this, Enumerable.Empty<object>().GetEnumerator(), name);
        r.Stop();
        return r;
    }

    /// <summary>Stops every task of this component started under that method name, the calling one included.</summary>
    public void StopRoutine(string methodName)
    {
        foreach (var r in _routines)
            if (r.name == methodName) r.Stop();
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && ReferenceEquals(routine.host, this)) routine.Stop();
    }

    /// <summary>Stops the task running this enumerator.</summary>
    public void StopRoutine(IEnumerator routine)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.body, routine)) r.Stop();
    }

    public void StopAllRoutines()
    {
        foreach (var r in _routines) r.Stop();
        _routines.Clear();
    }

    /// <summary>A method of this component's own type (or its bases) by name, return type and parameter count.</summary>
    private MethodInfo? FindMethod(string name, Type returns, int parameterCount)
    {
        for (var t = GetType(); t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(InstanceMethods | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.ReturnType != returns || m.IsGenericMethodDefinition) continue;
                if (m.GetParameters().Length == parameterCount) return m;
            }
        }
        return null;
    }
}
