/*
 * Answers each change of level state by building an arena for Lobby or Running and ignoring other
 * states. Both handlers choose a prefab, fall back to the first in the settings and hand it to
 * Build. Build copies the prefab, gathers its spawn points, tiles, arena objects and animals,
 * applies its look and then passes it to LevelsFeature as the current level. Objects meant for
 * just one of the two states are switched last.
 */
using System.Collections.Generic;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Navigation;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>
/// Builds the arena the level state asks for: in the lobby the arena played last, for a battle the one chosen
/// on the selection screen, and makes it current with its fog, light and sky.
/// </summary>
public sealed class LevelGenerationLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private SaveAndLoadDataFeature saveAndLoadData = null!;

    protected override void OnEnable()
    {
        // Both handlers hear the same event, and their opening state checks let at most one of
        // them build.
        levels.OnStateSet += BuildLobbyLevel;
        levels.OnStateSet += BuildBattleLevel;
    }

    protected override void OnDisable()
    {
        levels.OnStateSet -= BuildLobbyLevel;
        levels.OnStateSet -= BuildBattleLevel;
    }

    private void BuildLobbyLevel()
    {
        if (levels.state != EnumLevelState.Lobby) return;
        var id = saveAndLoadData.data.lastPlayedLevelId ?? "";
        var arenas = levels.settings.levels;
        // An id that is empty or no longer among the settings' arenas gives null, and the first
        // arena is built instead.
        var prefab = string.IsNullOrEmpty(id) ? null : arenas.Find(a => a.id == id);
        Build(prefab ?? First());
    }

    private void BuildBattleLevel()
    {
        if (levels.state != EnumLevelState.Running) return;
        Build(levels.selectedLevelPrefab ?? First());
    }

    /// <summary>
    /// Null when the settings list no arenas, which Build reports.
    /// </summary>
    private LevelPrefab? First() => levels.settings.levels.Count > 0 ? levels.settings.levels[0] : null;

    private void Build(LevelPrefab? prefab)
    {
        // Returns before SetLevel, so the current level is left as it was.
        if (prefab == null)
        {
            Log.Error("There is no arena to build");
            return;
        }
        var level = prefab.Instantiate();
        level.spawnPoints = CollectSpawnPoints(level);
        level.tileBonusPoints = CollectTileBonusPoints(level);
        // An arena with no stored record counts as having no wins.
        level.winsCount = levels.levelStoredDatas.Find(r => r.id == level.id)?.winsCount ?? 0;
        ApplyRenderSettings(level);
        ApplyLighting(level);
        level.navMeshSurface = FirstActiveSurface(level);
        level.levelObjects.AddRange(level.GetComponentsInChildren<IArenaObject>());
        CollectAndHideAnimals(level);
        // Comes after the gathering above, so code that reacts to the new level finds its points,
        // objects and animals filled in.
        levels.SetLevel(level);
        ShowOnlyIn(level.lobbyObjects, levels.state == EnumLevelState.Lobby);
        ShowOnlyIn(level.runningObjects, levels.state == EnumLevelState.Running);
    }

    /// <summary>
    /// Returns the arena's spawn points and hides the object each one names for hiding, if it has
    /// one.
    /// </summary>
    private static SpawnPointRefs[] CollectSpawnPoints(LevelRefs level)
    {
        var points = level.GetComponentsInChildren<SpawnPointRefs>();
        foreach (var point in points) point.toDisableAtLevelSpawned?.SetActive(false);
        return points.ToArray();
    }

    // The animals wait hidden until a battle starts and they are let loose.
    private static void CollectAndHideAnimals(LevelRefs level)
    {
        level.animalsRefs.AddRange(level.GetComponentsInChildren<MinecraftAnimalRef>());
        foreach (var animal in level.animalsRefs) animal.SceneObject.SetActive(false);
    }

    private static TileBonusRef[] CollectTileBonusPoints(LevelRefs level)
    {
        var tiles = level.GetComponentsInChildren<TileBonusRef>();
        foreach (var tile in tiles) tile.toDisableAtLevelSpawned?.SetActive(false);
        return tiles.ToArray();
    }

    /// <summary>
    /// Takes the first enabled surface in the order of the search; null means the arena has none
    /// enabled.
    /// </summary>
    private static NavMeshSurface? FirstActiveSurface(LevelRefs level)
    {
        foreach (var surface in level.GetComponentsInChildren<NavMeshSurface>())
            if (surface.Enabled) return surface;
        return null;
    }

    /// <summary>
    /// Overwrites the shared render settings with the arena's values, so nothing set here lingers
    /// from the previous arena. The fog range is stored as a pair, X for its start and Y for its
    /// end.
    /// </summary>
    private void ApplyRenderSettings(LevelRefs level)
    {
        var render = Engine.GetSystem<RenderSystem>();
        if (render == null) return;
        var settings = render.Settings;
        settings.FogColor = level.fogColor;
        settings.FogStart = level.fogStartEnd.X;
        settings.FogEnd = level.fogStartEnd.Y;
        settings.AmbientColor = level.ambientColor;
        settings.SkyMaterial = level.skyboxMaterial;
    }

    private void ApplyLighting(LevelRefs level)
    {
        var main = levels.SceneRefs.mainLight;
        // Set both ways on each build, because the main light belongs to the scene and must come
        // back after an arena that turned it off.
        main?.SceneObject.SetActive(!level.disableMainLight);
        // With the main light off, the arena's own light takes the values instead; if it has none,
        // just the shadow strength below is applied.
        var light = level.disableMainLight ? level.GetComponentInChildren<Light>() : main;
        var defaults = levels.settings;
        if (light != null)
        {
            // Zero means "not set" for intensity, colour and shadow strength, so an arena cannot
            // ask for a true zero or a black light: an intensity of 0 gives the default, 0.4 stays
            // 0.4.
            light.Intensity = level.lightIntesity != 0 ? level.lightIntesity : defaults.defaultDirectionalLightIntensity;
            light.Color = level.lightColor.LengthSquared() >= 1e-10f ? level.lightColor : defaults.defaultDirectionalLightColor;
        }
        var render = Engine.GetSystem<RenderSystem>();
        if (render != null)
            render.Settings.ShadowStrength = level.shadowStength != 0 ? level.shadowStength : defaults.defaultShadowsStength;
    }

    /// <summary>
    /// Sets the objects both ways, showing them in their own state and hiding them otherwise,
    /// whatever the prefab had; entries that no longer exist are skipped.
    /// </summary>
    private static void ShowOnlyIn(List<SceneObject> objects, bool active)
    {
        foreach (var o in objects)
            if (o.Exists()) o.SetActive(active);
    }
}
