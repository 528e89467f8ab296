/*
 * Checks the enter and exit events of trigger volumes through the ContactJournal placed on the
 * zone and, in one test, on the ball as well. The tests compare the full list of entries, so a
 * duplicate or misplaced event fails as well as a missing one. They cover passing through,
 * switching the collider off and on, sleeping inside, and moving the zone itself.
 */
using System.Numerics;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// An entry names the other party: the zone's journal lists "ball", the ball's lists "trigger".
    /// </summary>
    private static readonly string[] BallThroughTheZone = { "TriggerEnter:ball", "TriggerExit:ball" };
    private static readonly string[] TheZoneThroughTheBall = { "TriggerEnter:trigger", "TriggerExit:trigger" };

    [Fact]
    public void ABodyFallingThroughATriggerEntersAndLeavesOnceEach()
    {
        var f = new PhysicsFixture();
        // The zone spans Y 4.5 to 5.5. The ball starts above it at 8 and, with no floor, leaves
        // through the bottom.
        var zone = f.Trigger<ContactJournal>(new Vector3(0f, 5f, 0f), new Vector3(4f, 1f, 4f));
        Rigidbody ball = f.Ball(new Vector3(0f, 8f, 0f), 0.25f);
        var ballJournal = ball.SceneObject.AddComponent<ContactJournal>();

        f.RunSeconds(2f);

        Assert.Equal(BallThroughTheZone, zone.Entries);
        Assert.Equal(TheZoneThroughTheBall, ballJournal.Entries);
        Assert.True(ball.Position.Y < 4f, "the trigger held the ball up");
    }

    /// <summary>
    /// The exit comes from disabling the collider and the second enter from enabling it; the box
    /// stands still throughout.
    /// </summary>
    private static readonly string[] EnterLeaveEnterAgain = { "TriggerEnter:box", "TriggerExit:box", "TriggerEnter:box" };

    [Fact]
    public void ReEnablingATriggerReportsWhatIsInsideAgain()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var zone = f.Trigger<ContactJournal>(new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
        f.Box(new Vector3(0f, 0.5f, 0f));
        f.Step(5);
        var trigger = zone.GetComponent<BoxCollider>()!;

        trigger.Enabled = false;
        f.Step(5);
        trigger.Enabled = true;
        f.Step(5);

        Assert.Equal(EnterLeaveEnterAgain, zone.Entries);
    }

    private static readonly string[] EnterBox = { "TriggerEnter:box" };

    [Fact]
    public void ABodyThatFallsAsleepInsideATriggerStaysInside()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var zone = f.Trigger<ContactJournal>(new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
        Rigidbody box = f.Box(new Vector3(0f, 0.5f, 0f));

        f.RunSeconds(5f);

        // Confirms that the box did fall asleep; without this, the missing exit below would prove
        // nothing.
        Assert.True(box.IsSleeping);
        Assert.Equal(EnterBox, zone.Entries);
    }

    [Fact]
    public void AStaticTriggerMovedByItsTransformFindsWhatStandsWhereItArrives()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var zone = f.Trigger<ContactJournal>(new Vector3(10f, 0.5f, 0f), new Vector3(2f, 1f, 2f));
        f.Box(new Vector3(0f, 0.5f, 0f));
        f.Step(5);

        // The zone covered X 9 to 11, clear of the box, which spans -0.5 to 0.5. Now it covers -1
        // to 1, so an enter is due although the box did not move.
        zone.Transform.Position = new Vector3(0f, 0.5f, 0f);
        f.Step(2);

        Assert.Equal(EnterBox, zone.Entries);
    }
}
