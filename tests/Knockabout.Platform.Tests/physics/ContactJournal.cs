/*
 * Records, in order of arrival, what a scene object's listeners are told about contacts and
 * triggers. Tests add it to an object, run the physics and compare its lists afterwards.
 */
using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Platform.Tests.Physics;

/// <summary>Writes every contact and trigger callback it hears as "Kind:other".</summary>
internal sealed class ContactJournal : Component, ICollisionListener, ITriggerListener
{
    public List<string> Entries { get; } = new();

    public List<Collision> Collisions { get; } = new();

    /// <summary>
    /// Counted apart from Entries, since a stay comes again every step and would bury the enters
    /// and exits.
    /// </summary>
    public int Stays { get; private set; }

    public void OnCollisionStay(Collision collision) => Stays++;

    public void OnCollisionEnter(Collision collision)
    {
        Entries.Add("Enter:" + collision.SceneObject.Name);
        Collisions.Add(collision);
    }

    public void OnCollisionExit(Collision collision) => Entries.Add("Exit:" + collision.SceneObject.Name);

    public void OnTriggerEnter(Collider other) => Entries.Add("TriggerEnter:" + other.SceneObject.Name);

    public void OnTriggerExit(Collider other) => Entries.Add("TriggerExit:" + other.SceneObject.Name);
}
