using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Levels;

/// <summary>
/// Runs an arena's bridge: its wheel spins from the moment the arena is set (the lobby too), and its deck slides
/// to and fro along the river from the battle start on (toward negative x first) until a won battle ends. Both
/// move in the physics step through their kinematic bodies, so what stands on the deck rides it and what the
/// wheel meets feels its speed.
/// </summary>
public sealed class BridgeRotatorLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;

    private BridgeRotatorRefs? _rotator;
    private Rigidbody? moveBody;
    private Rigidbody? rotateBody;
    private bool _isRotating;
    private bool _isMoving;
    private int _movingDirection = 1;
    private float _moveRange;
    private float _moveX;
    private Vector3 moveStart;

    /// <summary>Degrees the wheel has turned, kept over the component's whole life (within one turn).</summary>
    private float _rotation;

    private Routine? startMoving;

    /// <summary>The deck's place along the river when the paths were last laid over it.</summary>
    private float navigationX;

    /// <summary>The bridge of the current arena, if it has one.</summary>
    public BridgeRotatorRefs? Bridge => _rotator;

    public bool IsRotating => _isRotating;
    public bool IsMoving => _isMoving;
    public int MovingDirection => _movingDirection;

    /// <summary>The wheel's spin angle in degrees, in [0, 360).</summary>
    public float Rotation => _rotation;

    protected override void OnEnable()
    {
        levels.OnLevelSet += LaunchAnimation;
        levels.OnStateSet += LevelStateSet;
    }

    protected override void OnDisable()
    {
        levels.OnLevelSet -= LaunchAnimation;
        levels.OnStateSet -= LevelStateSet;
        CancelStart();
    }

    public void LaunchAnimation()
    {
        CancelStart();
        _rotator = levels.currentLevel.Exists() ? levels.currentLevel!.GetComponentInChildren<BridgeRotatorRefs>() : null;
        _isRotating = false;
        _isMoving = false;
        if (_rotator == null) return;
        moveBody = _rotator.toMove?.SceneObject.GetComponent<Rigidbody>();
        rotateBody = _rotator.toRotate?.SceneObject.GetComponent<Rigidbody>();
        moveStart = _rotator.toMove?.LocalPosition ?? Vector3.Zero;
        _moveX = moveStart.X;
        navigationX = _moveX;
        _moveRange = System.MathF.Abs(moveStart.X);
        _isRotating = true;
        _movingDirection = 1;
        if (levels.state == EnumLevelState.Running)
            startMoving = DelayedCallUtil.DelayedCall(this, levels.settings.startBattleDelay, StartMoving);
    }

    public void LevelStateSet()
    {
        if (levels.state == EnumLevelState.LevelComplete && levels.lastLevelWon) _isMoving = false;
    }

    private void StartMoving()
    {
        startMoving = null;
        if (_rotator != null) _isMoving = true;
    }

    private void CancelStart()
    {
        if (startMoving != null) StopRoutine(startMoving);
        startMoving = null;
    }

    protected override void FixedUpdate()
    {
        if (_rotator == null || !_rotator.Exists()) return;
        var dt = Time.DeltaTime;
        var s = levels.settings;
        if (_isRotating && _rotator.toRotate != null)
        {
            _rotation = Wrap(_rotation + dt * s.bridgeRotatorRotationSpeed);
            var local = MathUtil.Euler(-_rotation, 0, 0);
            var parent = _rotator.toRotate.Parent;
            var world = parent != null ? parent.Rotation * local : local;
            if (rotateBody != null) rotateBody.MoveRotation(world);
            else _rotator.toRotate.LocalRotation = local;
        }
        if (_isMoving && _rotator.toMove != null)
        {
            _moveX -= dt * s.bridgeRotatorMoveSpeed * _movingDirection;
            if (_moveX < -_moveRange && _movingDirection == 1) _movingDirection = -1;
            else if (_moveX > _moveRange && _movingDirection == -1) _movingDirection = 1;
            var local = moveStart with { X = _moveX };
            var parent = _rotator.toMove.Parent;
            if (moveBody != null) moveBody.MovePosition(parent != null ? parent.TransformPoint(local) : local);
            else _rotator.toMove.LocalPosition = local;
        }
    }

    /// <summary>
    /// The paths follow the sliding deck: once it has moved a cell of the navigation since they were last laid,
    /// they are laid again (over the same buffers).
    /// </summary>
    protected override void Update()
    {
        if (_rotator?.toMove == null || !_rotator.Exists() || !levels.currentLevel.Exists()) return;
        var surface = levels.currentLevel!.navMeshSurface;
        if (surface == null) return;
        var x = _rotator.toMove.LocalPosition.X;
        if (System.MathF.Abs(x - navigationX) < surface.Settings.CellSize) return;
        navigationX = x;
        levels.currentLevel.RebuildNavigation();
    }

    /// <summary>An angle in degrees brought into [0, 360), so hours of spinning keep their precision.</summary>
    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }
}
