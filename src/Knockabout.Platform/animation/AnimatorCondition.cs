/*
 * Reads one parameter by hash and compares it as a float, whatever its declared type.
 */
using System;

namespace Knockabout.Platform.Animation;

/// <summary>One test of a transition on a parameter.</summary>
public readonly record struct AnimatorCondition(int Parameter, ConditionMode Mode, float Threshold = 0)
{
    public bool Holds(AnimatorParameters parameters)
    {
        // An undeclared parameter reads as 0, so IfNot holds for it, and so does Less with a
        // threshold of 0.5.
        var value = parameters.Get(Parameter);
        return Mode switch
        {
            ConditionMode.If => value != 0,
            ConditionMode.IfNot => value == 0,
            ConditionMode.Greater => value > Threshold,
            ConditionMode.Less => value < Threshold,
            ConditionMode.Equals => MathF.Abs(value - Threshold) < 1e-6f,
            _ => MathF.Abs(value - Threshold) >= 1e-6f,
        };
    }
}
