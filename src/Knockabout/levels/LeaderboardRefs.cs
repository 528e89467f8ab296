using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>The leaderboard part of the level-complete screen: its view, the row template and the rows built.</summary>
public sealed class LeaderboardRefs : Component
{
    public UIView? view;

    /// <summary>Says whether the battle was won.</summary>
    public Text? titleText;
    public Template? leaderboardEntryTemplate;
    public Template? leaderboardEntryWithoutHeroPathTemplate;

    /// <summary>One sprite name per place; the last serves every further place.</summary>
    public string[] rankSprites = [];

    public Transform? leaderBoardParent;

    /// <summary>Paints a fighter's flag for its row.</summary>
    public Func<CountryFlagSettings?, Sprite?>? flagSprites;

    public List<LeaderboardEntryRefs> leaderboardEntries = new();
}
