/*
 * Tests the arena whose light cycles through green, yellow and red, and how AI fighters respond to
 * it. One test follows a single battle from green into yellow and checks that AI movement drops to
 * zero. The other compares turret kills with and without LightBlindSteering, a component that
 * overwrites the AI's movement direction while the light is yellow or red. TurretKills runs one
 * such battle and counts through the state-change event.
 */
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Tests.Fighters;
using L = Knockabout.Levels.EnumSquidGameState;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Content;

public class RedLightYardTests
{
    private static readonly int Yard = GameArenas.IndexOf("red_light_yard");

    /// <summary>Steers the AI fighters at their targets under yellow and red as if there were no light.</summary>
    private sealed class LightBlindSteering : Component
    {
        public LevelsFeature levels = null!;
        public CharactersFeature characters = null!;

        protected override void Update()
        {
            if (levels.squidGameState is not (L.YellowLight or L.RedLight)) return;
            foreach (var fighter in characters.allCharacters)
            {
                // Leaves alone the player, fighters in any state other than None, and those
                // without a body or a target.
                if (fighter.isPlayer || fighter.state != S.None || fighter.mainBody == null || fighter.lookAtTarget == null) continue;
                fighter.movementDirection = CharactersAnimationsLogic.Horizontal(fighter.lookAtTarget.Position - fighter.mainBody.Position);
            }
        }
    }

    [Fact]
    public void TheYardOpensOnGreenAndTheAIStopsWithinAFrameOfYellow()
    {
        using var rig = new BattleRig(Yard);
        rig.Game.Host.Step();
        Assert.True(rig.Levels.IsSquidGameArena);
        Assert.Equal(4, rig.Levels.currentLevel!.turrets.Length);
        Assert.Equal(L.GreenLight, rig.Levels.squidGameState);

        // Waits for the last tenth of a second of a green light that falls after the start delay,
        // when the AI is free to walk, within 1800 frames.
        Assert.True(rig.Game.Host.RunUntil(() => rig.Levels.squidGameState == L.GreenLight && rig.Levels.squidGameStateTimeLeft < 0.1f
            && rig.Levels.timeFromLastStateChange > rig.Levels.settings.startBattleDelay, 60 * 30));
        // Some AI must be moving now, or the zero directions checked under yellow would prove
        // nothing.
        Assert.Contains(rig.Characters.allCharacters, c => !c.isPlayer && c.movementDirection != System.Numerics.Vector3.Zero);
        Assert.True(rig.Game.Host.RunUntil(() => rig.Levels.squidGameState == L.YellowLight, 60));
        rig.Game.Host.Step();
        Assert.All(rig.Characters.allCharacters.Where(c => !c.isPlayer), c => Assert.Equal(System.Numerics.Vector3.Zero, c.movementDirection));
        Assert.True(rig.Levels.dontMoveView!.IsVisible);
    }

    /// <summary>AI that stands still under red loses fewer fighters to the turrets than AI that walks on.</summary>
    [Fact]
    public void TheAIThatHeedsTheLightLosesFewerFightersToTheTurrets()
    {
        int heeding = 0, blind = 0;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            // Both variants get the same attempt number, and kills are summed over three battles
            // so that one odd result weighs less.
            heeding += TurretKills(attempt, lightBlind: false);
            blind += TurretKills(attempt, lightBlind: true);
        }
        Assert.True(heeding < blind, $"heeding {heeding}, blind {blind}");
        // Needs an average of two kills per blind battle, so the comparison does not rest on
        // turrets that hardly fire.
        Assert.True(blind >= 6, $"blind {blind}");
    }

    private static int TurretKills(int attempt, bool lightBlind)
    {
        using var rig = new BattleRig(Yard, attempt: attempt);
        rig.Characters.aiIngorePlayer = true;
        if (lightBlind)
            using (rig.Game.Engine.BeginBuild())
            {
                // Update reads both references, so they are assigned inside the build scope, right
                // after the component is added.
                var steering = rig.Game.Engine.CreateObject("Light Blind").AddComponent<LightBlindSteering>();
                (steering.levels, steering.characters) = (rig.Levels, rig.Characters);
            }
        var kills = 0;
        rig.Characters.OnCharacterStateSet += c =>
        {
            // Only AI deaths dealt by a turret count; falls, blows and the player's own death are
            // left out.
            if (c.state == S.Dead && !c.isPlayer && c.damageSource == EnumDamageSourceType.Turret) kills++;
        };
        rig.Game.Host.RunSeconds(25);
        return kills;
    }
}
