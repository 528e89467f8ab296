namespace Knockabout.Levels;

/// <summary>The kinds of interactive arena object. The values are stored with arenas and never change.</summary>
public enum EnumLevelObjectType
{
    /// <summary>No special behaviour.</summary>
    None = 0,

    /// <summary>A ball fighters kick; it knocks fighters out while active.</summary>
    FootballBall = 1,

    /// <summary>Kills a fighter on contact.</summary>
    DeathObject = 2,

    /// <summary>Knocks a fighter out on contact while active, with a puff where it is struck.</summary>
    KnockOutObject = 3,

    /// <summary>A ball fighters kick; it knocks fighters out while active and falls faster on ball arenas.</summary>
    BeachBall = 4,

    /// <summary>A cannon that fires beach balls on a timer.</summary>
    CannonBeach = 5,

    /// <summary>A cannon that fires footballs on a timer.</summary>
    CannonSoccer = 6,

    /// <summary>A cannon that a floor button fires.</summary>
    CannonFallGuys = 7,

    /// <summary>The big ball of a button-fired cannon: active while it is fast.</summary>
    FallGuysBall = 8,
}
