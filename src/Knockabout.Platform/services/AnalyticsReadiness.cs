namespace Knockabout.Platform.Services;

/// <summary>What the analytics services' start-up check answers (or, for <see cref="Never"/>, that it never answers).</summary>
public enum AnalyticsReadiness
{
    Available = 0,
    Failed = 1,
    Never = 2,
}
