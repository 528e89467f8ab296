/*
 * Collects one palette per fighter for the atlas by building each body in a windowless engine and
 * reading its renderers' materials. Bodies exist one at a time, and the engine is shut down before
 * the palettes are returned.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Content.Body;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Tools;

/// <summary>Builds each fighter of the settings headless and reads the base colours of its renderers' materials.</summary>
public static class FighterColors
{
    public static List<ColorPalette> Read(CharactersSettings settings)
    {
        var engine = new Engine();
        var palettes = new List<ColorPalette>();
        foreach (var skin in settings.characters)
        {
            var root = engine.CreateObject(skin.id);
            FighterBuilder.Build(root, SkinLooks.From(skin.look), physics: false);
            var colors = new List<Vector4>();
            foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
                if (Material.HasProperty(ShaderProperty.BaseColor)) colors.Add(renderer.Material.GetColor(ShaderProperty.BaseColor));
            // Renderer order decides colour order, because Distinct keeps first occurrences. A
            // fighter without colours still gets an empty palette, which ColorAtlas.Paint skips.
            palettes.Add(ColorPalette.Distinct(skin.id, colors));
            engine.Destroy(root);
        }
        engine.Shutdown();
        return palettes;
    }
}
