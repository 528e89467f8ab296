/*
 * Checks how the virtual cameras are chosen and moved in the lobby, in battle and after it. Most
 * tests use a LobbyRig, set a level state, with fighters where the cameras need them, and read
 * priorities, lenses, follow targets or path positions, running frames wherever a tween or
 * smoothing is involved. The priorities decide which camera the main one shows, and the tests rely
 * on their being set at once, while the picture changes with the next frame. The last tests call
 * the offset arithmetic of RunningCameraOffset directly, without a game.
 */
using System;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels.Screens;

public class CameraLogicTests
{
    [Theory]
    [InlineData(EnumLevelState.Lobby, CameraLogic.Shown, CameraLogic.Low, CameraLogic.Low)]
    [InlineData(EnumLevelState.Running, CameraLogic.Low, CameraLogic.Front, CameraLogic.Shown)]
    public void EachStateGivesTheCamerasTheirPriorities(EnumLevelState state, int lobby, int front, int others)
    {
        using var rig = new LobbyRig();
        // Puts the rig in a battle first, so that the Lobby row enters the lobby from a battle.
        rig.levels.SetState(EnumLevelState.Running);
        rig.EnterWithFighters(state);
        Assert.Equal(lobby, rig.Lobby.Priority);
        // The third running camera is in front when a battle opens, so the range below covers the
        // two others, which must share one priority.
        Assert.Same(rig.Running[2], rig.levels.activeRunningCamera);
        Assert.Equal(front, rig.Running[2].Priority);
        Assert.All(rig.Running.GetRange(0, 2), c => Assert.Equal(others, c.Priority));
        Assert.Equal(CameraLogic.Hidden, rig.Win.Priority);
        // The main camera picks its virtual camera during a frame, so the priorities alone do not
        // show yet.
        rig.game.Host.Step();
        var shown = state == EnumLevelState.Lobby ? rig.Lobby : rig.Running[2];
        Assert.Same(shown, rig.levels.SceneRefs.camera!.ActiveVirtualCamera);
    }

    [Theory]
    [InlineData(EnumCharacterState.None, CameraLogic.Win)]
    [InlineData(EnumCharacterState.Dead, CameraLogic.Hidden)]
    public void AfterTheBattleOnlyALivingPlayerGetsTheWinCamera(EnumCharacterState playerState, int winPriority)
    {
        using var rig = new LobbyRig();
        var player = rig.EnterWithFighters(EnumLevelState.Running)[0];
        // The player's state has to be in place before LevelComplete, because the win camera gets
        // its priority while that state is being set. No frame runs in between.
        player.state = playerState;
        rig.levels.SetState(EnumLevelState.LevelComplete);
        Assert.Equal(winPriority, rig.Win.Priority);
        // The running cameras let go of their target in both cases, whether the player lives or
        // not.
        Assert.All(rig.Running, c => Assert.Null(c.Follow));
        if (winPriority == CameraLogic.Win) Assert.Equal(player.mainBody!.Transform.Position, rig.levels.SceneRefs.winCameraTarget!.Transform.Position);
    }

    [Fact]
    public void ABattleOpensWideAndTightensToTheBattleLensAsTheFightersAreLetGo()
    {
        using var rig = new LobbyRig();
        rig.EnterWithFighters(EnumLevelState.Running);
        var settings = rig.levels.settings;
        var front = rig.Running[2];
        Assert.Equal(settings.camera.fieldOfViewOnBattleStartLandscape, front.FieldOfView);
        // The lens tightens over the start delay. The extra 0.1 s makes sure that it has ended
        // before the narrower value is compared.
        rig.game.Host.RunSeconds(settings.startBattleDelay + 0.1f);
        Assert.Equal(settings.camera.fieldOfViewRangeLandscape.X, front.FieldOfView, 2);
    }

    [Fact]
    public void TheTutorialBattleStartsAtTheBattleLens()
    {
        using var rig = new LobbyRig(tutorialDone: false);
        rig.EnterWithFighters(EnumLevelState.Running);
        // No frame is run before this check, so the lens has to be right from the start and not
        // reach its value by a tween.
        Assert.Equal(rig.levels.settings.camera.fieldOfViewRangeLandscape.X, rig.Running[2].FieldOfView);
    }

