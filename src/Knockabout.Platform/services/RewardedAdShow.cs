using System;

namespace Knockabout.Platform.Services;

/// <summary>The ad on screen: how long it runs and how far it got.</summary>
public sealed class RewardedAdShow
{
    internal RewardedAdShow(string unitId, AdInfo info, float durationSeconds)
    {
        UnitId = unitId;
        Info = info;
        DurationSeconds = durationSeconds;
    }

    public AdInfo Info { get; }
    public float DurationSeconds { get; }
    public float ElapsedSeconds { get; internal set; }
    public float RemainingSeconds => Math.Max(0f, DurationSeconds - ElapsedSeconds);

    /// <summary>The countdown as the player reads it: whole seconds, rounded up.</summary>
    public int CountdownSeconds => (int)Math.Ceiling(RemainingSeconds);

    public bool RunToEnd => ElapsedSeconds >= DurationSeconds;

    internal string UnitId { get; }
}
