namespace Knockabout.Platform.Services;

/// <summary>One achievement the game declares to the games service: its id, and whether it counts steps towards a total.</summary>
public sealed record GamesAchievementDefinition(string Id, bool Incremental, int TotalSteps);
