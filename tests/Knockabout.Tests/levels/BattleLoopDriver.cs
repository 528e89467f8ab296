using System;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Tests.Levels;

/// <summary>Plays the lobby-to-lobby loop of a booted game with scripted taps.</summary>
internal sealed class BattleLoopDriver
{
    public readonly TestGame Game;
    public readonly LevelsFeature Levels;
    public readonly ShopFeature Shop;
    public readonly CharactersFeature Characters;
    public readonly LevelCompleteViewFeature Complete;
    public readonly LevelsSelectionViewLogic Selection;

    public BattleLoopDriver(TestGame game)
    {
        Game = game;
        Levels = game.Find<LevelsFeature>();
        Shop = game.Find<ShopFeature>();
        Characters = game.Find<CharactersFeature>();
        Complete = game.Find<LevelCompleteViewFeature>();
        Selection = game.Find<LevelsSelectionViewLogic>();
    }

    /// <summary>
    /// Boots the game of a player past the first fight (or of the record given), with the local ad service
    /// scripted; online gives a ready ad soon after.
    /// </summary>
    public static BattleLoopDriver Boot(TestGame game, AdScript? script = null, bool online = true, Knockabout.Frame.Save.StoredData? record = null)
    {
        if (record != null) game.WithRecord(record);
        else game.PastTutorial();
        ((DesktopDevice)game.Engine.Device).ForcedReachability = online;
        var mediation = LocalAdMediation.Of(game.Engine);
        mediation.Script = script ?? AdScript.Interactive;
        mediation.AdSeconds = 1f;
        game.Boot();
        return new BattleLoopDriver(game);
    }

    public LevelCompleteBtnsViewRefs Buttons => Complete.btnsViewRefs!;

    public bool RewardAdReady =>
        Game.Find<Knockabout.Services.AdsFeature>().AdReady(Knockabout.Services.EnumAdType.Rewarded, Knockabout.Services.EnumAdPlacementType.RewardMultiplier);

    /// <summary>Taps a control where it is on the screen (the white cover, when up, takes the tap instead).</summary>
    public void Tap(Component control)
    {
        var rect = control.GetComponent<RectTransform>()!;
        Game.Input.TapAt(rect.LocalToScreen(rect.Rect.Center));
        Game.Host.Step(3);
    }

    public void WaitForLobbyToSettle()
    {
        if (!Game.Host.RunUntil(() => Levels.state == EnumLevelState.Lobby && !CoverUp, 600))
            throw new InvalidOperationException("The lobby did not come back.");
        Game.Host.RunSeconds(0.5f);
    }

    public bool CoverUp => Levels.SceneRefs.whiteScreenImage?.SceneObject.ActiveSelf == true;

    /// <summary>Taps the play button of an arena's card and runs until the battle runs.</summary>
    public void StartBattle(int arena)
    {
        WaitForLobbyToSettle();
        ScrollTo(arena);
        Tap(Selection.refs!.levelsPreviews[arena].playBtn!);
        if (!Game.Host.RunUntil(() => Levels.state == EnumLevelState.Running, 200))
            throw new InvalidOperationException("The battle did not start.");
        Game.Host.RunSeconds(0.3f);
    }

    /// <summary>Drags the arena row, as a player does, until the arena's card stands inside its view.</summary>
    public void ScrollTo(int arena)
    {
        var refs = Selection.refs!;
        if (refs.levelsScrollRect is not { } scroll || refs.levelsPreviews.Count < 2) return;
        scroll.HorizontalNormalizedPosition = arena / (float)(refs.levelsPreviews.Count - 1);
        Game.Host.Step(2);
    }

    /// <summary>Ends the running battle as the decision does, with the player's hits and kills.</summary>
    public void EndBattle(int hits, int kills, bool won)
    {
        BattleDecisionStandIn.EndBattle(Game.Engine, hits, kills, won);
        Game.Host.RunSeconds(0.5f);
    }
}
