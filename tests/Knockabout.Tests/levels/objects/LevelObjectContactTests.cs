/*
 * Checks what a touch between a level object and a fighter's body part does: a kick, a knock-down
 * or nothing, and who gets the credit. All tests but the last call the logic's Touch directly with
 * a ball and part from the rig; the last lets a moving ball hit a collider, so the contact comes
 * through the relay. Two pieces of state carry over between touches: a kick leaves the ball active
 * and tied to its kicker for about a second, and a fighter remembers the object it struck until
 * its next attack.
 */
using System;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.UI;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using S = Knockabout.Fighters.EnumCharacterState;
using T = Knockabout.Levels.EnumLevelObjectType;

namespace Knockabout.Tests.Levels.Objects;

public class LevelObjectContactTests
{
    public enum Outcome { Nothing, Kick, KnockOut }

    private readonly LevelObjectsRig rig = new();

    public static TheoryData<S, T, bool, Outcome> Contacts => new()
    {
        { S.Attacking, T.BeachBall, false, Outcome.Kick },
        { S.Attacking, T.FootballBall, false, Outcome.Kick },
        { S.Attacking, T.FallGuysBall, false, Outcome.Kick },
        { S.Attacking, T.BeachBall, true, Outcome.Nothing }, // a ball still going from a kick takes no second one
        { S.None, T.BeachBall, true, Outcome.KnockOut },
        { S.None, T.FootballBall, true, Outcome.KnockOut },
        { S.None, T.FallGuysBall, true, Outcome.KnockOut },
        { S.StandingUp, T.BeachBall, true, Outcome.KnockOut },
        { S.SupperAttack, T.FootballBall, true, Outcome.KnockOut },
        { S.None, T.BeachBall, false, Outcome.Nothing }, // a resting ball is harmless
        { S.KnockedOut, T.FallGuysBall, true, Outcome.Nothing },
        { S.Dead, T.BeachBall, true, Outcome.Nothing },
        { S.None, T.KnockOutObject, true, Outcome.Nothing }, // props are the fall logic's
        { S.Attacking, T.KnockOutObject, false, Outcome.Nothing },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void AnAttackingFighterKicksARestingBallAndAnActiveBallKnocksAFighterOnItsFeetDown(S state, T kind, bool active,
        Outcome outcome)
    {
        using var log = Log.Capture();
        // Facing +x, leaning forward: the kick goes along the flat forward.
        var fighter = rig.Fighter(Vector3.Zero, state, yawDegrees: 90);
        fighter.mainBody!.Transform.Rotation = MathUtil.Euler(25, 90, 0);
        var part = rig.Part(fighter);
        // The ball lies on the fighter's +x side: a kick along its forward sends the ball to +x,
        // and a knock-down pushes the fighter to -x.
        var ball = rig.Ball(kind, new Vector3(1, 1.5f, 0));
        ball.activated = active;

        rig.Logic.Touch(ball, part, fighter);

        var velocity = ball.body!.Velocity;
        switch (outcome)
        {
            case Outcome.Kick:
                // Football balls have their own impulse; big balls are kicked with the beach
                // ball's.
                var strength = kind == T.FootballBall ? rig.Levels.settings.hitFootballBallImpulse : rig.Levels.settings.hitBeachBallImpulse;
                // A 25 degree lean leaves cos 25, about 0.906, of the forward vector once its y is
                // dropped. It is not scaled back to 1, so the kick is about 9 percent weaker than
                // an upright one.
                var flat = MathF.Cos(25 * MathUtil.Deg2Rad) * strength / ball.body.Mass; // the flattened forward keeps its length
                Assert.Equal(new Vector3(flat, 0, 0), velocity, new VectorTolerance(1e-3f));
                Assert.Equal((true, fighter, state), (ball.activated, ball.activatedByCharacter, fighter.state));
                break;
            case Outcome.KnockOut:
                Assert.Equal((S.KnockedOut, EnumCharacterStateChangeCause.BallHit), (fighter.state, fighter.stateChangeCause));
                Assert.Equal((EnumDamageSourceType.LevelObject, (Component)ball, part), (fighter.damageSource, fighter.lastAttackedByLevelObject, fighter.lastDamagedRagdollPart));
                // Pushed away from the ball, level with the floor.
                Assert.True(part.body!.Velocity.X < -1f, part.body.Velocity.ToString());
                Assert.Equal(0, part.body.Velocity.Y, 1e-4f);
                break;
            default:
                Assert.Equal((state, Vector3.Zero, EnumDamageSourceType.None), (fighter.state, velocity, fighter.damageSource));
                Assert.Equal(Vector3.Zero, part.body!.Velocity);
                break;
        }
        // Every attacking row records the touched object, even the two whose outcome is Nothing;
        // no other row records one.
        Assert.Equal(state == S.Attacking, fighter.lastDamagedLevelObject == ball);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void ABallKickedAgainWithinASecondKeepsItsFirstKickAndCreditAndRestsAfterIt()
    {
        var (first, second) = (rig.Fighter(Vector3.Zero, S.Attacking, 90), rig.Fighter(new Vector3(2, 0, 0), S.Attacking, -90));
        var ball = rig.Ball(T.BeachBall, new Vector3(1, 1, 0));
        rig.Logic.Touch(ball, rig.Part(first), first);
        // Stopped by hand, so that a push from the second fighter would show as a velocity other
        // than zero.
        ball.body!.Velocity = Vector3.Zero;

        rig.Run(0.5f);
        rig.Logic.Touch(ball, rig.Part(second), second);

        Assert.Equal(Vector3.Zero, ball.body.Velocity);
        Assert.Equal((true, first), (ball.activated, ball.activatedByCharacter));
        // The second fighter still has the ball recorded as struck, though its kick had no effect.
        Assert.Equal(ball, second.lastDamagedLevelObject);

        // At 1.1 s the first kick is over. Had the second touch at 0.5 s restarted the time, the
        // ball would still be active.
        rig.Run(0.6f);
        Assert.Equal((false, (CharacterRefs?)null), (ball.activated, ball.activatedByCharacter));
    }

    [Fact]
    public void AFighterThatStruckALevelObjectIgnoresLevelObjectsUntilItsNextAttack()
    {
        var fighter = rig.Fighter(Vector3.Zero, S.Attacking);
        var part = rig.Part(fighter);
        rig.Logic.Touch(rig.Ball(T.FootballBall, new Vector3(0, 1, 1)), part, fighter);
        rig.Characters.SetCharacterState(fighter, S.None, EnumCharacterStateChangeCause.AttackEnded);
        var rolling = rig.Ball(T.BeachBall, new Vector3(1, 1, 0));
        rolling.activated = true;

        // A standing fighter and an active ball would mean a knock-down, but the football it
        // struck is still recorded.
        rig.Logic.Touch(rolling, part, fighter);
        Assert.Equal(S.None, fighter.state);

        // Beginning another attack lifts this even though that attack touches nothing; the same
        // ball then knocks the fighter down.
        rig.Characters.SetCharacterState(fighter, S.Attacking, EnumCharacterStateChangeCause.AttackDecision);
        rig.Characters.SetCharacterState(fighter, S.None, EnumCharacterStateChangeCause.AttackEnded);
        rig.Logic.Touch(rolling, part, fighter);
        Assert.Equal(S.KnockedOut, fighter.state);
    }

    /// <summary>Who a knock-down by a ball credits: the kicker while its kick lasts, never the victim, nobody after.</summary>
    [Theory]
    [InlineData("kicked", true)]
    [InlineData("always", false)] // nobody set it going
    [InlineData("own kick", false)]
    [InlineData("after the kick", false)] // an always-active ball keeps knocking down once its kick is over
    public void AKnockDownByABallCreditsOnlyTheFighterWhoseKickIsStillGoing(string road, bool credited)
    {
        var kicker = rig.Fighter(Vector3.Zero, S.Attacking, 90);
        var victim = road == "own kick" ? kicker : rig.Fighter(new Vector3(2, 0, 0));
        // An always-active ball can knock down without a kick, which two of the roads need: one
        // has no kicker, the other waits until the kick has ended.
        var ball = rig.Ball(T.BeachBall, new Vector3(1, 1, 0), road is "always" or "after the kick" ? EnumActivateType.Always : EnumActivateType.None);
        if (road != "always") rig.Logic.Touch(ball, rig.Part(kicker), kicker);
        if (road == "after the kick") rig.Run(1.1f);
        if (road == "own kick")
        {
            // Its attack is over and it can meet level objects again; the ball is still going.
            rig.Characters.SetCharacterState(kicker, S.None, EnumCharacterStateChangeCause.AttackEnded);
            kicker.lastDamagedLevelObject = null;
        }

        rig.Logic.Touch(ball, rig.Part(victim), victim);

        Assert.Equal(S.KnockedOut, victim.state);
        Assert.Equal(credited ? 1 : 0, kicker.hitsCount);
        Assert.Equal(credited ? kicker : null, victim.lastAttackedByLevelObjectActivator);
    }

    [Fact]
    public void AFallAfterAKnockDownByAKickedBallIsTheKickersEvenOnceTheBallHasStopped()
    {
        var death = rig.Fight.Add<CharactersDeathLogic>();
        rig.Levels.state = EnumLevelState.Running;
        var (kicker, victim) = (rig.Fighter(Vector3.Zero, S.Attacking, 90), rig.Fighter(new Vector3(2, 0, 0)));
        var ball = rig.Ball(T.FootballBall, new Vector3(1, 1, 0));
        rig.Logic.Touch(ball, rig.Part(kicker), kicker);
        rig.Logic.Touch(ball, rig.Part(victim), victim);
        // Long enough for the ball to forget its kicker, so the kill has to come from what was
        // recorded when the victim was knocked down.
        rig.Run(1.5f);
        Assert.Null(ball.activatedByCharacter);

        // Called directly with a collider on the victim's main body, so no real fall is needed.
        death.DeathZoneTriggerEnter(victim.mainBody!.SceneObject.AddComponent<SphereCollider>());

        Assert.Equal((S.Dead, 1), (victim.state, kicker.killsCount));
    }

    /// <summary>
    /// The contacts come from the body parts' relays, connected for each new fighter set; a missing fighter or
    /// part is logged and skipped, and the fighters after it are still connected.
    /// </summary>
    [Fact]
    public void AMissingFighterOrPartIsLoggedAndSkippedAndTheRestStillMeetBalls()
    {
        using var log = Log.Capture();
        var fighter = rig.Fighter(Vector3.Zero);
        var part = rig.Part(fighter);
        using (rig.Engine.BeginBuild())
        {
            part.SceneObject.AddComponent<SphereCollider>().Radius = 0.4f;
            part.collisionCatcher = part.SceneObject.AddComponent<CollisionCatcher>();
        }
        // The null entries come first in both lists, so a loop that stopped at one would leave the
        // real part or fighter unconnected.
        fighter.ragdollParts = [null!, .. fighter.ragdollParts];
        rig.Characters.allCharacters = [null!, fighter];

        // Init connects the relays of the fighters in allCharacters, so it has to come after the
        // list and the part's relay are set.
        rig.Logic.Init();
        var ball = rig.Ball(T.BeachBall, new Vector3(1.5f, 1, 0));
        ball.activated = true;
        ball.body!.Velocity = new Vector3(-4, 0, 0);
        // At 4 units a second the ball covers 1.5 units in under 0.4 s, so 0.6 s leaves time for
        // the contact.
        rig.Run(0.6f);

        Assert.Equal(S.KnockedOut, fighter.state);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text == "Level Object logic try init NULLED character");
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Text == "Level Object logic try interact with nulled ragdoll part");
    }
}
