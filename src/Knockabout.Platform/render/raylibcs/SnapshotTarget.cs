/*
 * Wraps a raylib render texture for one snapshot: call Begin, draw, call End, then ReadPixels, and
 * Dispose last to free the GPU buffers.
 */
using System;
using Raylib_cs;

namespace Knockabout.Platform.Render.RaylibCs;

/// <summary>An off-screen colour and depth buffer that one snapshot is drawn into and read back from.</summary>
internal sealed class SnapshotTarget : IDisposable
{
    private readonly RenderTexture2D target;

    public SnapshotTarget(int width, int height)
    {
        target = Raylib.LoadRenderTexture(width, height);
        if (target.Id == 0) throw new InvalidOperationException("The snapshot framebuffer could not be made.");
    }

    public uint Framebuffer => target.Id;

    public void Begin() => Raylib.BeginTextureMode(target);

    public static void End() => Raylib.EndTextureMode();

    public Texture ReadPixels()
    {
        // Take unloads the CPU image even when copying fails, so only the render texture is left
        // for Dispose.
        Texture pixels = ImageFile.Take(Raylib.LoadImageFromTexture(target.Texture));
        pixels.Repeat = false;
        return pixels;
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
