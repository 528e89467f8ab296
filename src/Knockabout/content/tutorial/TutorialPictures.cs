/*
 * Paints three small pictures in code and registers them as sprites under fixed names, by which UI
 * images ask for them. Register pairs each name with a pixel size and a paint method, which works
 * in coordinates of that size with y growing downwards. Later shapes cover earlier ones, so the
 * order of the calls is part of each picture. TutorialViews.Build calls Register before it builds
 * its views.
 */
using System;
using System.Numerics;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Content.Tutorial;

/// <summary>The tutorial's code-drawn pictures: the landscape screen with the stick, the mouse and the warning sign.</summary>
internal static class TutorialPictures
{
    public const string Landscape = "tutorial/landscape";
    public const string Mouse = "tutorial/mouse";
    public const string Warning = "tutorial/warning";

    private static readonly Vector4 Ink = ContentColours.Rgb(0x1c2233);
    private static readonly Vector4 White = Vector4.One;

    public static void Register()
    {
        // Each size goes with the coordinates in its painter: PaintLandscape's outer body spans
        // exactly 480 by 300, so change both together.
        Sprites.GetOrCreate(Landscape, () => new Sprite(Landscape, 480, 300, PaintLandscape));
        Sprites.GetOrCreate(Mouse, () => new Sprite(Mouse, 72, 104, PaintMouse));
        Sprites.GetOrCreate(Warning, () => new Sprite(Warning, 160, 140, PaintWarning));
    }

    /// <summary>A phone held sideways: an arena with two fighters, the stick pulled by the pointer, a hit.</summary>
    private static void PaintLandscape(SpritePainter p)
    {
        p.FillRoundedRect(0, 0, 480, 300, 46, Ink);
        p.FillRoundedRect(6, 6, 468, 288, 40, ContentColours.Rgb(0x2e3750));
        p.FillCircle(24, 150, 5, ContentColours.Rgb(0x4a5575));
        p.FillRoundedRect(40, 22, 410, 256, 20, ContentColours.Rgb(0x7cc8ff));
        p.FillRoundedRect(40, 22, 410, 110, 20, ContentColours.Rgb(0x9ad6ff));
        p.FillCircle(402, 62, 20, ContentColours.Rgb(0xffe27a));
        p.FillPolygon([new(96, 170), new(394, 170), new(436, 262), new(54, 262)], ContentColours.Rgb(0x5cbf5a));
        // The light strip follows the slope of the ground's sides, which spread 42 over a height
        // of 92: about 5.5 at 12 down, hence 96 to 90 and 394 to 400.
        p.FillPolygon([new(96, 170), new(394, 170), new(400, 182), new(90, 182)], ContentColours.Rgb(0x86d872));
        Fighter(p, 226, 176, ContentColours.Rgb(0xff8c3a));
        Fighter(p, 318, 168, ContentColours.Rgb(0x5a7dff));
        Burst(p, new Vector2(284, 136), 22, 11);
        p.FillRing(116, 224, 38, 7, White with { W = 0.85f });
        p.DrawLine(new Vector2(116, 224), new Vector2(146, 204), 5, White with { W = 0.6f });
        p.FillCircle(146, 204, 18, White);
        // Comes last to lie over the knob, 4 right of and 4 below its centre.
        Pointer(p, new Vector2(150, 208));
    }

    /// <summary>
    /// Offsets run from the body's middle and the soles: with feet at 176 the head is centred at y
    /// 108.
    /// </summary>
    private static void Fighter(SpritePainter p, float x, float feet, Vector4 shirt)
    {
        p.FillRoundedRect(x - 12, feet - 20, 9, 20, 4, Ink);
        p.FillRoundedRect(x + 3, feet - 20, 9, 20, 4, Ink);
        p.FillRoundedRect(x - 16, feet - 56, 32, 40, 12, shirt);
        p.FillCircle(x, feet - 68, 15, ContentColours.Rgb(0xffd5ad));
        p.FillCircle(x - 19, feet - 44, 8, ContentColours.Rgb(0xe53b3b));
        p.FillCircle(x + 19, feet - 44, 8, ContentColours.Rgb(0xe53b3b));
    }

    private static void Burst(SpritePainter p, Vector2 centre, float outer, float inner)
    {
        Span<Vector2> points = stackalloc Vector2[16];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = i * MathF.PI * 2 / points.Length;
            // Alternating radii give eight tips, 45 degrees apart. The point count must stay even,
            // or the last and first points would both be outer.
            float radius = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
        }
        p.FillPolygon(points, ContentColours.Rgb(0xffd23c));
    }

    /// <summary>An arrow cursor with its tip at <paramref name="tip"/>, outlined so it reads on any colour.</summary>
    private static void Pointer(SpritePainter p, Vector2 tip)
    {
        Vector2[] shape = [new(0, 0), new(0, 34), new(9, 26), new(16, 40), new(22, 37), new(15, 24), new(27, 24)];
        var outline = new Vector2[shape.Length];
        var fill = new Vector2[shape.Length];
        var middle = new Vector2(10, 24);
        for (int i = 0; i < shape.Length; i++)
        {
            // Scaling about an inner point grows the dark copy in all directions: corner (0, 0)
            // lands at (-2.5, -6) from the tip, the white copy's at (3, 5).
            outline[i] = tip + middle + (shape[i] - middle) * 1.25f;
            fill[i] = tip + shape[i] + new Vector2(3, 5);
        }
        p.FillPolygon(outline, Ink);
        p.FillPolygon(fill, White);
    }

    private static void PaintMouse(SpritePainter p)
    {
        p.FillRoundedRect(2, 2, 68, 100, 32, Ink);
        p.FillRoundedRect(7, 7, 58, 90, 28, White);
        p.FillRoundedRect(7, 7, 27, 40, 14, ContentColours.Rgb(0xffc428));
        // The dividers follow the yellow button, which ends at x 34 and y 47, so they border it.
        p.DrawLine(new Vector2(36, 8), new Vector2(36, 46), 3, Ink);
        p.DrawLine(new Vector2(8, 47), new Vector2(64, 47), 3, Ink);
        p.FillRoundedRect(32, 16, 8, 18, 4, Ink);
    }

    private static void PaintWarning(SpritePainter p)
    {
        p.FillPolygon([new(80, 4), new(156, 134), new(4, 134)], ContentColours.Rgb(0x8a3a0c));
        // The smaller triangle leaves the darker one visible as a rim, 7 high along the base.
        p.FillPolygon([new(80, 18), new(143, 127), new(17, 127)], ContentColours.Rgb(0xffb020));
        p.DrawLine(new Vector2(80, 52), new Vector2(80, 90), 15, ContentColours.Rgb(0x4a1f06));
        p.FillCircle(80, 110, 9, ContentColours.Rgb(0x4a1f06));
    }
}
