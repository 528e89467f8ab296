using System;

namespace Knockabout.Platform.Physics;

/// <summary>Surface of a collider: how much it grips and how much it bounces.</summary>
public sealed class PhysicsMaterial
{
    public static readonly PhysicsMaterial Default = new();

    public string Name { get; init; } = "Default";

    /// <summary>Coefficient of friction, 0 = ice.</summary>
    public float Friction { get; init; } = 0.6f;

    /// <summary>0 = no bounce, 1 = keeps all its speed.</summary>
    public float Bounciness { get; init; }

    public MaterialCombine FrictionCombine { get; init; } = MaterialCombine.Average;

    public MaterialCombine BounceCombine { get; init; } = MaterialCombine.Average;

    /// <summary>Friction of a contact between two colliders.</summary>
    public static float CombineFriction(PhysicsMaterial a, PhysicsMaterial b) =>
        Math.Max(0f, Combine(a.Friction, b.Friction, Stronger(a.FrictionCombine, b.FrictionCombine)));

    /// <summary>Bounciness of a contact between two colliders.</summary>
    public static float CombineBounciness(PhysicsMaterial a, PhysicsMaterial b) =>
        Math.Clamp(Combine(a.Bounciness, b.Bounciness, Stronger(a.BounceCombine, b.BounceCombine)), 0f, 1f);

    private static MaterialCombine Stronger(MaterialCombine a, MaterialCombine b) => a > b ? a : b;

    private static float Combine(float a, float b, MaterialCombine mode) => mode switch
    {
        MaterialCombine.Minimum => Math.Min(a, b),
        MaterialCombine.Multiply => a * b,
        MaterialCombine.Maximum => Math.Max(a, b),
        _ => (a + b) * 0.5f,
    };
}
