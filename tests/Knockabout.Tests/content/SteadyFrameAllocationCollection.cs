namespace Knockabout.Tests.Content;

/// <summary>Runs the allocation counts alone, so that no test beside them changes the shared language, fonts or settings while they count.</summary>
[CollectionDefinition(nameof(SteadyFrameAllocationTests), DisableParallelization = true)]
public class SteadyFrameAllocationCollection;
