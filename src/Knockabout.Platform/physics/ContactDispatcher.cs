using System;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics.Jitter;

namespace Knockabout.Platform.Physics;

/// <summary>
/// Hands the step's contact and trigger changes to the listening components of each side: those on the
/// collider's object and, when different, those on its rigid body's object. A throwing listener is logged and
/// the others still hear. Nothing is allocated for a side nobody listens to.
/// </summary>
internal static class ContactDispatcher
{
    public static void Deliver(SimScene simulation)
    {
        foreach (ContactEvent e in simulation.ContactEvents)
        {
            if (e.A.Owner is not Collider a || e.B.Owner is not Collider b) continue;
            Vector3[]? points = null;
            SendContact(simulation, e, a, b, -e.Normal, -e.RelativeVelocity, ref points);
            SendContact(simulation, e, b, a, e.Normal, e.RelativeVelocity, ref points);
        }
        foreach (TriggerEvent e in simulation.TriggerEvents)
        {
            if (e.Trigger.Owner is not Collider trigger || e.Other.Owner is not Collider other) continue;
            SendTrigger(e.Entered, trigger, other);
            SendTrigger(e.Entered, other, trigger);
        }
    }

    private static void SendContact(SimScene simulation, in ContactEvent e, Collider self, Collider other, Vector3 normal, Vector3 relative, ref Vector3[]? points)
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
                points ??= Points(simulation, e);
                collision ??= new Collision(self, other, normal, relative, points);
                try { Call(listener, e.Kind, collision); }
                catch (Exception exception) { Log.Exception(exception, "A collision listener failed"); }
            }
        }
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

    private static Vector3[] Points(SimScene simulation, in ContactEvent e)
    {
        if (e.PointCount == 0) return Array.Empty<Vector3>();
        var points = new Vector3[e.PointCount];
        for (int i = 0; i < points.Length; i++) points[i] = simulation.ContactPoints[e.FirstPoint + i];
        return points;
    }
}
