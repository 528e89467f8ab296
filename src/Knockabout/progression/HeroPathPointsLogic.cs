using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Progression;

/// <summary>
/// Gives the hero-path points of a finished battle, by the player's place on its leaderboard, as the level
/// becomes complete; the second and third battle give a fixed first reward instead, won or lost. The save of
/// the level-complete state that follows carries them.
/// </summary>
public sealed class HeroPathPointsLogic : Component
{
    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private IBattleLeaderboard _leaderboard = null!;
    [SimpleInject] private CharactersFeature _characters = null!;

    protected override void OnEnable()
    {
        _levels.OnBeforeStateSet += AddHeroPointsOnLevelComplete;
        _heroPath.OnGetCharactersHeroPoints += GetCharactersHeroPoints;
    }

    protected override void OnDisable()
    {
        _levels.OnBeforeStateSet -= AddHeroPointsOnLevelComplete;
        _heroPath.OnGetCharactersHeroPoints -= GetCharactersHeroPoints;
    }

    /// <summary>The points by place for a battle of the current fighters.</summary>
    public IReadOnlyList<int> GetCharactersHeroPoints() => _heroPath.settings.PointsTableFor(_characters.allCharacters.Length);

    /// <summary>The points this battle gives: by place, or the first reward in the second and third battle.</summary>
    public int PointsForBattle()
    {
        var settings = _heroPath.settings;
        if (_levels.battlesCount is 2 or 3) return settings.playerFirstHeroPathPointsReward;
        var table = GetCharactersHeroPoints();
        var place = PlayerPlace(_leaderboard.GetCharactersSortedByLeaderboard());
        return place >= 0 && place < table.Count ? table[place] + settings.debugPlayerHeroPoints : 0;
    }

    private void AddHeroPointsOnLevelComplete()
    {
        if (_levels.state != EnumLevelState.LevelComplete) return;
        _heroPath.lastBattleHeroPathPoints = 0;
        if (!_heroPath.IsHeroPathUnlocked()) return;
        var points = PointsForBattle();
        _heroPath.lastBattleHeroPathPoints = points;
        _heroPath.AddHeroPathPoints(points);
    }

    private static int PlayerPlace(CharacterRefs[]? sorted)
    {
        if (sorted == null) return -1;
        for (var i = 0; i < sorted.Length; i++)
            if (sorted[i] != null && sorted[i].isPlayer) return i;
        return -1;
    }
}
