namespace Engine;

/// <summary>
/// A named animation of a skeleton: bone and slot timelines and events over <see cref="duration"/> seconds.
/// </summary>
public sealed class SkeletonClip
{
    internal SkeletonClip(string name, float duration, BoneTimeline[] bones, SlotTimeline[] slots, SkeletonEvent[] events)
    {
        this.name = name;
        this.duration = duration;
        boneTimelines = bones;
        slotTimelines = slots;
        eventArray = events;
    }

    /// <summary>The animation that poses nothing: bones go back to (or fade towards) the setup pose.</summary>
    public static SkeletonClip Empty { get; } = new("<empty>", 0f, [], [], []);

    public string name { get; }
    public float duration { get; }
    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<SkeletonEvent> events => eventArray;
    internal SkeletonEvent[] eventArray { get; }
    internal BoneTimeline[] boneTimelines { get; }
    internal SlotTimeline[] slotTimelines { get; }

    /// <summary>The timeline moving the bone, or none.</summary>
    internal BoneTimeline? TimelineOf(int boneIndex)
    {
        foreach (var timeline in boneTimelines)
            if (timeline.boneIndex == boneIndex) return timeline;
        return null;
    }

    public override string ToString() => $"SkeletonClip('{name}', {duration.ToString(System.Globalization.CultureInfo.InvariantCulture)} s)";
}
