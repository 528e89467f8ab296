/*
 * Checks how simulated time relates to frame time, and what is shown or missed between fixed
 * steps. Time scale and step length are set on the engine's Time, the frame length on the
 * fixture's Host. The interpolation tests compare the body's own position with its Transform,
 * which may trail it. The last test makes a ball move so far in a step that it can jump over a
 * wall.
 */
using System.Numerics;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

public class TimeTests
{
    [Fact]
    public void TimeScaleZeroFreezesTheWorld()
    {
        var f = new PhysicsFixture();
        f.Floor();
        Rigidbody ball = f.Ball(new Vector3(0f, 3f, 0f));
        var journal = ball.SceneObject.AddComponent<ContactJournal>();
        f.Step(10);
        Vector3 before = ball.Position;

        // Set while the ball is already falling. Unfrozen, it would reach the floor within 200
        // steps and leave an entry in the journal.
        f.Engine.Time.TimeScale = 0f;
        f.Step(200);

        Assert.Equal(before, ball.Position);
        Assert.Equal(before, ball.Transform.Position);
        Assert.Empty(journal.Entries);
    }

    [Theory]
    [InlineData(1f, 0.02f)]
    [InlineData(0.5f, 0.02f)]
    [InlineData(1f, 0.01f)]
    public void AFallTakesGameTimeWhateverTheScaleAndStep(float timeScale, float fixedStep)
    {
        var f = new PhysicsFixture();
        f.Engine.Time.TimeScale = timeScale;
        f.Engine.Time.FixedDeltaTime = fixedStep;
        Rigidbody ball = f.Ball(new Vector3(0f, 10f, 0f));
        ball.AngularDrag = 0f;

        // Scaled up so that one game second passes in each case: at scale 0.5 the run lasts 2 s.
        f.RunSeconds(1f / timeScale);

        // One game second of free fall from rest drops 4.9 m.
        Assert.InRange(10f - ball.Position.Y, 4.6f, 5.1f);
    }

    [Fact]
    public void AnInterpolatedBodyShowsAPoseBetweenItsLastTwoSteps()
    {
        var f = new PhysicsFixture();
        // Frames of 1/60 s do not line up with steps of 0.02 s, so many frames fall between two
        // steps.
        f.Host.FrameDelta = 1f / 60f;
        Rigidbody ball = f.Ball(new Vector3(0f, 10f, 0f));
        ball.Interpolate = true;
        f.Step(30);

        for (int i = 0; i < 10; i++)
        {
            f.Step();
            float shown = ball.Transform.Position.Y;
            Assert.True(shown >= ball.Position.Y - 1e-4f, $"shown {shown} is past the body at {ball.Position.Y}");
            // Velocity.Y is negative here, so subtracting one step of it gives the height a step
            // earlier. At 6 m/s downwards that is 0.12 m above the body, the furthest the shown
            // pose may trail.
            Assert.True(shown <= ball.Position.Y - ball.Velocity.Y * 0.02f + 1e-3f, $"shown {shown} lags more than a step");
        }
    }

    [Fact]
    public void TeleportingAnInterpolatedBodyJumpsInsteadOfSliding()
    {
        var f = new PhysicsFixture();
        f.Host.FrameDelta = 1f / 60f;
        Rigidbody ball = f.Ball(new Vector3(0f, 10f, 0f));
        ball.UseGravity = false;
        ball.Interpolate = true;
        f.Step(5);

        ball.Position = new Vector3(50f, 10f, 0f);
        f.Step();

        // Blending from the old position would show some X between 0 and 50 in this frame.
        Assert.Equal(50f, ball.Transform.Position.X, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void OnlyContinuousDetectionStopsAFastBallAtAThinWall(bool continuous, bool passesThrough)
    {
        var f = new PhysicsFixture();
        f.World.Gravity = Vector3.Zero;
        var wall = f.Object("wall", new Vector3(5f, 0f, 0f)).AddComponent<BoxCollider>();
        wall.Size = new Vector3(0.05f, 4f, 4f);
        Rigidbody ball = f.Ball(Vector3.Zero, 0.1f);
        ball.ContinuousCollision = continuous;
        // At 0.02 s a step this is 4 m per step: the ball goes from X = 0 to 4 to 8, and without a
        // sweep it never overlaps the 0.05 thick wall at 5.
        ball.Velocity = new Vector3(200f, 0f, 0f);

        f.Step(5);

        Assert.Equal(passesThrough, ball.Position.X > 5f);
    }
}
