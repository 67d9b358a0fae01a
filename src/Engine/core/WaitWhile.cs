namespace Engine;

/// <summary>Yielded by a task: resume in the first later frame where the predicate is false.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> predicate) => this.predicate = predicate;

    public Func<bool> predicate { get; }
}
