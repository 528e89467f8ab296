using System;
using System.Numerics;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Animation;

/// <summary>A two-bone character (a root and an arm) with an animator, stepped headless at 1/32 s a frame.</summary>
internal sealed class Rig
{
    public const float Frame = 1f / 32f;

    public Rig(AnimatorController controller)
    {
        Engine = new Engine();
        Host = new HeadlessHost(Engine, Frame);
        Root = Engine.CreateObject("Rig");
        Arm = Engine.CreateObject("Arm", Root);
        Arm.Transform.LocalPosition = new Vector3(0.3f, 1.2f, 0);
        Animator = Root.AddComponent<Animator>();
        Animator.Bind(new Skeleton(Root.Transform, ["Arm"]));
        Animator.Controller = controller;
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public SceneObject Root { get; }
    public SceneObject Arm { get; }
    public Animator Animator { get; }

    public string State => Animator.GetCurrentState()?.Name ?? "";

    /// <summary>The arm's angle about X in degrees, as the clips pose it.</summary>
    public float ArmAngle
    {
        get
        {
            var q = Arm.Transform.LocalRotation;
            return 2f * MathF.Atan2(q.X, q.W) * MathUtil.Rad2Deg;
        }
    }

    /// <summary>A clip that holds the arm at one angle (about X) for its whole length.</summary>
    public static AnimationClip Hold(string name, float armDegrees, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop, Interpolation.Linear)
            .Rotate("Arm", 0, armDegrees).Rotate("Arm", length, armDegrees);

    /// <summary>A looping clip that travels forward at a speed in units per second.</summary>
    public static AnimationClip Walk(string name, float speed, float armDegrees = 20f, float length = 1f) =>
        Hold(name, armDegrees, length).Travel(0, Vector3.Zero).Travel(length, new Vector3(0, 0, speed * length));
}
