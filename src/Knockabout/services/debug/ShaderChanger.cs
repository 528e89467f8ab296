using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Services.Debug;

/// <summary>
/// Switches every material of the loaded scenes between the lit shader and its simple variant (no shine, no rim
/// light), to see what the extras cost and how the arenas read without them. Solid and see-through materials
/// are gathered apart, as they are looked at apart. Materials made later (the next arena) keep the full shader.
/// </summary>
public sealed class ShaderChanger
{
    public readonly List<Material> mainMaterials = new();
    public readonly List<Material> mainTranspMaterials = new();

    /// <summary>
    /// Adds every material of every renderer of the loaded scenes, inactive ones included, to the lists; the
    /// lists are not cleared first, and a material shared by several renderers is added once per renderer.
    /// </summary>
    public void FindAllMaterialsInGameScene(Engine engine)
    {
        foreach (var renderer in engine.FindAll<MeshRenderer>(includeInactive: true))
        {
            var material = renderer.Material;
            (material.IsBlended ? mainTranspMaterials : mainMaterials).Add(material);
        }
    }

    public void ChangeMaterialsToNewShaders() => SetAll(MaterialShader.SimpleLit);

    public void ChangeMaterialsToOldShaders() => SetAll(MaterialShader.Lit);

    private void SetAll(MaterialShader shader)
    {
        foreach (var material in mainMaterials) material.Shader = shader;
        foreach (var material in mainTranspMaterials) material.Shader = shader;
    }
}
