using System.Numerics;

namespace Knockabout.Content.Body;

/// <summary>
/// The proportions and colours of one skin. Factors are relative to the standard fighter (1 = standard):
/// readable from a high camera means big heads, big fists and clear colour blocks.
/// </summary>
public sealed record FighterLook
{
    public float Height { get; init; } = 1f;
    public float Width { get; init; } = 1f;
    public float HeadSize { get; init; } = 1f;
    public float Belly { get; init; } = 1f;
    public float LimbThickness { get; init; } = 1f;
    public float FistSize { get; init; } = 1f;

    public Vector4 Skin { get; init; } = new(0.96f, 0.78f, 0.62f, 1);
    public Vector4 Shirt { get; init; } = new(0.86f, 0.2f, 0.18f, 1);
    public Vector4 Pants { get; init; } = new(0.18f, 0.25f, 0.55f, 1);
    public Vector4 Shoes { get; init; } = new(0.15f, 0.15f, 0.17f, 1);
    public Vector4 Gloves { get; init; } = new(0.95f, 0.95f, 0.92f, 1);
    public Vector4 Hair { get; init; } = new(0.3f, 0.18f, 0.1f, 1);
    public Vector4 Accent { get; init; } = new(1f, 0.85f, 0.2f, 1);

    /// <summary>What grows or sits on the head (<see cref="HairStyles"/>); empty for a bald head.</summary>
    public string HairStyle { get; init; } = HairStyles.Buzz;

    public Vector4 ColorOf(BodyColorRole role) => role switch
    {
        BodyColorRole.Skin => Skin,
        BodyColorRole.Shirt => Shirt,
        BodyColorRole.Pants => Pants,
        BodyColorRole.Shoes => Shoes,
        BodyColorRole.Gloves => Gloves,
        BodyColorRole.Hair => Hair,
        BodyColorRole.Accent => Accent,
        _ => new Vector4(0.08f, 0.08f, 0.1f, 1),
    };

    public static FighterLook Standard { get; } = new();
}
