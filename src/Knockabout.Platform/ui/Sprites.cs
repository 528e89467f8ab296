/*
 * Maps names to sprites in one process-wide dictionary that BuiltIn fills when the class is
 * initialised. Register, Get and GetOrCreate share one lock, so several threads may call them.
 * Entries hold only their paint callbacks until a sprite's Pixels are first read.
 */
using System;
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>
/// The sprite registry: every code-drawn picture by name. The engine's own shapes are registered up front;
/// the game adds its icons and portraits.
/// </summary>
public static class Sprites
{
    public const string White = "ui/white";
    public const string Rounded = "ui/rounded";
    public const string Circle = "ui/circle";
    public const string Ring = "ui/ring";
    public const string Checkmark = "ui/checkmark";
    public const string Arrow = "ui/arrow";

    private static readonly Dictionary<string, Sprite> registry = BuiltIn();
    private static readonly object gate = new();

    public static void Register(Sprite sprite)
    {
        // A later sprite of the same name replaces the earlier one, but code already holding the
        // old sprite keeps it.
        lock (gate) registry[sprite.Name] = sprite;
    }

    public static Sprite? Get(string name)
    {
        lock (gate) return registry.GetValueOrDefault(name);
    }

    /// <summary>The named sprite, made and registered by <paramref name="create"/> the first time.</summary>
    public static Sprite GetOrCreate(string name, Func<Sprite> create)
    {
        lock (gate)
        {
            // Checking and creating under one lock gives two threads asking for the same name the
            // same sprite. The lock is re-entrant, so create may itself use the registry on this
            // thread.
            if (registry.TryGetValue(name, out var found)) return found;
            var made = create();
            registry[name] = made;
            return made;
        }
    }

    private static Dictionary<string, Sprite> BuiltIn()
    {
        var white = Vector4.One;
        // The rounded sprite's 24-pixel border exceeds its 18-pixel radius, so slicing leaves the
        // corners whole. The circle reaches 63 and the ring 58 + 10 / 2 = 63 from the centre,
        // keeping the soft rim inside the 64-pixel half.
        var sprites = new Sprite[]
        {
            new(White, 4, 4, p => p.Clear(white)),
            new(Rounded, 64, 64, p => p.FillRoundedRect(0, 0, 64, 64, 18, white), new Vector4(24)),
            new(Circle, 128, 128, p => p.FillCircle(64, 64, 63, white)),
            new(Ring, 128, 128, p => p.FillRing(64, 64, 58, 10, white)),
            new(Checkmark, 64, 64, p =>
            {
                p.DrawLine(new Vector2(12, 34), new Vector2(26, 48), 9, white);
                p.DrawLine(new Vector2(26, 48), new Vector2(52, 16), 9, white);
            }),
            new(Arrow, 64, 64, p => p.FillPolygon([new(16, 8), new(52, 32), new(16, 56)], white)),
        };
        var map = new Dictionary<string, Sprite>();
        foreach (var sprite in sprites) map[sprite.Name] = sprite;
        return map;
    }
}
