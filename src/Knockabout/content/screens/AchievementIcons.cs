using System.Numerics;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>The achievements' icons: a medal on a ribbon, and the lobby's icons for the families drawn with them.</summary>
public static class AchievementIcons
{
    public const string Medal = "achievements/medal";

    private static readonly Vector4 White = Vector4.One;

    /// <summary>Registers the sprite of an icon name, a medal or one of the lobby's, and returns the name.</summary>
    public static string Get(string name)
    {
        if (name != Medal) return LobbyIcons.Get(name);
        Sprites.GetOrCreate(name, () => new Sprite(name, 128, 128, DrawMedal));
        return name;
    }

    private static void DrawMedal(SpritePainter p)
    {
        p.FillPolygon([new(34, 6), new(56, 6), new(72, 50), new(50, 58)], White);
        p.FillPolygon([new(94, 6), new(72, 6), new(56, 50), new(78, 58)], White);
        p.FillRing(64, 84, 36, 10, White);
        p.FillCircle(64, 84, 20, White);
    }
}
