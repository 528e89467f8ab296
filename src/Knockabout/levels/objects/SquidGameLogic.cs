using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Levels.Objects;

/// <summary>
/// The red-light yard: the light runs green, yellow, red and back to green; at yellow the "don't move" banner
/// shows and the doll turns to face the field; under red each ready turret shoots the fighter it aims at when
/// that fighter steers, swings, stands up or still tumbles fast.
/// </summary>
/// <remarks>
/// A battle opens on a fresh green. The turrets' guards count the engine's real seconds, which no change of the
/// wall clock moves. Everything is stepped each frame without allocating.
/// </remarks>
public sealed class SquidGameLogic : Component
{
    /// <summary>Real seconds a freshly revived fighter is safe from the turrets.</summary>
    public const float ReviveGraceSeconds = 2f;

    /// <summary>A fighter steers when its wanted direction is at least this long (squared).</summary>
    private const float SteeringSquared = 1e-10f;

    private const int ShotParticles = 24;

    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private AudioFeature _audio = null!;

    /// <summary>The light the doll's head last turned for.</summary>
    private EnumSquidGameState _dollState;

    /// <summary>Seconds until the light song starts; below zero while none is pending.</summary>
    private float _redGreenSoundDelayLeft = -1f;

    private Quaternion _headFrom;
    private Quaternion _headTo;
    private float _headTurned;
    private float _headTurnTime;
    private bool _headTurning;

    protected override void OnEnable() => _levels.OnLevelSet += FindTurretsAndDollHead;

    protected override void OnDisable() => _levels.OnLevelSet -= FindTurretsAndDollHead;

    private SquidGameSettings Settings => _levels.settings.squidGame;

    /// <summary>True while the light song waits to start.</summary>
    public bool IsSongPending => _redGreenSoundDelayLeft >= 0;

    /// <summary>
    /// A new arena: its turrets and doll head are listed (none elsewhere). A battle in a light arena starts on
    /// green with the whole green time, whatever the previous battle left on the clock.
    /// </summary>
    public void FindTurretsAndDollHead()
    {
        var level = _levels.currentLevel;
        _dollState = EnumSquidGameState.None;
        _headTurning = false;
        if (!level.Exists()) return;
        level!.turrets = level.GetComponentsInChildren<TurretRefs>().ToArray();
        level.dollHead = level.GetComponentInChildren<SquidGameDollHeadRefs>();
        if (_levels.state == EnumLevelState.Running && _levels.IsSquidGameArena && level.turrets.Length > 0) StartGreen();
        else DropToNone();
    }

    protected override void Update()
    {
        if (_levels.state == EnumLevelState.Lobby || !_levels.IsSquidGameArena) return;
        var dt = Time.DeltaTime;
        _levels.squidGameStateTimeLeft -= dt;
        StepSong(dt);
        SwitchSquidGameState();
        UpdateTurretsCooldowns(dt);
        TargetTurrets();
        TryShootCharacter();
        RotateDollHead(dt);
    }

    private void SwitchSquidGameState()
    {
        var level = _levels.currentLevel!;
        if (_levels.state != EnumLevelState.Running || level.turrets.Length == 0)
        {
            DropToNone();
            return;
        }
        if (_levels.squidGameStateTimeLeft > 0) return;
        switch (_levels.squidGameState)
        {
            case EnumSquidGameState.GreenLight:
                _levels.squidGameState = EnumSquidGameState.YellowLight;
                _levels.squidGameStateTimeLeft = Settings.yellowLightDuration;
                _levels.dontMoveView?.Show();
                break;
            case EnumSquidGameState.YellowLight:
                _levels.squidGameState = EnumSquidGameState.RedLight;
                _levels.squidGameStateTimeLeft = Settings.redLightDuration;
                break;
            default:
                StartGreen();
                break;
        }
    }

    private void StartGreen()
    {
        _levels.squidGameState = EnumSquidGameState.GreenLight;
        _levels.squidGameStateTimeLeft = Settings.greenLightDuration;
        HideBanner();
        _redGreenSoundDelayLeft = System.Math.Max(0f, Settings.redGreenSoundDelay);
    }

    /// <summary>No light: the banner goes, the song stops and its pending start is cancelled.</summary>
    private void DropToNone()
    {
        if (_levels.squidGameState == EnumSquidGameState.None && !IsSongPending) return;
        _levels.squidGameState = EnumSquidGameState.None;
        _redGreenSoundDelayLeft = -1f;
        HideBanner();
        _audio.StopSound(EnumSound.RedGreenLight);
    }

    private void HideBanner()
    {
        var banner = _levels.dontMoveView;
        if (banner.Exists() && banner!.IsVisible) banner.Hide();
    }

    private void StepSong(float dt)
    {
        if (!IsSongPending) return;
        _redGreenSoundDelayLeft -= dt;
        if (_redGreenSoundDelayLeft > 0) return;
        _redGreenSoundDelayLeft = -1f;
        if (_levels.squidGameState != EnumSquidGameState.None) _audio.PlaySound(EnumSound.RedGreenLight, 0f);
    }

    private void UpdateTurretsCooldowns(float dt)
    {
        foreach (var turret in _levels.currentLevel!.turrets)
            if (turret.Exists()) turret.cooldown -= dt;
    }

