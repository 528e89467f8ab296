using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Animation;

/// <summary>
/// Lays a physical ragdoll over an animated skeleton (an active ragdoll). Alive ("default"), the pelvis is
/// pinned to the animated pose and every joint servo turns its part towards the animated rotation, so blows
/// land where they are seen and parts touch what they meet; "dead" and "very_dead" let go. Letting go is
/// always immediate (an impulse given in the same call acts on a free body); taking hold again blends over
/// a time, starting from the pose the ragdoll lies in. Evaluated after the animators, before LateUpdate.
/// </summary>
public sealed class RagdollBlender : Component, IAnimatedPoseConsumer
{
    private readonly Dictionary<string, RagdollBlendState> states = new()
    {
        [RagdollBlendState.DefaultName] = RagdollBlendState.Default,
        [RagdollBlendState.DeadName] = RagdollBlendState.Dead,
        [RagdollBlendState.VeryDeadName] = RagdollBlendState.VeryDead,
    };

    private Skeleton? skeleton;
    private RagdollBinding[] parts = [];
    private int[] boneOf = [];
    private Vector3[] animatedPositions = [];
    private Quaternion[] animatedRotations = [];
    private Quaternion[] animatedRelative = [];
    private Vector3 rootVelocity;
    private RagdollDrives? drives;
    private RagdollBlendState target = RagdollBlendState.Default;
    private float blendDuration;
    private bool poseCaptured;
    private bool pendingTeleport;
    private bool checkDistance;
    private float strength = 1;

    public RagdollTuning Tuning { get; set; } = new();

    /// <summary>Seconds a change towards a stronger state takes when no time is given.</summary>
    public float DefaultBlendTime { get; set; } = 0.35f;

    /// <summary>Entering a pinned state with the ragdoll this far (metres) from the pose teleports it there.</summary>
    public float TeleportDistance { get; set; } = 2.5f;

    /// <summary>Physics steps a teleport holds the parts kinematic before they are simulated again.</summary>
    public int TeleportKinematicSteps { get; set; } = 2;

    /// <summary>The muscles' strength from 0 to 1 (it falls on a hit and recovers on a stand-up).</summary>
    public float Strength { get => strength; set => strength = Math.Clamp(value, 0, 1); }

    public string State => target.Name;
    public float Pin { get; private set; } = RagdollBlendState.Default.Pin;
    public float Muscle { get; private set; } = RagdollBlendState.Default.Muscle;
    public float Mapping { get; private set; } = RagdollBlendState.Default.Mapping;
    public bool IsBlending => Pin != target.Pin || Muscle != target.Muscle || Mapping != target.Mapping;
    public int KinematicStepsLeft { get; private set; }
    public bool IsHoldingKinematic { get; private set; }
    public bool IsBound => skeleton != null && parts.Length > 0;
    public IReadOnlyList<RagdollBinding> Parts => parts;

    public void AddState(RagdollBlendState state) => states[state.Name] = state;

    /// <summary>Binds the parts (parents before children, the pelvis first) as they stand now: the rest pose.</summary>
    public void Bind(Skeleton animated, IReadOnlyList<RagdollBinding> ragdoll)
    {
        for (var i = 0; i < ragdoll.Count; i++)
            if (ragdoll[i].Parent >= i || (i > 0 && ragdoll[i].Parent < 0))
                throw new ArgumentException("Ragdoll parts must list the pelvis first and every parent before its children.");
        skeleton = animated;
        parts = [.. ragdoll];
        boneOf = Array.ConvertAll(parts, p => animated.IndexOf(p.Bone) is var i and >= 0 ? i
            : throw new ArgumentException($"The skeleton has no bone '{p.Bone}'."));
        animatedPositions = new Vector3[parts.Length];
        animatedRotations = new Quaternion[parts.Length];
        animatedRelative = new Quaternion[parts.Length];
        drives = new RagdollDrives(parts, Tuning);
        poseCaptured = false;
    }

    /// <summary>Changes the blend state; weakening happens at once, strengthening over the time (default when null).</summary>
    public void SetState(string name, float? blendSeconds = null)
    {
        if (!states.TryGetValue(name, out var state))
        {
            Log.Error($"The ragdoll blender on '{SceneObject.Name}' has no state '{name}'.", this);
            return;
        }
        target = state;
        blendDuration = blendSeconds ?? DefaultBlendTime;
        Pin = MathF.Min(Pin, state.Pin);
        Muscle = MathF.Min(Muscle, state.Muscle);
        Mapping = MathF.Max(Mapping, state.Mapping);
        if (blendDuration <= 0) CompleteBlend();
        if (state.Pin <= 0) ReleaseKinematic();
        else checkDistance = true;
        PushServos();
    }

    /// <summary>Ends the running blend at once.</summary>
    public void CompleteBlend()
    {
        Pin = target.Pin;
        Muscle = target.Muscle;
        Mapping = target.Mapping;
        PushServos();
    }

