namespace Knockabout.Platform.Tests;

/// <summary>
/// Tests that run alone: a real window is one per process and the window library reads the working folder,
/// so nothing else may run beside them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class PlayedAlone
{
    public const string Name = "Played alone";
}
