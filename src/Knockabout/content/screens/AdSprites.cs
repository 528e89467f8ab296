/*
 * Paints the rewarded ad's backdrop, star and close cross in code, so none of them needs an image
 * file. Each property asks Sprites.GetOrCreate for a fixed name and passes the painting routine
 * along; the star alone needs a helper, StarPoints, for its outline.
 */
using System;
using System.Numerics;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>The pictures of the stand-in rewarded ad, drawn once on first use.</summary>
internal static class AdSprites
{
    public static Sprite Backdrop => Sprites.GetOrCreate("ads/backdrop", () => new Sprite("ads/backdrop", 8, 256, p =>
    {
        p.Clear(Vector4.One);
        p.TintVertical(UIColor.Rgb(88, 52, 178), UIColor.Rgb(24, 18, 64));
    }));

    public static Sprite Star => Sprites.GetOrCreate("ads/star", () => new Sprite("ads/star", 256, 256, p => p.FillPolygon(StarPoints(128, 128, 120, 52), Vector4.One)));

    public static Sprite Close => Sprites.GetOrCreate("ads/close", () => new Sprite("ads/close", 64, 64, p =>
    {
        p.DrawLine(new Vector2(18, 18), new Vector2(46, 46), 7, Vector4.One);
        p.DrawLine(new Vector2(46, 18), new Vector2(18, 46), 7, Vector4.One);
    }));

    private static Vector2[] StarPoints(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Even points take the outer radius and odd ones the inner, 36 degrees apart from the
            // top: point 0 is (128, 8), point 1 about (158.6, 85.9).
            var radius = i % 2 == 0 ? outer : inner;
            var angle = MathF.PI * i / 5 - MathF.PI / 2;
            points[i] = new Vector2(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }
        return points;
    }
}
