using System;
using System.Collections.Generic;

namespace Knockabout.Platform.Animation;

/// <summary>
/// A state machine of a controller. The first layer is the base; later layers override the bones of their
/// mask (all when none) with their weight. Only the base layer moves the root.
/// </summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyState = new();

    public AnimatorLayer(string name) => Name = name;

    public string Name { get; }
    public float Weight { get; set; } = 1f;

    /// <summary>Bone names this layer drives; null: every bone.</summary>
    public IReadOnlySet<string>? Mask { get; set; }

    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;
    public AnimatorState? DefaultState { get; set; }

    public AnimatorState AddState(string name, Motion motion)
    {
        if (FindState(name) != null) throw new ArgumentException($"The layer already has a state '{name}'.");
        var state = new AnimatorState(name, motion);
        states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState AddState(string name, AnimationClip clip) => AddState(name, new ClipMotion(clip));

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        var transition = new AnimatorTransition(destination);
        anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => states.Find(s => s.Name == name);

    public AnimatorState? FindState(int hash) => states.Find(s => s.Hash == hash);
}
