using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.Tweening;

namespace Knockabout.Fighters;

/// <summary>
/// On hexagon arenas the floor tiles vanish one at a time during a battle, chosen at random: each glows in the
/// warning colour, then goes, and the navigation is rebuilt so the AI keeps off the holes. The fewer fighters
/// live, the faster the pace; the tiles kept for the player's revive go last.
/// </summary>
public sealed class HexagonsLogic : Component
{
    public const float LobbyColourRestoreSeconds = 0.3f;

    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private CharactersFeature characters = null!;

    private readonly List<HexagonRefs> candidates = new();
    private readonly List<(HexagonRefs Tile, float Elapsed)> warnings = new();
    private LevelRefs? level;
    private Routine? loop;

    /// <summary>Tiles warning now, each to vanish when its time is up.</summary>
    public int PendingDisappearances => warnings.Count;

    /// <summary>The removal loop of the current arena runs.</summary>
    public bool IsRemoving => loop is { IsRunning: true };

    protected override void OnEnable() => levels.OnLevelSet += Init;

    protected override void OnDisable() => levels.OnLevelSet -= Init;

    /// <summary>
    /// A new arena: whatever ran for the last one stops (its loop and its pending disappearances), then this
    /// arena's tiles are collected; in a battle their removal starts, in the lobby their colours come back.
    /// </summary>
    public void Init()
    {
        StopAllRoutines();
        loop = null;
        warnings.Clear();
        level = levels.currentLevel.Exists() ? levels.currentLevel : null;
        if (level == null) return;
        var tiles = level.hexagons;
        tiles.Clear();
        level.SceneObject.GetComponentsInChildren(tiles);
        if (tiles.Count == 0) return;
        foreach (var tile in tiles)
            if (tile.renderer != null) tile.colorAtStart = tile.renderer.Material.GetColor(ShaderProperty.BaseColor);
        if (levels.state == EnumLevelState.Running)
        {
            loop = StartRoutine(WaitAndDisappearHexagon());
            return;
        }
        foreach (var tile in tiles)
        {
            if (tile.renderer == null) continue;
            Tweens.Kill(tile.renderer.Material);
            tile.renderer.Material.TweenColor(ShaderProperty.BaseColor, tile.colorAtStart, LobbyColourRestoreSeconds).BindTo(tile);
        }
    }

    /// <summary>The share of living fighters; 1 while there are none (between two fighter sets).</summary>
    public static float LivingShare(CharacterRefs[] fighters)
    {
        if (fighters.Length == 0) return 1f;
        var living = 0;
        foreach (var fighter in fighters)
            if (fighter.state != EnumCharacterState.Dead) living++;
        return living / (float)fighters.Length;
    }

    /// <summary>The pause before the next tile starts to vanish, for this share of living fighters.</summary>
    public static float Pause(Settings.LevelsSettings settings, float share) =>
        settings.hexagonDisappearDelay * settings.haxagonDisappearFromCharactersCountEase.Evaluate(share);

    /// <summary>The tiles that may start to vanish now: those not kept for the revive first, then those too.</summary>
    public static void Candidates(List<HexagonRefs> tiles, List<HexagonRefs> into)
    {
        into.Clear();
        foreach (var tile in tiles)
            if (!tile.isStartedDisappearing && !tile.isForPlayerRevive && tile.Exists()) into.Add(tile);
        if (into.Count > 0) return;
        foreach (var tile in tiles)
            if (!tile.isStartedDisappearing && tile.Exists()) into.Add(tile);
    }

    public IEnumerator WaitAndDisappearHexagon()
    {
        var settings = levels.settings;
        RebuildNavigation();
        yield return Wait.Seconds(settings.startBattleDelay);
        while (level.Exists())
        {
            yield return Wait.Seconds(Pause(settings, LivingShare(characters.allCharacters)));
            if (!level.Exists()) yield break;
            Candidates(level!.hexagons, candidates);
            if (candidates.Count == 0) yield break;
            var tile = candidates[RandomHelper.Random(candidates.Count)];
            tile.isStartedDisappearing = true;
            warnings.Add((tile, 0f));
        }
    }

    // The warning colour eases in; the tile goes once its disappear time has passed.
    protected override void Update()
    {
        if (warnings.Count == 0) return;
        var settings = levels.settings;
        var dt = Time.DeltaTime;
        for (var i = warnings.Count - 1; i >= 0; i--)
        {
            var (tile, elapsed) = warnings[i];
            if (!tile.Exists())
            {
                warnings.RemoveAt(i);
                continue;
            }
            elapsed += dt;
            if (tile.renderer != null)
            {
                var t = settings.hexagonToTargetColorTime > 0 ? System.Math.Clamp(elapsed / settings.hexagonToTargetColorTime, 0f, 1f) : 1f;
                var eased = settings.hexagonToTargetColorEase.Evaluate(t);
                tile.renderer.Material.SetColor(ShaderProperty.BaseColor, Vector4.Lerp(tile.colorAtStart, settings.hexagonTargetColor, eased));
            }
            if (elapsed >= settings.hexagonDisappearTime)
            {
                warnings.RemoveAt(i);
                tile.isDisappeared = true;
                tile.SceneObject.SetActive(false);
                RebuildNavigation();
                continue;
            }
            warnings[i] = (tile, elapsed);
        }
    }

    private void RebuildNavigation()
    {
        if (level.Exists()) level!.RebuildNavigation();
    }
}
