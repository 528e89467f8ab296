using System;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.UI;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Levels.Objects;

/// <summary>
/// An interactive arena object: a ball, a deadly or knock-out prop, a cannon or a cannon's big ball. Its kind
/// and activation kind say how the rest of the game treats it.
/// </summary>
public sealed class LevelObjectRefs : Component, ILevelObject
{
    public static readonly int ActivateTrigger = AnimatorHash.Of("Activate");
    public static readonly int DeactivateTrigger = AnimatorHash.Of("Deactivate");

    public EnumLevelObjectType type;
    public EnumActivateType activatedType;

    /// <summary>Seconds (min, max) before each self-activation of a <see cref="EnumActivateType.RandomFromRange"/> object.</summary>
    public Vector2 activateDelayRange = new(3f, 6f);

    /// <summary>Seconds one activation lasts.</summary>
    public float activatedDuration = 1f;

    /// <summary>Receives the triggers "Activate" and "Deactivate".</summary>
    public Animator? animator;

    public Rigidbody? body;

    // Cannons
    public Transform? cannonBallSpawnPoint;
    public Transform? cannonBallDestination;
    public bool randomInSphereAtCannonBallDestination;
    public Vector2 randomDelayBeforeShoot;
    public Transform? cannonRotationPart;
    public bool canRotation;
    public float rotationTime;

    /// <summary>The world point of a button-fired cannon's current shot.</summary>
    public Vector3 cannonBallShotPoint;

    public bool activated;

    /// <summary>The fighter that set this ball going, while it is active from that kick.</summary>
    public CharacterRefs? activatedByCharacter;

    public CollisionCatcher? collisionCatcher;

    /// <summary>Out of play, waiting in the arena's pool.</summary>
    public bool parked;

    /// <summary>The push of a knock-out object, from the level settings when the arena is set.</summary>
    public float knockOutImpulse;

    /// <summary>Raised by floor buttons.</summary>
    public event Action<LevelObjectRefs>? OnCallToAction;

    public EnumLevelObjectType Kind => type;

    public bool IsActive => activated || activatedType == EnumActivateType.Always;

    CharacterRefs? ILevelObject.ActivatedByCharacter => activatedByCharacter;

    float ILevelObject.KnockOutImpulse => knockOutImpulse;

    /// <summary>True for the kinds fighters kick and that knock fighters down.</summary>
    public bool IsBall => type is EnumLevelObjectType.FootballBall or EnumLevelObjectType.BeachBall or EnumLevelObjectType.FallGuysBall;

    public void CallToAction() => OnCallToAction.SafeInvoke(this);

    /// <summary>Ends an activation: the ball's credit goes with it.</summary>
    public void Deactivate()
    {
        activated = false;
        activatedByCharacter = null;
    }

    /// <summary>Takes the first contact relay on the object or under it.</summary>
    public void FindComponents() => collisionCatcher = GetComponentInChildren<CollisionCatcher>(includeInactive: true);
}
