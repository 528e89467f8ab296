namespace Knockabout.Fighters;

/// <summary>Why a fighter's state changes: one value per rule of <see cref="CharacterStateTransitions"/>.</summary>
public enum EnumCharacterStateChangeCause
{
    /// <summary>The player's attack input or the AI's attack decision.</summary>
    AttackDecision = 0,

    /// <summary>The debug key that gives the player's fighter a super attack.</summary>
    DebugSuperAttack = 1,

    /// <summary>The attack or super-attack clip has played to its end.</summary>
    AttackEnded = 2,

    /// <summary>A landed blow of another fighter: a knock-out or, for killing blows, death.</summary>
    FighterHit = 3,

    /// <summary>Touched an active knock-out object.</summary>
    KnockOutObject = 4,

    /// <summary>Struck by an active ball.</summary>
    BallHit = 5,

    DynamiteBlast = 6,

    /// <summary>Fell into the death zone.</summary>
    DeathZoneFall = 7,

    /// <summary>A death object, a turret shot or a debug kill.</summary>
    DeadlyContact = 8,

    /// <summary>Lay on the ground for the knock-out duration.</summary>
    StandUpStarted = 9,

    StandUpEnded = 10,

    /// <summary>The player came back after a watched ad.</summary>
    Revive = 11,

    /// <summary>The player's win animation at the end of a battle.</summary>
    Victory = 12,

    /// <summary>The player at the start of the next round of a round-mode arena.</summary>
    NextRound = 13,

    /// <summary>The debug peace toggle: entering peace gives None, leaving it Attacking.</summary>
    DebugPeace = 14,
}
