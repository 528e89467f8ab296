namespace Knockabout.Services;

/// <summary>What the popups of the services need of the level hub: the wins and the battles of this run.</summary>
public interface IBattleCounts
{
    int WinsCount { get; }

    /// <summary>Battles started from an arena card since the game started.</summary>
    int SessionBattlesCount { get; }
}
