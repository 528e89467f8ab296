using System;
using Raylib_cs;

namespace Knockabout.Platform.Device.RaylibCs;

/// <summary>Draws a warm band along the four edges of the window, seen over sky, grass and lava alike.</summary>
internal static class EdgePulse
{
    public static void Draw(float thickness, float strength)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var band = (int)MathF.Ceiling(thickness);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        var color = new Color((byte)255, (byte)176, (byte)64, (byte)(Math.Clamp(strength, 0f, 1f) * 220));
        Raylib.DrawRectangle(0, 0, width, band, color);
        Raylib.DrawRectangle(0, height - band, width, band, color);
        Raylib.DrawRectangle(0, band, band, height - 2 * band, color);
        Raylib.DrawRectangle(width - band, band, band, height - 2 * band, color);
        // Drawn now, so that a screenshot of this frame holds it too.
        Rlgl.DrawRenderBatchActive();
    }
}
