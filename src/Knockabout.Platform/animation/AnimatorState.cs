using System.Collections.Generic;

namespace Knockabout.Platform.Animation;

/// <summary>A state of a layer: a motion played at a speed (times an optional speed parameter), and its transitions.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    public AnimatorState(string name, Motion motion)
    {
        Name = name;
        Hash = AnimatorHash.Of(name);
        Motion = motion;
    }

    public string Name { get; }
    public int Hash { get; }
    public Motion Motion { get; }
    public float Speed { get; set; } = 1f;

    /// <summary>Hash of a float parameter that multiplies <see cref="Speed"/>; null: none.</summary>
    public int? SpeedParameter { get; private set; }

    public string Tag { get; set; } = "";
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public AnimatorState SpeedFrom(string parameter)
    {
        SpeedParameter = AnimatorHash.Of(parameter);
        return this;
    }

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        transitions.Add(transition);
        return transition;
    }

    internal float SpeedNow(AnimatorParameters parameters) =>
        Speed * (SpeedParameter is int hash ? parameters.Get(hash) : 1f);
}
