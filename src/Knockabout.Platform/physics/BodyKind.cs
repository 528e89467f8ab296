namespace Knockabout.Platform.Physics;

/// <summary>How a rigid body takes part in the simulation.</summary>
public enum BodyKind
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by its transform or by move commands; pushes dynamic bodies and carries what stands on it.</summary>
    Kinematic,

    /// <summary>Never moves by itself; supports dynamic bodies.</summary>
    Static,
}
