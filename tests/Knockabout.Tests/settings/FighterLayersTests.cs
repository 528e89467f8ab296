/*
 * Pins down which physics layers collide, which ones count as ground for rays, and that the layer
 * numbers stay distinct. The collision cases fill a new matrix through FighterLayers.Configure and
 * query it, while the other test reads the mask and the constants directly. The L alias keeps the
 * case table short; its values must stay compile-time constants, because attributes accept nothing
 * else.
 */
using Knockabout.Platform.Physics;
using Knockabout.Settings;
using L = Knockabout.Settings.FighterLayers;

namespace Knockabout.Tests.Settings;

public class FighterLayersTests
{
    [Theory]
    [InlineData(L.MainBody, L.Ragdoll, false)]
    [InlineData(L.MainBody, L.Ground, true)]
    // Held ice is floor: the walking body stands on it and a ragdoll lies on it.
    [InlineData(L.MainBody, L.HeldIce, true)]
    [InlineData(L.Ragdoll, L.HeldIce, true)]
    [InlineData(L.FragmentsPassFighters, L.MainBody, false)]
    [InlineData(L.FragmentsPassFighters, L.Ragdoll, false)]
    [InlineData(L.FragmentsPassFighters, L.Ground, true)]
    [InlineData(L.FragmentsHitFighters, L.MainBody, true)]
    [InlineData(L.FragmentsHitFighters, L.Ragdoll, true)]
    [InlineData(L.FragmentsHitFighters, L.HeldIce, true)]
    public void The_layer_table_says_who_meets_whom(int a, int b, bool meet)
    {
        var matrix = new CollisionMatrix();
        FighterLayers.Configure(matrix);
        Assert.Equal(meet, matrix.CanCollide(a, b));
        // Asking in both orders proves the table is symmetric, so callers need not care which body
        // comes first.
        Assert.Equal(meet, matrix.CanCollide(b, a));
    }

    [Fact]
    public void Held_ice_is_ground_for_the_rays_and_the_layers_are_apart()
    {
        Assert.True(Layers.Contains(FighterLayers.GroundMask, L.Ground));
        Assert.True(Layers.Contains(FighterLayers.GroundMask, L.HeldIce));
        Assert.False(Layers.Contains(FighterLayers.GroundMask, L.Ragdoll));
        // A new fighter layer belongs in this list too; two layers sharing a number would make the
        // distinct count smaller than the length.
        int[] all = [L.Ground, L.MainBody, L.Ragdoll, L.HeldIce, L.FragmentsPassFighters, L.FragmentsHitFighters];
        Assert.Equal(all.Length, System.Linq.Enumerable.Count(System.Linq.Enumerable.Distinct(all)));
        // The destruction settings carry their own default layer numbers, so renumbering a
        // fragment layer means changing both places together.
        var destruction = new DestructionSettings();
        Assert.Equal((L.FragmentsPassFighters, L.FragmentsHitFighters), (destruction.ignoreCharactersLayer, destruction.collideWithCharactersLayer));
    }
}
