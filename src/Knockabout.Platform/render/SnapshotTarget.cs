/*
 * Wraps one raylib render texture: it is created at the asked size, bound by Begin for drawing,
 * copied back by ReadPixels and freed by Dispose, which must come last.
 */
using System;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Knockabout.Platform.Render;

/// <summary>An off-screen colour and depth buffer that one snapshot is drawn into and read back from.</summary>
internal sealed class SnapshotTarget : IDisposable
{
    private readonly RenderTexture2D target;

    public SnapshotTarget(int width, int height)
    {
        target = Raylib.LoadRenderTexture(width, height);
        // RenderSystem.Present catches this exception type and turns the renderer off.
        if (target.Id == 0) throw new InvalidOperationException("The snapshot framebuffer could not be made.");
    }

    public uint Framebuffer => target.Id;

    public void Begin() => Raylib.BeginTextureMode(target);

    public void End() => Raylib.EndTextureMode();

    public unsafe Texture ReadPixels()
    {
        Image image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            // Forces four bytes per pixel, the size that the array and Texture's constructor count
            // on.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            Marshal.Copy((IntPtr)image.Data, pixels, 0, pixels.Length);
            return new Texture(image.Width, image.Height, pixels) { Repeat = false };
        }
        finally { Raylib.UnloadImage(image); }
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
