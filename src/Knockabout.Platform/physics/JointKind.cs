namespace Knockabout.Platform.Physics;

public enum JointKind
{
    /// <summary>Turns freely about the anchor within a swing cone and a twist range about the axis (shoulders, hips, neck).</summary>
    BallSocket,

    /// <summary>Turns about the axis only, within an angle range (knees, elbows).</summary>
    Hinge,

    /// <summary>Keeps the two bodies welded as they were when joined.</summary>
    Fixed,
}
