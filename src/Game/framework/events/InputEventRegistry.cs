namespace Game;

/// <summary>
/// The input-event classes that may be named in text (replays, untyped dispatch): only the program's own
/// concrete event classes, so a recording cannot make the dispatcher build an arbitrary type.
/// </summary>
public static class InputEventRegistry
{
    private static readonly Lazy<Dictionary<string, Type>> s_types = new(Scan);
    private static readonly Deserializer s_deserializer = new(false);

    public static bool TryGetEventType(string name, out Type type)
        => s_types.Value.TryGetValue(name, out type!);

    public static Type GetEventType(string name)
        => TryGetEventType(name, out var type)
            ? type
            : throw new ArgumentException("No input event class is named ->" + name + "<-", nameof(name));

    /// <summary>An event of the named class rebuilt from its serialised form, as a replay reads it back.</summary>
    public static IInputEventBase Rebuild(string eventName, string data)
        => (IInputEventBase)(s_deserializer.Deserialize(GetEventType(eventName), data)
                             ?? throw new ArgumentException("No event in the recorded text of ->" + eventName + "<-", nameof(data)));

    private static Dictionary<string, Type> Scan()
    {
        var types = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in GameAssembly.Assembly.GetTypes())
        {
            if (type.IsAbstract || type.IsGenericTypeDefinition || !typeof(IInputEventBase).IsAssignableFrom(type))
                continue;
            if (type.GetConstructor(Type.EmptyTypes) == null)
                continue;
            types.Add(type.Name, type);
        }
        return types;
    }
}
