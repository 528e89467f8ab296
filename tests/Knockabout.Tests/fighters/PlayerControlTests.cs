/*
 * Plays short battles through simulated keys and pointer input and checks how the player's fighter
 * answers: attacks on release or by button, the super attack, and the speeds behind them. Each
 * test starts from Quiet and then sets a mode, a setting or a state. CountAttacks runs the host
 * while it listens for state changes. Input acts when the host steps, so the tests step between a
 * press, a release and a mode change.
 */
using Knockabout.Fighters;
using Knockabout.Frame.Debug;
using Knockabout.Platform.Input;
using Knockabout.Settings;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Fighters;

public class PlayerControlTests
{
    /// <summary>A battle with one enemy that ignores the player; the start delay is over.</summary>
    private static BattleRig Quiet(bool tutorialDone = true, bool waitForStart = true)
    {
        var rig = new BattleRig(0, winsCount: 0, tutorialDone: tutorialDone);
        rig.Characters.aiIngorePlayer = true;
        // The extra tenth of a second carries the battle clear of the delay, during which a held
        // control does nothing yet.
        if (waitForStart) rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay + 0.1f);
        return rig;
    }

    /// <summary>
    /// Counts how often the player enters the Attacking state, not the frames spent in it, while
    /// the host runs for the given time. A swing begun before the call is not counted.
    /// </summary>
    private static int CountAttacks(BattleRig rig, float seconds)
    {
        var attacks = 0;
        void Count(CharacterRefs c) { if (c.isPlayer && c.state == S.Attacking) attacks++; }
        rig.Characters.OnCharacterStateSet += Count;
        rig.Game.Host.RunSeconds(seconds);
        // Unhooks the handler, so that it does not go on listening during later counts on the same
        // rig.
        rig.Characters.OnCharacterStateSet -= Count;
        return attacks;
    }

    [Fact]
    public void LettingGoOfTheControlsAttacksAFewTimesAndMovingAgainResetsTheCount()
    {
        using var rig = Quiet();
        rig.Characters.IsAttackBtnActive = false;
        Assert.Equal(0, CountAttacks(rig, 1)); // not before the first move
        rig.Game.Input.Hold(Key.W);
        Assert.Equal(0, CountAttacks(rig, 0.3f)); // never while moving
        rig.Game.Input.Release(Key.W);
        var max = rig.Characters.settings.maxAttacksInARowForPortrait;
        // The exact count shows that the series reaches the limit and goes no further within five
        // seconds.
        Assert.Equal(max, CountAttacks(rig, 5));
        rig.Game.Input.Hold(Key.W);
        rig.Game.Host.Step(3);
        rig.Game.Input.Release(Key.W);
        Assert.Equal(max, CountAttacks(rig, 5));
    }

    /// <summary>Under yellow and red letting go never swings; Space, held on purpose, still does.</summary>
    [Theory]
    [InlineData(Knockabout.Levels.EnumSquidGameState.GreenLight, "release", true)]
    [InlineData(Knockabout.Levels.EnumSquidGameState.YellowLight, "release", false)]
    [InlineData(Knockabout.Levels.EnumSquidGameState.RedLight, "release", false)]
    [InlineData(Knockabout.Levels.EnumSquidGameState.RedLight, "space", true)]
    public void UnderYellowAndRedLettingGoDoesNotAttackButSpaceStillDoes(Knockabout.Levels.EnumSquidGameState light, string control, bool attacks)
    {
        using var rig = Quiet();
        rig.Characters.IsAttackBtnActive = false;
        rig.Levels.squidGameState = light;
        // A release needs a move first, so W is held for ten steps and then let go; Space is
        // pressed and stays down.
        if (control == "release")
        {
            rig.Game.Input.Hold(Key.W);
            rig.Game.Host.Step(10);
            rig.Game.Input.Release(Key.W);
        }
        else rig.Game.Input.Hold(Key.Space);
        Assert.Equal(attacks, CountAttacks(rig, 2) > 0);
    }

    [Fact]
    public void WithTheAttackButtonChosenLettingGoNeverAttacks()
    {
        using var rig = Quiet();
        // The input below is the one that attacks in the release mode, so a count of zero comes
        // from this setting.
        rig.Characters.IsAttackBtnActive = true;
        rig.Game.Input.Hold(Key.W);
        rig.Game.Host.Step(10);
        rig.Game.Input.Release(Key.W);
        Assert.Equal(0, CountAttacks(rig, 3));
    }

    [Theory]
    [InlineData(true, "stick", false)]
    [InlineData(false, "stick", true)]
    [InlineData(true, "space", true)]
    [InlineData(false, "space", true)]
    public void BothAttackModesWorkWithTheStickAndWithSpace(bool attackButton, string control, bool attacks)
    {
        using var rig = Quiet();
        rig.Characters.IsAttackBtnActive = attackButton;
        var input = rig.Game.Input;
        var count = 0;
        if (control == "stick")
        {
            // The touch lands one step before the drag, which gives the stick an origin; moving
            // 100 to the right then steers the fighter.
            input.PointerDownAt(new System.Numerics.Vector2(300, 420));
            rig.Game.Host.Step();
            input.PointerMoveTo(new System.Numerics.Vector2(400, 420));
            Assert.Equal(0, CountAttacks(rig, 0.3f)); // never while moving
            input.PointerUpAt();
            count = CountAttacks(rig, 5);
            // In the release mode, letting go of the stick gives the same full series as letting
            // go of a key; in the button mode it gives nothing.
            Assert.Equal(attacks ? rig.Characters.settings.maxAttacksInARowForPortrait : 0, count);
        }
        else
        {
            input.Hold(Key.Space);
            count = CountAttacks(rig, 3);
            input.Release(Key.Space);
            Assert.True(count >= 1, $"{count} attacks"); // a press swings; no enemy is in reach for more
        }
        // The on-screen button is there only in the attack-button mode.
        Assert.Equal(attackButton, rig.Characters.SceneRefs.attackBtn!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheOnScreenButtonAttacksWhileHeldAndGoesWithTheReleaseMode()
    {
        using var rig = Quiet();
        rig.Characters.IsAttackBtnActive = true;
        rig.Game.Host.Step();
        var button = rig.Characters.SceneRefs.attackBtn!;
        // The centre of the button is converted from its own coordinates to screen ones, which the
        // pointer uses.
        rig.Game.Input.PointerDownAt(button.GetComponent<Knockabout.Platform.UI.RectTransform>()!.LocalToScreen(button.GetComponent<Knockabout.Platform.UI.RectTransform>()!.Rect.Center));
        Assert.True(CountAttacks(rig, 2) >= 1);
        rig.Game.Input.PointerUpAt();
        // This step lets the lifted pointer register before the mode changes, so the button is
        // hidden while nothing holds it.
        rig.Game.Host.Step();
        rig.Characters.IsAttackBtnActive = false;
        rig.Game.Host.Step();
        Assert.False(button.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, 0)] // the battle's first seconds hold the controls back
    [InlineData(false, false, 1)] // the tutorial's battle starts at once
    [InlineData(true, true, 1)]
    public void TheHeldAttackKeyWaitsForTheBattleStartExceptInTheTutorial(bool tutorialDone, bool afterStart, int minAttacks)
    {
        using var rig = Quiet(tutorialDone, waitForStart: afterStart);
        rig.Game.Input.Hold(Key.Space);
        var attacks = CountAttacks(rig, 0.5f);
        // A minimum of zero asks for no attack at all; another value is a lower limit, since the
        // number of swings that fit into half a second does not matter here.
        Assert.True(minAttacks == 0 ? attacks == 0 : attacks >= minAttacks, $"{attacks} attacks");
    }

    [Theory]
    [InlineData(0f, 1, 1)] // no enemy near: the press swings once, holding on waits
    [InlineData(1000f, 3, 99)] // an enemy within reach: holding on swings again and again
    public void AHeldAttackSwingsAgainOnlyWithAnEnemyWithinReach(float reach, int minAttacks, int maxAttacks)
    {
        using var rig = Quiet();
        // The reach is changed instead of the fighters' places: 0 leaves the enemy out of range
        // and 1000 brings it in wherever it stands.
        rig.Characters.settings.heldAttackReach = reach;
        rig.Game.Input.Hold(Key.Space);
        var attacks = CountAttacks(rig, 3);
        Assert.InRange(attacks, minAttacks, maxAttacks);
        rig.Game.Input.Release(Key.Space);
        // The key must be up for a step, or the next hold would not count as a new press.
        rig.Game.Host.Step();
        rig.Game.Input.Hold(Key.Space);
        Assert.InRange(CountAttacks(rig, 1), 1, 99); // a new press swings again
    }

    [Fact]
    public void AKnockOutEndedByAnotherRuleLeavesTheFallingPose()
    {
        using var rig = Quiet();
        var enemy = rig.Characters.allCharacters[1];
        rig.Characters.SetCharacterState(enemy, S.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
        Assert.True(enemy.animator!.GetBool(FighterAnimatorParameters.IsFalling));
        // Leaving the state for a reason other than getting up must clear the flag too, or the
        // fighter would start the next round in the falling pose.
        rig.Characters.SetCharacterState(enemy, S.None, EnumCharacterStateChangeCause.NextRound);
        Assert.False(enemy.animator.GetBool(FighterAnimatorParameters.IsFalling));
    }

    [Theory]
    // ready, fired by, after the start delay: the state after
    [InlineData(true, "E", true, S.SupperAttack)]
    [InlineData(true, "button", true, S.SupperAttack)]
    [InlineData(false, "E", true, S.None)]
    [InlineData(true, "E", false, S.None)]
    public void EOrTheMetersButtonFiresAReadySuperAttackOnceTheBattleHasBegun(bool ready, string by, bool afterStart, S expected)
    {
        using var rig = Quiet(waitForStart: afterStart);
        // The readiness is given directly, without filling the meter first.
        rig.Player.superAttackReady = ready;
        var button = rig.Characters.SceneRefs.playerSuperAttackView!.myButton!;
        if (by == "E") rig.Game.Input.Press(Key.E);
        else
        {
            var rect = button.SceneObject.GetComponent<Knockabout.Platform.UI.RectTransform>()!;
            rig.Game.Input.PointerDownAt(rect.LocalToScreen(rect.Rect.Center));
        }
        rig.Game.Host.Step(2);
        rig.Game.Input.PointerUpAt();
        Assert.Equal(expected, rig.Player.state);
        // A fired super attack must leave the meter at zero.
        Assert.Equal(expected == S.SupperAttack ? 0f : rig.Player.superAttackPoints, rig.Player.superAttackPoints);
        // Firing uses up the readiness. In the row pressed before the start it must remain, so an
        // early press costs the player nothing.
        Assert.Equal(expected != S.SupperAttack && ready, rig.Player.superAttackReady);
    }

    [Theory]
    [InlineData(true, S.SupperAttack)]
    [InlineData(false, S.None)]
    public void KeyFourGivesASuperAttackOnlyInDebugMode(bool debug, S expected)
    {
        using var rig = Quiet();
        // The player is not made ready here, so in debug mode the key itself has to supply the
        // super attack.
        DebugSettings.Of(rig.Game.Engine).debugMode = debug;
        rig.Game.Input.Press(Key.Digit4);
        rig.Game.Host.Step(2);
        Assert.Equal(expected, rig.Player.state);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(-1000, CharactersAnimationsLogic.MinAttackSpeed)] // a huge malus must not freeze the fighter
    public void TheAttackSpeedNeverDropsBelowItsFloor(int bonus, float expected)
    {
        using var rig = Quiet();
        var logic = rig.Game.Find<CharactersAnimationsLogic>();
        rig.Player.totalBonuses.Add(new BonusData(EnumBonusType.AttackSpeed, bonus));
        var clip = new Knockabout.Settings.AttackClipSettings();
        // With no bonus the result is 1 times the base attack speed; with -1000 it is the floor
        // itself, not scaled by the base. The values are compared to three decimals.
        Assert.Equal(expected * (bonus == 0 ? rig.Characters.settings.baseAttackSpeed : 1), logic.GetCharacterAttackSpeed(rig.Player, clip), 3);
    }

    [Fact]
    public void AnEarlyBattleAIFighterMovesAtTheCorrectedSpeedWhateverItsBonus()
    {
        using var rig = Quiet();
        rig.Levels.battlesCount = 1;
        var enemy = rig.Characters.allCharacters[1];
        // A counted bonus would change the speed, so an exact match with the setting shows that it
        // is left out in the first battle.
        enemy.totalBonuses.Add(new BonusData(EnumBonusType.MovementSpeed, 50));
        var speed = rig.Game.Find<CharactersAnimationsLogic>().GetCharacterMovementSpeed(enemy);
        Assert.Equal(rig.Characters.settings.aiMovementSpeedCorrection, speed);
    }
}
