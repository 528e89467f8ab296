/*
 * Checks the ways two colliders can be kept apart: the layer matrix, an ignored pair, a changed
 * layer and an inactive object. Each test drops or rests a box over a floor and reads its height,
 * because a box that is held stays above the floor and one that is not falls through.
 */
using System.Numerics;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

public class FilteringTests
{
    public enum Rule { None, MatrixOff, IgnorePair, IgnoreThenRestore, OtherLayerPairOff }

    [Theory]
    [InlineData(Rule.None, true)]
    [InlineData(Rule.MatrixOff, false)]
    [InlineData(Rule.IgnorePair, false)]
    [InlineData(Rule.IgnoreThenRestore, true)]
    [InlineData(Rule.OtherLayerPairOff, true)]
    public void ABoxLandsOnTheFloorUnlessTheRulesKeepThemApart(Rule rule, bool lands)
    {
        var f = new PhysicsFixture();
        BoxCollider floor = f.Floor(layer: 3);
        Rigidbody box = f.Box(new Vector3(0f, 2f, 0f), layer: 5);
        var boxCollider = box.GetComponent<BoxCollider>()!;
        switch (rule)
        {
            case Rule.MatrixOff: f.World.Matrix.SetCollision(5, 3, false); break;
            case Rule.IgnorePair: f.World.IgnoreCollision(floor, boxCollider); break;
            case Rule.IgnoreThenRestore: f.World.IgnoreCollision(floor, boxCollider); f.World.IgnoreCollision(floor, boxCollider, false); break;
            // Switches off layers 5 and 4 while the floor is on 3, so the box must still land.
            case Rule.OtherLayerPairOff: f.World.Matrix.SetCollision(5, 4, false); break;
        }

        f.RunSeconds(2f);

        // A landed box rests at 0.5, while one let through has fallen far below zero after 2 s.
        Assert.Equal(lands, box.Position.Y > 0f);
    }

    [Fact]
    public void ChangingAnObjectsLayerTakesEffectAtTheNextStep()
    {
        var f = new PhysicsFixture();
        f.Floor(layer: 3);
        Rigidbody box = f.Box(new Vector3(0f, 0.5f, 0f), layer: 5);
        // Has no effect while the box is on layer 5; it starts to matter when the layer becomes 6.
        f.World.Matrix.SetCollision(3, 6, false);
        f.Step(10);

        box.SceneObject.Layer = 6;
        f.RunSeconds(1f);

        Assert.True(box.Position.Y < -1f);
    }

    [Fact]
    public void DeactivatingAnObjectTakesItsBodyOutAndBringsItBackWhereItWas()
    {
        var f = new PhysicsFixture();
        BoxCollider floor = f.Floor();
        Rigidbody box = f.Box(new Vector3(0f, 0.5f, 0f));
        f.Step(10);

        box.SceneObject.SetActive(false);
        f.Step(20);
        bool hitWhileAway = f.World.Raycast(new Vector3(0f, 3f, 0f), -Vector3.UnitY, out RaycastHit away);
        box.SceneObject.SetActive(true);
        f.Step(20);

        Assert.True(hitWhileAway && away.Collider == floor, "the inactive box was still hit");
        // The 20 steps away last 0.4 s, in which a body still simulated without support would have
        // dropped about 0.8 m.
        Assert.InRange(box.Position.Y, 0.45f, 0.55f);

        floor.SceneObject.SetActive(false);
        f.RunSeconds(1f);
        Assert.True(box.Position.Y < -1f, "the box stood on an inactive floor");
    }
}
