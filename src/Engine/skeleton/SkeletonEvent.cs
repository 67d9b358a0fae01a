namespace Engine;

/// <summary>A named moment in an animation (a footstep, the frame a blow lands) with optional values.</summary>
public sealed class SkeletonEvent
{
    public SkeletonEvent(string name, float time, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        this.name = name;
        this.time = time;
        this.intValue = intValue;
        this.floatValue = floatValue;
        this.stringValue = stringValue ?? "";
    }

    public string name { get; }
    /// <summary>Seconds from the start of the animation.</summary>
    public float time { get; }
    public int intValue { get; }
    public float floatValue { get; }
    public string stringValue { get; }

    public override string ToString() => $"SkeletonEvent('{name}' at {time.ToString(System.Globalization.CultureInfo.InvariantCulture)})";
}
