/*
 * Decides whether a fighter may go from one state to another for a given cause, by looking the
 * three up in a fixed table. Each row ties one cause to the states it may start from and lead to,
 * and a change passes when a single row holds all three. The lookup only answers yes or no and
 * changes no fighter.
 */
using System;
using System.Collections.Generic;

namespace Knockabout.Fighters;

/// <summary>
/// The fighter state machine: for each cause of a change, the states it may start from and lead to.
/// Every decider asks through <see cref="CharactersFeature.SetCharacterState"/>, so the rules live here
/// once instead of in each Part that knocks out, kills or revives.
/// </summary>
public static class CharacterStateTransitions
{
    /// <summary>
    /// From and To combine freely: AttackEnded takes either attack state to None. Several rows
    /// share the same Any or AnyButDead array, so writing into one row's array would change the
    /// others.
    /// </summary>
    public sealed record Rule(EnumCharacterStateChangeCause Cause, EnumCharacterState[] From, EnumCharacterState[] To);

    private static readonly EnumCharacterState[] Any = Enum.GetValues<EnumCharacterState>();
    private static readonly EnumCharacterState[] AnyButDead = Except(EnumCharacterState.Dead);
    /// <summary>
    /// StandingUp and SupperAttack are left out, so FighterHit cannot knock out or kill a fighter
    /// in those states.
    /// </summary>
    private static readonly EnumCharacterState[] Standing = [EnumCharacterState.None, EnumCharacterState.Attacking];

    /// <summary>
    /// Static fields are initialised in textual order: moved below this table, the shared arrays
    /// would still be null when the rows are built.
    /// </summary>
    private static readonly Rule[] rules =
    [
        new(EnumCharacterStateChangeCause.AttackDecision, [EnumCharacterState.None],
            [EnumCharacterState.Attacking, EnumCharacterState.SupperAttack]),
        new(EnumCharacterStateChangeCause.DebugSuperAttack, Any, [EnumCharacterState.SupperAttack]),
        new(EnumCharacterStateChangeCause.AttackEnded, [EnumCharacterState.Attacking, EnumCharacterState.SupperAttack],
            [EnumCharacterState.None]),
        new(EnumCharacterStateChangeCause.FighterHit, Standing, [EnumCharacterState.KnockedOut, EnumCharacterState.Dead]),
        new(EnumCharacterStateChangeCause.KnockOutObject, [EnumCharacterState.None], [EnumCharacterState.KnockedOut]),
        // A ball rolling into a body must not bring a dead fighter back to its feet.
        new(EnumCharacterStateChangeCause.BallHit,
            Except(EnumCharacterState.Attacking, EnumCharacterState.KnockedOut, EnumCharacterState.Dead),
            [EnumCharacterState.KnockedOut]),
        new(EnumCharacterStateChangeCause.DynamiteBlast, AnyButDead, [EnumCharacterState.KnockedOut]),
        new(EnumCharacterStateChangeCause.DeathZoneFall, AnyButDead, [EnumCharacterState.Dead]),
        new(EnumCharacterStateChangeCause.DeadlyContact, Any, [EnumCharacterState.Dead]),
        new(EnumCharacterStateChangeCause.StandUpStarted, [EnumCharacterState.KnockedOut], [EnumCharacterState.StandingUp]),
        new(EnumCharacterStateChangeCause.StandUpEnded, [EnumCharacterState.StandingUp], [EnumCharacterState.None]),
        new(EnumCharacterStateChangeCause.Revive, [EnumCharacterState.Dead], [EnumCharacterState.None]),
        new(EnumCharacterStateChangeCause.Victory, AnyButDead, [EnumCharacterState.None]),
        new(EnumCharacterStateChangeCause.NextRound, Any, [EnumCharacterState.None]),
        new(EnumCharacterStateChangeCause.DebugPeace, AnyButDead, [EnumCharacterState.None, EnumCharacterState.Attacking]),
    ];

    public static IReadOnlyList<Rule> Rules => rules;

    /// <summary>
    /// BallHit from Dead to KnockedOut gives false, since that row's From excludes Dead;
    /// DynamiteBlast from StandingUp to KnockedOut gives true.
    /// </summary>
    public static bool IsAllowed(EnumCharacterStateChangeCause cause, EnumCharacterState from, EnumCharacterState to)
    {
        for (var i = 0; i < rules.Length; i++)
        {
            var rule = rules[i];
            // A row that fits the cause but not the states does not end the search, so further
            // rows for one cause would add up.
            if (rule.Cause == cause && Array.IndexOf(rule.From, from) >= 0 && Array.IndexOf(rule.To, to) >= 0) return true;
        }
        return false;
    }

    private static EnumCharacterState[] Except(params EnumCharacterState[] excluded) =>
        Array.FindAll(Enum.GetValues<EnumCharacterState>(), s => Array.IndexOf(excluded, s) < 0);
}
