using System;
using System.Linq;
using Knockabout.Content.Arenas;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Device;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels.Screens;

/// <summary>
/// The whole game booted headless and put into a battle in the hall fought in rounds, with one round record
/// of the given number of enemies so the battle is known in advance.
/// </summary>
internal sealed class RoundRig : IDisposable
{
    public RoundRig(int enemies = 3, bool tutorialDone = false, Action<MortalCombatGameSettings>? tune = null,
        EMortalCombatEnemyEquip equip = EMortalCombatEnemyEquip.None, int seed = 7)
    {
        Settings = DojoArena.CreateRounds();
        Settings.roundSettings = [new MortalCombatRoundSettings { roundName = "pinned", enemyCount = enemies, minEnemyLevel = 2,
            maxEnemyLevel = 4, enemyEquip = equip }];
        tune?.Invoke(Settings);
        Game = new TestGame().PastTutorial();
        ((DesktopDevice)Game.Engine.Device).ForcedReachability = true;
        Game.Engine.Random = new Random(seed);
        Game.Boot();
        Levels = Game.Find<LevelsFeature>();
        Characters = Game.Find<CharactersFeature>();
        // With the controls tutorial open the AI idles and nobody decides the battle: the rounds alone act.
        Levels.isControlsTutorialCompleted = tutorialDone;
        Levels.battlesCount = 5;
        Levels.selectedLevelPrefab = DojoArena.Prefab(Settings);
    }

    public MortalCombatGameSettings Settings { get; }
    public TestGame Game { get; }
    public LevelsFeature Levels { get; }
    public CharactersFeature Characters { get; }
    public CharacterRefs Player => Characters.player!;
    public CharacterRefs[] Enemies => Characters.allCharacters.Where(c => !c.isPlayer).ToArray();

    public RoundRig Start()
    {
        Levels.SetState(EnumLevelState.Running);
        Game.Host.Step();
        return this;
    }

    public CharacterRefs[] ActiveEnemies => Enemies.Where(e => e.SceneObject.ActiveSelf).ToArray();

    /// <summary>Kills an enemy as a blow would, by a fatality or not.</summary>
    public void Kill(CharacterRefs fighter, bool byFatality = false)
    {
        fighter.deadByFatality = byFatality;
        Characters.SetCharacterState(fighter, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
    }

    public void Dispose() => Game.Dispose();
}