    /// <summary>Puts every part on the animated pose of this frame and holds them kinematic for a number of physics steps.</summary>
    public void Snap(int kinematicSteps)
    {
        if (!IsBound) return;
        KinematicStepsLeft = Math.Max(kinematicSteps, 0);
        IsHoldingKinematic = true;
        foreach (var part in parts) part.Part.IsKinematic = true;
        pendingTeleport = true;
    }

    public void AfterAnimation(float deltaTime)
    {
        if (!IsBound) return;
        CaptureAnimatedPose(deltaTime);
        if (checkDistance && FarFromPose()) Snap(TeleportKinematicSteps);
        checkDistance = false;
        if (pendingTeleport) TeleportOntoPose();
        AdvanceBlend(deltaTime);
        ShowPose();
    }

    protected override void OnEnable() => AnimationSystem.For(Engine).Register(this);

    protected override void OnDisable() => AnimationSystem.For(Engine).Unregister(this);

    protected override void FixedUpdate()
    {
        if (!IsBound || !poseCaptured) return;
        if (IsHoldingKinematic) { HoldKinematic(); return; }
        PushServos();
        AddPinForces();
    }

    private void CaptureAnimatedPose(float deltaTime)
    {
        var previousRoot = animatedPositions[0];
        for (var i = 0; i < parts.Length; i++)
        {
            var bone = skeleton![boneOf[i]];
            animatedPositions[i] = bone.Position;
            animatedRotations[i] = bone.Rotation;
            var parent = parts[i].Parent;
            animatedRelative[i] = parent < 0 ? bone.Rotation
                : Quaternion.Normalize(Quaternion.Inverse(animatedRotations[parent]) * bone.Rotation);
        }
        rootVelocity = poseCaptured && deltaTime > 0 ? (animatedPositions[0] - previousRoot) / deltaTime : Vector3.Zero;
        poseCaptured = true;
    }

    private bool FarFromPose() => Vector3.Distance(parts[0].Part.Position, animatedPositions[0]) > TeleportDistance;

    private void TeleportOntoPose()
    {
        pendingTeleport = false;
        for (var i = 0; i < parts.Length; i++) parts[i].Part.Teleport(animatedPositions[i], animatedRotations[i]);
    }

    // N steps exactly: the hold is counted down in the physics-step callbacks, which come before each step.
    private void HoldKinematic()
    {
        if (KinematicStepsLeft == 0) { ReleaseKinematic(); PushServos(); AddPinForces(); return; }
        KinematicStepsLeft--;
        for (var i = 0; i < parts.Length; i++) parts[i].Part.MoveKinematic(animatedPositions[i], animatedRotations[i]);
    }

    private void ReleaseKinematic()
    {
        KinematicStepsLeft = 0;
        pendingTeleport = false;
        if (!IsHoldingKinematic) return;
        IsHoldingKinematic = false;
        foreach (var part in parts)
        {
            part.Part.IsKinematic = false;
            part.Part.Velocity = Vector3.Zero;
            part.Part.AngularVelocity = Vector3.Zero;
        }
    }

    private void AdvanceBlend(float deltaTime)
    {
        var step = blendDuration > 0 ? deltaTime / blendDuration : 1f;
        Pin = MathUtil.MoveTowards(Pin, target.Pin, step);
        Muscle = MathUtil.MoveTowards(Muscle, target.Muscle, step);
        Mapping = MathUtil.MoveTowards(Mapping, target.Mapping, step);
    }

    private void PushServos()
    {
        if (!IsBound || drives == null) return;
        var muscle = Muscle * strength;
        for (var i = 1; i < parts.Length; i++)
            parts[i].Part.DriveJoint(poseCaptured ? animatedRelative[i] : Quaternion.Identity, drives.Joint(i).Scaled(muscle));
    }

    private void AddPinForces()
    {
        var pin = Pin * strength;
        if (pin <= 0 || drives == null) return;
        var root = parts[0].Part;
        root.AddForce(drives.PinForce(animatedPositions[0] - root.Position, rootVelocity - root.Velocity, pin));
        root.AddTorque(drives.UprightTorque(root.Rotation, animatedRotations[0], root.AngularVelocity, pin));
    }

    // The visible bones turn from the animated pose towards the ragdoll's by the mapping weight; the pelvis
    // also moves. Parents come first, so every child is placed under its shown parent.
    private void ShowPose()
    {
        if (Mapping <= 0) return;
        for (var i = 0; i < parts.Length; i++)
        {
            var bone = skeleton![boneOf[i]];
            var part = parts[i].Part;
            if (i == 0) bone.Position = Vector3.Lerp(animatedPositions[0], part.DisplayPosition, Mapping);
            bone.Rotation = Mapping >= 1 ? part.DisplayRotation : Quaternion.Slerp(animatedRotations[i], part.DisplayRotation, Mapping);
        }
    }
}
