using System;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Content;

/// <summary>Floats an object up and down round where it was placed, and sways it a little (the ghosts).</summary>
public sealed class Bobbing : Component
{
    public float height = 0.25f;
    public float period = 2.4f;
    public float phase;
    public float swayDegrees = 8f;

    private Vector3 _rest;

    protected override void Awake() => _rest = Transform.LocalPosition;

    protected override void Update()
    {
        var angle = (float)(Time.Time * MathF.Tau / period) + phase;
        Transform.LocalPosition = _rest + new Vector3(0, MathF.Sin(angle) * height, 0);
        Transform.LocalRotation = MathUtil.Euler(0, MathF.Sin(angle * 0.5f) * swayDegrees, MathF.Cos(angle) * swayDegrees * 0.4f);
    }
}
