namespace Game.Tests.framework.events;

/// <summary>Tests that touch the process-wide input dispatchers, observer and proxy switch run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InputCollection
{
    public const string Name = "Input";
}
