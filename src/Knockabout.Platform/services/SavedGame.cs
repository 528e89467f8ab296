using System;

namespace Knockabout.Platform.Services;

/// <summary>An opened saved game: its name and the metadata stored with it when it was opened.</summary>
public sealed class SavedGame
{
    internal SavedGame(string name, TimeSpan totalPlayedTime, string description)
    {
        Name = name;
        TotalPlayedTime = totalPlayedTime;
        Description = description;
    }

    public string Name { get; }

    /// <summary>The played time of the last commit; zero for a game never committed.</summary>
    public TimeSpan TotalPlayedTime { get; }

    public string Description { get; }
}
