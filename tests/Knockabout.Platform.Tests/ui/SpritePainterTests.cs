/*
 * Checks the software painter behind sprites, the registry that shares sprites by name, and the
 * version number that counts repaints. The painter tests draw a white circle and read single
 * pixels back, using W as alpha.
 */
using System.Numerics;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

public class SpritePainterTests
{
    /// <summary>
    /// With radius 28 around (32, 32), the centre is solid, while the corner and the pixel 31 to
    /// the right lie beyond the edge.
    /// </summary>
    [Theory]
    [InlineData(32, 32, 1f)]
    [InlineData(0, 0, 0f)]
    [InlineData(63, 32, 0f)]
    public void ACircleIsSolidInsideAndClearOutside(int x, int y, float alpha)
    {
        var painter = new SpritePainter(64, 64);
        painter.FillCircle(32, 32, 28, Vector4.One);
        Assert.Equal(alpha, painter.GetPixel(x, y).W, 2);
    }

    [Fact]
    public void EdgesAreSoft()
    {
        var painter = new SpritePainter(64, 64);
        painter.FillCircle(32, 32, 28.5f, Vector4.One);
        // The radius of 28.5 cuts through this pixel, 28 to the right of the centre. The wide
        // range asks only for partial cover, not for one exact falloff.
        float edge = painter.GetPixel(60, 32).W;
        Assert.InRange(edge, 0.2f, 0.8f);
    }

    [Fact]
    public void TheRegistryKeepsSpritesByName()
    {
        var made = 0;
        // Counts its calls to show that the second lookup doesn't build a sprite. The registry is
        // static, so the count of 1 holds only while no other test in the process registers this
        // name first.
        Sprite Make() { made++; return new Sprite("test/badge", 8, 8, p => p.Clear(Vector4.One)); }
        var first = Sprites.GetOrCreate("test/badge", Make);
        var second = Sprites.GetOrCreate("test/badge", Make);
        Assert.Same(first, second);
        Assert.Equal(1, made);
        Assert.NotNull(Sprites.Get(Sprites.Circle));
    }

    [Fact]
    public void RepaintingBumpsTheVersion()
    {
        var sprite = new Sprite("test/counter", 4, 4, p => p.Clear(Vector4.Zero));
        sprite.Repaint(p => p.Clear(Vector4.One));
        // The painting passed to the constructor doesn't count; the first Repaint takes the
        // version to 1.
        Assert.Equal(1, sprite.Version);
        Assert.Equal(1f, sprite.Pixels.GetPixel(0, 0).X);
    }
}
