namespace Engine;

/// <summary>
/// Plays a skeleton's animations on numbered tracks (higher tracks pose over lower ones). Per track: one current
/// entry and a queue. <see cref="SetAnimation(int, string, bool)"/> replaces the current entry at once;
/// <see cref="AddAnimation(int, string, bool, float)"/> queues one that takes over <c>delay</c> seconds after the
/// previous entry started, or with a delay of 0 (or less) when the previous entry's pass in progress ends (the end
/// of a looping animation's current loop). A finished animation that does not loop stays current, holding its
/// last pose, until something replaces it.
/// Events (start, interrupt, end, complete, animation events) are gathered and fired in order during
/// <see cref="Update"/>, first on the entry, then on the state; handlers may set or queue animations. Replacing an
/// entry fires its interrupt, then its end, then the new entry's start; a queued entry taking over fires the old
/// entry's completion and end, then its own start. Clearing fires end only.
/// </summary>
public sealed class AnimationState
{
    // Handlers that set animations from start events would otherwise feed each other for ever.
    private const int MaxEventsPerUpdate = 10000;
    private const float PassEndSlack = 1e-4f;
    private readonly List<TrackEntry?> m_tracks = new();
    private readonly List<(TrackEntry entry, AnimationEventKind kind, SkeletonEvent? e)> m_pending = new();
    private bool m_draining;

    public AnimationState(SkeletonData data) => this.data = data;

    public SkeletonData data { get; }
    /// <summary>Speed of every track.</summary>
    public float timeScale = 1f;
    /// <summary>Crossfade given to every new entry (seconds; 0 = cuts).</summary>
    public float defaultMix;

    public IReadOnlyList<TrackEntry?> tracks => m_tracks;

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Interrupt;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>The entry playing on the track, or none.</summary>
    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < m_tracks.Count ? m_tracks[trackIndex] : null;

    /// <summary>Plays the named animation on the track now, dropping what was queued there.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) => SetAnimation(trackIndex, Find(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, SkeletonClip animation, bool loop)
    {
        var current = Track(trackIndex);
        var entry = new TrackEntry(trackIndex, animation, loop, 0f, defaultMix);
        if (current is not null)
        {
            current.next = null;
            Queue(current, AnimationEventKind.Interrupt);
            Finish(current);
            entry.mixingFrom = current;
        }
        MakeCurrent(entry);
        return entry;
    }

