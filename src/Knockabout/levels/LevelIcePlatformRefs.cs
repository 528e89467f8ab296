using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Levels;

/// <summary>
/// The ice floor of an ice arena: one platform cut into fragments that are held as floor and fall one by one,
/// the farthest from a centre point first, and the ice pikes standing on it.
/// </summary>
public sealed class LevelIcePlatformRefs : Component
{
    /// <summary>Seconds after the battle start before the first fragment falls; counted down while it runs.</summary>
    public float delayToStartFallingParts = 6f;

    /// <summary>Range of the pause, in seconds, between two falling fragments.</summary>
    public Vector2 delayBetweenFallingParts = new(1f, 2f);

    /// <summary>Range of the spin given to a falling fragment.</summary>
    public Vector2 shatteredIceTorgueForceRange = new(2f, 6f);

    public DestructionObjectRef? destructionPlatform;

    /// <summary>Fragments this close to the reference point (measured across the floor) never fall.</summary>
    public float safeRadius = 4f;

    /// <summary>A falling fragment is gone this many seconds after it starts to drop.</summary>
    public float delayToWakeUpPlatformShatteredPart = 3f;

    public float pikesShatteredPartSphereCastRadius = 0.2f;
    public float pikesShatteredPartSphereCastInitialDistance = 2f;

    /// <summary>Radius of the circle round the world origin in which each battle's centre point is drawn.</summary>
    public float centerPointRadius = 2f;

    /// <summary>Given to fragments when they fall.</summary>
    public PhysicsMaterial? iceMaterial;

    /// <summary>Reference point of the first fragments to fall.</summary>
    public Transform? firstCenterPoint;

    /// <summary>How many fragments fall away from <see cref="firstCenterPoint"/>; counted down while it runs.</summary>
    public int firstPartsToFallCount;

    /// <summary>The arena's penguin, if it has one.</summary>
    public PenguinRefs? penguin;

    public float penguinYKillPos;

    /// <summary>Seconds a chosen fragment shakes before it drops.</summary>
    public float delayToFallShatteredPart = 1.2f;

    /// <summary>Depth of the shaking movement.</summary>
    public float shatterPartYShakeOffset = 0.08f;

    /// <summary>Seconds of one shaking half-cycle.</summary>
    public float shatterPartShakeTime = 0.08f;

    public List<Transform> penguinRunningPatrollPoints = new();
    public List<Transform> penguinLobbyPatrollPoints = new();

    /// <summary>The ice pikes standing on the platform.</summary>
    public List<DestructionObjectRef> pickes = new();

    /// <summary>Pike fragments whose ground is probed.</summary>
    public List<ShatteredPartRefs> shatteredPartsWithGroundCheck = new();

    /// <summary>The probe length of each of those fragments, in the same order; 0 until measured.</summary>
    public List<float> shatteredPartsWithGroundCheckDistance = new();

    /// <summary>Layers the pikes' ground probe hits.</summary>
    public int shatteredPartsRaycastLayer;

    /// <summary>The centre point of this battle.</summary>
    public Vector3 centerPoint;

    /// <summary>Seconds until the next fragment falls.</summary>
    public float fallingTimer;

    /// <summary>No fragment outside the safe radius is left.</summary>
    public bool allAvaliablePartsFallen;

    /// <summary>Fragments whose centre lies beyond this distance from the platform's centre take <see cref="rimMaterial"/>.</summary>
    public float rimRadius = float.PositiveInfinity;

    public PhysicsMaterial? rimMaterial;
}
