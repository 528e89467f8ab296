/*
 * Checks layer masks and the matrix that says which layers collide, including its symmetry and its
 * bounds.
 */
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

public class LayerTests
{
    [Theory]
    [InlineData(new[] { 0 }, 0b1)]
    [InlineData(new[] { 1, 3 }, 0b1010)]
    [InlineData(new[] { 31 }, int.MinValue)]
    public void AMaskHasOneBitPerLayer(int[] layers, int mask)
    {
        // Layers 1 and 3 give 2 + 8 = binary 1010. Layer 31 sets the sign bit, so its mask is
        // negative and a test for "greater than zero" would miss it.
        Assert.Equal(mask, Layers.Mask(layers));
        foreach (int layer in layers) Assert.True(Layers.Contains(mask, layer));
    }

    [Fact]
    public void TheMatrixIsSymmetricAndStartsAllOn()
    {
        var matrix = new CollisionMatrix();
        Assert.Equal(Layers.Everything, matrix.MaskFor(7));

        matrix.SetCollision(2, 9, false);

        Assert.False(matrix.CanCollide(9, 2));
        Assert.False(matrix.CanCollide(2, 9));
        Assert.True(matrix.CanCollide(2, 2));
        // Switching off the pair 2 and 9 clears bit 9 alone in layer 2's mask.
        Assert.Equal(Layers.Everything & ~(1 << 9), matrix.MaskFor(2));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void ALayerOutsideZeroToThirtyOneIsRefused(int layer) =>
        Assert.Throws<System.ArgumentOutOfRangeException>(() => new CollisionMatrix().SetCollision(layer, 0, false));
}
