namespace Lanesplit.Platform.Physics;

/// <summary>
/// The pairs in contact and the enter, stay and exit events they make. A pair exits at the first step that
/// does not see it overlap; a collider that left the world is seen by no step, so its pairs exit at the
/// next one. Pairs and their records are pooled: a steady ride allocates nothing.
/// </summary>
internal sealed class ContactTracker
{
    // Sized for a crowded ride, so a burst of contacts does not grow them mid-ride.
    const int CAPACITY = 256;
    readonly Dictionary<long, ContactPair> byKey = new(CAPACITY);
    // Oldest first, so events come in a repeatable order.
    readonly List<ContactPair> active = new(CAPACITY);
    readonly List<(ContactPair pair, ContactPhase phase)> events = new(CAPACITY);
    readonly List<ContactPair> ended = new(CAPACITY);
    readonly Stack<ContactPair> free = new(CAPACITY);
    int step;

    public void BeginStep() => step++;

    /// <summary>The pair was in contact at the last step.</summary>
    public bool IsInContact(Collider a, Collider b) =>
        byKey.ContainsKey(a.worldId < b.worldId ? ContactPair.KeyOf(a, b) : ContactPair.KeyOf(b, a));

    /// <summary>The pair touches in this step, first at <paramref name="firstTouch"/> (share of the step).</summary>
    public void Touch(Collider first, Collider second, float firstTouch)
    {
        if (first.worldId > second.worldId) (first, second) = (second, first);
        long key = ContactPair.KeyOf(first, second);
        if (!byKey.TryGetValue(key, out var pair))
        {
            pair = free.Count > 0 ? free.Pop() : new ContactPair();
            pair.Begin(first, second, key);
            byKey.Add(key, pair);
            active.Add(pair);
        }
        pair.Seen(step, firstTouch);
    }

    /// <summary>Works out this step's events, then delivers them.</summary>
    public void EndStep()
    {
        QueueEvents();
        try
        {
            for (int i = 0; i < events.Count; i++) Deliver(events[i].pair, events[i].phase);
        }
        finally
        {
            events.Clear();
            ReleaseEnded();
        }
    }

    void QueueEvents()
    {
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var pair = active[i];
            if (pair.lastSeenStep != step)
            {
                byKey.Remove(pair.key);
                ended.Add(pair);
                if (pair.entered) events.Add((pair, ContactPhase.Exit));
                continue;
            }
            events.Add((pair, pair.entered ? ContactPhase.Stay : ContactPhase.Enter));
            active[kept++] = pair;
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    static void Deliver(ContactPair pair, ContactPhase phase)
    {
        if (phase == ContactPhase.Enter) pair.entered = true;
        ContactDispatch.Send(pair, phase);
    }

    void ReleaseEnded()
    {
        for (int i = 0; i < ended.Count; i++)
        {
            ended[i].Clear();
            free.Push(ended[i]);
        }
        ended.Clear();
    }
}
