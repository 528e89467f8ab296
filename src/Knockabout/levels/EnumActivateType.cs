namespace Knockabout.Levels;

/// <summary>How an arena object becomes active.</summary>
public enum EnumActivateType
{
    /// <summary>Never by itself (balls are set going by kicks and cannons).</summary>
    None = 0,

    /// <summary>Counts as active at all times.</summary>
    Always = 1,

    /// <summary>Switches itself on after random pauses.</summary>
    RandomFromRange = 2,

    /// <summary>Switches on when a floor button calls it.</summary>
    OnCall = 3,
}
