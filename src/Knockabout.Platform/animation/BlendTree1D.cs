using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Animation;

/// <summary>
/// Blends motions by one float parameter between their thresholds (idle at 0, walk at 1, run above). The
/// parameter may be capped by a second one, and a third one may steer the root travel: its value times 180
/// degrees turns the travel about the up axis, so a fighter facing its target can walk sideways or back.
/// Children share one normalized time, so feet stay in step while the weights change.
/// </summary>
public sealed class BlendTree1D : Motion
{
    private readonly List<(float Threshold, Motion Motion)> children = new();
    // One tree is shared by every animator of a controller, on any engine and thread: weights live per call.
    private const int MaxMotions = 8;

    public BlendTree1D(string name, string parameter, string? capParameter = null, string? steerParameter = null)
    {
        Name = name;
        Parameter = AnimatorHash.Of(parameter);
        CapParameter = capParameter == null ? null : AnimatorHash.Of(capParameter);
        SteerParameter = steerParameter == null ? null : AnimatorHash.Of(steerParameter);
    }

    public override string Name { get; }
    public int Parameter { get; }
    public int? CapParameter { get; }
    public int? SteerParameter { get; }
    public IReadOnlyList<(float Threshold, Motion Motion)> Children => children;

    public override bool IsLooping => children.Exists(c => c.Motion.IsLooping);

    public BlendTree1D Add(float threshold, Motion motion)
    {
        if (children.Count == MaxMotions) throw new InvalidOperationException("A blend tree holds at most 8 motions.");
        children.Add((threshold, motion));
        children.Sort(static (a, b) => a.Threshold.CompareTo(b.Threshold));
        return this;
    }

    public BlendTree1D Add(float threshold, AnimationClip clip) => Add(threshold, new ClipMotion(clip));

    /// <summary>The blend value: the parameter, capped when a cap parameter is set.</summary>
    public float BlendValue(AnimatorParameters parameters)
    {
        var value = parameters.Get(Parameter);
        return CapParameter is int cap ? MathF.Min(value, parameters.Get(cap)) : value;
    }

    public override float Length(AnimatorParameters parameters)
    {
        Span<float> weights = stackalloc float[MaxMotions];
        Weigh(parameters, weights);
        var length = 0f;
        for (var i = 0; i < children.Count; i++) length += weights[i] * children[i].Motion.Length(parameters);
        return length > 0 ? length : 1f;
    }

    public override Motion Resolve(Func<AnimationClip, AnimationClip> resolveClip)
    {
        var changed = false;
        for (var i = 0; i < children.Count && !changed; i++) changed = children[i].Motion.Resolve(resolveClip) != children[i].Motion;
        if (!changed) return this;
        var copy = new BlendTree1D(Name, Parameter, CapParameter, SteerParameter);
        foreach (var (threshold, motion) in children) copy.children.Add((threshold, motion.Resolve(resolveClip)));
        return copy;
    }

    public override void Sample(MotionContext context, float normalizedTime, Pose pose)
    {
        Span<float> weights = stackalloc float[MaxMotions];
        Weigh(context.Parameters, weights);
        var total = 0f;
        for (var i = 0; i < children.Count; i++)
        {
            if (weights[i] <= 0) continue;
            var sample = context.Rent();
            children[i].Motion.Sample(context, normalizedTime, sample);
            total += weights[i];
            if (total == weights[i]) pose.CopyFrom(sample);
            else pose.BlendTowards(sample, weights[i] / total);
            context.Return(sample);
        }
    }

    public override Vector3 RootTravel(AnimatorParameters parameters, float fromNormalized, float toNormalized)
    {
        Span<float> weights = stackalloc float[MaxMotions];
        Weigh(parameters, weights);
        var travel = Vector3.Zero;
        for (var i = 0; i < children.Count; i++)
            if (weights[i] > 0) travel += weights[i] * children[i].Motion.RootTravel(parameters, fromNormalized, toNormalized);
        if (SteerParameter is not int steer) return travel;
        return Vector3.Transform(travel, MathUtil.AngleAxis(parameters.Get(steer) * 180f, Vector3.UnitY));
    }

    /// <summary>Only the heaviest motion raises events, so two blended walks do not step twice.</summary>
    public override void CollectEvents(AnimatorParameters parameters, float fromNormalized, float toNormalized,
        List<AnimationEvent> passed)
    {
        Span<float> weights = stackalloc float[MaxMotions];
        Weigh(parameters, weights);
        var heaviest = -1;
        for (var i = 0; i < children.Count; i++)
            if (weights[i] > 0 && (heaviest < 0 || weights[i] > weights[heaviest])) heaviest = i;
        if (heaviest >= 0) children[heaviest].Motion.CollectEvents(parameters, fromNormalized, toNormalized, passed);
    }

    private BlendTree1D(string name, int parameter, int? capParameter, int? steerParameter)
    {
        Name = name;
        Parameter = parameter;
        CapParameter = capParameter;
        SteerParameter = steerParameter;
    }

    private void Weigh(AnimatorParameters parameters, Span<float> weights)
    {
        weights.Clear();
        if (children.Count == 0) return;
        var value = BlendValue(parameters);
        if (value <= children[0].Threshold) { weights[0] = 1; return; }
        var last = children.Count - 1;
        if (value >= children[last].Threshold) { weights[last] = 1; return; }
        for (var i = 0; i < last; i++)
        {
            var (a, b) = (children[i].Threshold, children[i + 1].Threshold);
            if (value > b) continue;
            var t = b > a ? (value - a) / (b - a) : 1f;
            weights[i] = 1 - t;
            weights[i + 1] = t;
            return;
        }
    }
}
