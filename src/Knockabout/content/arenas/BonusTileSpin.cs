using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Content.Arenas;

/// <summary>Turns a lit tile's sign slowly about the vertical axis and bobs it up and down.</summary>
internal sealed class BonusTileSpin : Component
{
    private const float DegreesPerSecond = 90f;
    private const float Bob = 0.12f;

    private float _baseY = float.NaN;

    protected override void Update()
    {
        if (float.IsNaN(_baseY)) _baseY = Transform.LocalPosition.Y;
        var t = (float)Time.Time;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * DegreesPerSecond * MathUtil.Deg2Rad);
        Transform.LocalPosition = Transform.LocalPosition with { Y = _baseY + Bob * System.MathF.Sin(t * 2.5f) };
    }
}
