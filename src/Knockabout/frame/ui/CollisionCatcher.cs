/*
 * Turns the physics callbacks this component receives into C# events, so other objects can
 * subscribe without implementing the listener interfaces. Each callback passes its argument on
 * unchanged, and no state is kept between calls.
 */
using System;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Frame.UI;

/// <summary>Relays the trigger and collision callbacks of its object's colliders as plain events.</summary>
public sealed class CollisionCatcher : Component, ITriggerListener, ICollisionListener
{
    public event Action<Collider>? OnTriggerEnterEvent;
    public event Action<Collider>? OnTriggerExitEvent;
    public event Action<Collision>? OnCollisionEnterEvent;
    public event Action<Collision>? OnCollisionExitEvent;

    /// <summary>
    /// SafeInvoke is an extension call, so an event without subscribers, which is null, is passed
    /// to it instead of throwing here.
    /// </summary>
    public void OnTriggerEnter(Collider other) => OnTriggerEnterEvent.SafeInvoke(other);
    public void OnTriggerExit(Collider other) => OnTriggerExitEvent.SafeInvoke(other);
    public void OnCollisionEnter(Collision collision) => OnCollisionEnterEvent.SafeInvoke(collision);
    public void OnCollisionExit(Collision collision) => OnCollisionExitEvent.SafeInvoke(collision);
}
