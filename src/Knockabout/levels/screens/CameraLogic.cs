/*
 * Cuts, aims and zooms the virtual cameras by writing their priorities, targets and lenses in
 * answer to events, while LateUpdate moves the follow offsets each frame. SetUp runs once the
 * characters are set; it seeds the smoothed player position and picks the active running camera,
 * from which knock-outs and fatalities then rotate. Those two effects share one list of lens
 * tweens, killed before a new set starts so that two zooms do not fight over a camera. The lobby
 * travel hangs on the same enable and disable.
 */
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.Tweening;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>
/// Drives the scene's virtual cameras by the level and fighter events: the lobby travel, the battle cameras
/// following the player with their zooms, and the win camera.
/// </summary>
public sealed partial class CameraLogic : Component
{
    /// <summary>
    /// Only the order of these matters: in battle the front camera's 11 beats the other running
    /// cameras' 10, and the win camera's 20 beats both. In the lobby the running cameras drop to 1,
    /// under the lobby camera's 10.
    /// </summary>
    public const int Hidden = 0, Low = 1, Shown = 10, Front = 11, Win = 20;

    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private AdsFeature _ads = null!;

    private readonly List<Tween> _fieldOfViewSequences = new();
    private Tween? _runningCameraFieldOfViewTween;
    private Routine? _fatalityCameraRoutine;
    /// <summary>
    /// A smoothed position that trails the player, not the raw one of the last frame. SetUp snaps
    /// it to the body, so after a spawn it does not trail in from the old place.
    /// </summary>
    private Vector3 _prevPlayerPos;

    private CameraSettings Settings => _levels.settings.camera;

    protected override void OnEnable()
    {
        _characters.OnAllCharactersSet += SetUp;
        _characters.OnCameraRefreshed += SetUp;
        _characters.OnCharacterStateSet += ZoomOnKnockOut;
        _characters.OnShowXRayFatality += FollowFatality;
        _levels.OnStateSet += ShowWinCamera;
        _levels.OnStateSet += StartLobbyTravel;
        _levels.OnLevelSet += AimAtLobbyPlace;
        SubscribeSpeedUps();
    }

    protected override void OnDisable()
    {
        _characters.OnAllCharactersSet -= SetUp;
        _characters.OnCameraRefreshed -= SetUp;
        _characters.OnCharacterStateSet -= ZoomOnKnockOut;
        _characters.OnShowXRayFatality -= FollowFatality;
        _levels.OnStateSet -= ShowWinCamera;
        _levels.OnStateSet -= StartLobbyTravel;
        _levels.OnLevelSet -= AimAtLobbyPlace;
        UnsubscribeSpeedUps();
        StopTweens();
    }

    /// <summary>A disabled logic drives no camera: its travel, lens and zoom tweens stop where they are.</summary>
    private void StopTweens()
    {
        _lobbyCameraDollyTween?.Kill();
        _runningCameraFieldOfViewTween?.Kill();
        foreach (var sequence in _fieldOfViewSequences) sequence.Kill();
        _fieldOfViewSequences.Clear();
        // This also ends a fatality's pending return to the player, which waits in a routine and
        // not in a tween.
        StopAllRoutines();
    }

    protected override void LateUpdate()
    {
        var lens = Settings.fieldOfViewLobbyLandscape;
        if (_levels.SceneRefs.lobbyCamera.Exists()) _levels.SceneRefs.lobbyCamera!.FieldOfView = lens;
        if (_levels.SceneRefs.winCamera.Exists()) _levels.SceneRefs.winCamera!.FieldOfView = lens;
        var body = PlayerBody();
        if (body == null || !_levels.currentLevel.Exists()) return;
        BlendFollowOffsets(_levels, body.Position);
    }

    private void BlendFollowOffsets(LevelsFeature levels, Vector3 playerPosition)
    {
        var settings = Settings;
        var dt = Time.DeltaTime;
        // The position is smoothed first because the targets below are computed from it; each
        // offset is then smoothed towards its target, so a sudden move reaches the cameras
        // softened twice.
        _prevPlayerPos = RunningCameraOffset.Smooth(_prevPlayerPos, playerPosition, settings.playerPosSmoothKoef, dt);
        var level = levels.currentLevel!;
        foreach (var camera in levels.SceneRefs.runningCameras)
        {
            var target = RunningCameraOffset.Target(camera.FollowOffset, _prevPlayerPos, level.runningCameraOffsetWeight,
                level.runningCameraOffsetEase, settings);
            camera.FollowOffset = RunningCameraOffset.Smooth(camera.FollowOffset, target, settings.offsetSmoothKoef, dt);
        }
    }

