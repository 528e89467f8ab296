/*
 * Checks that restarting the scene from the lobby brings back the same complete lobby, twice in a
 * row. The helper Lobby reduces the arena, player, camera and views to one sentence, so a single
 * string comparison covers them and a failure shows which part differs. Host time has to pass
 * after boot and after each restart before the sentence is read.
 */
using System;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Tests.Levels;

public class SceneRestartTests
{
    [Fact]
    public void RestartingFromTheLobbyTwiceShowsTheFullLobbyEachTime()
    {
        using var game = new TestGame().PastTutorial().Boot();
        game.Host.RunSeconds(2);
        var before = Lobby(game);
        // The first reading is pinned to a literal. Otherwise a lobby that was incomplete from the
        // start would match itself after each restart.
        Assert.Equal("Lobby, Meadow, player at the lobby point, lobby camera live, selection up, menu up", before);

        for (var restart = 1; restart <= 2; restart++)
        {
            // The hub is looked up again on each round, as the helper also does, so no reference
            // from before a restart is relied on.
            game.Find<LevelsFeature>().RestartScene();
            game.Host.RunSeconds(2);
            Assert.Equal(before, Lobby(game));
        }
    }

    /// <summary>What the player sees of the lobby, in words.</summary>
    private static string Lobby(TestGame game)
    {
        var levels = game.Find<LevelsFeature>();
        var characters = game.Find<CharactersFeature>();
        var arena = levels.currentLevel;
        // A missing or destroyed arena gives no point, and the sentence then says so instead of
        // the helper throwing.
        var point = arena.Exists() ? Array.Find(arena!.spawnPoints, p => p.type == EnumSpawnPointType.Lobby) : null;
        var player = characters.player;
        // Heights are set to zero on both sides, so only the horizontal distance counts, and it
        // must be under 1.
        var atPoint = player.Exists() && point != null && player!.mainBody != null
            && System.Numerics.Vector3.Distance(player.mainBody.Position with { Y = 0 }, point.Transform.Position with { Y = 0 }) < 1f;
        var active = game.Engine.GetSystem<RenderSystem>()!.MainCamera?.ActiveVirtualCamera;
        var lobbyLive = active != null && active.Exists() && active == levels.SceneRefs.lobbyCamera;
        var selection = game.Engine.FindFirst<LevelsSelectionViewLogic>()?.refs?.view;
        var menu = levels.SceneRefs.bottomLobbyMenuView?.view;
        return string.Join(", ", levels.state, arena.Exists() ? arena!.name : "no arena",
            atPoint ? "player at the lobby point" : "no player at the lobby point",
            lobbyLive ? "lobby camera live" : "lobby camera not live",
            selection is { IsVisible: true } && levels.IsLevelSelectionViewActive ? "selection up" : "selection down",
            menu is { IsVisible: true } ? "menu up" : "menu down");
    }
}
