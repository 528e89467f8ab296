/*
 * Keeps the strings shared by fighter code and the animator in one place. Each parameter appears
 * twice: as a name constant, and as an integer that AnimatorHash.Of computes from that constant
 * when the class is initialised. Clip slots and blend states have only their names here.
 */
using Knockabout.Platform.Animation;

namespace Knockabout.Fighters;

/// <summary>The fighter animator's parameters, slots and blend states, each name hashed once.</summary>
public static class FighterAnimatorParameters
{
    /// <summary>
    /// The hash below is taken from this text, so a changed spelling also changes the number and
    /// must be matched in the animator.
    /// </summary>
    public const string DirectionName = "Direction";
    public const string WalkAnimationSpeedName = "WalkAnimationSpeed";
    public const string MovementSpeedName = "MovementSpeed";
    public const string MaxMovementSpeedName = "MaxMovementSpeed";
    public const string ToAttackName = "ToAttack";
    public const string AttackSpeedName = "AttackSpeed";
    public const string ToStandUpName = "ToStandUp";
    public const string StandUpIndexName = "StandUpIndex";
    public const string IsFallingName = "IsFalling";
    public const string IsDeadName = "IsDead";
    public const string LobbyName = "Lobby";
    public const string ToWinName = "ToWin";

    /// <summary>
    /// The names are compile-time constants, so these initialisers do not depend on the order of
    /// the fields. A new parameter needs a name above and a hash here.
    /// </summary>
    public static readonly int Direction = AnimatorHash.Of(DirectionName);
    public static readonly int WalkAnimationSpeed = AnimatorHash.Of(WalkAnimationSpeedName);
    public static readonly int MovementSpeed = AnimatorHash.Of(MovementSpeedName);
    public static readonly int MaxMovementSpeed = AnimatorHash.Of(MaxMovementSpeedName);
    public static readonly int ToAttack = AnimatorHash.Of(ToAttackName);
    public static readonly int AttackSpeed = AnimatorHash.Of(AttackSpeedName);
    public static readonly int ToStandUp = AnimatorHash.Of(ToStandUpName);
    public static readonly int StandUpIndex = AnimatorHash.Of(StandUpIndexName);
    public static readonly int IsFalling = AnimatorHash.Of(IsFallingName);
    public static readonly int IsDead = AnimatorHash.Of(IsDeadName);
    public static readonly int Lobby = AnimatorHash.Of(LobbyName);
    public static readonly int ToWin = AnimatorHash.Of(ToWinName);

    /// <summary>Clip slots of the fighter's override controller.</summary>
    public const string AttackSlot = "Attack";
    public const string VictorySlot = "Victory";

    /// <summary>Blend states of the ragdoll blender.</summary>
    public const string BlendDefault = "default";
    /// <summary>
    /// Blend states are spelled in lower case, unlike the parameters and slots.
    /// </summary>
    public const string BlendDead = "dead";
    public const string BlendVeryDead = "very_dead";
}
