/*
 * Keeps the super-attack meter in step with the player's points through three events. A
 * level-state change shows or hides the widgets and empties the meter, a new set of fighters
 * resets it, and a change of points tweens the fill to its new share. When that tween completes,
 * ShowReadyWhenFilled swaps the meter for the ready picture if the player's attack is ready by
 * then. Tweens are tagged with the object they animate, so a later step can kill them before
 * writing the same value.
 */
using System;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Fighters;

/// <summary>The player's super-attack meter: it fills with the player's points and pops up "ready" once full.</summary>
public sealed class PlayerSuperAttackViewLogic : Component
{
    public const float FillSeconds = 0.15f;
    public const float ReadyPopScale = 1.1f;

    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;

    private Action? onFilled;

    /// <summary>
    /// The delegate is made once here and reused by each fill tween.
    /// </summary>
    protected override void Awake() => onFilled = ShowReadyWhenFilled;

    protected override void OnEnable()
    {
        levels.OnStateSet += ShowHideAttackBtns;
        characters.OnAllCharactersSet += ResetSuperAttackImageFillAmount;
        characters.OnCharacterSuperAttackPointsChanged += RefreshSuperAttackImageFillAmount;
    }

    protected override void OnDisable()
    {
        levels.OnStateSet -= ShowHideAttackBtns;
        characters.OnAllCharactersSet -= ResetSuperAttackImageFillAmount;
        characters.OnCharacterSuperAttackPointsChanged -= RefreshSuperAttackImageFillAmount;
    }

    /// <summary>
    /// Looked up on each use and possibly null, so each handler returns early when the scene has no
    /// such view.
    /// </summary>
    private PlayerSuperAttackViewRefs? View => characters.SceneRefs.playerSuperAttackView;

    /// <summary>The meter and its button are there in a battle only, empty at every change of the level state.</summary>
    public void ShowHideAttackBtns()
    {
        if (View is not { } view) return;
        var running = levels.state == EnumLevelState.Running;
        var ready = running && characters.player.Exists() && characters.player!.superAttackReady;
        view.myButton?.SceneObject.SetActive(running);
        view.superAttackFillImg?.SceneObject.SetActive(running && !ready);
        // The ready picture only over a full meter: a battle's fighters may be set before this runs.
        view.superAttackReadyImg?.SetActive(ready);
        if (view.superAttackFillImg != null)
        {
            // A fill tween still running would write over the zero set next, so it is killed
            // first.
            Tweens.Kill(view.superAttackFillImg);
            view.superAttackFillImg.FillAmount = 0;
        }
        if (view.superAttackReadyImg != null) view.superAttackReadyImg.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    /// <summary>
    /// Runs when the fighters are set, and again from the refresh below once the points are down to
    /// zero; the pop is killed before its scale is restored, or it would go on changing it.
    /// </summary>
    public void ResetSuperAttackImageFillAmount()
    {
        if (View is not { } view) return;
        if (view.superAttackReadyImg != null)
        {
            Tweens.Kill(view.superAttackReadyImg.Transform);
            view.superAttackReadyImg.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        if (view.superAttackFillImg != null)
        {
            Tweens.Kill(view.superAttackFillImg);
            view.superAttackFillImg.FillAmount = 0;
        }
        SetLooks(view, ready: false);
    }

    public void RefreshSuperAttackImageFillAmount(CharacterRefs character)
    {
        // The event carries whichever fighter's points changed; only the player's move this meter.
        if (View is not { } view || !character.Exists() || character != characters.player) return;
        if (character.superAttackPoints <= 0)
        {
            ResetSuperAttackImageFillAmount();
            return;
        }
        if (view.superAttackReadyImg != null) view.superAttackReadyImg.Transform.LocalScale = System.Numerics.Vector3.One;
        // Back to the filling look even when the attack is ready: the ready picture waits until
        // the fill tween has completed.
        SetLooks(view, ready: false);
        if (view.superAttackFillImg is not { } fill) return;
        var size = characters.settings.pointsForSuperAttack;
        // Points above the goal stay at a full meter: 150 of 100 gives 1. A goal of zero or less
        // counts as full, which also avoids dividing by zero.
        var share = size > 0 ? Math.Clamp(character.superAttackPoints / size, 0, 1) : 1;
        Tweens.Kill(fill);
        // SetTarget lets the Kill calls in this class find the tween by its image.
        fill.TweenFill(share, FillSeconds).SetTarget(fill).OnComplete(onFilled!);
    }

    /// <summary>
    /// Called after partial fills too, so it reads the player's readiness at completion and leaves
    /// the meter showing when the attack is not ready.
    /// </summary>
    private void ShowReadyWhenFilled()
    {
        var player = characters.player;
        if (View is not { } view || !player.Exists() || !player!.superAttackReady) return;
        SetLooks(view, ready: true);
        if (view.superAttackReadyImg is not { } ready) return;
        var t = ready.Transform;
        Tweens.Kill(t);
        // Grows to 1.1 in 0.15 s and settles back to 1 in 0.1 s, a quarter of a second in all.
        Tweens.Sequence()
            .Append(t.TweenScale(ReadyPopScale, 0.15f))
            .Append(t.TweenScale(1f, 0.1f))
            .SetTarget(t);
    }

    /// <summary>
    /// The icon and meter are always set opposite to the ready picture, so the two looks never show
    /// together after this call.
    /// </summary>
    private static void SetLooks(PlayerSuperAttackViewRefs view, bool ready)
    {
        view.baseIcon?.SetActive(!ready);
        view.superAttackFillImg?.SceneObject.SetActive(!ready);
        view.superAttackReadyImg?.SetActive(ready);
    }
}