    /// <summary>Points every camera at the player after a spawn and gives each its priority for the state.</summary>
    private void SetUp()
    {
        var body = PlayerBody();
        // Index 2 becomes the front camera below, so with fewer than three running cameras nothing
        // is changed, the lobby and win priorities included.
        if (body == null || _levels.SceneRefs.runningCameras.Count < 3) return;
        _prevPlayerPos = body.Position;
        var lobby = _levels.state == EnumLevelState.Lobby;
        foreach (var camera in _levels.SceneRefs.runningCameras)
        {
            camera.LookAt = body;
            camera.Follow = body;
            camera.Priority = lobby ? Low : Shown;
            camera.FieldOfView = Settings.fieldOfViewRangeLandscape.X;
        }
        var front = _levels.SceneRefs.runningCameras[2];
        front.Priority = lobby ? Low : Front;
        _levels.activeRunningCamera = front;
        if (_levels.SceneRefs.lobbyCamera.Exists()) _levels.SceneRefs.lobbyCamera!.Priority = lobby ? Shown : Low;
        // Takes down a win camera left at 20 by the last battle, which would otherwise outrank the
        // cameras set above.
        if (_levels.SceneRefs.winCamera.Exists()) _levels.SceneRefs.winCamera!.Priority = Hidden;
        if (_levels.state == EnumLevelState.Running) OpenBattleLens(front);
    }

    /// <summary>A battle opens wide and tightens to the battle lens just as the fighters are let go.</summary>
    private void OpenBattleLens(VirtualCamera front)
    {
        var settings = Settings;
        front.FieldOfView = settings.fieldOfViewOnBattleStartLandscape;
        if (!_levels.isControlsTutorialCompleted)
        {
            front.FieldOfView = settings.fieldOfViewRangeLandscape.X;
            return;
        }
        _runningCameraFieldOfViewTween?.Kill();
        // The delay is the start delay less this duration, so the tween ends just as the start
        // delay runs out: with a start delay of 3 seconds and a duration of 1, it waits 2 and
        // tightens during the third.
        var duration = settings.fieldOfViewChangeTimeOnBattleStart;
        _runningCameraFieldOfViewTween = Tweens.To(() => front.FieldOfView, v => front.FieldOfView = v,
                settings.fieldOfViewRangeLandscape.X, duration)
            .SetEase(settings.fieldOfViewEaseOnBattleStart.ToCurve())
            .SetDelay(_levels.settings.startBattleDelay - duration)
            .BindTo(this);
    }

    /// <summary>
    /// Acts only on the change into KnockedOut, and only when a character dealt the damage and the
    /// player was the last attacker. Setting the same state again does not restart the zoom.
    /// </summary>
    private void ZoomOnKnockOut(CharacterRefs character)
    {
        var player = _characters.player;
        if (character.state != EnumCharacterState.KnockedOut || character.prevState == EnumCharacterState.KnockedOut) return;
        if (character.damageSource != EnumDamageSourceType.Character) return;
        if (player == null || character.lastAttackedByCharacter != player) return;
        SwitchFrontCamera();
        foreach (var sequence in _fieldOfViewSequences) sequence.Kill();
        _fieldOfViewSequences.Clear();
        foreach (var camera in _levels.SceneRefs.runningCameras) _fieldOfViewSequences.Add(PlayZoom(camera));
    }

