namespace Engine;

/// <summary>Delivers pointer events to the handler components of an object, or of the nearest ancestor that has one.</summary>
public static class ExecuteEvents
{
    // A handler may deliver another event from inside its own call, so each delivery walks a list of its own.
    private static readonly Stack<List<Component>> s_spareLists = new();

    /// <summary>Calls every enabled handler of type <typeparamref name="T"/> on the object; true if there was one.</summary>
    public static bool Execute<T>(SceneObject? target, Action<T> call) where T : class
    {
        if (target is null || !target) return false;
        var components = s_spareLists.Count > 0 ? s_spareLists.Pop() : new List<Component>();
        components.AddRange(target.components);
        var handled = false;
        foreach (var c in components)
        {
            if (c is not T handler || c.destroyRequested || !IsLive(c) || !Answers<T>(c)) continue;
            handled = true;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        components.Clear();
        s_spareLists.Push(components);
        return handled;
    }

    /// <summary>The object itself or its nearest ancestor with an enabled handler of type <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class
    {
        if (start is null || !start) return null;
        for (var t = start.transform; t is not null; t = t.parent)
            if (CanHandle<T>(t.sceneObject)) return t.sceneObject;
        return null;
    }

    /// <summary>Delivers to the nearest handler at or above <paramref name="start"/>; returns the object that handled it.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, Action<T> call) where T : class
    {
        var target = GetEventHandler<T>(start);
        if (target is not null) Execute(target, call);
        return target;
    }

    public static bool CanHandle<T>(SceneObject o) where T : class
    {
        foreach (var c in o.components)
            if (c is T && !c.destroyRequested && IsLive(c) && Answers<T>(c)) return true;
        return false;
    }

    private static bool Answers<T>(Component c) => c is not IConditionalHandler h || h.Handles(typeof(T));

    private static bool IsLive(Component c) => c is Behaviour b ? b.isActiveAndEnabled : c.sceneObject.activeInHierarchy;
}
