using System.Numerics;
using Knockabout.Fighters;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Fighters;

public class AITargetTests
{
    private readonly FightLogicRig<CharactersAILogic> rig = new();

    private CharacterRefs[] Line(params float[] xs)
    {
        var fighters = new CharacterRefs[xs.Length];
        for (var i = 0; i < xs.Length; i++) fighters[i] = rig.Fighter(new Vector3(xs[i], 6, 0), isPlayer: i == 1);
        rig.SetAll(fighters);
        return fighters;
    }

    // fighter 0 at x = 0 chooses; current target index (-1 none); index expected
    [Theory]
    [InlineData(new[] { 0f, 5f, 2f }, -1, 2)] // the nearest
    [InlineData(new[] { 0f, 3f, 2f }, 1, 1)] // a near target is kept though another is nearer
    [InlineData(new[] { 0f, 6f, 5f }, 1, 2)] // a target beyond the keeping distance is dropped
    public void AnAIFighterTakesTheNearestEnemyAndKeepsANearTarget(float[] xs, int current, int expected)
    {
        var f = Line(xs);
        if (current >= 0) f[0].lookAtTarget = f[current].mainBody!.Transform;
        rig.Logic.FindNextTarget(f[0]);
        Assert.Same(f[expected].mainBody!.Transform, f[0].lookAtTarget);
    }

    /// <summary>A mate next to the chooser is passed over for the enemy behind it; anybody else is taken.</summary>
    [Theory]
    [MemberData(nameof(TeamRuleCases.All), MemberType = typeof(TeamRuleCases))]
    public void AnAIFighterNeverTargetsATeamMate(bool inTeam, int team, bool otherInTeam, int otherTeam, bool mates)
    {
        var f = Line(0, 5, 2, 4);
        (f[0].inTeam, f[0].teamId) = (inTeam, team);
        (f[2].inTeam, f[2].teamId) = (otherInTeam, otherTeam);
        rig.Logic.FindNextTarget(f[0]);
        Assert.Same(f[mates ? 3 : 2].mainBody!.Transform, f[0].lookAtTarget);
    }

    [Theory]
    [MemberData(nameof(TeamRuleCases.All), MemberType = typeof(TeamRuleCases))]
    public void ThePlayerNeverTargetsATeamMate(bool inTeam, int team, bool otherInTeam, int otherTeam, bool mates)
    {
        var f = Line(3, 0, 2, 5);
        (f[1].inTeam, f[1].teamId) = (inTeam, team);
        (f[2].inTeam, f[2].teamId) = (otherInTeam, otherTeam);
        Assert.Same(f[mates ? 0 : 2], CharactersAnimationsLogic.NearestEnemyOfPlayer(f[1], f));
    }

    [Theory]
    [InlineData(S.KnockedOut)]
    [InlineData(S.Dead)]
    public void FightersOnTheGroundAreNotTargets(S state)
    {
        var f = Line(0, 2, 4);
        f[1].state = state;
        rig.Logic.FindNextTarget(f[0]);
        Assert.Same(f[2].mainBody!.Transform, f[0].lookAtTarget);
    }

    [Fact]
    public void WithThePlayerIgnoredAndNoOtherEnemyThereIsNoTarget()
    {
        var f = Line(0, 2);
        rig.Characters.aiIngorePlayer = true;
        rig.Logic.FindNextTarget(f[0]);
        Assert.Null(f[0].lookAtTarget);
    }

    /// <summary>
    /// Two fighters that trade blows without landing one do not stay locked: after three strikes in vain the
    /// striker steps back from its target and takes another; a landed blow keeps it on.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AFighterThatKeepsMissingBreaksOffAndTakesAnotherTarget(bool lands, bool breaksOff)
    {
        var f = Line(0, 10, 0.9f, -2.5f);
        rig.Levels.state = Knockabout.Levels.EnumLevelState.Running;
        var settings = rig.Characters.settings;
        for (var strike = 0; strike < settings.ai.strikesWithoutHitToBreakOff; strike++)
        {
            rig.Logic.Pass();
            Assert.Equal(S.Attacking, f[0].state);
            if (lands) f[0].hitsCount++;
            rig.Characters.SetCharacterState(f[0], S.None, EnumCharacterStateChangeCause.AttackEnded);
            f[0].timeFromLastStateChange = settings.attackDelayFromLastAttack;
        }

        rig.Logic.Pass();
        rig.Logic.Pass();

        Assert.Equal(breaksOff ? S.None : S.Attacking, f[0].state);
        Assert.Same(f[breaksOff ? 3 : 2].mainBody!.Transform, f[0].lookAtTarget);
        if (breaksOff) Assert.True(f[0].movementDirection.X < -0.9f, "steps back: " + f[0].movementDirection);
    }
}
