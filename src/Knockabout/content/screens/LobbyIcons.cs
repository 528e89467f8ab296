using System;
using System.Numerics;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>The lobby widgets' icons, drawn in white at 128 px so that each image tints them.</summary>
public static class LobbyIcons
{
    public const string Fighter = "lobby/fighter";
    public const string Helm = "lobby/helm";
    public const string Trophy = "lobby/trophy";
    public const string Back = "lobby/back";
    public const string Restart = "lobby/restart";

    public static string Get(string name)
    {
        Sprites.GetOrCreate(name, () => Make(name));
        return name;
    }

    private static Sprite Make(string name) => name switch
    {
        Fighter => new(name, 128, 128, DrawFighter),
        Helm => new(name, 128, 128, DrawHelm),
        Trophy => new(name, 128, 128, DrawTrophy),
        Back => new(name, 128, 128, DrawBack),
        _ => new(name, 128, 128, DrawRestart),
    };

    private static readonly Vector4 White = Vector4.One;

    private static void DrawFighter(SpritePainter p)
    {
        p.FillCircle(64, 38, 24, White);
        p.FillRoundedRect(24, 70, 80, 50, 24, White);
        p.FillRoundedRect(12, 70, 22, 22, 11, White);
        p.FillRoundedRect(94, 70, 22, 22, 11, White);
    }

    /// <summary>A dome with cheek guards round an open face, and a crest.</summary>
    private static void DrawHelm(SpritePainter p)
    {
        p.FillPolygon(Arc(64, 74, 48, 180, 360, 16), White);
        p.FillRoundedRect(16, 70, 26, 44, 8, White);
        p.FillRoundedRect(86, 70, 26, 44, 8, White);
        p.FillRoundedRect(16, 66, 96, 14, 4, White);
        p.FillRoundedRect(54, 8, 20, 30, 8, White);
    }

    private static void DrawTrophy(SpritePainter p)
    {
        p.FillPolygon([new(28, 14), new(100, 14), new(92, 58), new(64, 78), new(36, 58)], White);
        p.FillRing(26, 36, 16, 7, White);
        p.FillRing(102, 36, 16, 7, White);
        p.FillRoundedRect(56, 72, 16, 26, 3, White);
        p.FillRoundedRect(34, 96, 60, 18, 6, White);
    }

    private static void DrawBack(SpritePainter p)
    {
        p.FillPolygon([new(16, 64), new(62, 20), new(62, 48), new(110, 48), new(110, 80), new(62, 80), new(62, 108)], White);
    }

    /// <summary>A circular arrow: an open ring of short strokes ending in a head.</summary>
    private static void DrawRestart(SpritePainter p)
    {
        var arc = Arc(64, 66, 38, -60, 220, 24);
        for (var i = 1; i < arc.Length; i++) p.DrawLine(arc[i - 1], arc[i], 14, White);
        var end = arc[0];
        p.FillPolygon([end + new Vector2(-20, -14), end + new Vector2(18, -16), end + new Vector2(4, 20)], White);
    }

    /// <summary>Points on a circle from one angle to another (degrees, y down); as a polygon it closes along the chord.</summary>
    internal static Vector2[] Arc(float cx, float cy, float radius, float fromDegrees, float toDegrees, int steps)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180f;
            points[i] = new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
        }
        return points;
    }
}
