namespace Engine;

/// <summary>What happened to a track entry.</summary>
public enum AnimationEventKind
{
    Start,
    Interrupt,
    End,
    Complete,
    Event,
}
