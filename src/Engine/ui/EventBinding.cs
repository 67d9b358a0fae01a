using System.Reflection;

namespace Engine;

/// <summary>
/// A widget event bound in a template: a method of a component, called with no argument, a constant int, string or
/// bool, or (for events that carry a value) the event's value. The target may be a component, or an object: its own
/// methods (SetActive) first, then its first component with a method of that name.
/// </summary>
public sealed class EventBinding
{
    public enum ArgumentKind
    {
        /// <summary>No argument, or the event's own value when the method takes one of its type.</summary>
        None,
        Int,
        String,
        Bool,
    }

    public EngineObject? target;
    public string method = "";
    public ArgumentKind argument;
    public int intArgument;
    public string stringArgument = "";
    public bool boolArgument;

    private (EngineObject owner, MethodInfo method)? m_resolved;
    private bool m_reported;

    public EventBinding Clone(CloneContext context) => new()
    {
        target = context.Remap(target),
        method = method,
        argument = argument,
        intArgument = intArgument,
        stringArgument = stringArgument,
        boolArgument = boolArgument,
    };

    /// <summary>Calls the bound method; <paramref name="value"/> is the event's value when it has one.</summary>
    internal void Invoke(Type? valueType, object? value)
    {
        var resolved = Resolve(valueType);
        if (resolved is not { } r) return;
        if (!r.owner) return;
        var parameters = r.method.GetParameters();
        object?[] args = parameters.Length == 0 ? [] : argument switch
        {
            ArgumentKind.Int => [intArgument],
            ArgumentKind.String => [stringArgument],
            ArgumentKind.Bool => [boolArgument],
            _ => [value],
        };
        try
        {
            r.method.Invoke(r.owner, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            Debug.LogException(e.InnerException);
        }
    }

    private (EngineObject owner, MethodInfo method)? Resolve(Type? valueType)
    {
        if (m_resolved is { } cached && cached.owner) return cached;
        var wanted = argument switch
        {
            ArgumentKind.Int => typeof(int),
            ArgumentKind.String => typeof(string),
            ArgumentKind.Bool => typeof(bool),
            _ => null,
        };
        IEnumerable<EngineObject> candidates = target switch
        {
            Component c => [c],
            SceneObject o => [o, .. o.GetComponents<Component>()],
            _ => [],
        };
        foreach (var c in candidates)
        {
            var m = Find(c.GetType(), wanted ?? valueType);
            if (m is null && wanted is null && valueType is not null) m = Find(c.GetType(), null);
            if (m is null) continue;
            m_resolved = (c, m);
            return m_resolved;
        }
        if (!m_reported)
        {
            m_reported = true;
            var what = wanted is null ? "" : $"({wanted.Name})";
            Debug.LogError($"Event binding: no method {method}{what} on {DescribeTarget()}");
        }
        return null;
    }

    private MethodInfo? Find(Type type, Type? parameter)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != method || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (parameter is null ? ps.Length == 0 : ps.Length == 1 && ps[0].ParameterType == parameter) return m;
            }
        return null;
    }

    private string DescribeTarget() => target switch
    {
        Component c when c => $"{c.name} ({c.GetType().Name})",
        SceneObject o when o => o.name,
        _ => "a missing target",
    };
}
