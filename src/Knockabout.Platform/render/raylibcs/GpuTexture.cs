/*
 * Pairs a GL texture id with the pixel version it holds and the frame it was last used in, and
 * uploads a Texture's pixels with mipmaps, wrapping and filters set.
 */
using Raylib_cs;

namespace Knockabout.Platform.Render.RaylibCs;

/// <summary>A texture's GPU copy and which version of its pixels it holds.</summary>
internal readonly record struct GpuTexture(uint Id, int Version, int LastUsedFrame)
{
    public static unsafe uint Upload(Texture texture)
    {
        uint id;
        fixed (byte* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        int mipmaps = 1;
        Rlgl.GenTextureMipmaps(id, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, &mipmaps);
        int wrap = texture.Repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        // GenTextureMipmaps writes the level count back. If it stays 1, a mipmap filter would
        // leave the texture incomplete, so plain linear is used.
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, mipmaps > 1 ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR);
        return id;
    }
}
