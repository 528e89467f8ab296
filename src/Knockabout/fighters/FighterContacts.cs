using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Fighters;

/// <summary>
/// The contact relays of the current fighters' body parts that one logic listens to: connected afresh for each
/// fighter set, and all let go when the logic is switched off.
/// </summary>
/// <param name="missingFighterError">Logged for a missing fighter, which is skipped (silently without it).</param>
/// <param name="missingPartError">Logged for a missing body part, which is skipped (silently without it).</param>
public sealed class FighterContacts(string? missingFighterError = null, string? missingPartError = null)
{
    private readonly List<(RagdollPartRefs part, Action<Collision> enter, Action<Collision>? exit)> links = new();

    public void Connect(CharacterRefs[] fighters, Action<Collision, RagdollPartRefs, CharacterRefs> enter,
        Action<Collision, RagdollPartRefs, CharacterRefs>? exit = null)
    {
        Disconnect();
        foreach (var fighter in fighters)
        {
            if (!fighter.Exists())
            {
                if (missingFighterError != null) Log.Error(missingFighterError);
                continue;
            }
            foreach (var part in fighter.ragdollParts)
            {
                if (!part.Exists())
                {
                    if (missingPartError != null) Log.Error(missingPartError);
                    continue;
                }
                if (part.collisionCatcher == null) continue;
                var (p, f) = (part, fighter);
                Action<Collision> onEnter = collision => enter(collision, p, f);
                Action<Collision>? onExit = exit == null ? null : collision => exit(collision, p, f);
                part.collisionCatcher.OnCollisionEnterEvent += onEnter;
                if (onExit != null) part.collisionCatcher.OnCollisionExitEvent += onExit;
                links.Add((part, onEnter, onExit));
            }
        }
    }

    public void Disconnect()
    {
        foreach (var (part, enter, exit) in links)
        {
            if (part.collisionCatcher == null) continue;
            part.collisionCatcher.OnCollisionEnterEvent -= enter;
            if (exit != null) part.collisionCatcher.OnCollisionExitEvent -= exit;
        }
        links.Clear();
    }
}