    /// <summary>
    /// Two conditions must both hold: the player was the last attacker and the damage came from a
    /// character. The last row has the player as attacker, but a level object did the damage, so
    /// nothing happens.
    /// </summary>
    [Theory]
    [InlineData(true, EnumDamageSourceType.Character, true)]
    [InlineData(false, EnumDamageSourceType.Character, false)]
    [InlineData(true, EnumDamageSourceType.LevelObject, false)]
    public void OnlyAKnockOutByThePlayerCutsToTheNextCameraAndZooms(bool byPlayer, EnumDamageSourceType source, bool zooms)
    {
        using var rig = new LobbyRig();
        var fighters = rig.EnterWithFighters(EnumLevelState.Running);
        // The opening lens change must be over, or it would be mistaken for the zoom.
        rig.game.Host.RunSeconds(rig.levels.settings.startBattleDelay + 0.1f);
        var victim = fighters[1];
        victim.damageSource = source;
        // Without the player, the victim itself stands as the attacker, which is enough to be
        // somebody else.
        victim.lastAttackedByCharacter = byPlayer ? fighters[0] : fighters[1];
        rig.game.Engine.Time.TimeScale = 0.1f; // a slow motion does not slow the zoom
        rig.characters.SetCharacterState(victim, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
        var camera = rig.levels.settings.camera;
        // X of the transition time is the way in and Y the way back, with fieldOfViewDurationOnHit
        // held between them. The first wait ends just after the way in, the second just after the
        // return.
        rig.game.Host.RunSeconds(camera.fieldOfViewTransitionTimeOnHit.X + 0.05f);
        var lens = zooms ? camera.fieldOfViewRangeLandscape.Y : camera.fieldOfViewRangeLandscape.X;
        Assert.All(rig.Running, c => Assert.Equal(lens, c.FieldOfView, 1));
        // The cut goes to the next camera in the list and wraps round: from index 2 to index 0.
        Assert.Same(zooms ? rig.Running[0] : rig.Running[2], rig.levels.activeRunningCamera);
        Assert.Equal(CameraLogic.Front, rig.levels.activeRunningCamera!.Priority);
        rig.game.Host.RunSeconds(camera.fieldOfViewDurationOnHit + camera.fieldOfViewTransitionTimeOnHit.Y + 0.1f);
        Assert.All(rig.Running, c => Assert.Equal(camera.fieldOfViewRangeLandscape.X, c.FieldOfView, 1));
    }

    [Theory]
    [MemberData(nameof(GameArenas.Ids), MemberType = typeof(GameArenas))]
    public void TheLobbyTravelRunsTheWholePathAndAnnouncesItsEnd(string arena)
    {
        using var rig = new LobbyRig();
        var finished = 0;
        rig.levels.OnLobbyCameraFinishedMoving += () => finished++;
        rig.game.Find<SaveAndLoadDataFeature>().data.lastPlayedLevelId = arena; // the lobby stands on the last arena played
        ReenterLobby(rig);
        Assert.Equal(arena, rig.levels.currentLevel!.id);
        Assert.False(rig.levels.cameraDollyTrackDone);
        var duration = rig.levels.settings.camera.lobbyCameraTrackDuration;
        // At this point the path must be more than half done but not finished. Together with the
        // next wait, the time comes to the delay plus the duration plus 0.1 s, just past the end.
        rig.game.Host.RunSeconds(duration - 0.2f);
        Assert.InRange(rig.Lobby.PathPosition, 0.5f, 0.999f);
        rig.game.Host.RunSeconds(CameraLogic.TravelDelayAfterLevelSet + 0.3f);
        Assert.Equal(1f, rig.Lobby.PathPosition);
        Assert.True(rig.levels.cameraDollyTrackDone);
        Assert.Equal(1, finished);
        // During the travel the camera looks at the arena's lobby spawn point, which each arena
        // must therefore have.
        var place = Array.Find(rig.levels.currentLevel!.spawnPoints, p => p.type == EnumSpawnPointType.Lobby)!;
        Assert.Same(place.Transform, rig.Lobby.LookAt);
        Assert.Equal(rig.Lobby.Dolly!.Evaluate(1), rig.Lobby.Transform.Position);
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("shop")]
    public void ATapOrTheShopHurriesTheTravel(string how)
    {
        using var rig = new LobbyRig();
        ReenterLobby(rig);
        // The hurry is asked for only once the start delay is over and the travel is under way.
        rig.game.Host.RunSeconds(CameraLogic.TravelDelayAfterLevelSet + 0.1f);
        if (how == "tap") rig.game.Input.PointerDownAt(new Vector2(640, 360));
        else rig.shop.SetOpenedShopPart(EnumShopPart.Characters);
        var camera = rig.levels.settings.camera;
        // A hurried travel needs its duration divided by the speed-up. With 4 s and a factor of 2,
        // for example, 2 s would do, and an unhurried travel would still be on its way.
        rig.game.Host.RunSeconds(camera.lobbyCameraTrackDuration / camera.timeScaleForSpeedUpDolly + 0.1f);
        Assert.True(rig.levels.cameraDollyTrackDone);
    }

    [Fact]
    public void AnAdWatchedAfterTheTravelWasCutShortFinishesIt()
    {
        using var rig = new LobbyRig();
        var finished = 0;
        rig.levels.OnLobbyCameraFinishedMoving += () => finished++;
        ReenterLobby(rig);
        var logic = rig.game.Find<CameraLogic>();
        logic.Enabled = false; // its tweens die with it
        logic.Enabled = true;
        // The ad's end finishes the travel even when it reports false. No frame runs afterwards,
        // so the path must jump to its end and raise the event at once, and only once.
        rig.game.Find<Knockabout.Services.AdsFeature>().CallOnWatched(false);
        Assert.Equal(1f, rig.Lobby.PathPosition);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void ADisabledCameraLogicHearsNothing()
    {
        using var rig = new LobbyRig();
        rig.game.Find<CameraLogic>().Enabled = false;
        // The lobby fighter was set up before the logic went off.
        var (active, follows) = (rig.levels.activeRunningCamera, rig.Running.ConvertAll(c => c.Follow));
        // A battle start would normally choose the active camera and set the follow targets. Both
        // must equal the values noted after the logic was switched off.
        rig.EnterWithFighters(EnumLevelState.Running);
        Assert.Same(active, rig.levels.activeRunningCamera);
        Assert.Equal(follows, rig.Running.ConvertAll(c => c.Follow));
    }

    [Fact]
    public void TheBattleCamerasPullInAsThePlayerNearsTheRim()
    {
        using var rig = new LobbyRig();
        var player = rig.EnterWithFighters(EnumLevelState.Running)[0];
        var settings = rig.levels.settings.camera;
        // This place is far enough from the centre to ask for the full pull-in, and six seconds
        // give the smoothed offset time to arrive.
        player.mainBody!.Transform.Position = new Vector3(30, 6, 30);
        rig.game.Host.RunSeconds(6);
        var min = settings.followOffsetForRunningCamerasMin;
        // The first camera sits on the negative side in X and Z and keeps those signs, while the
        // second uses the minimum as it stands.
        Assert.Equal(new Vector3(-min.X, min.Y, -min.Z), rig.Running[0].FollowOffset, new VectorTolerance(0.05f));
        Assert.Equal(min, rig.Running[1].FollowOffset, new VectorTolerance(0.05f));
    }

    /// <summary>
    /// Pairs a player position with the expected blend for the weights 0.01 and 0.02. The values
    /// fit squared distances: 25 × 0.01 is 0.25, 25 × 0.02 is 0.5, and 50 in both directions
    /// exceeds 1 and is capped. The height of 6 does not count.
    /// </summary>
    public static TheoryData<Vector3, float> Positions => new()
    {
        { Vector3.Zero, 0f },
        { new Vector3(5, 6, 0), 0.25f },
        { new Vector3(0, 6, -5), 0.5f },
        { new Vector3(50, 6, 50), 1f },
    };

    [Theory]
    [MemberData(nameof(Positions))]
    public void TheOffsetBlendFollowsTheWeightedDistanceFromTheCentreAndKeepsEachCamerasSide(Vector3 position, float t)
    {
        var settings = new CameraSettings
        {
            followOffsetForRunningCamerasMax = new Vector3(2, 12, 10),
            followOffsetForRunningCamerasMin = new Vector3(1, 8, 6),
        };
        var weight = new Vector2(0.01f, 0.02f);
        var behindLeft = RunningCameraOffset.Target(new Vector3(-3, 9, -9), position, weight, CurveSettings.Linear(0, 1), settings);
        var aheadRight = RunningCameraOffset.Target(new Vector3(0, 9, 4), position, weight, CurveSettings.Linear(0, 1), settings);
        // For a blend of 0.5 this gives (1.5, 10, 8). The camera behind and to the left must then
        // get (-1.5, 10, -8), and the other one the plain value, as an X of zero counts as the
        // positive side.
        var blend = Vector3.Lerp(settings.followOffsetForRunningCamerasMax, settings.followOffsetForRunningCamerasMin, t);
        Assert.Equal(new Vector3(-blend.X, blend.Y, -blend.Z), behindLeft, new VectorTolerance(1e-4f));
        Assert.Equal(blend, aheadRight, new VectorTolerance(1e-4f));
    }

    /// <summary>
    /// The share is rate times frame time, capped at one: 2 × 0.1 moves 0.2 of the way, or 2 units,
    /// and 2 × 1 stops at the target instead of overshooting to 20.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2f)]
    [InlineData(1f, 1f)]
    public void TheOffsetMovesByTheRateTimesTheFrameAtMostAllTheWay(float deltaTime, float share)
    {
        var moved = RunningCameraOffset.Smooth(Vector3.Zero, new Vector3(10, 0, 0), 2f, deltaTime);
        Assert.Equal(10 * share, moved.X, 4);
    }

    private static void ReenterLobby(LobbyRig rig)
    {
        // The lobby travel begins on entering the lobby, so the rig has to leave it first. The
        // step then runs the first frame of the new stay.
        rig.levels.SetState(EnumLevelState.Running);
        rig.levels.SetState(EnumLevelState.Lobby);
        rig.game.Host.Step();
    }
}
