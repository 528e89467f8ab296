/*
 * Checks how the super attack meter fills, refuses gains, fires and cleans up, first on a small
 * rig and then in a running battle. SuperAttackTests sets its own prices in the constructor and
 * records the ready and points events in one list. Its tests then either add points directly or
 * change a fighter's state through the characters hub, which makes the logic under test react.
 * SuperAttackInBattleTests boots a battle and lets a scripted player walk, press the key and
 * refill until an enemy dies.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Content.Body;
using Knockabout.Content.Fighters;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Settings;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Fighters;

public class SuperAttackTests
{
    private readonly FightLogicRig<CharactersSuperAttackLogic> rig = new(hubs => hubs.AddComponent<FighterAssetsFeature>());
    private readonly System.Collections.Generic.List<string> events = new();

    public SuperAttackTests()
    {
        // The prices differ from one another, so an asserted 8, 20 or 34 shows which of them was
        // paid.
        var s = rig.Characters.settings;
        (s.battlesCountForSuperAttackAccess, s.pointsForSuperAttack) = (2, 100);
        (s.superAttackPointsForHit, s.superAttackPointsForHitAtFirstLevelPlaying, s.superAttackPointsForTakingDamage) = (20, 34, 8);
        s.superAttackGlowPrefab = new Template("Glow", _ => { });
        s.superAttackTrailPrefab = new Template("Trail", _ => { });
        // Five battles is past the two that open the meter and past the first such battle, so a
        // test gets the ordinary prices unless it lowers the count.
        rig.Levels.battlesCount = 5;
        rig.Levels.isControlsTutorialCompleted = true;
        // Both handlers write to one list, so its order is the order in which the events were
        // raised.
        rig.Characters.OnCharacterSuperAttackReady += f => events.Add("ready " + f.id);
        rig.Characters.OnCharacterSuperAttackPointsChanged += f => events.Add("points " + f.id);
    }

    /// <summary>
    /// Writes the starting points straight to the field, which raises no event and leaves the ready
    /// flag alone, so even a full meter starts out not ready. The hands are there to carry glows
    /// and trails; the head is there to show that other parts get none.
    /// </summary>
    private CharacterRefs Player(float points = 0)
    {
        var player = rig.Fighter(Vector3.Zero, isPlayer: true, id: "player");
        rig.Part(player, EnumBodyPart.HandLeft);
        rig.Part(player, EnumBodyPart.HandRight);
        rig.Part(player, EnumBodyPart.Head);
        player.superAttackPoints = points;
        rig.SetAll(player);
        return player;
    }

    /// <summary>
    /// Each string is both the name of a case and the key of the switch below, so the two must
    /// match exactly. A string without its case would leave the fighter eligible, and the meter
    /// would rise from 50 to 80 and fail the test.
    /// </summary>
    public static TheoryData<string> Refusals => new()
    {
        "before the battles that open it", "an AI fighter while the AI may not", "already ready", "in the super attack",
        "before the controls tutorial", "in a ring arena",
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void TheMeterStandsStillAndSaysNothingWhenAGainIsRefused(string refusal)
    {
        // A gain of 30 on 50 stays under the 100 cap, so clamping can't hide a gain that slipped
        // through.
        var fighter = Player(50);
        switch (refusal)
        {
            case "before the battles that open it": rig.Levels.battlesCount = 1; break;
            // Relies on aiCanSuperAttack being off by default; the next test turns it on and sees
            // the same gain go through.
            case "an AI fighter while the AI may not": fighter.isPlayer = false; break;
            case "already ready": fighter.superAttackReady = true; break;
            case "in the super attack": fighter.state = S.SupperAttack; break;
            case "before the controls tutorial": rig.Levels.isControlsTutorialCompleted = false; break;
            case "in a ring arena":
                rig.Levels.currentLevel = rig.Engine.CreateObject("Ring").AddComponent<LevelRefs>();
                // A level with hitsForKO above zero is what makes this a ring arena for the logic.
                rig.Levels.currentLevel.hitsForKO = 3;
                break;
        }
        rig.Logic.AddSuperPunchPoints(fighter, 30);
        Assert.Equal(50f, fighter.superAttackPoints);
        Assert.Empty(events);
    }

    [Fact]
    public void AnAIFighterFillsItsMeterWhenTheAIMaySuperAttack()
    {
        var fighter = Player(50);
        fighter.isPlayer = false;
        rig.Characters.settings.aiCanSuperAttack = true;
        rig.Logic.AddSuperPunchPoints(fighter, 30);
        Assert.Equal(80f, fighter.superAttackPoints);
    }

    [Fact]
    public void TheGainThatFillsTheMeterIsClampedAndMakesTheFighterReadyOnceWithGlowingHands()
    {
        var fighter = Player(90);
        // 90 + 30 is clamped to 100 and makes the fighter ready. The second call is then refused
        // as already ready, which is why only one pair of events is expected.
        rig.Logic.AddSuperPunchPoints(fighter, 30);
        rig.Logic.AddSuperPunchPoints(fighter, 30);
        Assert.Equal((100f, true), (fighter.superAttackPoints, fighter.superAttackReady));
        // Ready is raised before the change of points, so a listener to the second event already
        // finds the fighter ready.
        Assert.Equal(["ready player", "points player"], events);
        Assert.Equal(2, rig.Logic.charactersGlows[fighter].Count);
        Assert.Equal(["HandLeft", "HandRight"], rig.Logic.charactersGlows[fighter].Select(g => g.Transform.Parent!.SceneObject.Name));
    }

    [Theory]
    [MemberData(nameof(KnockOutCreditCases.All), MemberType = typeof(KnockOutCreditCases))]
    public void AKnockOutGivesPointsToTheVictimAndTheCreditedFighter(EnumDamageSourceType source,
        KnockOutCreditCases.LevelObjectState levelObject, bool victimGains, string credited)
    {
        // The case table credits AI fighters too, and without this their gains would be refused.
        // The 8 and 20 passed below are the constructor's prices for taking damage and for a hit.
        rig.Characters.settings.aiCanSuperAttack = true;
        KnockOutCreditCases.AssertKnockOutPays(rig, source, levelObject, victimGains, credited, f => f.superAttackPoints, 8f, 20f);
    }

    /// <summary>
    /// Battle 2 equals battlesCountForSuperAttackAccess and pays the raised 34; from battle 3 on
    /// the ordinary 20 applies.
    /// </summary>
    [Theory]
    [InlineData(2, 34f)]
    [InlineData(3, 20f)]
    public void TheFirstBattleWithSuperAttacksPaysMoreForAKnockOut(int battlesCount, float points)
    {
        rig.Levels.battlesCount = battlesCount;
        var (victim, attacker, _) = KnockOutCreditCases.Three(rig);
        // The attacker has to be the player, because the AI switch stays off in this test.
        attacker.isPlayer = true;
        victim.isPlayer = false;
        victim.damageSource = EnumDamageSourceType.Character;
        victim.lastAttackedByCharacter = attacker;
        // The points are paid in reaction to this state change, so the damage source and the
        // attacker must be set before it.
        rig.Characters.SetCharacterState(victim, S.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
        Assert.Equal(points, attacker.superAttackPoints);
    }

    [Fact]
    public void TheSuperAttackSwingsBothFistsEmptiesTheMeterAndEndsWithItsClipWhileItsEffectsGoASecondAfterTheStart()
    {
        var fighter = Player(100);
        rig.Logic.AddSuperPunchPoints(fighter, 0);
        fighter.superAttackReady = true;
        rig.Logic.CreateHandsGlows(fighter);
        // Copied to an array so the glow objects can still be checked after the clean-up, whatever
        // happens to the list in the dictionary.
        var glows = rig.Logic.charactersGlows[fighter].ToArray();

        // Entering the state does the whole start at once: it picks the attacking parts and clip
        // length, empties the meter, clears the ready flag and adds the trails.
        rig.Characters.SetCharacterState(fighter, S.SupperAttack, EnumCharacterStateChangeCause.AttackDecision);
        var clip = rig.Characters.settings.superAttackClip;
        Assert.Equal(clip.attackingParts, fighter.bodyPartTypesThanCanAttack);
        Assert.Equal(FighterClipSet.Shared.SuperAttack.Clip.Length, fighter.attackClipDuration);
        Assert.Equal((0f, false), (fighter.superAttackPoints, fighter.superAttackReady));
        Assert.Equal(2, rig.Logic.charactersTrails[fighter].Count);
        Assert.Equal(fighter.ragdollParts.Where(p => p.type is EnumBodyPart.HandLeft or EnumBodyPart.HandRight),
            fighter.ragdollParts.Where(p => p.acitve));

        var trails = rig.Logic.charactersTrails[fighter].ToArray();
        rig.Host.RunSeconds(CharactersSuperAttackLogic.EffectsSeconds + 0.1f);
        Assert.All(glows.Concat(trails), e => Assert.True(e.IsDestroyed));
        // The animation logic counts the time in a state; this rig has none.
        fighter.timeFromLastStateChange = fighter.attackClipDuration - 0.01f;
        // At 0.01 seconds before the end of the clip the state still holds; at exactly the clip
        // length it ends, so the limit itself counts as finished.
        rig.Host.Step();
        Assert.Equal(S.SupperAttack, fighter.state);
        fighter.timeFromLastStateChange = fighter.attackClipDuration;
        rig.Host.Step();
        Assert.Equal(S.None, fighter.state);
    }

    [Fact]
    public void TheEffectsCleanUpAfterTheFightersWereReplacedDestroysOnlyWhatIsLeft()
    {
        var fighter = Player(0);
        fighter.superAttackReady = true;
        // Starts the delayed clean-up for a fighter that will be gone by the time it runs.
        rig.Characters.SetCharacterState(fighter, S.SupperAttack, EnumCharacterStateChangeCause.AttackDecision);
        var next = rig.Fighter(Vector3.One, isPlayer: true, id: "next");
        // Replaces the roster, and the step after it destroys the old fighter while its effects
        // are still waiting to be removed.
        rig.SetAll(next);
        rig.Host.Step();
        Assert.True(fighter.IsDestroyed);
        rig.Logic.CreateHandsGlows(next);
        rig.Host.RunSeconds(CharactersSuperAttackLogic.EffectsSeconds + 0.1f);
        // The late clean-up must get through with its fighter destroyed, and must not take the
        // glows of the new one with it.
        Assert.True(rig.Logic.charactersGlows.ContainsKey(next));
    }
}

public class SuperAttackInBattleTests
{
    [Fact]
    public void AReadyPlayerFiresTheSuperPunchWithEAndItKillsTheEnemyItHits()
    {
        using var rig = new BattleRig(0);
        var logic = rig.Game.Find<CharactersSuperAttackLogic>();
        var input = rig.Game.Input;
        var walker = new ScriptedPlayer(input, rig.Characters, rig.Levels) { AttackWithin = 0 };
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay);
        // A gain as large as the whole meter fills it in one call, whatever it held before.
        logic.AddSuperPunchPoints(rig.Player, rig.Characters.settings.pointsForSuperAttack);
        Assert.True(rig.Player.superAttackReady);
        var fired = 0;
        var killed = rig.Game.Host.RunUntil(() =>
        {
            walker.Step();
            var target = CharactersAnimationsLogic.NearestEnemyOfPlayer(rig.Player, rig.Characters.allCharacters);
            var near = target != null && Vector3.Distance(target.mainBody!.Position, rig.Player.mainBody!.Position) < 1.3f;
            // The key is pressed only from the idle state and within 1.3 units, so the punch
            // starts at once and has a target in reach.
            if (near && rig.Player.superAttackReady && rig.Player.state == S.None) { input.Press(Key.E); fired++; }
            // A punch may miss, so the meter is refilled once the player is idle again and the
            // walker gets another try.
            if (!rig.Player.superAttackReady && rig.Player.state == S.None && fired > 0)
                logic.AddSuperPunchPoints(rig.Player, rig.Characters.settings.pointsForSuperAttack);
            // Death alone isn't enough: the last attacker must be the player and the reason a
            // character, which leaves out enemies that die in other ways.
            return rig.Characters.allCharacters.Any(c => c.state == S.Dead && c.lastAttackedByCharacter == rig.Player
                && c.deathReason == ECharacterDeathReason.Character);
        }, 60 * 40);
        Assert.True(killed, rig.Describe());
        Assert.True(fired > 0);
    }
}
