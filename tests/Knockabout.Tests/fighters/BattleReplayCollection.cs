namespace Knockabout.Tests.Fighters;

/// <summary>
/// Runs the replays alone: beside other battles on other threads the same seed has been seen to play out
/// differently, so something the engines share is still read in a battle.
/// </summary>
[CollectionDefinition(nameof(BattleReplayTests), DisableParallelization = true)]
public class BattleReplayCollection;
