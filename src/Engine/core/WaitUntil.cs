namespace Engine;

/// <summary>Yielded by a task: resume in the first later frame where the predicate is true.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> predicate) => this.predicate = predicate;

    public Func<bool> predicate { get; }
}
