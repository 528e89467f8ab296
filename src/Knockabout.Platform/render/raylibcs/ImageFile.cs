using System;
using System.IO;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Knockabout.Platform.Render.RaylibCs;

/// <summary>Turns raylib's CPU images (read from a file or back from the GPU) into our textures.</summary>
internal static class ImageFile
{
    /// <summary>Reads a PNG; needs no window.</summary>
    public static unsafe Texture Load(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("No such image.", path);
        Image image = Raylib.LoadImage(path);
        if (image.Data == null) throw new InvalidDataException($"Not an image: {path}");
        return Take(image);
    }

    /// <summary>Writes the texture as a PNG, its first pixel row at the top; false when the file could not be written.</summary>
    public static unsafe bool Save(Texture texture, string path)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.ExportImage(image, path);
        }
    }

    /// <summary>Copies the image's pixels as RGBA and unloads it.</summary>
    public static unsafe Texture Take(Image image)
    {
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            Marshal.Copy((IntPtr)image.Data, pixels, 0, pixels.Length);
            return new Texture(image.Width, image.Height, pixels);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
