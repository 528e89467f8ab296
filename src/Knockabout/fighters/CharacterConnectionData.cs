using System.Numerics;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Physics;

namespace Knockabout.Fighters;

/// <summary>What one fighter stands on in the physics step, and the ride that floor gives it.</summary>
public sealed class CharacterConnectionData
{
    public CharacterRefs? character;

    /// <summary>The kinematic body under the fighter in this step, or none.</summary>
    public Rigidbody? connectedBody;

    /// <summary>The one of the previous step: a fighter rides from its second step on the same body.</summary>
    public Rigidbody? previousConnectedBody;

    /// <summary>The fighter's main body position at the previous step.</summary>
    public Vector3 connectionWorldPosition;

    /// <summary>The same point in the connected body's own frame.</summary>
    public Vector3 connectionLocalPosition;

    /// <summary>The riding velocity last applied.</summary>
    public Vector3 connectionVelocity;

    /// <summary>Where the walk meets the ride: the fighter's root-motion receiver.</summary>
    public RigidbodyRootMotion? rootMotion;
}
