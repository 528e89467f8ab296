using System.Collections.Generic;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>
/// Takes AI fighters that fell well past the death zone out of the world: they can no longer be seen or touch
/// anything, so their bodies stop costing physics, animation and drawing. Their records stay for the
/// leaderboard; one that is brought back to life is put back. The player, whom a revive can return, stays.
/// </summary>
public sealed class CharactersFallenBodiesLogic : Component
{
    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;

    private readonly List<CharacterRefs> gone = new();

    protected override void OnEnable()
    {
        characters.OnCharacterStateSet += BringBack;
        characters.OnAllCharactersSet += Forget;
    }

    protected override void OnDisable()
    {
        characters.OnCharacterStateSet -= BringBack;
        characters.OnAllCharactersSet -= Forget;
    }

    protected override void Update()
    {
        if (levels.SceneRefs.deathZone is not { } zone) return;
        var floor = zone.Transform.Position.Y - characters.settings.fallenBodyDepth;
        foreach (var fighter in characters.allCharacters)
        {
            if (fighter.isPlayer || fighter.state != EnumCharacterState.Dead || !fighter.Exists() || !fighter.SceneObject.ActiveSelf) continue;
            if (fighter.mainBody == null || fighter.mainBody.Position.Y > floor) continue;
            fighter.SceneObject.SetActive(false);
            gone.Add(fighter);
        }
    }

    private void BringBack(CharacterRefs fighter)
    {
        if (fighter.state == EnumCharacterState.Dead || !gone.Remove(fighter) || !fighter.Exists()) return;
        fighter.SceneObject.SetActive(true);
    }

    private void Forget() => gone.Clear();
}
