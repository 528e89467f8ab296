using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Content;

/// <summary>
/// The game's icon, painted in code: a red glove punching out of a sunny rounded square, readable at the 16 and
/// 32 pixels a task bar shrinks it to.
/// </summary>
public static class ApplicationIcon
{
    public static Sprite Sprite(ApplicationIconSettings settings)
    {
        var size = settings.windowIconSize;
        return Sprites.GetOrCreate(settings.windowIcon, () => new Sprite(settings.windowIcon, size, size, p => Paint(p, size)));
    }

    public static WindowIcon ForWindow(ApplicationIconSettings settings)
    {
        var sprite = Sprite(settings);
        return new WindowIcon(sprite.Width, sprite.Height, sprite.Pixels.Rgba);
    }

    private static void Paint(SpritePainter p, float size)
    {
        float u = size / 64f;
        p.FillRoundedRect(2 * u, 2 * u, 60 * u, 60 * u, 14 * u, UIColor.Rgb(255, 196, 60));
        p.TintVertical(UIColor.Rgb(255, 255, 255), UIColor.Rgb(235, 150, 120));
        var glove = UIColor.Rgb(222, 44, 44);
        p.FillRoundedRect(14 * u, 12 * u, 34 * u, 34 * u, 14 * u, glove);
        p.FillRoundedRect(8 * u, 24 * u, 14 * u, 18 * u, 7 * u, UIColor.Rgb(190, 30, 34));
        p.FillRoundedRect(18 * u, 42 * u, 26 * u, 12 * u, 4 * u, UIColor.Rgb(250, 246, 240));
        p.DrawLine(new System.Numerics.Vector2(22 * u, 22 * u), new System.Numerics.Vector2(40 * u, 18 * u), 3 * u, UIColor.Rgb(255, 140, 130));
    }
}
