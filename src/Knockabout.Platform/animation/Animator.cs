using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Animation;

/// <summary>
/// Plays a controller on a skeleton, evaluated once a frame by the <see cref="AnimationSystem"/> after the
/// game's Update. Parameters are set by name hash (<see cref="AnimatorHash"/>). With root motion on, the
/// root travel of the base layer goes to the <see cref="RootMotionReceiver"/> as a horizontal velocity, or
/// moves this object when there is none; the root's rotation is never animated (the game turns the body).
/// </summary>
public sealed class Animator : Component
{
    private readonly List<LayerPlayback> layers = new();
    private readonly List<AnimationEvent> passedEvents = new();
    private RuntimeAnimatorController? controller;
    private AnimatorParameters parameters = new(Array.Empty<AnimatorParameter>());
    private MotionContext? context;
    private Pose? pose;
    private Action<AnimatorState>? entered;

    public Skeleton? Skeleton { get; private set; }

    /// <summary>
    /// Installing a controller over the same definition (an override of the one playing) keeps the states,
    /// times and parameters; a different definition starts afresh, keeping the parameters both declare.
    /// </summary>
    public RuntimeAnimatorController? Controller
    {
        get => controller;
        set
        {
            var rebuild = value?.Definition != controller?.Definition;
            controller = value;
            if (rebuild) Rebuild();
        }
    }

    public bool ApplyRootMotion { get; set; } = true;
    public float Speed { get; set; } = 1f;
    public IRootMotionReceiver? RootMotionReceiver { get; set; }

    /// <summary>The world root travel of the last evaluation (horizontal) and the velocity it made.</summary>
    public Vector3 DeltaPosition { get; private set; }
    public Vector3 RootVelocity { get; private set; }

    /// <summary>The pose of the last evaluation (local rotations per bone).</summary>
    public Pose? Pose => pose;

    public event Action<AnimationEvent>? EventRaised;
    public event Action<AnimatorState>? StateEntered;

    public int LayerCount => layers.Count;

    public void Bind(Skeleton skeleton)
    {
        Skeleton = skeleton;
        Rebuild();
    }

    public void SetFloat(int hash, float value) => parameters.Set(hash, value);
    public void SetFloat(string name, float value) => parameters.Set(AnimatorHash.Of(name), value);
    public void SetInteger(int hash, int value) => parameters.Set(hash, value);
    public void SetInteger(string name, int value) => parameters.Set(AnimatorHash.Of(name), value);
    public void SetBool(int hash, bool value) => parameters.Set(hash, value ? 1 : 0);
    public void SetBool(string name, bool value) => SetBool(AnimatorHash.Of(name), value);
    public void SetTrigger(int hash) => parameters.Set(hash, 1);
    public void SetTrigger(string name) => SetTrigger(AnimatorHash.Of(name));
    public void ResetTrigger(int hash) => parameters.Set(hash, 0);
    public void ResetTrigger(string name) => ResetTrigger(AnimatorHash.Of(name));

    public float GetFloat(int hash) => parameters.Get(hash);
    public float GetFloat(string name) => parameters.Get(AnimatorHash.Of(name));
    public int GetInteger(int hash) => (int)parameters.Get(hash);
    public bool GetBool(int hash) => parameters.Get(hash) != 0;
    public bool GetBool(string name) => GetBool(AnimatorHash.Of(name));
    public bool HasParameter(int hash) => parameters.Has(hash);

    /// <summary>The state a layer plays (the one fading out during a transition); null before the first evaluation.</summary>
    public AnimatorStateInfo? GetCurrentState(int layer = 0) => layers.Count > layer ? layers[layer].Current?.Info(parameters) : null;

    /// <summary>The state a layer fades into; null when not in a transition.</summary>
    public AnimatorStateInfo? GetNextState(int layer = 0) => layers.Count > layer ? layers[layer].Next?.Info(parameters) : null;

