using System.Numerics;

namespace Knockabout.Settings;

/// <summary>Colours written the way artists hand them over: 0xRRGGBB.</summary>
internal static class ContentColours
{
    public static Vector4 Rgb(uint rgb) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
