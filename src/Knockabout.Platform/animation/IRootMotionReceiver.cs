using System.Numerics;

namespace Knockabout.Platform.Animation;

/// <summary>
/// Takes an animator's root motion: the body that moves the character. It sets its horizontal velocity
/// and leaves its vertical velocity to gravity, so a walking character still collides and falls off edges.
/// </summary>
public interface IRootMotionReceiver
{
    /// <summary>The horizontal world velocity the animation asks for this frame.</summary>
    void ApplyRootMotion(Vector3 horizontalVelocity);
}
