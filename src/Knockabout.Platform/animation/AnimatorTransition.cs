using System.Collections.Generic;

namespace Knockabout.Platform.Animation;

/// <summary>
/// A move to another state when every condition holds (and, with an exit time, once the source state has
/// played that far), cross-fading over <see cref="Duration"/> seconds. Triggers it tests are consumed.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    public AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Normalized time of the source state after which the transition may fire; null: any time.</summary>
    public float? ExitTime { get; set; }

    public float Duration { get; set; } = 0.15f;

    /// <summary>Normalized time the destination starts at.</summary>
    public float Offset { get; set; }

    /// <summary>Any-state transitions only: may fire while the destination is already playing (a restart).</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(string parameter, ConditionMode mode = ConditionMode.If, float threshold = 0)
    {
        conditions.Add(new AnimatorCondition(AnimatorHash.Of(parameter), mode, threshold));
        return this;
    }

    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = seconds;
        return this;
    }

    public AnimatorTransition ToSelfAllowed()
    {
        CanTransitionToSelf = true;
        return this;
    }

    internal bool ConditionsHold(AnimatorParameters parameters)
    {
        foreach (var condition in conditions)
            if (!condition.Holds(parameters)) return false;
        return true;
    }

    internal void ConsumeTriggers(AnimatorParameters parameters)
    {
        foreach (var condition in conditions)
            if (parameters.TypeOf(condition.Parameter) == AnimatorParameterType.Trigger) parameters.Set(condition.Parameter, 0);
    }
}
