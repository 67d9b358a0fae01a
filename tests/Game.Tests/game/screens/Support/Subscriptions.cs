using System.Reflection;

namespace Game.Tests.game.screens;

/// <summary>How many of an object's handlers the global event bus holds for a key.</summary>
public static class Subscriptions
{
    private static readonly FieldInfo s_table = typeof(GlobalEvent).GetField("mEventDic", BindingFlags.NonPublic | BindingFlags.Static)!;

    public static int Of(Enum key, object owner)
    {
        var table = (Dictionary<Enum, EventHandle?>)s_table.GetValue(null)!;
        return table.TryGetValue(key, out var handlers) && handlers is not null
            ? handlers.GetInvocationList().Count(h => ReferenceEquals(h.Target, owner))
            : 0;
    }
}
