namespace Knockabout.Platform.Animation;

public enum AnimatorParameterType
{
    /// <summary>Any value.</summary>
    Number,

    /// <summary>A value cut to a whole number when set.</summary>
    WholeNumber,

    Bool,

    /// <summary>A bool that stays set until a transition consumes it.</summary>
    Trigger,
}
