using System.Numerics;
using Raylib_cs;

namespace Knockabout.Platform.Core.RaylibCs;

/// <summary>The one raylib window: opening and closing it, its size and frame time, and a frame's drawing bracket.</summary>
internal static class RaylibWindow
{
    private static readonly Color Background = new(24, 28, 40, 255);

    public static bool ShouldClose => Raylib.WindowShouldClose();

    public static Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public static float FrameTime => Raylib.GetFrameTime();

    /// <summary>The system clipboard's text; empty when it holds none.</summary>
    public static string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public static void Open(WindowOptions options)
    {
        // No multisampling: on software GL it halves the frame rate of a full arena.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        Raylib.SetWindowMinSize(640, 360);
        if (options.Icon != null) SetIcon(options.Icon);
        // Esc is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
    }

    public static void Close() => Raylib.CloseWindow();

    /// <summary>The window system copies the pixels, so they need to stay put only for the call.</summary>
    private static unsafe void SetIcon(WindowIcon icon)
    {
        fixed (byte* pixels = icon.Rgba)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    public static void BeginFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Background);
    }

    public static void EndFrame() => Raylib.EndDrawing();

    /// <summary>Writes what has been drawn so far this frame to an image file; false when it could not be written.</summary>
    public static bool SaveScreen(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        try { return Raylib.ExportImage(image, path); }
        finally { Raylib.UnloadImage(image); }
    }
}
