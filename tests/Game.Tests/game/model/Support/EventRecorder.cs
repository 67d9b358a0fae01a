/*
 * Subscribes one handler for each value of two event enums and notes what they are called with, so
 * that tests can ask what was raised.
 */
namespace Game.Tests.game.model;

/// <summary>Records every game-state announcement while alive, in order, with its arguments.</summary>
public sealed class EventRecorder : IDisposable
{
    private readonly List<(Enum Key, object[] Args)> m_events = new();
    /// <summary>
    /// Kept because Dispose must remove the same delegates that were added.
    /// </summary>
    private readonly List<(Enum, EventHandle)> m_handlers = new();

    public EventRecorder()
    {
        foreach (var key in Keys())
        {
            var k = key;
            EventHandle h = args => m_events.Add((k, args));
            m_handlers.Add((k, h));
            GlobalEvent.AddEvent(k, h, false);
        }
    }

    public IReadOnlyList<(Enum Key, object[] Args)> Events => m_events;

    /// <summary>
    /// Evaluated when enumerated, so a later Clear changes it unless it was copied.
    /// </summary>
    public IEnumerable<Enum> KeysRaised => m_events.Select(e => e.Key);

    /// <summary>
    /// Equals compares boxed enums by type and value; == would compare references.
    /// </summary>
    public int Count(Enum key) => m_events.Count(e => e.Key.Equals(key));

    public void Clear() => m_events.Clear();

    public void Dispose()
    {
        foreach (var (key, handle) in m_handlers) GlobalEvent.RemoveEvent(key, handle);
    }

    private static IEnumerable<Enum> Keys()
        => Enum.GetValues<UIEventType>().Cast<Enum>().Concat(Enum.GetValues<GuideWindowName>().Cast<Enum>());
}
