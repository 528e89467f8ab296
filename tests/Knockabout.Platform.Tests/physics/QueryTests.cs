/*
 * Checks rays, sphere casts and overlap spheres against a fixed stack of three colliders on
 * separate layers. The constructor builds the stack, and each test takes a step before it asks, so
 * that the world has taken the scene in. Masks and the trigger option then decide which of the
 * three may be found.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no case sees another's changes to the
    /// world.
    /// </summary>
    private readonly PhysicsFixture f = new();
    private readonly BoxCollider near;

    // Looking down from y = 10: a trigger at 6 (layer 2), a box at 4 (layer 1), the floor at 0 (layer 0).
    public QueryTests()
    {
        f.Floor();
        Box("zone", 6f, 2, trigger: true);
        near = Box("near", 4f, 1, trigger: false);
    }

    [Theory]
    [InlineData(Layers.Everything, TriggerQuery.Hit, "zone", 3.5f)]
    [InlineData(Layers.Everything, TriggerQuery.Ignore, "near", 5.5f)]
    [InlineData(1 << 0, TriggerQuery.Hit, "floor", 10f)]
    [InlineData((1 << 0) | (1 << 1), TriggerQuery.Hit, "near", 5.5f)]
    public void ARayHitsTheNearestColliderItsMaskAndTriggerOptionAllow(int mask, TriggerQuery triggers, string expected, float distance)
    {
        f.Step();

        // The boxes are 1 tall, so their tops are at 6.5 and 4.5. From y = 10 that makes the
        // distances 3.5 and 5.5, and 10 to the floor.
        Assert.True(f.World.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out RaycastHit hit, 50f, mask, triggers));

        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 2);
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.99f);
    }

    [Fact]
    public void ARayStopsAtItsLengthAndMissesWhatItStartsInside()
    {
        f.Step();

        // A ray of length 3 ends at y = 7, half a unit above the zone.
        Assert.False(f.World.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out _, 3f));
        // Starts at the centre of "near", which must be passed over in favour of the floor.
        Assert.True(f.World.Raycast(new Vector3(0f, 4f, 0f), -Vector3.UnitY, out RaycastHit hit, 10f, triggers: TriggerQuery.Ignore));
        Assert.Equal("floor", hit.SceneObject.Name);
    }

    private static readonly string[] HitsNearestFirst = { "zone", "near", "floor" };

    [Fact]
    public void RaycastAllListsEveryHitNearestFirst()
    {
        f.Step();

        var hits = f.World.RaycastAll(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 50f);

        Assert.Equal(HitsNearestFirst, hits.Select(h => h.SceneObject.Name));
    }

    [Theory]
    [InlineData(Layers.Everything, TriggerQuery.Ignore, "near")]
    [InlineData(1 << 0, TriggerQuery.Hit, "floor")]
    [InlineData(1 << 2, TriggerQuery.Hit, "zone")]
    public void ASphereCastHonoursMaskAndTriggers(int mask, TriggerQuery triggers, string expected)
    {
        f.Step();

        // The sphere covers x from 0.1 to 0.7, inside the boxes' half width of 1, so it meets a
        // flat top and the normal points up.
        Assert.True(f.World.SphereCast(new Vector3(0.4f, 10f, 0f), 0.3f, -Vector3.UnitY, out RaycastHit hit, 50f, mask, triggers));

        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.True(hit.Normal.Y > 0.9f, $"normal {hit.Normal}");
    }

    [Fact]
    public void ASphereCastReportsTheBodyItHits()
    {
        Rigidbody body = near.SceneObject.AddComponent<Rigidbody>();
        // Keeps the box at its height during the step; a dynamic body would start to fall.
        body.IsKinematic = true;
        f.Step();

        Assert.True(f.World.SphereCast(new Vector3(0f, 10f, 0f), 0.2f, -Vector3.UnitY, out RaycastHit hit, 50f, triggers: TriggerQuery.Ignore));

        Assert.Same(body, hit.Rigidbody);
    }

    [Theory]
    [InlineData(Layers.Everything, TriggerQuery.Hit, new[] { "zone", "near" })]
    [InlineData(Layers.Everything, TriggerQuery.Ignore, new[] { "near" })]
    [InlineData(1 << 0, TriggerQuery.Hit, new string[0])]
    public void AnOverlapSphereFindsWhatItTouches(int mask, TriggerQuery triggers, string[] expected)
    {
        f.Step();

        // Reaches from 4.1 to 5.9, which takes in the top of "near" at 4.5 and the underside of
        // "zone" at 5.5 but not the floor.
        var found = f.World.OverlapSphere(new Vector3(0f, 5f, 0f), 0.9f, mask, triggers);

        // Both sides are sorted, so the order in which the colliders are found does not matter.
        Assert.Equal(expected.OrderBy(n => n), found.Select(c => c.SceneObject.Name).OrderBy(n => n));
    }

    private BoxCollider Box(string name, float y, int layer, bool trigger)
    {
        SceneObject o = f.Object(name, new Vector3(0f, y, 0f), layer);
        var box = o.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f, 1f, 2f);
        box.IsTrigger = trigger;
        return box;
    }
}
