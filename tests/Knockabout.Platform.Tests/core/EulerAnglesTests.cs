/*
 * Checks the conversion from Euler angles in degrees to a rotation and back. Angles read back must
 * lie in 0 to 360, and converting them again must give the same rotation.
 */
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

public class EulerAnglesTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(-30, -90, 0)]
    [InlineData(45, 200, 350)]
    [InlineData(80, 10, 5)]
    [InlineData(90, 30, 0)]
    [InlineData(-90, 0, 0)]
    public void AnglesReadBackIntoTheSameRotationEachIn0To360(float x, float y, float z)
    {
        var rotation = MathUtil.Euler(x, y, z);
        var angles = MathUtil.EulerAngles(rotation);
        Assert.All(new[] { angles.X, angles.Y, angles.Z }, a => Assert.InRange(a, 0f, 359.999f));
        // Compares rotations, not angles: different triples can describe one rotation, notably at
        // a pitch of ±90.
        Assert.True(MathUtil.Angle(rotation, MathUtil.Euler(angles)) < 0.05f, $"{angles} for ({x}, {y}, {z})");
    }

    [Fact]
    public void AnglesWithinOneTurnComeBackAsGiven()
    {
        Assert.Equal(new Vector3(10, 20, 30), MathUtil.EulerAngles(MathUtil.Euler(10, 20, 30)), new Render.Vector3Tolerance(0.01f));
        // Negative angles come back one turn higher: -30 as 330 and -90 as 270.
        Assert.Equal(new Vector3(330, 270, 0), MathUtil.EulerAngles(MathUtil.Euler(-30, -90, 0)), new Render.Vector3Tolerance(0.01f));
    }
}
