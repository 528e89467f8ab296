/*
 * Builds triangle lists with ImageMesh and checks their area, positions and texture coordinates.
 * Each test sets up an Image through the UI fixture and passes it with the shared mesh list to
 * ImageMesh.Build. Positions are relative to the middle of the image, so a 300 wide panel runs
 * from -150 to 150.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

public class ImageMeshTests
{
    private readonly UIFixture ui = new();
    private readonly List<UIVertex> mesh = new();

    /// <summary>
    /// The full area is 200 * 100 = 20000. An eighth of a turn must cover 2500, half of one quarter
    /// of the rectangle, so the radial sweep follows the rectangle's proportions and not true
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0.25f)]
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f, 0.5f)]
    [InlineData(FillMethod.Radial360, 2, 0.125f, 0.125f)]
    [InlineData(FillMethod.Radial360, 3, 0.75f, 0.75f)]
    [InlineData(FillMethod.Radial360, 0, 0f, 0f)]
    public void AFilledImageCoversItsShareOfTheRectangle(FillMethod method, int origin, float amount, float share)
    {
        var image = Filled(method, origin, amount);
        ImageMesh.Build(image, mesh);
        Assert.Equal(share * 200 * 100, Area(mesh), 1);
    }

    /// <summary>
    /// The right half starts at x 0 with U 0.5, so the texture is cut off and not squeezed into the
    /// smaller shape.
    /// </summary>
    [Fact]
    public void AHorizontalFillFromTheRightStartsAtTheRightEdge()
    {
        ImageMesh.Build(Filled(FillMethod.Horizontal, 1, 0.5f), mesh);
        Assert.Equal(0f, mesh.Min(v => v.Position.X));
        Assert.Equal(0.5f, mesh.Min(v => v.Uv.X));
    }

    [Fact]
    public void ASlicedImageKeepsItsCorners()
    {
        var image = ui.Box("panel", new Vector2(500, 500), new Vector2(300, 200));
        image.Sprite = Sprites.Get(Sprites.Rounded);
        image.Type = ImageType.Sliced;
        ImageMesh.Build(image, mesh);
        // Nine patches, each of two triangles with three vertices.
        Assert.Equal(9 * 6, mesh.Count);
        Assert.Equal(300 * 200, Area(mesh), 1);
        // Picks the vertices of one corner patch by their texture coordinates. Its inner edge must
        // lie 24 units from the left side, however wide the panel is.
        var corner = mesh.Where(v => v.Uv.X <= 24 / 64f && v.Uv.Y <= 24 / 64f).Max(v => v.Position.X);
        Assert.Equal(-150 + 24, corner, 3);
    }

    [Fact]
    public void MirroringFlipsTheTextureOnly()
    {
        var image = ui.Box("portrait", new Vector2(500, 500), new Vector2(100, 100));
        image.MirrorX = true;
        ImageMesh.Build(image, mesh);
        // A vertex on the left carries U 1, where an unmirrored image would have 0.
        var left = mesh.First(v => v.Position.X < 0);
        Assert.Equal(1f, left.Uv.X);
    }

    [Fact]
    public void PreserveAspectFitsTheSprite()
    {
        var image = ui.Box("icon", new Vector2(500, 500), new Vector2(300, 100));
        image.Sprite = Sprites.Get(Sprites.Circle);
        image.PreserveAspect = true;
        ImageMesh.Build(image, mesh);
        // A square sprite in a 300 by 100 box is limited by the height, so it covers 100 by 100.
        Assert.Equal(100 * 100, Area(mesh), 1);
    }

    private Image Filled(FillMethod method, int origin, float amount)
    {
        var image = ui.Box("bar", new Vector2(500, 500), new Vector2(200, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>
    /// Adds up half the cross product of each triangle. The absolute value makes the winding
    /// irrelevant, overlapping triangles count twice, and an empty list gives 0, as the zero fill
    /// expects.
    /// </summary>
    private static float Area(List<UIVertex> triangles)
    {
        float area = 0;
        for (int i = 0; i < triangles.Count; i += 3)
        {
            var a = triangles[i].Position;
            var b = triangles[i + 1].Position;
            var c = triangles[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        return area;
    }
}