    /// <summary>Queues the named animation after the last one on the track (or plays it after the delay on an empty track).</summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay)
        => AddAnimation(trackIndex, Find(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, SkeletonClip animation, bool loop, float delay)
    {
        var current = Track(trackIndex);
        var entry = new TrackEntry(trackIndex, animation, loop, delay, defaultMix);
        if (current is null)
        {
            entry.trackTime = -MathF.Max(0f, delay);
            MakeCurrent(entry);
            return entry;
        }
        var last = current;
        while (last.next is not null) last = last.next;
        last.next = entry;
        entry.switchAt = SwitchTime(last, last == current, delay);
        return entry;
    }

    /// <summary>Fades the track back to the setup pose over <paramref name="mixDuration"/> seconds.</summary>
    public TrackEntry SetEmptyAnimation(int trackIndex, float mixDuration)
    {
        var entry = SetAnimation(trackIndex, SkeletonClip.Empty, false);
        entry.mixDuration = mixDuration;
        return entry;
    }

    public TrackEntry AddEmptyAnimation(int trackIndex, float mixDuration, float delay)
    {
        var entry = AddAnimation(trackIndex, SkeletonClip.Empty, false, delay);
        entry.mixDuration = mixDuration;
        return entry;
    }

    /// <summary>Ends the track's entry and drops its queue; the bones it posed return to the setup pose.</summary>
    public void ClearTrack(int trackIndex)
    {
        var current = GetCurrent(trackIndex);
        if (current is null) return;
        current.next = null;
        Finish(current);
        m_tracks[trackIndex] = null;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < m_tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Advances every track by <paramref name="delta"/> seconds (times the time scales) and fires the events.</summary>
    public void Update(float delta)
    {
        delta *= timeScale;
        // An undefined step (a broken time scale somewhere) would leave every track at an undefined time for good.
        if (!float.IsFinite(delta)) return;
        for (var i = 0; i < m_tracks.Count; i++)
        {
            var entry = m_tracks[i];
            if (entry is null) continue;
            var d = delta * entry.timeScale;
            if (entry.mixingFrom is { } from)
            {
                entry.mixTime += d;
                from.trackTime += delta * from.timeScale;
                if (entry.mixTime >= entry.mixDuration) entry.mixingFrom = null;
            }
            Advance(entry, entry.trackTime + d);
        }
        Drain();
    }

    /// <summary>Poses the skeleton's bones (from the setup pose) and slots from every track.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        foreach (var entry in m_tracks)
        {
            if (entry is null || entry.trackTime < 0f && entry.mixingFrom is null) continue;
            var alpha = entry.alpha;
            if (entry.mixingFrom is { } from && entry.mixDuration > 0f)
            {
                ApplyEntry(skeleton, from, from.alpha, attachments: false);
                var mix = Mathf.Clamp01(entry.mixTime / entry.mixDuration);
                if (entry.animation != SkeletonClip.Empty) FadeOutUnkeyed(skeleton, from.animation, entry.animation, mix);
                alpha *= mix;
            }
            ApplyEntry(skeleton, entry, alpha, attachments: true);
        }
    }

    private SkeletonClip Find(string name)
        => data.FindAnimation(name) ?? throw new ArgumentException($"Skeleton '{data.name}' has no animation '{name}'", nameof(name));

    private TrackEntry? Track(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        while (m_tracks.Count <= index) m_tracks.Add(null);
        return m_tracks[index];
    }

    private void MakeCurrent(TrackEntry entry)
    {
        m_tracks[entry.trackIndex] = entry;
        entry.isCurrent = true;
        entry.attachmentKeys = new int[entry.animation.slotTimelines.Length];
        Array.Fill(entry.attachmentKeys, -1);
        Queue(entry, AnimationEventKind.Start);
    }

    private void Finish(TrackEntry entry)
    {
        entry.isCurrent = false;
        entry.mixingFrom = null;
        Queue(entry, AnimationEventKind.End);
    }

    /// <summary>The previous entry's time at which a queued entry takes over.</summary>
    private static float SwitchTime(TrackEntry previous, bool previousIsCurrent, float delay)
    {
        if (delay > 0f) return delay;
        var duration = previous.animation.duration;
        if (!previous.loop || !previousIsCurrent || previous.trackTime < 0f) return duration;
        if (duration <= 0f) return previous.trackTime;
        return (MathF.Floor(previous.trackTime / duration) + 1f) * duration;
    }

    /// <summary>Plays the entry up to <paramref name="end"/>, handing over to queued entries whose time has come.</summary>
    private void Advance(TrackEntry entry, float end)
    {
        while (entry.next is { } next && end >= next.switchAt)
        {
            var handover = MathF.Max(next.switchAt, entry.trackTime);
            Play(entry, handover, handingOver: true);
            entry.next = null;
            Finish(entry);
            next.mixingFrom = entry;
            next.mixTime = 0f;
            end -= handover;
            MakeCurrent(next);
            entry = next;
        }
        Play(entry, end);
    }

    /// <summary>
    /// Moves the entry's time to <paramref name="to"/>, queuing the events and completions passed. An entry
    /// <paramref name="handingOver"/> stops there: ending on a loop's end completes that pass and starts no other.
    /// </summary>
    private void Play(TrackEntry entry, float to, bool handingOver = false)
    {
        var from = entry.trackTime;
        var inclusive = !entry.started || from < 0f;
        entry.started = true;
        entry.trackTime = to;
        if (to < 0f) return;
        from = MathF.Max(0f, from);
        var duration = entry.animation.duration;
        if (!entry.loop || duration <= 0f)
        {
            if (from > duration || (!inclusive && from == duration && !entry.loop)) return;
            QueueEvents(entry, from, MathF.Min(to, duration), inclusive);
            if (to >= duration) Queue(entry, AnimationEventKind.Complete);
            return;
        }
        var firstPass = MathF.Floor(from / duration);
        var lastPass = MathF.Floor(to / duration);
        var passEnd = MathF.Round(to / duration);
        var endsPass = handingOver && passEnd > firstPass && MathF.Abs(to / duration - passEnd) < PassEndSlack;
        // The hand-over time is a multiple of the duration, which float division may put just short of the pass.
        if (endsPass) lastPass = passEnd;
        // A huge step (a long stall) must not flood handlers with passes nobody saw.
        if (lastPass - firstPass > 2f)
        {
            firstPass = lastPass - 1f;
            from = firstPass * duration;
            inclusive = true;
        }
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var start = pass == firstPass ? from - pass * duration : 0f;
            var stop = pass == lastPass ? to - pass * duration : duration;
            if (!(endsPass && pass == lastPass)) QueueEvents(entry, start, stop, pass == firstPass ? inclusive : true);
            if (pass < lastPass) Queue(entry, AnimationEventKind.Complete);
        }
    }

