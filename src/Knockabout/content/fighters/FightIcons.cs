using System.Numerics;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Fighters;

/// <summary>The fight widgets' own icons, drawn in white at 128 px so that each image tints them.</summary>
public static class FightIcons
{
    public const string Fist = "fight/fist";

    private static readonly Vector4 White = Vector4.One;

    public static string Get(string name)
    {
        Sprites.GetOrCreate(name, () => new Sprite(name, 128, 128, DrawFist));
        return name;
    }

    /// <summary>A fist seen from the front: four knuckles over the palm and the thumb across it.</summary>
    private static void DrawFist(SpritePainter p)
    {
        p.FillRoundedRect(22, 40, 84, 64, 20, White);
        for (var i = 0; i < 4; i++) p.FillCircle(34 + i * 20, 38, 13, White);
        p.FillRoundedRect(18, 66, 56, 22, 11, new Vector4(0.75f, 0.75f, 0.75f, 1));
        p.FillRoundedRect(40, 100, 48, 18, 6, White);
    }
}
