namespace Game.Tests;

/// <summary>
/// Tests that touch process-wide state (the persistent directory, the record and table caches, the current
/// culture of static services) join this collection so they never run at the same time as each other.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedStateCollection
{
    public const string Name = "Shared state";
}
