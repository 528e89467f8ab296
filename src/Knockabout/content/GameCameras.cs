using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Content;

/// <summary>
/// The game scene's virtual cameras: the lobby camera with its fallback path, three battle cameras on
/// three sides of the player (the third in front at first), and the win camera with its target.
/// </summary>
public static class GameCameras
{
    /// <summary>Battle camera sides, by the signs of their offsets: behind left, ahead right, behind right.</summary>
    public static readonly Vector3[] RunningOffsets = [new(-1.8f, 5.4f, -7.5f), new(1.8f, 5.4f, 7.5f), new(1.8f, 5.4f, -7.5f)];

    /// <summary>The win camera stands low in front of the winner, looking up a little.</summary>
    public static readonly Vector3 WinOffset = new(1f, 1.5f, -5.2f);

    public static void Build(SceneObject root, LevelsSceneRefs refs)
    {
        var engine = root.Engine;
        var cameras = engine.CreateObject("Cameras", root);

        var lobby = Virtual(cameras, "Lobby Camera", CameraLogic.Shown);
        lobby.Transform.Position = new Vector3(-14, 20, 20);
        lobby.Transform.LookAt(new Vector3(0, ArenaKit.FloorTop, 0));
        refs.lobbyCamera = lobby;
        refs.lobbyCameraTrack = ArenaKit.LobbyCameraTrack(cameras, ArenaKit.DefaultLobbyPath);

        for (var i = 0; i < RunningOffsets.Length; i++)
        {
            var running = Virtual(cameras, "Running Camera " + (i + 1), CameraLogic.Low);
            running.FollowOffset = RunningOffsets[i];
            running.Damping = 0.12f;
            refs.runningCameras.Add(running);
        }

        var win = Virtual(cameras, "Win Camera", CameraLogic.Hidden);
        win.FollowOffset = WinOffset;
        win.Damping = 0.6f;
        refs.winCamera = win;
        refs.winCameraTarget = engine.CreateObject("Win Camera Target", cameras);
    }

    private static VirtualCamera Virtual(SceneObject parent, string name, int priority)
    {
        var camera = parent.Engine.CreateObject(name, parent).AddComponent<VirtualCamera>();
        camera.Priority = priority;
        return camera;
    }
}
