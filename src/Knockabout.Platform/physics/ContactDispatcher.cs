using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics.Jitter;

namespace Knockabout.Platform.Physics;

/// <summary>
/// Hands the step's contact and trigger changes to the listening components of each side: those on the
/// collider's object and, when different, those on its rigid body's object. A throwing listener is logged and
/// the others still hear. Nothing is allocated for a side nobody listens to, and nothing at all once the
/// reused collisions have grown to a step's worth.
/// </summary>
internal sealed class ContactDispatcher
{
    private readonly List<Collision> reused = new();
    private int handedOut;

    /// <summary>Hands out the same <see cref="Collision"/> instances step after step instead of new ones.</summary>
    public bool Reuse { get; set; }

    public void Deliver(SimScene simulation)
    {
        handedOut = 0;
        // Index loops: enumerating the read-only event lists would allocate every step.
        IReadOnlyList<ContactEvent> contacts = simulation.ContactEvents;
        for (int i = 0; i < contacts.Count; i++)
        {
            ContactEvent e = contacts[i];
            if (e.A.Owner is not Collider a || e.B.Owner is not Collider b) continue;
            SendContact(simulation, e, a, b, -e.Normal, -e.RelativeVelocity);
            SendContact(simulation, e, b, a, e.Normal, e.RelativeVelocity);
        }
        IReadOnlyList<TriggerEvent> triggers = simulation.TriggerEvents;
        for (int i = 0; i < triggers.Count; i++)
        {
            TriggerEvent e = triggers[i];
            if (e.Trigger.Owner is not Collider trigger || e.Other.Owner is not Collider other) continue;
            SendTrigger(e.Entered, trigger, other);
            SendTrigger(e.Entered, other, trigger);
        }
    }

    private void SendContact(SimScene simulation, in ContactEvent e, Collider self, Collider other, Vector3 normal, Vector3 relative)
    {
        Collision? collision = null;
        for (int side = 0; side < 2; side++)
        {
            SceneObject? target = Target(self, side);
            if (target == null) continue;
            for (int i = 0; i < target.Components.Count; i++)
            {
                Component c = target.Components[i];
                if (c is not ICollisionListener listener || !c.IsActiveAndEnabled) continue;
                if (collision == null)
                {
                    collision = Next();
                    collision.Set(self, other, normal, relative, simulation.ContactPoints, e.FirstPoint, e.PointCount);
                }
                try { Call(listener, e.Kind, collision); }
                catch (Exception exception) { Log.Exception(exception, "A collision listener failed"); }
            }
        }
    }

    private Collision Next()
    {
        if (!Reuse) return new Collision();
        if (handedOut == reused.Count) reused.Add(new Collision());
        return reused[handedOut++];
    }

    private static void SendTrigger(bool entered, Collider self, Collider other)
    {
        for (int side = 0; side < 2; side++)
        {
            SceneObject? target = Target(self, side);
            if (target == null) continue;
            for (int i = 0; i < target.Components.Count; i++)
            {
                Component c = target.Components[i];
                if (c is not ITriggerListener listener || !c.IsActiveAndEnabled) continue;
                try
                {
                    if (entered) listener.OnTriggerEnter(other);
                    else listener.OnTriggerExit(other);
                }
                catch (Exception exception) { Log.Exception(exception, "A trigger listener failed"); }
            }
        }
    }

    /// <summary>Side 0 is the collider's object, side 1 its rigid body's object when that is another one.</summary>
    private static SceneObject? Target(Collider collider, int side)
    {
        if (collider.IsDestroyed) return null;
        if (side == 0) return collider.SceneObject;
        Rigidbody? rb = collider.AttachedRigidbody;
        return rb != null && !rb.IsDestroyed && rb.SceneObject != collider.SceneObject ? rb.SceneObject : null;
    }

    private static void Call(ICollisionListener listener, ContactKind kind, Collision collision)
    {
        if (kind == ContactKind.Enter) listener.OnCollisionEnter(collision);
        else if (kind == ContactKind.Stay) listener.OnCollisionStay(collision);
        else listener.OnCollisionExit(collision);
    }
}