    private void TargetTurrets()
    {
        var warning = _levels.squidGameState is EnumSquidGameState.YellowLight or EnumSquidGameState.RedLight;
        foreach (var turret in _levels.currentLevel!.turrets)
        {
            if (!turret.Exists()) continue;
            var ready = turret.cooldown <= 0;
            if (ready && Nearest(turret.Transform.Position) is { } nearest && nearest != turret.target)
            {
                turret.target = nearest;
                turret.targetChangedTime = Time.UnscaledTime;
            }
            var target = turret.target as CharacterRefs;
            if (target.Exists()) Aim(turret, HeadPosition(target!));
            var lazer = turret.lazer;
            var shown = ready && warning && target.Exists();
            if (lazer != null && lazer.SceneObject.ActiveSelf != shown) lazer.SceneObject.SetActive(shown);
        }
    }

    private static void Aim(TurretRefs turret, Vector3 head)
    {
        turret.toRotate?.LookAt(head);
        if (turret.lazer != null) turret.lazer.LocalScale = new Vector3(1f, Vector3.Distance(turret.lazer.Position, head), 1f);
    }

    /// <summary>The nearest fighter, by its head, that is switched on and not dead; the first on a tie.</summary>
    private CharacterRefs? Nearest(Vector3 from)
    {
        CharacterRefs? nearest = null;
        var best = float.MaxValue;
        foreach (var fighter in _characters.allCharacters)
        {
            if (!IsCandidate(fighter)) continue;
            var d = Vector3.DistanceSquared(HeadPosition(fighter), from);
            if (d < best) (best, nearest) = (d, fighter);
        }
        return nearest;
    }

    /// <summary>Fighters still waiting for their spawn delay are switched off and cannot be aimed at.</summary>
    public static bool IsCandidate(CharacterRefs fighter) =>
        fighter.Exists() && fighter.state != EnumCharacterState.Dead && fighter.SceneObject.ActiveInHierarchy;

    private void TryShootCharacter()
    {
        var now = Time.UnscaledTime;
        foreach (var turret in _levels.currentLevel!.turrets)
        {
            // A shot can end the battle (the player's death with no revive to offer): the turrets after it hold fire.
            if (_levels.squidGameState != EnumSquidGameState.RedLight || _levels.state != EnumLevelState.Running) return;
            if (!turret.Exists() || turret.cooldown > 0 || turret.target is not CharacterRefs target || !target.Exists()) continue;
            if (target.state == EnumCharacterState.Dead) continue;
            if (now - turret.targetChangedTime < Settings.turretAfterTargetChangedCooldown) continue;
            if (now - target.reviveRealTime < ReviveGraceSeconds) continue;
            if (!IsMoving(target, Settings.minSpeedToShoot)) continue;
            Shoot(turret, target);
        }
    }

    /// <summary>What the doll sees: steering, a swing, standing up, or a head still flying faster than the limit.</summary>
    public static bool IsMoving(CharacterRefs fighter, float minSpeedToShoot)
    {
        if (fighter.movementDirection.LengthSquared() >= SteeringSquared) return true;
        if (fighter.state is EnumCharacterState.Attacking or EnumCharacterState.StandingUp) return true;
        var body = fighter.HeadPart()?.body;
        return body != null && body.Velocity.Length() > minSpeedToShoot;
    }

    private void Shoot(TurretRefs turret, CharacterRefs target)
    {
        turret.cooldown = Settings.turretCooldown;
        turret.shootPs?.Burst(ShotParticles);
        target.lastDamagedRagdollPart = target.HeadPart();
        target.damageSource = EnumDamageSourceType.Turret;
        target.lastAttackedByTurret = turret;
        _characters.SetCharacterState(target, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
        _audio.PlaySound(EnumSound.Shoot, 0f);
    }

    private static Vector3 HeadPosition(CharacterRefs fighter)
    {
        var head = fighter.HeadPart();
        if (head != null) return head.Transform.Position;
        if (fighter.headBone != null) return fighter.headBone.Position;
        return fighter.mainBody?.Position ?? fighter.Transform.Position;
    }

    /// <summary>At yellow the head turns half round about its own forward axis, and at green half round again.</summary>
    private void RotateDollHead(float dt)
    {
        var head = _levels.currentLevel!.dollHead?.toRotate;
        if (head == null) return;
        var light = _levels.squidGameState;
        if (light != _dollState)
        {
            _dollState = light;
            if (light is EnumSquidGameState.YellowLight or EnumSquidGameState.GreenLight)
            {
                _headFrom = head.LocalRotation;
                _headTo = _headFrom * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, System.MathF.PI);
                _headTurnTime = light == EnumSquidGameState.YellowLight ? Settings.headRotationToTime : Settings.headRotationFromTime;
                _headTurned = 0;
                _headTurning = true;
            }
        }
        if (!_headTurning) return;
        _headTurned += dt;
        var t = _headTurnTime <= 0 ? 1f : System.Math.Clamp(_headTurned / _headTurnTime, 0f, 1f);
        head.LocalRotation = Quaternion.Slerp(_headFrom, _headTo, t);
        if (t >= 1f) _headTurning = false;
    }
}
