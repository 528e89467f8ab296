using System;

namespace Knockabout.Levels;

/// <summary>What the level-complete screen tells the rest of the game: the player has watched the leaderboard.</summary>
public interface ILevelCompleteScreen
{
    event Action? OnLevelCompleteLeaderboardWatched;
}
