/*
 * Covers the arena whose hexagon tiles vanish one after another. The first test checks the pace
 * arithmetic alone, with bare fighters and an engine that is never stepped. The other two run a
 * real battle in the hexagon_hive arena with shortened delays: one watches every tile go to the
 * end, the other leaves the battle midway and expects the removal to stop and the lobby's tiles to
 * be untouched.
 */
using System.Collections.Generic;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using Xunit;

namespace Knockabout.Tests.Fighters;

public class HexagonFloorTests
{
    [Theory]
    [InlineData(8, 8, 1f)]
    [InlineData(8, 4, 0.5f)]
    [InlineData(4, 1, 0.25f)]
    [InlineData(3, 0, 0f)]
    // Between two fighter sets there are none: the full pace's share, not 0/0.
    [InlineData(0, 0, 1f)]
    public void The_pace_follows_the_share_of_living_fighters(int fighters, int living, float share)
    {
        var engine = new Engine();
        var all = Enumerable.Range(0, fighters).Select(i =>
        {
            var fighter = engine.CreateObject("Fighter " + i).AddComponent<CharacterRefs>();
            // A knocked-out fighter still counts as living; only Dead lowers the share.
            fighter.state = i < living ? EnumCharacterState.KnockedOut : EnumCharacterState.Dead;
            return fighter;
        }).ToArray();
        var settings = new LevelsSettings { hexagonDisappearDelay = 2f, haxagonDisappearFromCharactersCountEase = CurveSettings.Linear(0.25f, 1f) };

        Assert.Equal(share, HexagonsLogic.LivingShare(all), 1e-6f);
        // For 4 living of 8 the share is 0.5, so the pause is 2 × (0.25 + 0.75 × 0.5) = 1.25. With
        // nobody living it bottoms out at 0.5.
        Assert.Equal(2f * (0.25f + 0.75f * share), HexagonsLogic.Pause(settings, HexagonsLogic.LivingShare(all)), 1e-5f);
    }

    [Fact]
    public void Tiles_warn_then_vanish_revive_tiles_last_and_the_paths_follow()
    {
        using var rig = new BattleRig(GameArenas.IndexOf("hexagon_hive"));
        var settings = rig.Levels.settings;
        settings.hexagonDisappearDelay = 0.05f;
        settings.hexagonDisappearTime = 0.3f;
        var tiles = rig.Levels.currentLevel!.hexagons;
        Assert.InRange(tiles.Count, 55, 65);
        var surface = rig.Levels.currentLevel.navMeshSurface!;
        var started = new List<HexagonRefs>();
        var sawWarning = false;
        // Taken before the first removal, so the difference at the end counts only the rebuilds
        // made during the battle.
        var builds = surface.Version;

        // The condition doubles as an observer: it runs again and again while the battle goes on,
        // and records the order of the tiles and their colours before it answers.
        rig.Game.Host.RunUntil(() =>
        {
            foreach (var tile in tiles)
            {
                if (tile.isStartedDisappearing && !started.Contains(tile)) started.Add(tile);
                var colour = tile.renderer!.Material.Color;
                // A colour change counts only between the start of the disappearance and its end,
                // which is when the warning must be visible.
                if (tile.isStartedDisappearing && !tile.isDisappeared && colour != tile.colorAtStart) sawWarning = true;
            }
            return tiles.All(t => t.isDisappeared);
        }, 60 * 60);

        Assert.True(tiles.All(t => t.isDisappeared && !t.SceneObject.ActiveSelf), "tiles were left");
        Assert.True(sawWarning, "no tile glowed before it went");
        var firstRevive = started.FindIndex(t => t.isForPlayerRevive);
        // If the first revive tile stands at the index equal to the number of ordinary tiles, all
        // of those started before it. An arena without revive tiles gives -1 and fails.
        Assert.Equal(tiles.Count(t => !t.isForPlayerRevive), firstRevive);
        Assert.True(surface.Version - builds >= tiles.Count, "the paths were not rebuilt after each tile");
        Assert.Equal(0, surface.Mesh!.WalkableCellCount);
        Assert.False(rig.Game.Find<HexagonsLogic>().IsRemoving);
    }

    [Fact]
    public void A_new_arena_stops_the_last_ones_removal_and_the_lobby_keeps_its_tiles_in_their_colours()
    {
        using var rig = new BattleRig(GameArenas.IndexOf("hexagon_hive"));
        var logic = rig.Game.Find<HexagonsLogic>();
        rig.Levels.settings.hexagonDisappearDelay = 0.05f;
        // Waits until a tile is in the middle of vanishing, so that there is pending work for the
        // change of arena to cancel.
        Assert.True(rig.Game.Host.RunUntil(() => logic.PendingDisappearances > 0, 60 * 10), "no tile started to vanish");

        // The lobby shows the arena last played, so this brings up the same one again, where
        // leftover removals would be noticed.
        rig.Game.Find<Knockabout.Frame.Save.SaveAndLoadDataFeature>().data.lastPlayedLevelId = "hexagon_hive";
        rig.Levels.SetState(EnumLevelState.LevelComplete);
        rig.Levels.SetState(EnumLevelState.Lobby);

        Assert.Equal("hexagon_hive", rig.Levels.currentLevel!.id);
        Assert.Equal(0, logic.PendingDisappearances);
        Assert.False(logic.IsRemoving);
        // A hundred times the shortened delay: a removal still running would have reached a tile
        // by now.
        rig.Game.Host.RunSeconds(5);
        var tiles = rig.Levels.currentLevel.hexagons;
        Assert.NotEmpty(tiles);
        Assert.All(tiles, t => Assert.True(!t.isStartedDisappearing && t.SceneObject.ActiveSelf
            && t.renderer!.Material.GetColor(ShaderProperty.BaseColor) == t.colorAtStart));
    }
}
