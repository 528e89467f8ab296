using System.Collections.Generic;
using Knockabout.Frame.UI;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Levels;

/// <summary>The penguin that walks a route on the ice arena and falls over when a fighter bowls into it.</summary>
public sealed class PenguinRefs : Component
{
    /// <summary>Walking speed, units per second.</summary>
    public float movementSpeed = 1.2f;

    public float waitingTime;

    /// <summary>Within this distance of its patrol point it heads for the next.</summary>
    public float distnaceToChangePoint = 0.6f;

    /// <summary>How quickly it turns toward its point.</summary>
    public float rotationSpeed = 4f;

    /// <summary>With the states "idle", "walk" and "Death".</summary>
    public Animator? animator;

    public Rigidbody? body;
    public CollisionCatcher? collisionCatcher;

    public bool walking;
    public bool moveToPoint;
    public float distanceToPoint;
    public bool dead;
    public List<Transform> patrollPoints = new();
    public int patrollPointIndex;
}
