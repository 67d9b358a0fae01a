/*
 * Finds by reflection which of four frame steps a behaviour type overrides. Of caches the answer
 * per type, so later lookups for the same type skip the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame steps a behaviour type overrides, so the loop calls only those.</summary>
internal sealed class BehaviourMethods
{
    private static readonly ConcurrentDictionary<Type, BehaviourMethods> s_cache = new();

    public readonly bool update;
    public readonly bool lateUpdate;
    public readonly bool fixedUpdate;
    public readonly bool gui;

    private BehaviourMethods(Type type)
    {
        update = Overrides(type, "Update");
        lateUpdate = Overrides(type, "LateUpdate");
        fixedUpdate = Overrides(type, "FixedUpdate");
        gui = Overrides(type, "OnGUI");
    }

    public static BehaviourMethods Of(Type type) => s_cache.GetOrAdd(type, t => new BehaviourMethods(t));

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        // The base definition must be Behaviour's virtual method, so an unrelated method that
        // merely hides it with the same name does not count. The second test rejects a type that
        // only inherits the empty default.
        return m is not null && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour);
    }
}
