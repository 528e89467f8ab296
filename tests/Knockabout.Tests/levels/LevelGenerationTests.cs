/*
 * Drives a booted headless game through LevelsFeature state changes and checks which arena is
 * built, when it is replaced and how its lighting reaches the scene. Tests boot their own
 * TestGame, write selectedLevelPrefab and then call SetState, so the choice must be in place
 * before the change to Running. Prefabs and live arenas are compared by id, because currentLevel
 * is a built object and not the prefab. The second class reaches the same states through console
 * commands, which answer at once but change the state later, behind a white cover.
 */
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Render;

namespace Knockabout.Tests.Levels;

public class LevelGenerationTests
{
    [Fact]
    public void AFreshLobbyShowsTheFirstArenaWithItsSpawnPointsAndMarkersHidden()
    {
        using var game = new TestGame().PastTutorial().Boot();
        var levels = game.Find<LevelsFeature>();
        Assert.Equal(EnumLevelState.Lobby, levels.state);
        Assert.Equal(levels.settings.levels[0].id, levels.currentLevel!.id);
        Assert.Contains(levels.currentLevel.spawnPoints, p => p.type == EnumSpawnPointType.Lobby);
        Assert.All(levels.currentLevel.spawnPoints, p => Assert.False(p.toDisableAtLevelSpawned!.ActiveSelf));
    }

    [Theory]
    [MemberData(nameof(GameArenas.Ids), MemberType = typeof(GameArenas))]
    public void ABattleBuildsTheChosenArenaAndTheLobbyThenRebuildsIt(string arena)
    {
        using var game = new TestGame().PastTutorial().Boot();
        var levels = game.Find<LevelsFeature>();
        var chosen = GameArenas.In(levels, arena);
        levels.selectedLevelPrefab = chosen;
        levels.SetState(EnumLevelState.Running);
        var battleArena = levels.currentLevel!;
        Assert.Equal(chosen.id, battleArena.id);

        // LevelComplete must keep the battle's own object, so this checks the reference and not
        // just the id.
        levels.SetState(EnumLevelState.LevelComplete);
        Assert.Same(battleArena, levels.currentLevel);

        game.Host.RunSeconds(0.3f); // the record learns the arena at the save that follows the change
        levels.SetState(EnumLevelState.Lobby);
        // After one step the old arena must be destroyed, and the lobby must hold a new object
        // with the same id as the battle's arena.
        game.Host.Step();
        Assert.Equal(chosen.id, levels.currentLevel!.id);
        Assert.NotSame(battleArena, levels.currentLevel);
        Assert.True(battleArena.SceneObject.IsDestroyed);
        Assert.Contains(levels.currentLevel.spawnPoints, p => p.type == EnumSpawnPointType.Lobby);
        Assert.All(levels.currentLevel.spawnPoints, p => Assert.False(p.toDisableAtLevelSpawned!.ActiveSelf));
    }

    [Fact]
    public void ZeroLightingValuesFallBackToTheDefaults()
    {
        using var game = new TestGame().PastTutorial().Boot();
        var levels = game.Find<LevelsFeature>();
        // The callback sets nothing, so light and shadow keep the values LevelPrefabs.Create gives
        // them, and the assertions expect the settings' defaults in their place.
        var dark = LevelPrefabs.Create("dark", "Dark", (_, refs) => { });
        levels.settings.levels.Add(dark);
        levels.selectedLevelPrefab = dark;
        levels.SetState(EnumLevelState.Running);
        var render = game.Engine.RequireSystem<RenderSystem>();
        Assert.Equal(levels.settings.defaultDirectionalLightIntensity, levels.SceneRefs.mainLight!.Intensity);
        Assert.Equal(levels.settings.defaultDirectionalLightColor, levels.SceneRefs.mainLight.Color);
        Assert.Equal(levels.settings.defaultShadowsStength, render.Settings.ShadowStrength);
        Assert.Equal(Vector3.Zero, levels.SceneRefs.deathZone!.Transform.Position);
    }

    [Fact]
    public void AnArenaWithItsOwnLightSwitchesTheMainLightOffUntilTheNextArena()
    {
        using var game = new TestGame().PastTutorial().Boot();
        var levels = game.Find<LevelsFeature>();
        var ownLight = LevelPrefabs.Create("lamp", "Lamp", (root, refs) =>
        {
            refs.disableMainLight = true;
            // The value is set on the arena's refs and not on the Light created below. Finding 2.5
            // on that Light later shows that entering the arena copies it across.
            refs.lightIntesity = 2.5f;
            root.Engine.CreateObject("Lamp", root).AddComponent<Light>();
        });
        levels.settings.levels.Add(ownLight);
        levels.selectedLevelPrefab = ownLight;
        levels.SetState(EnumLevelState.Running);
        Assert.False(levels.SceneRefs.mainLight!.SceneObject.ActiveSelf);
        Assert.Equal(2.5f, levels.currentLevel!.GetComponentInChildren<Light>()!.Intensity);

        levels.selectedLevelPrefab = levels.settings.levels[1];
        // The state has to leave Running first: setting the current state again raises nothing, so
        // the new prefab would not be built.
        levels.SetState(EnumLevelState.LevelComplete);
        levels.SetState(EnumLevelState.Running);
        Assert.True(levels.SceneRefs.mainLight.SceneObject.ActiveSelf);
    }
}

public class LevelDebugCommandTests
{
    [Fact]
    public void TheArenaCommandSwitchesUnderTheWhiteCoverAndTheLobbyCommandComesBack()
    {
        using var game = new TestGame().PastTutorial().Boot();
        var levels = game.Find<LevelsFeature>();
        Knockabout.Frame.Debug.DebugSettings.Of(game.Engine).debugMode = true;
        var console = Knockabout.Frame.Debug.DebugCommands.Register(game.Engine);
        Assert.True(console.Execute("arena lava_island"));
        Assert.True(levels.SceneRefs.whiteScreenImage!.SceneObject.ActiveSelf);
        // Execute returns true with the cover already up, while the state is checked only after
        // 1.1 s. At 1.7 s in all the cover must be inactive again.
        game.Host.RunSeconds(1.1f);
        Assert.Equal(EnumLevelState.Running, levels.state);
        Assert.Equal("lava_island", levels.currentLevel!.id);
        game.Host.RunSeconds(0.6f);
        Assert.False(levels.SceneRefs.whiteScreenImage.SceneObject.ActiveSelf);

        Assert.True(console.Execute("lobby"));
        game.Host.RunSeconds(1.1f);
        Assert.Equal(EnumLevelState.Lobby, levels.state);
    }
}
