using System;
using System.Collections.Generic;
using Knockabout.Platform.Physics;

namespace Knockabout.Fighters;

/// <summary>
/// The contact relays of the current fighters' body parts that one logic listens to: connected afresh for each
/// fighter set, and all let go when the logic is switched off.
/// </summary>
public sealed class FighterContacts
{
    private readonly List<(RagdollPartRefs part, Action<Collision> handler)> links = new();

    public void Connect(CharacterRefs[] fighters, Action<Collision, RagdollPartRefs, CharacterRefs> handler)
    {
        Disconnect();
        foreach (var fighter in fighters)
            foreach (var part in fighter.ragdollParts)
            {
                if (part.collisionCatcher == null) continue;
                var (p, f) = (part, fighter);
                Action<Collision> relay = collision => handler(collision, p, f);
                part.collisionCatcher.OnCollisionEnterEvent += relay;
                links.Add((part, relay));
            }
    }

    public void Disconnect()
    {
        foreach (var (part, handler) in links)
            if (part.collisionCatcher != null) part.collisionCatcher.OnCollisionEnterEvent -= handler;
        links.Clear();
    }
}
