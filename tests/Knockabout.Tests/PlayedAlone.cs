namespace Knockabout.Tests;

/// <summary>Tests that run after all the others and alone, with no engine on another test thread.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayedAlone
{
    public const string Name = "Played alone";
}
