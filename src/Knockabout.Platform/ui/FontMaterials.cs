/*
 * Maps names to text styles in one table shared by the whole process and filled with the built-in
 * styles when the class is initialised. Register adds or replaces an entry; Get falls back to the
 * plain style, so an unknown name still yields a material. Both take the same lock, because a
 * Dictionary must not be read while another thread writes it.
 */
using System.Collections.Generic;
using System.Numerics;

namespace Knockabout.Platform.UI;

/// <summary>The font material registry, with the styles the game's screens ask for by name.</summary>
public static class FontMaterials
{
    public const string Plain = "Sans Plain";

    /// <summary>
    /// Static fields initialise in order, so BuiltIn runs while gate is still null and must not
    /// lock it.
    /// </summary>
    private static readonly Dictionary<string, FontMaterial> registry = BuiltIn();
    private static readonly object gate = new();

    public static FontMaterial Default => Get(Plain);

    public static void Register(FontMaterial material)
    {
        // Replacing the entry named Plain also changes Default and the fallback for unknown names.
        lock (gate) registry[material.Name] = material;
    }

    /// <summary>The named material; the plain one for an unknown or empty name.</summary>
    public static FontMaterial Get(string? name)
    {
        lock (gate)
        {
            if (!string.IsNullOrEmpty(name) && registry.TryGetValue(name, out var found)) return found;
            // This lookup cannot miss: BuiltIn adds Plain and no method removes entries.
            return registry[Plain];
        }
    }

    public static bool IsRegistered(string name)
    {
        lock (gate) return registry.ContainsKey(name);
    }

    private static Dictionary<string, FontMaterial> BuiltIn()
    {
        // At font size 50 this offset is 2 units right and 3 down.
        var shadow = new Vector2(0.04f, -0.06f);
        var materials = new[]
        {
            new FontMaterial(Plain),
            new FontMaterial("Sans Outline") { OutlineWidth = 0.06f },
            new FontMaterial("Sans Dark Blue Outline") { OutlineColor = UIColor.Rgb(18, 36, 92), OutlineWidth = 0.08f },
            new FontMaterial("Sans Blue Shadow") { ShadowColor = UIColor.Rgb(22, 64, 150), ShadowOffset = shadow },
            new FontMaterial("Sans Brown Shadow") { ShadowColor = UIColor.Rgb(110, 58, 20), ShadowOffset = shadow },
            new FontMaterial("Sans Gray Shadow") { ShadowColor = UIColor.Rgb(90, 90, 96), ShadowOffset = shadow },
            new FontMaterial("Sans Black Alpha Shadow") { ShadowColor = new Vector4(0, 0, 0, 0.45f), ShadowOffset = shadow },
        };
        var map = new Dictionary<string, FontMaterial>();
        foreach (var material in materials) map[material.Name] = material;
        return map;
    }
}
