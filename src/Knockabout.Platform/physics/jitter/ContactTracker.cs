/*
 * Compares the shape pairs touching after a step with those of the update before and turns the
 * difference into sorted events with contact points. Update swaps the two pair maps, Collect fills
 * the new one from active and inactive contacts, Report builds enters and stays, and pairs left
 * only in the old map become exits. Events and Points are refilled in place, so they must be read
 * before the next update.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;

namespace Knockabout.Platform.Physics.Jitter;

/// <summary>
/// Turns Jitter2's contact list into enter, stay and exit per shape pair. A pair whose bodies fell asleep
/// stays touching (no exit, no stay) until they wake or part.
/// </summary>
internal sealed class ContactTracker
{
    private readonly List<ContactEvent> events = new();
    private readonly List<Vector3> points = new();
    private Dictionary<long, (SimShape A, SimShape B)> touching = new();
    private Dictionary<long, (SimShape A, SimShape B)> previous = new();

    public IReadOnlyList<ContactEvent> Events => events;

    public IReadOnlyList<Vector3> Points => points;

    public void Update(World world, Dictionary<ulong, SimShape> shapes)
    {
        events.Clear();
        points.Clear();
        (previous, touching) = (touching, previous);
        // After the swap this map holds the pairs of two updates ago, so it is emptied for reuse.
        touching.Clear();
        World.SpanData raw = world.RawData;
        Collect(raw.ActiveContacts, shapes, awake: true);
        Collect(raw.InactiveContacts, shapes, awake: false);
        // A pair also ends when one of its shapes has left the dictionary or neither reports
        // contacts any more, because Collect then skips it.
        foreach (var (key, pair) in previous)
            if (!touching.ContainsKey(key)) events.Add(new ContactEvent(ContactKind.Exit, pair.A, pair.B, Vector3.Zero, Vector3.Zero, 0, 0));
        events.Sort(Compare);
    }

    private void Collect(Span<ContactData> contacts, Dictionary<ulong, SimShape> shapes, bool awake)
    {
        foreach (ref ContactData data in contacts)
        {
            // An entry with no contact point in use does not count as touching.
            if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (!shapes.TryGetValue(data.Key.Key1, out SimShape? a) || !shapes.TryGetValue(data.Key.Key2, out SimShape? b)) continue;
            if (!a.ReportsContacts && !b.ReportsContacts) continue;
            long key = PairKey.Of(a.Id, b.Id);
            touching[key] = a.Id < b.Id ? (a, b) : (b, a);
            bool entered = !previous.ContainsKey(key);
            // A known pair that sleeps is kept in the map without an event; one first seen asleep
            // still gets its enter.
            if (awake || entered) Report(ref data, a, b, entered);
        }
    }

    private void Report(ref ContactData data, SimShape a, SimShape b, bool entered)
    {
        int first = points.Count;
        Vector3 normal = Vector3.Zero;
        Vector3 origin = data.Body1.Data.Position;
        AddPoint(ref data.Contact0, ContactData.MaskContact0, data.UsageMask, origin, ref normal);
        AddPoint(ref data.Contact1, ContactData.MaskContact1, data.UsageMask, origin, ref normal);
        AddPoint(ref data.Contact2, ContactData.MaskContact2, data.UsageMask, origin, ref normal);
        AddPoint(ref data.Contact3, ContactData.MaskContact3, data.UsageMask, origin, ref normal);
        Vector3 relative = entered
            ? a.Body.VelocityBeforeStep - b.Body.VelocityBeforeStep
            : a.Body.Velocity - b.Body.Velocity;
        // Ids 7 and 3 with normal (0, 1, 0) become 3 and 7 with (0, -1, 0).
        if (a.Id > b.Id) (a, b, normal, relative) = (b, a, -normal, -relative);
        events.Add(new ContactEvent(entered ? ContactKind.Enter : ContactKind.Stay, a, b, normal, relative, first, points.Count - first));
    }

    private void AddPoint(ref ContactData.Contact contact, uint mask, uint usage, Vector3 origin, ref Vector3 normal)
    {
        if ((usage & mask) == 0) return;
        // The contact stores an offset from the first body's position; the sum is in world space.
        points.Add(origin + (Vector3)contact.RelativePosition1);
        // The last point in use decides the normal of the whole event.
        normal = contact.Normal;
    }

    private static int Compare(ContactEvent x, ContactEvent y)
    {
        int c = ((int)x.Kind).CompareTo((int)y.Kind);
        if (c != 0) return c;
        c = x.A.Id.CompareTo(y.A.Id);
        return c != 0 ? c : x.B.Id.CompareTo(y.B.Id);
    }
}