    /// <summary>In, hold, out, on real time so that a slow motion does not drag it.</summary>
    private Sequence PlayZoom(VirtualCamera camera)
    {
        var settings = Settings;
        var ease = settings.fieldOfViewEaseOnHit.ToCurve();
        // X is the resting lens and Y the close one, while in the times X is the way in and Y the
        // way out. The zoom so ends on the lens SetUp gave.
        var lens = settings.fieldOfViewRangeLandscape;
        var times = settings.fieldOfViewTransitionTimeOnHit;
        return Tweens.Sequence()
            .Append(Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, lens.Y, times.X).SetEase(ease))
            .AppendInterval(settings.fieldOfViewDurationOnHit)
            .Append(Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, lens.X, times.Y).SetEase(ease))
            .SetUnscaled()
            .BindTo(this);
    }

    /// <summary>
    /// A fatality in a round-mode arena: the cameras cut, close in on the victim over a real second, and once the
    /// slow-down's hold is over go back to the player (and stop, a second later, on a player who stays dead).
    /// </summary>
    private void FollowFatality(CharacterRefs victim)
    {
        var rounds = _levels.currentLevel?.mortalCombatGameSettings;
        if (rounds == null || victim.state != EnumCharacterState.Dead) return;
        var victimBody = victim.mainBody.Exists() ? victim.mainBody!.Transform : null;
        SwitchFrontCamera();
        // An earlier fatality's return would otherwise turn the cameras back to the player in the
        // middle of this hold.
        _fatalityCameraRoutine?.Stop();
        foreach (var sequence in _fieldOfViewSequences) sequence.Kill();
        _fieldOfViewSequences.Clear();
        foreach (var camera in _levels.SceneRefs.runningCameras)
        {
            _fieldOfViewSequences.Add(Lens(camera, rounds.cameraFieldOfView).SetUnscaled());
            if (victimBody == null) continue;
            camera.Follow = victimBody;
            camera.LookAt = victimBody;
        }
        _fatalityCameraRoutine = StartRoutine(BackToThePlayer(victim, rounds.slowMotionDuration));
    }

    private IEnumerator BackToThePlayer(CharacterRefs victim, float holdSeconds)
    {
        // The hold runs on real time, the return lens and the pause after it on game time. With a
        // hold of 2, the lens closes in during the first real second, rests for another, and then
        // opens again.
        yield return Wait.RealSeconds(holdSeconds);
        var body = PlayerBody();
        foreach (var camera in _levels.SceneRefs.runningCameras)
        {
            _fieldOfViewSequences.Add(Lens(camera, Settings.fieldOfViewRangeLandscape.X));
            camera.Follow = body;
            camera.LookAt = body;
        }
        // Only the player's own death needs the second look: a player no longer dead after the
        // pause keeps the cameras, one still dead loses them.
        if (!victim.isPlayer) yield break;
        yield return Wait.Seconds(1);
        if (_characters.player?.state != EnumCharacterState.Dead) yield break;
        foreach (var camera in _levels.SceneRefs.runningCameras)
        {
            camera.Follow = null;
            camera.LookAt = null;
        }
    }

    private Tweener<float> Lens(VirtualCamera camera, float fieldOfView) =>
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, fieldOfView, 1f).BindTo(this);

    /// <summary>The next running camera in order (after the last, the first) comes to the front.</summary>
    private void SwitchFrontCamera()
    {
        var cameras = _levels.SceneRefs.runningCameras;
        if (cameras.Count == 0) return;
        var current = _levels.activeRunningCamera;
        // Lowered before the next is raised, so that a lone camera, being both, still ends at
        // Front.
        if (current.Exists()) current!.Priority = Shown;
        // With three cameras, index 2 gives (2 + 1) % 3 = 0. An active camera that is not in the
        // list gives -1, and so also leads to the first.
        var next = cameras[(cameras.IndexOf(current!) + 1) % cameras.Count];
        next.Priority = Front;
        _levels.activeRunningCamera = next;
    }

    private void ShowWinCamera()
    {
        if (_levels.state != EnumLevelState.LevelComplete) return;
        // The running cameras are let go before the checks below, so they stop following even when
        // the player is dead and no win camera comes up.
        foreach (var camera in _levels.SceneRefs.runningCameras)
        {
            camera.Follow = null;
            camera.LookAt = null;
        }
        var player = _characters.player;
        var body = PlayerBody();
        if (body == null || player!.state == EnumCharacterState.Dead) return;
        if (!_levels.SceneRefs.winCamera.Exists() || !_levels.SceneRefs.winCameraTarget.Exists()) return;
        // The win camera follows a marker placed here once, not the body, so the body's later
        // movement does not drag it along.
        _levels.SceneRefs.winCameraTarget!.Transform.Position = body.Position;
        _levels.SceneRefs.winCamera!.Follow = _levels.SceneRefs.winCameraTarget.Transform;
        _levels.SceneRefs.winCamera.LookAt = _levels.SceneRefs.winCameraTarget.Transform;
        _levels.SceneRefs.winCamera.Priority = Win;
    }

    /// <summary>
    /// Null without a player or an existing main body. Most callers stop on that, but the return
    /// from a fatality passes it on, leaving the cameras without a target.
    /// </summary>
    private Transform? PlayerBody()
    {
        var body = _characters.player?.mainBody;
        return body.Exists() ? body!.Transform : null;
    }
}
