using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>
/// The per-frame driver of every fighter: reads the player's controls, turns fighters to their targets,
/// feeds the animator, runs the timed state changes (end of an attack, stand-up), keeps the walking body
/// under a fighter that lies down, and starts each attack. The AI only sets directions, targets and states.
/// </summary>
public sealed partial class CharactersAnimationsLogic : Component
{
    public const float WinAnimationRepeatSeconds = 5f;

    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private IFighterAssets assets = null!;

    /// <summary>Space holds the attack as the on-screen button does.</summary>
    public Platform.Input.Key attackKey = Platform.Input.Key.Space;

    /// <summary>Fires a ready super attack, as the meter's button does.</summary>
    public Platform.Input.Key superAttackKey = Platform.Input.Key.E;

    /// <summary>The attack was held last frame; a press not yet turned into a swing.</summary>
    private bool _attackHeld, _attackPressPending;

    protected override void OnEnable()
    {
        characters.OnCharacterStateSet += TryMakeCharacterAttack;
        characters.OnCharacterStateSet += TryMakeCharacterStandUp;
        characters.OnCharacterStateSet += MakePlayerRevive;
        characters.OnCharacterStateSet += MakeCharacterKnockOut;
        characters.OnCharacterStateSet += TryEnableHelmCollidersAfterAttack;
        characters.OnCharacterStateSet += MakeCharacterDead;
        levels.OnLobbyCameraFinishedMoving += PlayIntroAnimation;
        levels.OnStateSet += TryPlayWinAnimationOfPlayer;
    }

    protected override void OnDisable()
    {
        characters.OnCharacterStateSet -= TryMakeCharacterAttack;
        characters.OnCharacterStateSet -= TryMakeCharacterStandUp;
        characters.OnCharacterStateSet -= MakePlayerRevive;
        characters.OnCharacterStateSet -= MakeCharacterKnockOut;
        characters.OnCharacterStateSet -= TryEnableHelmCollidersAfterAttack;
        characters.OnCharacterStateSet -= MakeCharacterDead;
        levels.OnLobbyCameraFinishedMoving -= PlayIntroAnimation;
        levels.OnStateSet -= TryPlayWinAnimationOfPlayer;
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        TryDebugSuperAttack();
        PlaceFreeLookTarget();
        SetActiveAttackBtn();
        MakeCharactersLookAtTarget(dt);
        foreach (var fighter in characters.allCharacters) fighter.timeFromLastStateChange += dt;
        CheckIfCharactersIsLyingOnBack(dt);
        MoveCharacters(dt);
        TryGoToNoneStateAfterAttack();
        MakeCharactersStandUp();
        PlaceMainBodyAtChestPosWhenKnockOutOrDead();
        if (levels.state != EnumLevelState.Running) return;
        RegisterJoystickInput();
        RegisterWASDInput();
        TryMakeAttackOfPlayerWhenPortraitOrientation();
        TryMakeAttackOfPlayerWhenLandscapeOrientation();
        TryReleaseSuperAttack();
        TryChangePlayerLookAtTarget();
    }

    private void PlaceFreeLookTarget()
    {
        var player = characters.player;
        if (!player.Exists() || player!.mainBody == null || characters.SceneRefs.playerFreeLookTarget == null) return;
        characters.SceneRefs.playerFreeLookTarget.Position = player.mainBody.Position + player.movementDirection;
    }

    /// <summary>
    /// The stick is there in a battle only, the attack button too when the attack-button mode is chosen; with
    /// the release mode the attack key still attacks.
    /// </summary>
    private void SetActiveAttackBtn()
    {
        var button = characters.SceneRefs.attackBtn;
        var running = levels.state == EnumLevelState.Running;
        var buttonShown = running && characters.IsAttackBtnActive;
        if (button.Exists() && button!.SceneObject.ActiveSelf != buttonShown) button.SceneObject.SetActive(buttonShown);
        var stick = characters.SceneRefs.joystick;
        if (stick.Exists() && stick!.SceneObject.ActiveSelf != running) stick.SceneObject.SetActive(running);
    }
}
