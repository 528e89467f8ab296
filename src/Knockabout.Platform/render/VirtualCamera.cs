using System;
using System.Numerics;
using System.Threading;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Render;

/// <summary>
/// A camera placement the rendering camera can take: the highest-priority active one wins (the latest
/// enabled on a tie). It moves its own object: onto its dolly track at <see cref="PathPosition"/>, or to
/// its follow target plus <see cref="FollowOffset"/>, and turns to face its look-at target.
/// </summary>
public sealed class VirtualCamera : Component
{
    private static long activations;
    private bool placed;

    public int Priority { get; set; } = 10;
    public Transform? Follow { get; set; }
    public Transform? LookAt { get; set; }

    /// <summary>World-space offset from the follow target.</summary>
    public Vector3 FollowOffset { get; set; } = new(0, 6, -9);

    public float FieldOfView { get; set; } = 50f;
    public DollyTrack? Dolly { get; set; }

    /// <summary>0..1 along <see cref="Dolly"/>.</summary>
    public float PathPosition { get; set; }

    /// <summary>Seconds to catch up with a moving target (0 = rigidly attached).</summary>
    public float Damping { get; set; }

    public CameraPose Pose => new(Transform.Position, Transform.Rotation, FieldOfView);

    internal long ActivationStamp { get; private set; }

    /// <summary>Moves and turns the object for this frame (the render system calls it after LateUpdate).</summary>
    public void UpdatePose(float deltaTime)
    {
        Vector3? target = Dolly.Exists() ? Dolly!.Evaluate(PathPosition)
            : Follow.Exists() ? Follow!.Position + FollowOffset : null;
        if (target is Vector3 wanted)
        {
            bool snap = !placed || Damping <= 0 || deltaTime <= 0;
            Transform.Position = snap ? wanted : Vector3.Lerp(Transform.Position, wanted, 1f - MathF.Exp(-deltaTime / Damping));
        }
        placed = true;
        if (LookAt.Exists() && Vector3.DistanceSquared(LookAt!.Position, Transform.Position) > 1e-8f)
            Transform.Rotation = MathUtil.LookRotation(LookAt.Position - Transform.Position);
    }

    protected override void OnEnable()
    {
        ActivationStamp = Interlocked.Increment(ref activations);
        placed = false;
        Engine.GetSystem<RenderSystem>()?.VirtualCameras.Add(this);
    }

    protected override void OnDisable() => Engine.GetSystem<RenderSystem>()?.VirtualCameras.Remove(this);
}
