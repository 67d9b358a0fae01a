namespace Engine;

/// <summary>
/// Broadcasts by message name to listeners that take no argument or one typed argument. Every listener of a name
/// takes the same argument type; adding or broadcasting with another type is a programming error and throws. A
/// listener that throws is logged and the others still hear. Listeners added or removed during a broadcast take
/// effect from the next one. Main thread only.
/// </summary>
public static class Messenger
{
    private sealed class Channel(Type? argument)
    {
        public readonly Type? argument = argument;
        public readonly List<Delegate> listeners = new();
        public Delegate[]? snapshot;
    }

    private static readonly Dictionary<string, Channel> s_channels = new(StringComparer.Ordinal);

    public static void AddListener(string name, Action handler) => Add(name, null, handler);

    public static void AddListener<T>(string name, Action<T> handler) => Add(name, typeof(T), handler);

    /// <summary>Removes one registration of the handler; an unknown one is ignored.</summary>
    public static void RemoveListener(string name, Action handler) => Remove(name, handler);

    public static void RemoveListener<T>(string name, Action<T> handler) => Remove(name, handler);

    public static void Broadcast(string name)
    {
        foreach (var d in Listeners(name, null)) Guard.Run((Action)d);
    }

    public static void Broadcast<T>(string name, T arg)
    {
        foreach (var d in Listeners(name, typeof(T))) Guard.Run((Action<T>)d, arg);
    }

    public static bool HasListeners(string name) => s_channels.ContainsKey(name);

    /// <summary>Drops every listener (a new game or test run starts clean).</summary>
    public static void Clear() => s_channels.Clear();

    private static void Add(string name, Type? argument, Delegate handler)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(handler);
        if (!s_channels.TryGetValue(name, out var channel)) s_channels[name] = channel = new Channel(argument);
        else if (channel.argument != argument)
            throw new InvalidOperationException($"Listeners of '{name}' take {Describe(channel.argument)}; cannot add one taking {Describe(argument)}");
        channel.listeners.Add(handler);
        channel.snapshot = null;
    }

    private static void Remove(string name, Delegate handler)
    {
        if (!s_channels.TryGetValue(name, out var channel)) return;
        var i = channel.listeners.LastIndexOf(handler);
        if (i < 0) return;
        channel.listeners.RemoveAt(i);
        channel.snapshot = null;
        if (channel.listeners.Count == 0) s_channels.Remove(name);
    }

    private static Delegate[] Listeners(string name, Type? argument)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!s_channels.TryGetValue(name, out var channel)) return [];
        if (channel.argument != argument)
            throw new InvalidOperationException($"Listeners of '{name}' take {Describe(channel.argument)}; it was broadcast with {Describe(argument)}");
        return channel.snapshot ??= channel.listeners.ToArray();
    }

    private static string Describe(Type? argument) => argument is null ? "no argument" : argument.Name;
}
