/*
 * Draws UI items in list order over the finished 3D picture, so later items cover earlier ones.
 * Draw sets the render state and passes each item to DrawItem, which applies the clip and then
 * sends images through ImageMesh and DrawTriangles, and texts to TextPainter. Sprite textures are
 * uploaded on first use and kept for later frames, while the active clip is remembered between
 * items to avoid needless scissor changes. All of this needs raylib's window and graphics context,
 * and DrawRing can be called on its own.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;

namespace Knockabout.Platform.UI.RaylibCs;

/// <summary>Draws the collected UI items with raylib: images as textured triangles, texts by glyphs.</summary>
internal sealed class UIRenderer
{
    private readonly FontCache fonts = new();
    /// <summary>
    /// Version is the sprite's version at the last upload; a difference from the sprite's current
    /// one means the pixels must be sent again.
    /// </summary>
    private readonly Dictionary<Sprite, (Texture2D Texture, int Version)> textures = new();
    /// <summary>
    /// Shared by all images, so a mesh must be drawn before the next one is built.
    /// </summary>
    private readonly List<UIVertex> vertices = new();
    private UIRect? activeClip;

    public UIRenderer() => Measurer = new RaylibTextMeasurer(fonts);

    public ITextMeasurer Measurer { get; }

    public void Draw(List<UIDrawItem> items)
    {
        // The UI lies over the world whatever state the 3D pass left: no depth test, both faces (a mirrored
        // scale flips the winding).
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        foreach (var item in items) DrawItem(item);
        // Closes the last item's scissor, so it neither cuts later drawing nor carries over into
        // the next call.
        SetClip(null);
        // Batched triangles are drawn with the state in force at the flush, so this must come
        // before culling is turned on again.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The keyboard focus ring: a bright frame with a dark edge, so it reads on light and dark panels.</summary>
    public static void DrawRing(UIRect ring)
    {
        Rlgl.DisableDepthTest();
        var outer = new Rectangle(ring.X - 3, ring.Y - 3, ring.Width + 6, ring.Height + 6);
        Raylib.DrawRectangleLinesEx(outer, 3, new Color(20, 30, 60, 230));
        Raylib.DrawRectangleLinesEx(new Rectangle(ring.X, ring.Y, ring.Width, ring.Height), 4, new Color(255, 230, 60, 255));
        Rlgl.DrawRenderBatchActive();
    }

    private void DrawItem(UIDrawItem item)
    {
        var color = item.Graphic.Color * item.Graphic.Tint;
        color.W *= item.Alpha;
        // An alpha this low rounds to about 0 of 255, so the item is skipped before it costs a
        // clip change or a mesh.
        if (color.W <= 0.002f) return;
        SetClip(item.Clip);
        switch (item.Graphic)
        {
            case Image image:
                ImageMesh.Build(image, vertices);
                DrawTriangles(item, vertices, image.Sprite, color);
                break;
            case RawImage raw:
                ImageMesh.Build(raw, vertices);
                DrawTriangles(item, vertices, raw.Texture, color);
                break;
            case Text text:
                TextPainter.Draw(text, item.Canvas, fonts, color);
                break;
        }
    }

    private void DrawTriangles(UIDrawItem item, List<UIVertex> mesh, Sprite? sprite, Vector4 color)
    {
        if (mesh.Count == 0) return;
        var matrix = item.Graphic.RectTransform.LocalToCanvas;
        var canvas = item.Canvas;
        var c = ToColor(color);
        // Triangles go out as quads with the last corner repeated, as raylib's own shapes do: switching the
        // batch to another primitive would drop the bound texture.
        Rlgl.CheckRenderBatchLimit(mesh.Count / 3 * 4);
        // Without a sprite, raylib's default white texture lets the plain vertex colour show.
        Rlgl.SetTexture(sprite == null ? Rlgl.GetTextureIdDefault() : TextureOf(sprite).Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i + 2 < mesh.Count; i += 3)
        {
            Corner(mesh[i], matrix, canvas, c);
            Corner(mesh[i + 1], matrix, canvas, c);
            Corner(mesh[i + 2], matrix, canvas, c);
            Corner(mesh[i + 2], matrix, canvas, c);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(UIVertex vertex, Matrix3x2 matrix, Canvas canvas, Color c)
    {
        var p = canvas.CanvasToScreen(Vector2.Transform(vertex.Position, matrix));
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // V is flipped because sprite rows start at the top: a V of 1 samples the first row.
        Rlgl.TexCoord2f(vertex.Uv.X, 1 - vertex.Uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>
    /// Returns the cached texture when versions match, overwrites its pixels in place when they
    /// differ, and creates one for a new sprite. The in-place path relies on the sprite keeping its
    /// size.
    /// </summary>
    private unsafe Texture2D TextureOf(Sprite sprite)
    {
        var pixels = sprite.Pixels;
        if (textures.TryGetValue(sprite, out var known))
        {
            if (known.Version == sprite.Version) return known.Texture;
            fixed (byte* data = pixels.Rgba) Raylib.UpdateTexture(known.Texture, data);
            textures[sprite] = (known.Texture, sprite.Version);
            return known.Texture;
        }
        Texture2D texture;
        fixed (byte* data = pixels.Rgba)
        {
            // The image only borrows the pinned pixels for the upload, so it must not be unloaded
            // or outlive the fixed block.
            var image = new Raylib_cs.Image
            {
                Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[sprite] = (texture, sprite.Version);
        return texture;
    }

    private void SetClip(UIRect? clip)
    {
        // Changing the scissor flushes raylib's batch, so neighbouring items with equal clips stay
        // together.
        if (clip == activeClip) return;
        if (activeClip != null) Raylib.EndScissorMode();
        activeClip = clip;
        if (clip is not { } r) return;
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    internal static Color ToColor(Vector4 color)
    {
        // Adding a half turns the cast's truncation into rounding: 0.5 becomes 128, and the clamp
        // keeps 1 at 255.
        var c = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
        return new Color((byte)c.X, (byte)c.Y, (byte)c.Z, (byte)c.W);
    }
}
