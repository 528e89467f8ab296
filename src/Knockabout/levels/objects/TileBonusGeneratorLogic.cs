using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Levels.Objects;

/// <summary>
/// Lights the arena's bonus tiles during a battle: after a random pause a few of the unlit tiles light up and
/// are announced, then a new pause is drawn. Each battle on such an arena starts with a fresh pause.
/// </summary>
public sealed class TileBonusGeneratorLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;

    /// <summary>Seconds until the next lighting.</summary>
    public float timeForGeneration;

    private TileBonusSettings Settings => _levels.settings.tileBonusSettings;

    protected override void OnEnable() => _levels.OnLevelSet += TryStartBattle;

    protected override void OnDisable() => _levels.OnLevelSet -= TryStartBattle;

    /// <summary>
    /// A battle starts on an arena with tiles: the pause left over from the last one does not hold up the first
    /// tile. Arenas without tiles draw nothing, so their battles play as they always did.
    /// </summary>
    public void TryStartBattle()
    {
        if (_levels.state == EnumLevelState.Running && _levels.currentLevel.Exists() && _levels.currentLevel!.tileBonusPoints.Length > 0)
            DrawPause();
    }

    private void DrawPause() => timeForGeneration = RandomHelper.Random(Settings.timeForGenerationMin, Settings.timeForGenerationMax);

    protected override void Update()
    {
        if (_levels.state != EnumLevelState.Running || !_levels.currentLevel.Exists() || timeForGeneration <= 0) return;
        var tiles = _levels.currentLevel!.tileBonusPoints;
        if (tiles.Length == 0) return;
        timeForGeneration -= Time.DeltaTime;
        if (timeForGeneration > 0) return;
        var count = RandomHelper.Random(Settings.countForGenerationMin, Settings.countForGenerationMax + 1);
        for (var i = 0; i < count; i++)
        {
            var tile = PickUnlit(tiles);
            if (tile == null) break;
            tile.GetComponent<TileBonusLogic>()?.Activate();
            _levels.TileBonusGenerate(tile);
        }
        DrawPause();
    }

    /// <summary>A tile chosen uniformly among those not lit; nothing when all are.</summary>
    private static TileBonusRef? PickUnlit(TileBonusRef[] tiles)
    {
        var unlit = 0;
        foreach (var tile in tiles)
            if (tile.Exists() && !tile.isActive) unlit++;
        if (unlit == 0) return null;
        var pick = RandomHelper.Random(unlit);
        foreach (var tile in tiles)
            if (tile.Exists() && !tile.isActive && pick-- == 0) return tile;
        return null;
    }
}
