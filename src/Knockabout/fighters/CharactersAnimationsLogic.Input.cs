using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

public sealed partial class CharactersAnimationsLogic
{
    /// <summary>
    /// The player's attack, when the player stands, is past the gap after the last attack and the battle has
    /// begun. Like an AI fighter, a player who has just stood up first turns to the target: a held button
    /// would otherwise swing with the fighter's back to it.
    /// </summary>
    public void TryMakeAttackOfPlayer()
    {
        var player = characters.player;
        if (!player.Exists() || player!.state != EnumCharacterState.None) return;
        var s = characters.settings;
        if (player.prevState == EnumCharacterState.Attacking && player.timeFromLastStateChange < s.attackDelayFromLastAttack) return;
        if (player.prevState == EnumCharacterState.StandingUp && player.timeFromLastStateChange < s.ai.attackDelayFormStandUp) return;
        if (levels.state != EnumLevelState.Running || IsBeforeBattleStart()) return;
        characters.SetCharacterState(player, EnumCharacterState.Attacking, EnumCharacterStateChangeCause.AttackDecision);
    }

    /// <summary>During the first seconds of a battle the controls wait; the tutorial battle starts at once.</summary>
    public bool IsBeforeBattleStart() =>
        levels.isControlsTutorialCompleted && levels.timeFromLastStateChange < levels.settings.startBattleDelay;

    private bool CanSteer() => !IsBeforeBattleStart() && characters.player.Exists() && levels.SceneRefs.camera != null;

    private void RegisterJoystickInput()
    {
        var stick = characters.SceneRefs.joystick;
        if (!CanSteer() || !stick.Exists()) return;
        var d = stick!.Direction;
        characters.player!.movementDirection = ByCameraYaw(new Vector3(d.X, 0, d.Y));
    }

    /// <summary>The keyboard axes add to the stick, so either (or both) steer.</summary>
    private void RegisterWASDInput()
    {
        if (!CanSteer()) return;
        var input = Engine.Input;
        var axes = new Vector3(input.GetAxisRaw("Horizontal"), 0, input.GetAxisRaw("Vertical"));
        var player = characters.player!;
        if (!characters.SceneRefs.joystick.Exists()) player.movementDirection = Vector3.Zero;
        player.movementDirection += ByCameraYaw(axes);
        if (player.movementDirection.LengthSquared() > 1) player.movementDirection = Vector3.Normalize(player.movementDirection);
    }

    private Vector3 ByCameraYaw(Vector3 v)
    {
        var forward = levels.SceneRefs.camera!.Transform.Forward;
        var yaw = System.MathF.Atan2(forward.X, forward.Z);
        return Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
    }

    /// <summary>Released controls attack, a few times per release; moving again resets the count.</summary>
    private void TryMakeAttackOfPlayerWhenPortraitOrientation()
    {
        var player = characters.player;
        if (!player.Exists() || (!levels.isPortraitOrientation && characters.IsAttackBtnActive)) return;
        if (player!.movementDirection != Vector3.Zero || !player.canAttackAfterSpawn) return;
        if (player.attacksInARow >= characters.settings.maxAttacksInARowForPortrait) return;
        // Letting go under yellow or red would be a swing the turrets see; the held button and Space are not held back.
        if (levels.squidGameState is EnumSquidGameState.YellowLight or EnumSquidGameState.RedLight) return;
        AttackOrSuperAttack(player);
    }

    /// <summary>
    /// The button (or the attack key) attacks as soon as the guards allow, without a count: a press swings once
    /// (as soon as the pause after the last swing allows, if it came during one), and holding on swings again
    /// whenever an enemy is within <see cref="CharactersSettings.heldAttackReach"/>. A player who walks in with
    /// the attack held so meets the enemy ready to strike, not halfway through the pause after a swing at the
    /// air. On the desktop Space attacks in both modes; the on-screen button is there (and counts) only in the
    /// attack-button mode, and the setting also chooses whether letting go of the controls attacks.
    /// </summary>
    private void TryMakeAttackOfPlayerWhenLandscapeOrientation()
    {
        var player = characters.player;
        if (!player.Exists() || levels.isPortraitOrientation) return;
        var button = characters.IsAttackBtnActive && characters.SceneRefs.attackBtn.Exists() && characters.SceneRefs.attackBtn!.isPressed;
        var held = button || Engine.Input.GetKey(attackKey);
        if (!held)
        {
            _attackHeld = _attackPressPending = false;
            return;
        }
        if (!_attackHeld) _attackPressPending = true;
        _attackHeld = true;
        if (!_attackPressPending && !IsEnemyWithin(player!, characters.settings.heldAttackReach)) return;
        AttackOrSuperAttack(player!);
        if (player!.state is EnumCharacterState.Attacking or EnumCharacterState.SupperAttack) _attackPressPending = false;
    }

    private bool IsEnemyWithin(CharacterRefs player, float metres)
    {
        var nearest = NearestEnemyOfPlayer(player, characters.allCharacters);
        return nearest?.mainBody != null && player.mainBody != null
            && Vector3.DistanceSquared(nearest.mainBody.Position, player.mainBody.Position) <= metres * metres;
    }

    /// <summary>Once the meter is full, its key or its button fires the super attack of a standing player.</summary>
    private void TryReleaseSuperAttack()
    {
        var player = characters.player;
        if (!player.Exists() || !player!.superAttackReady || player.state != EnumCharacterState.None || IsBeforeBattleStart()) return;
        var button = characters.SceneRefs.playerSuperAttackView?.myButton;
        if (!Engine.Input.GetKeyDown(superAttackKey) && !(button.Exists() && button!.isPressed)) return;
        characters.SetCharacterState(player, EnumCharacterState.SupperAttack, EnumCharacterStateChangeCause.AttackDecision);
    }

    private void AttackOrSuperAttack(CharacterRefs player)
    {
        if (player.superAttackReady && levels.state == EnumLevelState.Running && player.state == EnumCharacterState.None)
            characters.SetCharacterState(player, EnumCharacterState.SupperAttack, EnumCharacterStateChangeCause.AttackDecision);
        else TryMakeAttackOfPlayer();
    }

    /// <summary>The player faces the nearest standing enemy, else the free-look marker ahead of it.</summary>
    private void TryChangePlayerLookAtTarget()
    {
        var player = characters.player;
        if (IsBeforeBattleStartIgnoringTutorial() || !player.Exists() || player!.state != EnumCharacterState.None) return;
        var nearest = NearestEnemyOfPlayer(player, characters.allCharacters);
        player.lookAtTarget = nearest?.mainBody?.Transform ?? characters.SceneRefs.playerFreeLookTarget;
    }

    private bool IsBeforeBattleStartIgnoringTutorial() => levels.timeFromLastStateChange < levels.settings.startBattleDelay;

    /// <summary>The nearest active, standing fighter that is not the player's team mate; the first on a tie.</summary>
    public static CharacterRefs? NearestEnemyOfPlayer(CharacterRefs player, CharacterRefs[] fighters)
    {
        CharacterRefs? nearest = null;
        var best = float.MaxValue;
        foreach (var other in fighters)
        {
            if (other == player || !other.Exists() || !other.SceneObject.ActiveInHierarchy || other.mainBody == null) continue;
            if (other.state is EnumCharacterState.KnockedOut or EnumCharacterState.Dead) continue;
            if (FighterTeams.AreMates(player, other)) continue;
            var d = Vector3.DistanceSquared(other.mainBody.Position, player.mainBody!.Position);
            if (d < best) (best, nearest) = (d, other);
        }
        return nearest;
    }
}