    private void QueueEvents(TrackEntry entry, float from, float to, bool inclusive)
    {
        foreach (var e in entry.animation.eventArray)
            if ((inclusive ? e.time >= from : e.time > from) && e.time <= to) m_pending.Add((entry, AnimationEventKind.Event, e));
    }

    private void Queue(TrackEntry entry, AnimationEventKind kind) => m_pending.Add((entry, kind, null));

    private void Drain()
    {
        if (m_draining) return;
        m_draining = true;
        try
        {
            // Handlers may queue more (a completion that sets the next animation); those fire in this same pass.
            for (var i = 0; i < m_pending.Count; i++)
            {
                if (i == MaxEventsPerUpdate)
                {
                    Debug.LogError($"Skeleton '{data.name}': more than {MaxEventsPerUpdate} animation events in one update (do start handlers set animations?); the rest are dropped");
                    break;
                }
                var (entry, kind, e) = m_pending[i];
                // A faulty handler is logged and must not cost the other handlers their events.
                try
                {
                    entry.Raise(kind, e);
                }
                catch (Exception ex)
                {
                    Debug.LogException(ex);
                }
                try
                {
                    Raise(entry, kind, e);
                }
                catch (Exception ex)
                {
                    Debug.LogException(ex);
                }
            }
        }
        finally
        {
            m_pending.Clear();
            m_draining = false;
        }
    }

    private void Raise(TrackEntry entry, AnimationEventKind kind, SkeletonEvent? e)
    {
        switch (kind)
        {
            case AnimationEventKind.Start: Start?.Invoke(entry); break;
            case AnimationEventKind.Interrupt: Interrupt?.Invoke(entry); break;
            case AnimationEventKind.End: End?.Invoke(entry); break;
            case AnimationEventKind.Complete: Complete?.Invoke(entry); break;
            case AnimationEventKind.Event: Event?.Invoke(entry, e!); break;
        }
    }

    private static void ApplyEntry(Skeleton skeleton, TrackEntry entry, float alpha, bool attachments)
    {
        if (alpha <= 0f) return;
        var clip = entry.animation;
        var time = entry.animationTime;
        var bones = skeleton.bones;
        if (clip == SkeletonClip.Empty)
        {
            for (var i = 0; i < bones.Count; i++) FadeToSetup(bones[i], alpha);
            return;
        }
        foreach (var timeline in clip.boneTimelines) timeline.Apply(bones[timeline.boneIndex], time, alpha);
        var slots = skeleton.slots;
        var timelines = clip.slotTimelines;
        for (var i = 0; i < timelines.Length; i++)
        {
            var timeline = timelines[i];
            var slot = slots[timeline.slotIndex];
            timeline.ApplyColor(slot, time, alpha);
            if (!attachments) continue;
            var key = timeline.AttachmentKeyAt(time);
            if (key < 0 || key == entry.attachmentKeys![i]) continue;
            entry.attachmentKeys[i] = key;
            var name = timeline.attachmentNames![key];
            slot.attachment = name is null ? null : skeleton.GetAttachment(slot.index, name);
        }
    }

    /// <summary>What only the old animation moves heads back to the setup pose over the fade, so nothing jumps when it ends.</summary>
    private static void FadeOutUnkeyed(Skeleton skeleton, SkeletonClip from, SkeletonClip to, float mix)
    {
        foreach (var timeline in from.boneTimelines)
            timeline.FadeOutUnkeyed(skeleton.bones[timeline.boneIndex], to.TimelineOf(timeline.boneIndex), mix);
    }

    private static void FadeToSetup(Bone bone, float alpha)
    {
        var data = bone.data;
        bone.rotation += Mathf.WrapAngle(data.rotation - bone.rotation) * alpha;
        bone.x += (data.x - bone.x) * alpha;
        bone.y += (data.y - bone.y) * alpha;
        bone.scaleX += (data.scaleX - bone.scaleX) * alpha;
        bone.scaleY += (data.scaleY - bone.scaleY) * alpha;
    }
}
