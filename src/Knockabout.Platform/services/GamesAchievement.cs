using System;

namespace Knockabout.Platform.Services;

/// <summary>The games service's view of one achievement, as its list returns it.</summary>
public sealed record GamesAchievement(string Id, double PercentCompleted, bool Completed, DateTimeOffset LastReportedDate);
