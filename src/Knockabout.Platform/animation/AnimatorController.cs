/*
 * Holds the definition an Animator reads when it rebuilds: parameters become its live values, and
 * layers become playbacks in list order. Parameters or layers added later reach an animator only
 * at its next rebuild.
 */
using System;
using System.Collections.Generic;

namespace Knockabout.Platform.Animation;

/// <summary>Parameters and layered state machines, shared by every animator that plays them.</summary>
public sealed class AnimatorController : RuntimeAnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly List<AnimatorLayer> layers = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorLayer> Layers => layers;

    /// <summary>
    /// Returning itself lets an override of this controller compare as the same definition, so
    /// swapping between them keeps the playing states.
    /// </summary>
    public override AnimatorController Definition => this;

    public override AnimationClip Resolve(AnimationClip clip) => clip;

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0)
    {
        if (parameters.Exists(p => p.Name == name)) throw new ArgumentException($"The parameter '{name}' exists.");
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    /// <summary>
    /// Call order matters: the first layer added is the base that later ones blend over.
    /// </summary>
    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        layers.Add(layer);
        return layer;
    }
}
