/*
 * Maps one skin's settings to a FighterLook, deriving the pants colour and limb thickness; Shoes
 * is not set and keeps the FighterLook default.
 */
using System.Numerics;
using Knockabout.Settings;

namespace Knockabout.Content.Body;

/// <summary>Turns a skin's look settings into the body's proportions and colours.</summary>
public static class SkinLooks
{
    private static readonly Vector4 Dark = new(0.12f, 0.12f, 0.14f, 1);

    /// <summary>
    /// Limbs take the mean of width and belly, so 1.2 and 1.0 give 1.1. Pants go 55% of the way
    /// from the shirt colour to Dark, with alpha held at 1.
    /// </summary>
    public static FighterLook From(SkinLookSettings skin) => new()
    {
        Width = skin.bodyScale.X,
        Height = skin.bodyScale.Y,
        Belly = skin.bodyScale.Z,
        LimbThickness = (skin.bodyScale.X + skin.bodyScale.Z) / 2,
        HeadSize = skin.headScale,
        Skin = skin.skinColour,
        Shirt = skin.bodyColour,
        Pants = Vector4.Lerp(skin.bodyColour, Dark, 0.55f) with { W = 1 },
        Gloves = skin.accentColour,
        Accent = skin.accentColour,
        Hair = skin.hairColour,
        HairStyle = skin.hairStyle,
    };
}
