using System.Numerics;

namespace Knockabout.Platform.Animation;

/// <summary>
/// Which bone a ragdoll part stands for, the index of its parent part in the same list (-1 for the root
/// part, the pelvis) and its centre of mass in its own space (for the gravity torque its joint must bear).
/// </summary>
public readonly record struct RagdollBinding(string Bone, IRagdollPart Part, int Parent, Vector3 CenterOfMass);