    public bool IsInTransition(int layer = 0) => layers.Count > layer && layers[layer].Next != null;

    /// <summary>Jumps to a state at once.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0)
    {
        var playback = LayerOrThrow(layer);
        playback.Play(controller!, StateOrThrow(playback, state), normalizedTime);
        StateEntered.SafeInvoke(playback.Current!.State);
    }

    /// <summary>Fades to a state over a time in seconds.</summary>
    public void CrossFade(string state, float seconds, int layer = 0, float normalizedTime = 0)
    {
        var playback = LayerOrThrow(layer);
        var target = StateOrThrow(playback, state);
        playback.FadeTo(controller!, target, seconds, normalizedTime);
        StateEntered.SafeInvoke(target);
    }

    /// <summary>Advances every layer, writes the pose onto the bones and hands on the root motion.</summary>
    public void Evaluate(float deltaTime)
    {
        if (controller == null || Skeleton == null || context == null || pose == null) return;
        var dt = deltaTime * Speed;
        passedEvents.Clear();
        entered ??= OnEntered;
        foreach (var layer in layers) layer.Evaluate(controller, dt, passedEvents, entered);
        ComposePose();
        Skeleton.Apply(pose);
        MoveRoot(deltaTime);
        foreach (var e in passedEvents) EventRaised.SafeInvoke(e);
    }

    protected override void OnEnable()
    {
        RootMotionReceiver ??= GetComponent<IRootMotionReceiver>();
        AnimationSystem.For(Engine).Register(this);
    }

    protected override void OnDisable() => AnimationSystem.For(Engine).Unregister(this);

    private void OnEntered(AnimatorState state) => StateEntered.SafeInvoke(state);

    private void Rebuild()
    {
        var old = parameters;
        layers.Clear();
        if (controller == null || Skeleton == null) { context = null; pose = null; return; }
        parameters = new AnimatorParameters(controller.Definition.Parameters);
        parameters.CopyMatching(old);
        context = new MotionContext(Skeleton, parameters);
        pose = Skeleton.CreatePose();
        foreach (var layer in controller.Definition.Layers) layers.Add(new LayerPlayback(layer, context, MaskOf(layer)));
    }

    private bool[]? MaskOf(AnimatorLayer layer)
    {
        if (layer.Mask == null) return null;
        var mask = new bool[Skeleton!.Count];
        for (var i = 0; i < mask.Length; i++) mask[i] = layer.Mask.Contains(Skeleton.NameOf(i));
        return mask;
    }

    private void ComposePose()
    {
        pose!.CopyFrom(layers[0].Output);
        for (var i = 1; i < layers.Count; i++)
            if (layers[i].Current != null) pose.BlendTowards(layers[i].Output, layers[i].Layer.Weight, layers[i].Mask);
    }

    private void MoveRoot(float deltaTime)
    {
        var travel = layers.Count > 0 ? layers[0].Travel : Vector3.Zero;
        var world = Vector3.Transform(travel, Transform.Rotation);
        DeltaPosition = new Vector3(world.X, 0, world.Z);
        RootVelocity = deltaTime > 0 ? DeltaPosition / deltaTime : Vector3.Zero;
        if (!ApplyRootMotion || deltaTime <= 0) return;
        if (RootMotionReceiver != null) RootMotionReceiver.ApplyRootMotion(RootVelocity);
        else Transform.Position += DeltaPosition;
    }

    private LayerPlayback LayerOrThrow(int layer)
    {
        if (controller == null || layer < 0 || layer >= layers.Count)
            throw new InvalidOperationException($"The animator on '{SceneObject.Name}' has no layer {layer}.");
        return layers[layer];
    }

    private static AnimatorState StateOrThrow(LayerPlayback layer, string state) =>
        layer.Layer.FindState(state) ?? throw new ArgumentException($"The layer '{layer.Layer.Name}' has no state '{state}'.");
}
