/*
 * The tests work at three levels: the SlowsTime rule on hand-made fighters, a knock-out's slow
 * motion in a BattleRig, and a fatality's in a RoundRig. Each slow motion changes both the time
 * scale and the physics step, so the tests follow the pair and expect a scale of 1 or a step of
 * 0.02 s once it is over. The later ones interrupt it with an ad, a level change or a revive
 * offer, which stops time itself and must not be set moving by a slow motion still under way.
 */
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Services;
using Knockabout.Settings;
using Knockabout.Tests.Levels.Screens;

namespace Knockabout.Tests.Fighters;

/// <summary>The slow motion of the player's knock-outs and of fatalities, and what ends it.</summary>
public class SlowmoLogicTests
{
    public enum Attacker { Player, AI, Nobody }

    /// <summary>
    /// Time slows only if the state is KnockedOut or Dead, the damage source is Character and the
    /// last attacker is the player. Each false row breaks one or more of these conditions, apart
    /// from the Dead row in round mode.
    /// </summary>
    [Theory]
    [InlineData(EnumCharacterState.KnockedOut, EnumDamageSourceType.Character, Attacker.Player, false, true)]
    [InlineData(EnumCharacterState.KnockedOut, EnumDamageSourceType.Character, Attacker.Player, true, true)]
    [InlineData(EnumCharacterState.Dead, EnumDamageSourceType.Character, Attacker.Player, false, true)]
    [InlineData(EnumCharacterState.Dead, EnumDamageSourceType.Character, Attacker.Player, true, false)]  // the fatality takes over
    [InlineData(EnumCharacterState.KnockedOut, EnumDamageSourceType.Character, Attacker.AI, false, false)]
    [InlineData(EnumCharacterState.Dead, EnumDamageSourceType.Character, Attacker.AI, false, false)]
    [InlineData(EnumCharacterState.KnockedOut, EnumDamageSourceType.LevelObject, Attacker.Player, false, false)]
    [InlineData(EnumCharacterState.KnockedOut, EnumDamageSourceType.Dynamite, Attacker.Player, false, false)]
    [InlineData(EnumCharacterState.KnockedOut, EnumDamageSourceType.Turret, Attacker.Nobody, false, false)]
    [InlineData(EnumCharacterState.KnockedOut, EnumDamageSourceType.Character, Attacker.Nobody, false, false)]
    [InlineData(EnumCharacterState.Attacking, EnumDamageSourceType.Character, Attacker.Player, false, false)]
    [InlineData(EnumCharacterState.StandingUp, EnumDamageSourceType.Character, Attacker.Player, false, false)]
    public void OnlyThePlayersKnockOutOrKillSlowsTime(EnumCharacterState state, EnumDamageSourceType source, Attacker attacker,
        bool roundMode, bool slows)
    {
        var engine = new Engine();
        var victim = engine.CreateObject("Victim").AddComponent<CharacterRefs>();
        var player = engine.CreateObject("Player").AddComponent<CharacterRefs>();
        player.isPlayer = true;
        var ai = engine.CreateObject("AI").AddComponent<CharacterRefs>();
        victim.state = state;
        victim.damageSource = source;
        // A Dead victim gets the reason Character, so its rows describe a death in a fight; other
        // reasons are left to the next test.
        victim.deathReason = state == EnumCharacterState.Dead ? ECharacterDeathReason.Character : ECharacterDeathReason.None;
        // Nobody becomes null, so the rule also has to cope with a victim that no fighter has hit.
        victim.lastAttackedByCharacter = attacker switch { Attacker.Player => player, Attacker.AI => ai, _ => null };

        Assert.Equal(slows, SlowmoLogic.SlowsTime(victim, roundMode));
    }

    [Fact]
    public void ADeathOutsideAFightDoesNotSlowTimeEvenWithThePlayerLastToHit()
    {
        var engine = new Engine();
        var victim = engine.CreateObject("Victim").AddComponent<CharacterRefs>();
        victim.lastAttackedByCharacter = engine.CreateObject("Player").AddComponent<CharacterRefs>();
        victim.lastAttackedByCharacter.isPlayer = true;
        victim.state = EnumCharacterState.Dead;
        victim.damageSource = EnumDamageSourceType.Character;
        // Everything else matches the Dead row that does slow time outside round mode, so the
        // death reason alone decides here.
        victim.deathReason = ECharacterDeathReason.DeathZone;

        Assert.False(SlowmoLogic.SlowsTime(victim, roundModeArena: false));
    }

