/*
 * Sets the fresnel shader property to 0 on the renderers of the fighters once the character set is
 * announced, provided the level is running and the controls tutorial is not completed. It listens
 * for that event only while enabled.
 */
using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Levels.Screens;

/// <summary>The first fight, the tutorial's, shows the fighters without their rim light.</summary>
public sealed class DisableFresnelEffectAtTutorialLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;

    private readonly List<MeshRenderer> _renderers = new();

    protected override void OnEnable() => _characters.OnAllCharactersSet += TryToDisableFresnelEffectOnCharacters;

    protected override void OnDisable() => _characters.OnAllCharactersSet -= TryToDisableFresnelEffectOnCharacters;

    public void TryToDisableFresnelEffectOnCharacters()
    {
        // Both conditions are read when the event fires, so a set announced before the level is
        // running changes nothing.
        if (_levels.state != EnumLevelState.Running || _levels.isControlsTutorialCompleted) return;
        if (!Material.HasProperty(ShaderProperty.Fresnel)) return;
        foreach (var fighter in _characters.allCharacters)
        {
            if (!fighter.Exists()) continue;
            fighter.SceneObject.GetComponentsInChildren(_renderers, includeInactive: true);
            foreach (var renderer in _renderers)
                renderer.Material.SetInt(ShaderProperty.Fresnel, 0);
        }
        // Empties the reused list so that it holds no renderers between calls.
        _renderers.Clear();
    }
}
