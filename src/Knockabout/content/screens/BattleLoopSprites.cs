/*
 * Paints the coin, the rank badges, the multiplier dial and arrow, and the fighters' flags, and
 * files them by name through Sprites.GetOrCreate. Register hands over the fixed pictures, so it
 * should run before code looks them up by name. Flag makes its picture on demand and returns it,
 * with RoundCorners as the last step of the painting.
 */
using System;
using System.Numerics;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Content.Screens;

/// <summary>The code-drawn pictures of the arena cards and the level-complete screen: coin, place badges, flags.</summary>
public static class BattleLoopSprites
{
    public const string Coin = "loop/coin";
    /// <summary>
    /// The index is the rank's position: Register pairs 0 to 3 with colours in this order, so
    /// reordering the names swaps the pictures.
    /// </summary>
    public static readonly string[] RankBadges = ["loop/rank_gold", "loop/rank_silver", "loop/rank_bronze", "loop/rank_plain"];
    public const string MultiplierDial = "loop/multiplier_dial";
    public const string MultiplierArrow = "loop/multiplier_arrow";

    public static void Register()
    {
        Sprites.GetOrCreate(Coin, () => new Sprite(Coin, 64, 64, p =>
        {
            p.FillCircle(32, 32, 30, Material.Hex("#c98a00"));
            p.FillCircle(32, 30, 27, Material.Hex("#ffcc33"));
            p.FillRing(32, 30, 18, 4, Material.Hex("#f2a900"));
            p.FillCircle(25, 22, 5, Material.Hex("#fff3b0"));
        }));
        Badge(RankBadges[0], "#ffd54f", "#c79100");
        Badge(RankBadges[1], "#e0e6ee", "#8e9aa8");
        Badge(RankBadges[2], "#f0a868", "#a0582a");
        Badge(RankBadges[3], "#5c7cbf", "#34497a");
        Sprites.GetOrCreate(MultiplierDial, () => new Sprite(MultiplierDial, 340, 180, PaintDial));
        Sprites.GetOrCreate(MultiplierArrow, () => new Sprite(MultiplierArrow, 40, 160, p =>
        {
            p.FillPolygon([new Vector2(20, 2), new Vector2(34, 40), new Vector2(24, 40), new Vector2(24, 150), new Vector2(16, 150), new Vector2(16, 40), new Vector2(6, 40)], Material.Hex("#ffffff"));
            p.FillPolygon([new Vector2(20, 8), new Vector2(29, 36), new Vector2(11, 36)], Material.Hex("#ff5a3c"));
            p.FillCircle(20, 148, 11, Material.Hex("#263352"));
        }));
    }

    /// <summary>A half dial of five sectors, x2 x3 x5 x3 x2 from left to right, on a dark rim.</summary>
    private static void PaintDial(SpritePainter p)
    {
        const float cx = 170, cy = 172, radius = 166;
        p.FillCircle(cx, cy, radius + 2, Material.Hex("#1d2a4d"));
        string[] colors = ["#3fa9f5", "#4cc43c", "#ffc928", "#4cc43c", "#3fa9f5"];
        // Holds the centre and 13 arc points, and each sector overwrites all 14. Allocated inside
        // the loop, it would take more stack on every pass.
        Span<Vector2> sector = stackalloc Vector2[14];
        for (var i = 0; i < colors.Length; i++)
        {
            sector[0] = new Vector2(cx, cy);
            for (var k = 0; k <= 12; k++)
            {
                // Runs from pi at the left to 0 at the right: sector 0 covers 180 to 144 degrees
                // and sector 4 ends at 0. The point at k = 12 equals the next sector's k = 0, so
                // no gap opens. The sine is subtracted because picture rows count downwards.
                var angle = MathF.PI * (1 - (i + k / 12f) / colors.Length);
                sector[k + 1] = new Vector2(cx + MathF.Cos(angle) * (radius - 6), cy - MathF.Sin(angle) * (radius - 6));
            }
            p.FillPolygon(sector, Material.Hex(colors[i]));
        }
        // Painted before the clearing, so that the hub is cut to a half disc together with the
        // rim. The rows cleared are 173 to 179.
        p.FillCircle(cx, cy, 44, Material.Hex("#1d2a4d"));
        // The lower half of the round rim stays clear: the dial is a half disc.
        for (var y = (int)cy + 1; y < p.Height; y++)
            for (var x = 0; x < p.Width; x++) p.SetPixel(x, y, Vector4.Zero);
    }

    /// <summary>A fighter's flag as its stripes with rounded corners; a missing flag is a neutral grey plate.</summary>
    public static Sprite? Flag(CountryFlagSettings? flag)
    {
        // The name is the key, so two settings with equal names share one picture, and null flags
        // share the one ending in "none".
        var name = "loop/flag_" + (flag?.name ?? "none");
        return Sprites.GetOrCreate(name, () => new Sprite(name, 60, 40, p => PaintFlag(p, flag)));
    }

    private static void PaintFlag(SpritePainter p, CountryFlagSettings? flag)
    {
        // A null flag, null stripes and an empty array all become one grey stripe, which also
        // keeps the divisions below from dividing by zero.
        var stripes = flag?.stripes is { Length: > 0 } s ? s : [Material.Hex("#9aa5b8")];
        for (int i = 0; i < stripes.Length; i++)
        {
            // A null flag is not Vertical and takes the second branch. Three vertical stripes
            // start at 0, 20 and 40 and are 21 wide; the next stripe covers the extra pixel, so no
            // seam shows between them.
            if (flag?.direction == FlagStripeDirection.Vertical)
                p.FillRoundedRect(60f * i / stripes.Length, 0, 60f / stripes.Length + 1, 40, 0, stripes[i]);
            else
                p.FillRoundedRect(0, 40f * i / stripes.Length, 60, 40f / stripes.Length + 1, 0, stripes[i]);
        }
        if (flag != null && flag.emblem != FlagEmblem.None) p.FillCircle(30, 20, 8, flag.emblemColour);
        RoundCorners(p, 6);
    }

    /// <summary>Clears the pixels outside a rounded rectangle over the whole picture.</summary>
    public static void RoundCorners(SpritePainter p, float radius)
    {
        var mask = new SpritePainter(p.Width, p.Height);
        mask.FillRoundedRect(0, 0, p.Width, p.Height, radius, Vector4.One);
        // Starts at the first alpha byte and steps over whole RGBA pixels, leaving the colours
        // alone. Multiplying keeps existing transparency: an alpha of 128 stays 128 under a mask
        // of 255 and becomes 0 under 0.
        for (int i = 3; i < p.Rgba.Length; i += 4)
            p.Rgba[i] = (byte)(p.Rgba[i] * mask.Rgba[i] / 255);
    }

    private static void Badge(string name, string fill, string rim) =>
        Sprites.GetOrCreate(name, () => new Sprite(name, 96, 96, p =>
        {
            // The fill is 6 smaller and sits 2 higher, which leaves a rim of 4 at the top and 8 at
            // the bottom.
            p.FillCircle(48, 48, 46, Material.Hex(rim));
            p.FillCircle(48, 46, 40, Material.Hex(fill));
        }));
}
