using System.Reflection;

namespace Engine;

/// <summary>
/// An animation controller over the skeletons on its object and below it (both sides of a two-sided actor): a named
/// trigger starts the animation its transition names on every driven skeleton, at the controller's next update. An
/// event key of the skeleton that shows calls the parameterless method of that name on the object's components.
/// </summary>
public sealed class Animator : Behaviour
{
    public List<AnimatorTransition> transitions = new();

    private readonly List<string> m_pending = new();
    private readonly List<SkeletonView> m_views = new();
    // A view may make its animation state anew (new data): events are heard from the state it has now.
    private readonly Dictionary<SkeletonView, AnimationState> m_heard = new();
    private readonly Dictionary<string, (Component, MethodInfo)[]> m_receivers = new(StringComparer.Ordinal);

    /// <summary>The triggers set and not yet taken by a transition, oldest first.</summary>
    public IReadOnlyList<string> pendingTriggers => m_pending;

    public void SetTrigger(string name)
    {
        if (!m_pending.Contains(name)) m_pending.Add(name);
    }

    public void ResetTrigger(string name) => m_pending.Remove(name);

    protected override void Start()
    {
        m_views.AddRange(sceneObject.GetComponentsInChildren<SkeletonView>(true));
    }

    protected override void Update()
    {
        foreach (var view in m_views)
        {
            if (!view || !view.isValid || (m_heard.TryGetValue(view, out var heard) && ReferenceEquals(heard, view.state))) continue;
            m_heard[view] = view.state;
            view.state.Event += (_, e) => OnSkeletonEvent(view, e);
        }
        for (var i = 0; i < m_pending.Count;)
        {
            var transition = transitions.Find(t => t.trigger == m_pending[i]);
            if (transition is null)
            {
                i++;
                continue;
            }
            m_pending.RemoveAt(i);
            foreach (var view in m_views)
                if (view && view.isValid && view.skeleton.data.FindAnimation(transition.animation) is not null)
                    view.state.SetAnimation(transition.track, transition.animation, transition.loop);
        }
    }

    private void OnSkeletonEvent(SkeletonView view, SkeletonEvent e)
    {
        if (!view.isActiveAndEnabled) return;
        if (!m_receivers.TryGetValue(e.name, out var receivers))
        {
            receivers = sceneObject.GetComponents<Behaviour>()
                .Select(c => (c as Component, c.GetType().GetMethod(e.name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)))
                .Where(r => r.Item2 is not null)
                .Select(r => (r.Item1, r.Item2!))
                .ToArray();
            m_receivers[e.name] = receivers;
        }
        foreach (var (component, method) in receivers)
            if (component) Guard.Run(() => method.Invoke(component, null));
    }
}