    [Fact]
    public void APlayersKnockOutHoldsAndFadesOnRealSecondsAndEndsAtTheNormalStep()
    {
        using var rig = new BattleRig(0);
        var s = rig.Characters.settings;
        var time = rig.Game.Engine.Time;
        Blows.Land(rig.Characters, rig.Player, Enemy(rig), EnumCharacterState.KnockedOut);

        Assert.Equal(s.timeScaleAtSlowMo, time.TimeScale, 4);
        // The physics step shrinks with the scale, which keeps the number of physics steps per
        // real second unchanged. At a scale of 0.5, for example, the step would be 0.01 s.
        Assert.Equal(s.timeScaleAtSlowMo * 0.02f, time.FixedDeltaTime, 5);
        // Stops 0.05 s before the hold ends, where the scale must not have started to rise.
        rig.Game.Host.RunSeconds(s.slowMoTime - 0.05f);
        Assert.Equal(s.timeScaleAtSlowMo, time.TimeScale, 4);
        // The extra 0.05 s makes up for the early stop, so this point is half-way through the
        // fade. The range below shuts out both a hold that has not ended and a fade that is
        // already over.
        rig.Game.Host.RunSeconds(s.slowMoFadeOutTime / 2 + 0.05f);
        Assert.InRange(time.TimeScale, s.timeScaleAtSlowMo + 0.1f, 0.9f);
        Assert.Equal(time.TimeScale * 0.02f, time.FixedDeltaTime, 5);

        rig.Game.Host.RunSeconds(s.slowMoFadeOutTime / 2 + 0.05f);
        // Compared without tolerance, unlike the values during the fade: the end must set the
        // exact normal values and not merely come close to them.
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(0.02f, time.FixedDeltaTime);
    }

