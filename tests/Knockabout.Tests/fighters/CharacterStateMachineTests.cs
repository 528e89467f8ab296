/*
 * Checks SetCharacterState against a table, kept here, of which cause may move a fighter from
 * which states to which. EveryChange expands the table into one case for each cause and pair of
 * different states: an allowed change must store its data and raise its events, a refused one must
 * leave the fighter alone and log a warning. The remaining tests cover a request for the present
 * state, the order of storing and raising, and a change made from inside a listener. BattleTests
 * uses the same table through Allows to judge whole battles.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using C = Knockabout.Fighters.EnumCharacterStateChangeCause;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Fighters;

public class CharacterStateMachineTests
{
    private static readonly S[] All = Enum.GetValues<S>();

    // The state machine as designed: cause, the states it may start from, the states it may lead to. A ball
    // never knocks out a dead fighter: a body rolling into a corpse must not bring it back.
    private static readonly (C Cause, S[] From, S[] To)[] Table =
    [
        (C.AttackDecision, [S.None], [S.Attacking, S.SupperAttack]),
        (C.DebugSuperAttack, All, [S.SupperAttack]),
        (C.AttackEnded, [S.Attacking, S.SupperAttack], [S.None]),
        (C.FighterHit, [S.None, S.Attacking], [S.KnockedOut, S.Dead]),
        (C.KnockOutObject, [S.None], [S.KnockedOut]),
        (C.BallHit, [S.None, S.StandingUp, S.SupperAttack], [S.KnockedOut]),
        (C.DynamiteBlast, [S.None, S.Attacking, S.KnockedOut, S.StandingUp, S.SupperAttack], [S.KnockedOut]),
        (C.DeathZoneFall, [S.None, S.Attacking, S.KnockedOut, S.StandingUp, S.SupperAttack], [S.Dead]),
        (C.DeadlyContact, All, [S.Dead]),
        (C.StandUpStarted, [S.KnockedOut], [S.StandingUp]),
        (C.StandUpEnded, [S.StandingUp], [S.None]),
        (C.Revive, [S.Dead], [S.None]),
        (C.Victory, [S.None, S.Attacking, S.KnockedOut, S.StandingUp, S.SupperAttack], [S.None]),
        (C.NextRound, All, [S.None]),
        (C.DebugPeace, [S.None, S.Attacking, S.KnockedOut, S.StandingUp, S.SupperAttack], [S.None, S.Attacking]),
    ];

    /// <summary>Whether the table allows the change for the cause.</summary>
    internal static bool Allows(C cause, S from, S to) =>
        Table.Any(row => row.Cause == cause && row.From.Contains(from) && row.To.Contains(to));

    /// <summary>
    /// The expected flag comes from one row alone, so each cause must keep to a single row; a
    /// second would mark the first one's changes as refused. For StandUpStarted only KnockedOut to
    /// StandingUp is true.
    /// </summary>
    public static IEnumerable<object[]> EveryChange() =>
        from row in Table
        from start in All
        from end in All
        where start != end
        select new object[] { row.Cause, start, end, row.From.Contains(start) && row.To.Contains(end) };

    [Theory]
    [MemberData(nameof(EveryChange))]
    public void EachCauseChangesOnlyTheStatesOfItsRule(C cause, S from, S to, bool allowed)
    {
        var rig = new FighterRig();
        var fighter = rig.Fighter();
        // Written directly so that a case can start from any state without passing the rules. The
        // 3 seconds are a marker: 0 afterwards means the timer was reset, 3 that it was left
        // alone.
        fighter.state = from;
        fighter.timeFromLastStateChange = 3f;
        rig.JournalStateEvents();
        using var log = Log.Capture();

        var changed = rig.Characters.SetCharacterState(fighter, to, cause);

        Assert.Equal(allowed, changed);
        Assert.Equal(allowed ? to : from, fighter.state);
        if (allowed)
        {
            Assert.Equal((from, cause), (fighter.prevState, fighter.stateChangeCause));
            Assert.Equal(0f, fighter.timeFromLastStateChange);
            Assert.Equal(["before " + from + ">" + to, "set " + from + ">" + to], rig.Journal);
            Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Warning);
        }
        else
        {
            Assert.Equal(3f, fighter.timeFromLastStateChange);
            Assert.Empty(rig.Journal);
            // The warning must name both states and the cause.
            // EveryStateChangeOfABattleIsInTheTable also searches the log for "Refused", so a
            // change of wording affects both tests.
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("Refused") && e.Text.Contains(from + " to " + to)
                && e.Text.Contains(cause.ToString()));
        }
    }

    /// <summary>
    /// Looks at the game's own rules, not the table above, and so catches a cause added to the enum
    /// without a rule, which EveryChange would not generate.
    /// </summary>
    [Fact]
    public void EveryCauseHasARule() =>
        Assert.All(Enum.GetValues<C>(), cause => Assert.Contains(CharacterStateTransitions.Rules, r => r.Cause == cause));

    [Theory]
    [InlineData(S.None)]
    [InlineData(S.Attacking)]
    [InlineData(S.Dead)]
    public void TheSameStateRaisesNothingAndKeepsTheTimerRunning(S state)
    {
        var rig = new FighterRig();
        var fighter = rig.Fighter();
        fighter.state = state;
        fighter.prevState = S.KnockedOut;
        fighter.timeFromLastStateChange = 1.5f;
        rig.JournalStateEvents();

        // From Dead the table would allow this request, since DeadlyContact leads from any state
        // to Dead; the false result there comes from the states being equal.
        var changed = rig.Characters.SetCharacterState(fighter, state, C.DeadlyContact);

        Assert.False(changed);
        Assert.Empty(rig.Journal);
        Assert.Equal(1.5f, fighter.timeFromLastStateChange);
        Assert.Equal(S.KnockedOut, fighter.prevState);
    }

    [Fact]
    public void AnyChangeStoresEverythingBeforeTheEventsInTheirOrder()
    {
        var rig = new FighterRig();
        var fighter = rig.Fighter();
        fighter.timeFromLastStateChange = 2f;
        // Subscribed ahead of the journal's listeners, so its entry comes first; it reads 0 and
        // not 2 because the timer is reset before the event.
        rig.Characters.OnBeforeCharacterStateSet += c => rig.Journal.Add("before t=" + c.timeFromLastStateChange);
        rig.JournalStateEvents();

        rig.Characters.SetCharacterState(fighter, S.KnockedOut, C.FighterHit);

        Assert.Equal(["before t=0", "before None>KnockedOut", "set None>KnockedOut"], rig.Journal);
    }

    [Fact]
    public void ANestedChangeRunsAtOnceAndLaterListenersSeeTheNewerState()
    {
        var rig = new FighterRig();
        var fighter = rig.Fighter();
        // Must subscribe before the journal does, so that the nested change is finished by the
        // time the journal hears the outer event.
        rig.Characters.OnCharacterStateSet += c =>
        {
            if (c.state == S.KnockedOut) rig.Characters.SetCharacterState(c, S.Dead, C.DeadlyContact);
        };
        rig.JournalStateEvents();

        rig.Characters.SetCharacterState(fighter, S.KnockedOut, C.FighterHit);

        Assert.Equal(S.Dead, fighter.state);
        // The last entry is the outer event reaching the journal late. It reads the fighter as it
        // is now, so "set KnockedOut>Dead" appears twice and "set None>KnockedOut" not at all.
        Assert.Equal(["before None>KnockedOut", "before KnockedOut>Dead", "set KnockedOut>Dead", "set KnockedOut>Dead"],
            rig.Journal);
    }
}
