using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>In a Halloween battle the AI fighters wear witch hats and pumpkin heads, in turn; the player wears neither.</summary>
public sealed class CharactersPumpkinHeadLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private EventsFeature _events = null!;
    [SimpleInject] private CharactersFeature _characters = null!;

    private readonly List<CharacterRefs> _opponents = new();

    protected override void OnEnable() => _characters.OnAfterAllCharactersSet += ChangeRandomCharacterHead;

    protected override void OnDisable() => _characters.OnAfterAllCharactersSet -= ChangeRandomCharacterHead;

    public void ChangeRandomCharacterHead()
    {
        if (!_levels.isControlsTutorialCompleted || _events.currentEvent != EEventType.Halloween ||
            _levels.state != EnumLevelState.Running) return;
        _opponents.Clear();
        foreach (var fighter in _characters.allCharacters)
            if (fighter.Exists() && fighter != _characters.player) _opponents.Add(fighter);
        // The engine's seeded generator, so a seeded battle dresses the same fighters the same way.
        _opponents.Shuffle(Engine.Random);
        for (var i = 0; i < _opponents.Count; i++)
        {
            var helm = i % 2 == 0 ? _events.settings.witchHelm : _events.settings.pumpkinHead;
            if (helm != null) _characters.DressedClothes(_opponents[i], helm, EnumClothType.Helm);
        }
        _opponents.Clear();
    }
}