    [Fact]
    public void AnAdDuringTheFadeFreezesTheGameWhichRunsAtFullSpeedAndTheNormalStepAfterwards()
    {
        using var rig = new BattleRig(0);
        var ads = rig.Game.Find<AdsFeature>();
        // The ad has to be loaded before the blow, because waiting for it afterwards would use up
        // the slow motion.
        Assert.True(rig.Game.Host.RunUntil(() => ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.RewardMultiplier), 600));
        var s = rig.Characters.settings;
        var time = rig.Game.Engine.Time;
        Blows.Land(rig.Characters, rig.Player, Enemy(rig), EnumCharacterState.KnockedOut);
        rig.Game.Host.RunSeconds(s.slowMoTime + s.slowMoFadeOutTime / 2);
        // Confirms that the fade is still running when the ad starts; otherwise the test would
        // prove nothing about the two overlapping.
        Assert.InRange(time.TimeScale, s.timeScaleAtSlowMo, 0.99f);

        ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.RewardMultiplier);
        var stillWhileShown = true;
        rig.Game.Host.RunUntil(() =>
        {
            // Evaluated as the frames go by: while the ad is being watched the scale must be 0,
            // and once it is over any scale passes. The &= keeps a single failure from being
            // overwritten by later good frames.
            stillWhileShown &= !ads.isWatchingReward || time.TimeScale == 0f;
            return !ads.isWatchingReward;
        }, 1000);

        Assert.True(stillWhileShown, "the game moved under the ad");
        // The interrupted fade does not resume after the ad; the scale is at 1 straight away.
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(0.02f, time.FixedDeltaTime);
    }

    /// <summary>
    /// FadedOut lets the slow motion run its course, while the other three cut it short from
    /// outside.
    /// </summary>
    public enum Road { FadedOut, BackToLobby, ArenaReplaced, AdStarted }

    /// <summary>The step after a fatality's slow-down (0.04 s per unit of scale) by the road that ended it.</summary>
    [Theory]
    [InlineData(Road.FadedOut)]
    [InlineData(Road.BackToLobby)]
    [InlineData(Road.ArenaReplaced)]
    [InlineData(Road.AdStarted)]
    public void AfterAFatalityEveryRoadLeavesTheNormalPhysicsStep(Road road)
    {
        using var rig = new RoundRig(2).Start();
        var time = rig.Game.Engine.Time;
        FinishingBlow(rig, rig.Enemies[0], rig.Player);
        rig.Game.Host.Step(2);
        // Shows that the slow motion has really begun, so that the final check is about its end.
        Assert.Equal(rig.Settings.timeScaleWhileFatality * 0.04f, time.FixedDeltaTime, 5);

        switch (road)
        {
            case Road.FadedOut:
                rig.Game.Host.RunSeconds(rig.Settings.slowMotionDuration + rig.Settings.slowMotionFadeout + 0.1f);
                break;
            case Road.BackToLobby:
                rig.Levels.SetState(EnumLevelState.Lobby);
                break;
            case Road.ArenaReplaced:
                // Setting the current level again counts as replacing the arena, so no second
                // level is needed.
                rig.Levels.SetLevel(rig.Levels.currentLevel!);
                break;
            case Road.AdStarted:
                rig.Game.Find<AdsFeature>().TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.RewardMultiplier);
                break;
        }
        rig.Game.Host.Step();

        // A fatality's factor is 0.04, so putting only the scale back to 1 would leave a step of
        // 0.04 s. The step itself has to return to 0.02 s.
        Assert.Equal(0.02f, time.FixedDeltaTime);
        Assert.False(rig.Game.Find<TimeScaleFeature>().IsSlowMotion);
    }

    [Fact]
    public void APlayerKilledDuringAHitSlowMotionGetsAnOfferThatStaysFrozenForTheWholeCountDown()
    {
        using var rig = new BattleRig(0);
        var ads = rig.Game.Find<AdsFeature>();
        Assert.True(rig.Game.Host.RunUntil(() => ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Revive), 600));
        var revive = rig.Game.Find<ReviveLogic>();
        var enemy = Enemy(rig);
        // The knock-out starts the slow motion and the player dies with no frame in between, so
        // its hold and fade are still to come when the revive is decided. The killer is a
        // different enemy, as the first one is knocked out.
        Blows.Land(rig.Characters, rig.Player, enemy, EnumCharacterState.KnockedOut);
        Blows.Land(rig.Characters, Enemy(rig, skip: enemy), rig.Player, EnumCharacterState.Dead);

        AssertFrozenThroughTheOffer(rig.Game, revive);
    }

    [Fact]
    public void APlayerFinishedByAFatalityInTheDojoGetsAnOfferThatStaysFrozenForTheWholeCountDown()
    {
        using var rig = new RoundRig(1, tutorialDone: true).Start();
        var ads = rig.Game.Find<AdsFeature>();
        Assert.True(rig.Game.Host.RunUntil(() => ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Revive), 600));
        // A precondition: with this setting off, the blow on the player would not lead to the
        // fatality that the test is about.
        Assert.True(rig.Settings.fatalityToPlayer);
        var slowedBefore = false;
        // Records that the fatality was shown, so the test cannot pass on a plain death that never
        // slowed time.
        rig.Characters.OnShowXRayFatality += _ => slowedBefore = true;

        FinishingBlow(rig, rig.Player, rig.ActiveEnemies[0]);
        AssertFrozenThroughTheOffer(rig.Game, rig.Game.Find<ReviveLogic>());
        Assert.True(slowedBefore, "no fatality was shown");
    }

    private static void AssertFrozenThroughTheOffer(TestGame game, ReviveLogic revive)
    {
        Assert.True(game.Host.RunUntil(() => revive.IsOfferOpen, 1200), "the offer did not open");
        var frames = 0;
        var moved = 0;
        game.Host.RunUntil(() =>
        {
            // Checked before counting, so the frame in which the offer has closed and time may run
            // again is left out.
            if (!revive.IsOfferOpen) return true;
            frames++;
            if (game.Engine.Time.TimeScale != 0f) moved++;
            return false;
        }, 1200);
        // An offer that closed at once would have no moving frames either, so a zero count means
        // something only after more than 100 frames.
        Assert.True(frames > 100, "the offer closed at once");
        Assert.Equal(0, moved);
        Assert.Equal(0.02f, game.Engine.Time.FixedDeltaTime);
    }

    /// <summary>
    /// Picks the first living fighter that is neither the player nor the skipped one, and throws if
    /// there is none.
    /// </summary>
    private static CharacterRefs Enemy(BattleRig rig, CharacterRefs? skip = null) =>
        rig.Characters.allCharacters.First(c => !c.isPlayer && c != skip && c.state != EnumCharacterState.Dead);

    /// <summary>
    /// Puts the attacker's hit count at the fatality threshold and reports a hit on the head with
    /// the same count. The call goes straight to the damage logic, so no earlier blows or physical
    /// contact are needed.
    /// </summary>
    private static void FinishingBlow(RoundRig rig, CharacterRefs victim, CharacterRefs attacker)
    {
        var head = victim.ragdollParts.First(p => p.type == EnumBodyPart.Head);
        attacker.fatalityHitCount = rig.Settings.hitsToFatality;
        rig.Game.Find<CharactersTakeDamageLogic>().OnMortalCombatArenaHit(attacker, victim, head, rig.Settings.hitsToFatality);
    }
}
