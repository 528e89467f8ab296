using System;
using System.Numerics;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>The hero path screen's own pictures, drawn in white so that each image tints them.</summary>
public static class HeroPathSprites
{
    /// <summary>
    /// The prefix keeps these keys apart from other sets with the same short names, such as the
    /// lobby's own fighter icon.
    /// </summary>
    public const string Close = "heropath/close";
    public const string Info = "heropath/info";
    public const string Arrow = "heropath/arrow";
    public const string Faster = "heropath/faster";
    public const string Check = "heropath/check";
    public const string Spark = "heropath/spark";
    public const string Rays = "heropath/rays";
    public const string Path = "heropath/path";
    public const string Fighter = "heropath/fighter";
    public const string Cloth = "heropath/cloth";

    private static readonly Vector4 White = Vector4.One;

    public static void Register()
    {
        Sprites.GetOrCreate(Close, () => new Sprite(Close, 128, 128, p =>
        {
            p.DrawLine(new Vector2(32, 32), new Vector2(96, 96), 20, White);
            p.DrawLine(new Vector2(96, 32), new Vector2(32, 96), 20, White);
        }));
        Sprites.GetOrCreate(Info, () => new Sprite(Info, 128, 128, p =>
        {
            // The dot ends at y 42 and the stem starts at 52, so a gap of 10 keeps them apart;
            // both are 24 wide.
            p.FillCircle(64, 30, 12, White);
            p.FillRoundedRect(52, 52, 24, 56, 8, White);
        }));
        Sprites.GetOrCreate(Arrow, () => new Sprite(Arrow, 128, 128, p =>
            p.FillPolygon([new(24, 48), new(70, 48), new(70, 20), new(112, 64), new(70, 108), new(70, 80), new(24, 80)], White)));
        Sprites.GetOrCreate(Faster, () => new Sprite(Faster, 128, 128, p =>
        {
            p.FillPolygon([new(14, 24), new(64, 64), new(14, 104)], White);
            // This head starts at x 62, just before the first one's tip at 64, so the two touch.
            p.FillPolygon([new(62, 24), new(112, 64), new(62, 104)], White);
        }));
        Sprites.GetOrCreate(Check, () => new Sprite(Check, 128, 128, p =>
        {
            p.DrawLine(new Vector2(22, 66), new Vector2(52, 96), 20, White);
            // Starts at the point where the short stroke ends, so that the two join.
            p.DrawLine(new Vector2(52, 96), new Vector2(108, 30), 20, White);
        }));
        Sprites.GetOrCreate(Spark, () => new Sprite(Spark, 64, 64, p =>
            p.FillPolygon([new(32, 0), new(38, 26), new(64, 32), new(38, 38), new(32, 64), new(26, 38), new(0, 32), new(26, 26)], White)));
        Sprites.GetOrCreate(Rays, () => new Sprite(Rays, 256, 256, p =>
        {
            for (var i = 0; i < 12; i++)
            {
                // Blades start every 30 degrees and are about 13 wide, which leaves some 17
                // degrees clear between neighbours.
                var a = i * MathF.PI / 6;
                var b = a + MathF.PI / 14;
                p.FillPolygon([new(128, 128), new(128 + MathF.Cos(a) * 128, 128 + MathF.Sin(a) * 128),
                    new(128 + MathF.Cos(b) * 128, 128 + MathF.Sin(b) * 128)], new Vector4(1, 1, 1, 0.55f));
            }
        }));
        // Stand-ins for a fighter or cloth reward whose own picture is not painted: in colour, for the pale cards.
        Sprites.GetOrCreate(Fighter, () => new Sprite(Fighter, 128, 128, p =>
        {
            var blue = LobbyStyle.Blue;
            p.FillCircle(64, 36, 24, blue);
            p.FillRoundedRect(26, 66, 76, 54, 22, blue);
        }));
        Sprites.GetOrCreate(Cloth, () => new Sprite(Cloth, 128, 128, p =>
        {
            var orange = LobbyStyle.Orange;
            p.FillCircle(64, 72, 46, orange);
            p.FillRoundedRect(10, 70, 108, 48, 6, Vector4.Zero);
            // The brim comes last because it overlaps the rectangle before it between y 70 and 82.
            p.FillRoundedRect(14, 66, 100, 16, 5, orange);
            p.FillRoundedRect(54, 10, 20, 30, 8, orange);
        }));
        Sprites.GetOrCreate(Path, () => new Sprite(Path, 128, 128, p =>
        {
            p.FillCircle(24, 96, 14, White);
            p.FillCircle(64, 64, 14, White);
            p.FillCircle(104, 32, 14, White);
            // The three dots lie on one straight line, 40 across and 32 up each time, so a single
            // stroke from first to last also passes through the middle one.
            p.DrawLine(new Vector2(24, 96), new Vector2(104, 32), 8, White);
        }));
    }
}
