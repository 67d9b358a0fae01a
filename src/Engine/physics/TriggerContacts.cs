namespace Engine;

/// <summary>
/// The trigger contact pass. Each fixed step it finds the overlapping pairs of enabled colliders on active
/// objects where at least one is a trigger (not two of the same object or the same rigid body), compares them
/// with the previous step and tells the components of both objects: first every exit (pairs that stopped
/// overlapping, or whose collider was disabled, deactivated or destroyed meanwhile), then enter or stay for the
/// current pairs, all in the colliders' creation order. Within a pair the lower collider's object hears first.
/// </summary>
/// <remarks>
/// Colliders are gathered in creation order, which is instance id order, so the sorted pairs of a step come in the
/// order of their contact keys: the step's contacts are matched with the previous step's (kept sorted by key) in
/// one merge, and exits come out in key order. Objects none of whose components take a message are not visited.
/// </remarks>
internal static class TriggerContacts
{
    private static List<TriggerContact> s_contacts = new();
    private static List<TriggerContact> s_next = new();
    private static readonly SweepAndPrune s_broadPhase = new();
    private static readonly List<long> s_pairs = new();
    private static readonly List<TriggerContact> s_exits = new();
    private static readonly List<(TriggerContact contact, bool entered)> s_current = new();
    private static readonly List<Component> s_receivers = new();
    private static readonly Predicate<TriggerContact> s_isDropped = c => c.dropped;
    private static ContactEntry[] s_entries = new ContactEntry[64];
    private static bool s_anyDropped;

    public static void Step(List<Collider> colliders)
    {
        if (colliders.Count == 0 && s_contacts.Count == 0) return;
        var count = Gather(colliders);
        s_broadPhase.FindPairs(s_entries, count, s_pairs);
        Match();
        Array.Clear(s_entries, 0, count);
        try
        {
            foreach (var contact in s_exits) DeliverPair(contact, Kind.Exit);
            foreach (var (contact, entered) in s_current) DeliverCurrent(contact, entered);
        }
        finally
        {
            s_exits.Clear();
            s_current.Clear();
            s_receivers.Clear();
            if (s_anyDropped) s_contacts.RemoveAll(s_isDropped);
            s_anyDropped = false;
        }
    }

    public static void Clear()
    {
        s_contacts.Clear();
        s_next.Clear();
        s_exits.Clear();
        s_current.Clear();
        s_pairs.Clear();
        s_anyDropped = false;
        Array.Clear(s_entries);
    }

    private static int Gather(List<Collider> colliders)
    {
        if (s_entries.Length < colliders.Count) s_entries = new ContactEntry[Math.Max(colliders.Count, s_entries.Length * 2)];
        var count = 0;
        foreach (var c in colliders)
            if (Live(c)) s_entries[count++] = new ContactEntry(c);
        return count;
    }

    /// <summary>Merges this step's overlapping pairs with the previous step's contacts, both in key order.</summary>
    private static void Match()
    {
        var previous = s_contacts;
        var next = s_next;
        next.Clear();
        var o = 0;
        foreach (var pair in s_pairs)
        {
            ref var p = ref s_entries[(int)(pair >> 32)];
            ref var q = ref s_entries[(int)(pair & 0xffffffff)];
            if (ReferenceEquals(p.collider.sceneObject, q.collider.sceneObject)) continue;
            var body = p.Body;
            if (body is not null && ReferenceEquals(body, q.Body)) continue;
            if (!ShapeOverlap.Overlaps(p.shape, q.shape)) continue;
            var key = ((long)p.collider.GetInstanceID() << 32) | (uint)q.collider.GetInstanceID();
            while (o < previous.Count && previous[o].key < key) s_exits.Add(previous[o++]);
            TriggerContact? contact = null;
            if (o < previous.Count && previous[o].key == key)
            {
                var prior = previous[o++];
                // A contact whose collider was switched off and on again meanwhile ends and starts anew.
                if (prior.IsCurrent) contact = prior;
                else s_exits.Add(prior);
            }
            var entered = contact is null;
            contact ??= new TriggerContact(key, p.collider, q.collider);
            next.Add(contact);
            s_current.Add((contact, entered));
        }
        while (o < previous.Count) s_exits.Add(previous[o++]);
        previous.Clear();
        s_contacts = next;
        s_next = previous;
    }

    private static void DeliverCurrent(TriggerContact contact, bool entered)
    {
        // A handler earlier in this pass may have removed one of the two: it then neither enters nor stays.
        if (!Live(contact.a) || !Live(contact.b))
        {
            if (entered)
            {
                contact.dropped = true;
                s_anyDropped = true;
            }
            return;
        }
        DeliverPair(contact, entered ? Kind.Enter : Kind.Stay);
    }

    private static void DeliverPair(TriggerContact contact, Kind kind)
    {
        Deliver(contact.a, contact.b, kind);
        Deliver(contact.b, contact.a, kind);
    }

    /// <summary>Calls the handlers on the object of <paramref name="self"/> that are enabled and not destroyed.</summary>
    private static void Deliver(Collider self, Collider other, Kind kind)
    {
        var owner = self.sceneObject;
        if ((owner.triggerKinds & (TriggerKinds)kind) == 0) return;
        s_receivers.Clear();
        s_receivers.AddRange(owner.components);
        foreach (var c in s_receivers)
        {
            if (c.destroyRequested || (c is Behaviour b && !b.enabled)) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Enter when c is ITriggerEnterHandler h:
                        h.OnTriggerEnter(other);
                        break;
                    case Kind.Stay when c is ITriggerStayHandler h:
                        h.OnTriggerStay(other);
                        break;
                    case Kind.Exit when c is ITriggerExitHandler h:
                        h.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                Debug.LogException(e);
            }
        }
        s_receivers.Clear();
    }

    private static bool Live(Collider c) => !c.destroyRequested && c.isActiveAndEnabled;

    /// <summary>A message, valued as its <see cref="TriggerKinds"/> flag.</summary>
    private enum Kind
    {
        Enter = TriggerKinds.Enter,
        Stay = TriggerKinds.Stay,
        Exit = TriggerKinds.Exit,
    }
}
