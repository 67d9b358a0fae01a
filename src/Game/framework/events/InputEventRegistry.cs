namespace Game;

/// <summary>
/// The input-event classes that may be named in text (replays, untyped dispatch): only the program's own
/// concrete event classes, so a recording cannot make the dispatcher build an arbitrary type.
/// </summary>
public static class InputEventRegistry
{
    private const string SetName = "input events";

    private static readonly Deserializer s_deserializer = new(false);

    public static bool TryGetEventType(string name, out Type type)
    {
        type = null!;
        if (!TypeRegistry.Set(SetName, IsEvent).TryGetValue(name, out var types)) return false;
        type = types[0];
        return true;
    }

    public static Type GetEventType(string name)
        => TryGetEventType(name, out var type)
            ? type
            : throw new ArgumentException("No input event class is named ->" + name + "<-", nameof(name));

    /// <summary>An event of the named class rebuilt from its serialised form, as a replay reads it back.</summary>
    public static IInputEventBase Rebuild(string eventName, string data)
        => (IInputEventBase)(s_deserializer.Deserialize(GetEventType(eventName), data)
                             ?? throw new ArgumentException("No event in the recorded text of ->" + eventName + "<-", nameof(data)));

    private static bool IsEvent(Type type)
        => TypeRegistry.IsGameType(type) && !type.IsAbstract && !type.IsGenericTypeDefinition
           && typeof(IInputEventBase).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;
}
