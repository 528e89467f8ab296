using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Levels;

/// <summary>Makes a rope sway: now and then one of its bones, picked at random, gets a push in a random direction.</summary>
public sealed class RopeSwaying : Component
{
    public float force = 1f;
    public List<Rigidbody> rb_Bones = new();
    public float oscillationAmplitude = 40f;

    /// <summary>Range of the wait between two pushes, seconds.</summary>
    public static readonly Vector2 PauseRange = new(0.2f, 3f);

    private float wait = -1f;

    protected override void Update()
    {
        if (rb_Bones.Count == 0) return;
        if (wait < 0) wait = RandomHelper.Random(PauseRange);
        wait -= Time.DeltaTime;
        if (wait > 0) return;
        wait = RandomHelper.Random(PauseRange);
        var bone = rb_Bones[RandomHelper.Random(rb_Bones.Count)];
        if (!bone.Exists()) return;
        var a = oscillationAmplitude;
        var push = new Vector3(RandomHelper.Random(-a, a), RandomHelper.Random(-a, a), RandomHelper.Random(-a, a)) * force;
        bone.AddForce(push);
    }
}
