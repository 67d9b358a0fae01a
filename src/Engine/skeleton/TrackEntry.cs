namespace Engine;

/// <summary>
/// One animation played on a track: set at once or queued after another. Its events fire during the state's
/// update, in this order for any one entry: start, events and completions, interrupt, end.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(int trackIndex, SkeletonClip animation, bool loop, float delay, float mixDuration)
    {
        this.trackIndex = trackIndex;
        this.animation = animation;
        this.loop = loop;
        this.delay = delay;
        this.mixDuration = mixDuration;
    }

    public int trackIndex { get; }
    public SkeletonClip animation { get; }
    public bool loop { get; }
    /// <summary>As queued: seconds after the previous entry started, or (0 and less) at the end of its current pass.</summary>
    public float delay { get; }
    /// <summary>Speed of this entry, multiplied with the state's and the component's.</summary>
    public float timeScale = 1f;
    /// <summary>Seconds over which this entry fades in over the one it replaces (0 = a cut). Set before it starts.</summary>
    public float mixDuration;
    /// <summary>How strongly this entry poses the skeleton (0..1).</summary>
    public float alpha = 1f;

    /// <summary>Seconds played; negative while a queued delay on an empty track runs.</summary>
    public float trackTime { get; internal set; }
    /// <summary>The time within the animation being shown (wrapped for loops, held at the end otherwise).</summary>
    public float animationTime => AnimationTimeAt(trackTime);
    /// <summary>True once at least one full pass has played.</summary>
    public bool isComplete => trackTime >= animation.duration;
    /// <summary>The entry queued after this one, or none.</summary>
    public TrackEntry? next { get; internal set; }
    /// <summary>The entry this one is fading in over, while the fade lasts.</summary>
    public TrackEntry? mixingFrom { get; internal set; }
    public float mixTime { get; internal set; }
    /// <summary>False once the entry has ended (replaced, cleared, or followed by the next).</summary>
    public bool isCurrent { get; internal set; }

    public event Action<TrackEntry>? Start;
    public event Action<TrackEntry>? Interrupt;
    public event Action<TrackEntry>? End;
    public event Action<TrackEntry>? Complete;
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>The time of the previous entry at which this one takes over.</summary>
    internal float switchAt;
    internal bool started;
    internal int[]? attachmentKeys;

    internal float AnimationTimeAt(float time)
    {
        var duration = animation.duration;
        if (time <= 0f) return 0f;
        if (!loop) return MathF.Min(time, duration);
        return duration > 0f ? time % duration : 0f;
    }

    internal void Raise(AnimationEventKind kind, SkeletonEvent? e)
    {
        switch (kind)
        {
            case AnimationEventKind.Start: Start?.Invoke(this); break;
            case AnimationEventKind.Interrupt: Interrupt?.Invoke(this); break;
            case AnimationEventKind.End: End?.Invoke(this); break;
            case AnimationEventKind.Complete: Complete?.Invoke(this); break;
            case AnimationEventKind.Event: Event?.Invoke(this, e!); break;
        }
    }

    public override string ToString() => $"TrackEntry({trackIndex}, '{animation.name}'{(loop ? ", loop" : "")})";
}
