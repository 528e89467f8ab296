/*
 * Boots a whole game and checks what the player sees on the way from the lobby into a battle and
 * back. The tests drive it through BattleLoopDriver, whose steps follow the game's own order:
 * settle in the lobby, start an arena, end the battle, press the money button, settle again.
 * Between those steps they read the cover, the controls, the confetti and the stored wins straight
 * from the game's objects. Where the moment of a switch matters, a handler on OnStateSet samples
 * the cover as the state changes.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Render;

namespace Knockabout.Tests.Levels;

/// <summary>What a player sees between the lobby and a battle and back: the white cover, the controls, the confetti, the wins kept.</summary>
public class BattleRoadTests
{
    /// <summary>Seconds after the tap on a card, the white cover's opacity then, and the level state.</summary>
    public static TheoryData<float, float, float, EnumLevelState> CoverToTheBattle => new()
    {
        { 0.15f, 0.2f, 0.95f, EnumLevelState.Lobby },    // fading in
        { 0.35f, 0.99f, 1f, EnumLevelState.Lobby },      // white
        { 1.05f, 0.99f, 1f, EnumLevelState.Running },    // the battle starts behind full white
        { 1.25f, 0.99f, 1f, EnumLevelState.Running },
        { 1.45f, 0.05f, 0.8f, EnumLevelState.Running },  // fading out
    };

    [Theory]
    [MemberData(nameof(CoverToTheBattle))]
    public void TheWhiteCoverHidesTheSwitchToTheBattle(float seconds, float minAlpha, float maxAlpha, EnumLevelState state)
    {
        using var game = new TestGame(0.01f);
        var loop = BattleLoopDriver.Boot(game);
        loop.WaitForLobbyToSettle();
        var cover = loop.Levels.SceneRefs.whiteScreenImage!;
        // Stays at -1 until a state is set, so a switch that never came fails the opacity check
        // below instead of passing unnoticed.
        var stateChangedAtAlpha = -1f;
        loop.Levels.OnStateSet += () => stateChangedAtAlpha = cover.Alpha;

        // Click acts without running frames, whereas loop.Tap steps the host afterwards; the row's
        // seconds therefore count from exactly this point.
        loop.Selection.refs!.levelsPreviews[0].playBtn!.Click();
        game.Host.RunSeconds(seconds);

        Assert.InRange(cover.Alpha, minAlpha, maxAlpha);
        Assert.Equal(state, loop.Levels.state);
        // The Lobby rows are sampled before the switch, so there is no recorded opacity to check
        // yet.
        if (state == EnumLevelState.Running) Assert.True(stateChangedAtAlpha > 0.99f, $"the arena switched at opacity {stateChangedAtAlpha}");
        // Brings every row to two seconds after the click: the 0.15 row runs another 1.85 s, the
        // 1.45 row another 0.55 s.
        game.Host.RunSeconds(2f - seconds);
        Assert.False(cover.SceneObject.ActiveSelf, "the cover should be gone 1.6 s after the tap");
    }

    [Fact]
    public void TheLobbyComesBackBehindTheWhiteCover()
    {
        using var game = new TestGame(0.01f);
        var loop = BattleLoopDriver.Boot(game);
        loop.StartBattle(0);
        loop.EndBattle(1, 0, won: true);
        var cover = loop.Levels.SceneRefs.whiteScreenImage!;
        var alphaAtLobby = -1f;
        // Subscribed after EndBattle, which sets LevelComplete itself, so that change cannot be
        // taken for the return to the lobby.
        loop.Levels.OnStateSet += () => alphaAtLobby = cover.Alpha;

        loop.Buttons.moneyBtn!.Click();
        // Runs only just past the delay, so a lobby that comes back noticeably late fails the
        // state check.
        game.Host.RunSeconds(LevelCompleteViewLogic.ReturnToLobbyDelay + 0.05f);

        Assert.Equal(EnumLevelState.Lobby, loop.Levels.state);
        Assert.True(alphaAtLobby > 0.99f, $"the lobby came back at opacity {alphaAtLobby}");
    }

    [Fact]
    public void TheStickAndTheAttackButtonShowOnlyInABattle()
    {
        using var game = new TestGame();
        var loop = BattleLoopDriver.Boot(game);
        var refs = loop.Characters.SceneRefs;
        bool Shown() => refs.joystick!.SceneObject.ActiveSelf && refs.attackBtn!.SceneObject.ActiveSelf;
        // Hidden is not the negation of Shown: with one control on and the other off both are
        // false, so a half-switched pair fails either check.
        bool Hidden() => !refs.joystick!.SceneObject.ActiveSelf && !refs.attackBtn!.SceneObject.ActiveSelf;

        loop.WaitForLobbyToSettle();
        Assert.True(Hidden(), "in the lobby");
        loop.StartBattle(0);
        Assert.True(Shown(), "in the battle");
        loop.EndBattle(1, 0, won: true);
        Assert.True(Hidden(), "on the level-complete screen");
        loop.Tap(loop.Buttons.moneyBtn!);
        loop.WaitForLobbyToSettle();
        Assert.True(Hidden(), "back in the lobby");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AWonBattleThrowsConfettiOverThePlayerUntilTheLobby(bool won, bool confetti)
    {
        using var game = new TestGame();
        var loop = BattleLoopDriver.Boot(game);
        loop.StartBattle(0);
        var player = loop.Characters.player!;

        loop.EndBattle(1, 0, won);

        var finish = game.Find<LevelFinishLogic>();
        // Null after a lost battle, when there is no confetti. After a win the reference is held
        // here because finish.confetti is null again in the lobby, and the last check still needs
        // the emitter to see that it was destroyed.
        var burst = finish.confetti?.GetComponentInChildren<ParticleEmitter>();
        Assert.Equal(confetti, finish.confetti != null);
        if (!confetti) return;
        Assert.NotNull(burst);
        Assert.True(burst!.ParticleCount > 50, "the confetti should burst");
        Assert.True(Vector3.Distance(finish.confetti!.Transform.Position, player.mainBody!.Position) < 0.5f);
        loop.Tap(loop.Buttons.moneyBtn!);
        loop.WaitForLobbyToSettle();
        Assert.Null(finish.confetti);
        Assert.True(burst.IsDestroyed);
    }

    [Fact]
    public void TheWinsOfEachArenaSurviveARestart()
    {
        var wins = new Dictionary<string, int>();
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game);
        var arenas = loop.Levels.settings.levels;
        // Arena 0 is won twice and arena 2 once, so counts mixed up between arenas would show.
        // Ending on arena 0 also makes it the one expected as current after the restart.
        foreach (var arena in new[] { 0, 2, 0 })
        {
            loop.StartBattle(arena);
            game.Host.RunSeconds(loop.Levels.settings.startBattleDelay);
            // Kills the opponents through the state machine rather than using
            // BattleDecisionStandIn, so the game's own decision has to end the battle and record
            // the win.
            foreach (var fighter in loop.Characters.allCharacters)
                if (fighter != loop.Characters.player) loop.Characters.SetCharacterState(fighter, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
            Assert.True(game.Host.RunUntil(() => loop.Levels.state == EnumLevelState.LevelComplete, 200), "the win did not end the battle");
            Assert.True(loop.Levels.lastLevelWon);
            // A tap lands at the button's place on the screen, so the view has to be fully shown
            // before the button is tapped.
            Assert.True(game.Host.RunUntil(() => loop.Buttons.view!.State == Knockabout.Platform.UI.ViewState.Visible, 200));
            wins[arenas[arena].id] = wins.GetValueOrDefault(arenas[arena].id) + 1;
            loop.Tap(loop.Buttons.moneyBtn!);
            loop.WaitForLobbyToSettle();
        }
        var total = loop.Levels.WinsCount;
        game.Host.RunSeconds(1);

        using var restarted = game.Restart().Boot();
        var levels = restarted.Find<LevelsFeature>();
        Assert.Equal(total, levels.WinsCount);
        // Compares the record of each arena played; a missing record makes Find return null and
        // the test fails there.
        foreach (var (id, count) in wins) Assert.Equal(count, levels.levelStoredDatas.Find(r => r.id == id)!.winsCount);
        Assert.Equal(wins[arenas[0].id], levels.currentLevel!.winsCount);
    }
}
