/*
 * Wears down helms as fighters are knocked out and keeps the player's helm widget in step. A state
 * change leads to TryBreakHelm, which lowers the count in the fighter's total bonuses and calls
 * Crack or BreakOff by what is left. TryDrawView works out the shown number and visibility from
 * the player, and also runs when clothes or the level state change.
 */
using System;
using System.Globalization;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// Counts down a helm's durability on each knock-out by a blow to the head: cracked at 1, broken off into
/// falling pieces at 0; and keeps the player's durability count for the widget.
/// </summary>
public sealed class HelmsLogic : Component
{
    /// <summary>
    /// The largest tilt of a cracked piece about each axis, in either direction.
    /// </summary>
    public const float CrackDegrees = 3f;

    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;

    /// <summary>The durability the widget shows, and whether it is shown.</summary>
    public int ShownDurability { get; private set; }
    public bool ViewShown { get; private set; }

    /// <summary>Raised after the durability to show changed (the widget redraws).</summary>
    public event Action? OnViewChanged;

    protected override void OnEnable()
    {
        characters.OnCharacterStateSet += TryBreakHelm;
        characters.OnCharacterChangeClothes += TryDrawView;
        levels.OnStateSet += TryDrawView;
    }

    protected override void OnDisable()
    {
        characters.OnCharacterStateSet -= TryBreakHelm;
        characters.OnCharacterChangeClothes -= TryDrawView;
        levels.OnStateSet -= TryDrawView;
    }

    /// <summary>
    /// Starting from 3, the first head knock-out leaves 2 and changes no model, the second leaves 1
    /// and cracks the helm, the third leaves 0 and breaks it off. A helm that starts at 1 goes
    /// straight to BreakOff.
    /// </summary>
    public void TryBreakHelm(CharacterRefs fighter)
    {
        var helm = fighter.GetCloth(EnumClothType.Helm);
        if (helm == null || fighter.state != EnumCharacterState.KnockedOut) return;
        // This is the entry in the fighter's own list, so lowering its value below is what
        // remembers the blow.
        var durability = fighter.totalBonuses.Find(b => b.type == EnumBonusType.HelmDurability);
        if (durability == null || fighter.lastDamagedRagdollPart?.type != EnumBodyPart.Head) return;
        durability.value--;
        // Runs whichever fighter was hit; it reads the player's count, so blows to others leave
        // the number as it was.
        TryDrawView();
        if (durability.value == 1) Crack(helm);
        else if (durability.value == 0) BreakOff(fighter, helm);
    }

    public void TryDrawView()
    {
        var player = characters.player;
        // A missing player counts as zero durability, which also hides the widget.
        var value = player.Exists() ? player!.GetBonus(EnumBonusType.HelmDurability) : 0;
        ShownDurability = value;
        ViewShown = levels.state == EnumLevelState.Running && player.Exists() && value > 0 && !levels.IsMortalCombatArena;
        DrawWidget(characters.SceneRefs.helmDurabilityView);
        OnViewChanged.SafeInvoke();
    }

    private void DrawWidget(HelmDurabilityViewRefs? widget)
    {
        if (widget == null) return;
        if (widget.text != null) widget.text.Value = ShownDurability.ToString(CultureInfo.InvariantCulture);
        // Show and Hide are called only on a change, so redrawing the number does not restart
        // them.
        if (widget.view == null || widget.view.IsVisible == ViewShown) return;
        if (ViewShown) widget.view.Show();
        else widget.view.Hide();
    }

    /// <summary>
    /// The helm stays on the head: the broken model replaces the whole one, with each piece turned
    /// slightly so that the cracks show.
    /// </summary>
    private static void Crack(ClothRefs helm)
    {
        var refs = helm.helm;
        if (refs == null) return;
        refs.whole?.SetActive(false);
        refs.broken?.SetActive(true);
        if (refs.broken == null) return;
        foreach (var piece in Children(refs.broken))
            piece.LocalRotation *= MathUtil.Euler(Jitter(), Jitter(), Jitter());
    }

    /// <summary>The helm falls off in pieces, and whatever it hid on the head shows again, the head itself too.</summary>
    private void BreakOff(CharacterRefs fighter, ClothRefs helm)
    {
        var refs = helm.helm;
        if (refs != null) refs.isBroken = true;
        // The pieces fall free: the head no longer wears the helm's colliders.
        if (helm.colliders.Exists()) Engine.Destroy(helm.colliders);
        helm.colliders = null;
        // Keeps its place in the world but leaves the head, so the pieces do not follow the
        // fighter. Without a level it gets no parent.
        helm.Transform.SetParent(levels.currentLevel.Exists() ? levels.currentLevel!.Transform : null, true);
        if (refs != null)
        {
            // The swap is repeated here because a helm that started at durability 1 was never
            // cracked.
            refs.broken?.SetActive(true);
            refs.whole?.SetActive(false);
            if (refs.broken != null)
                foreach (var piece in Children(refs.broken)) AddFallingBody(piece.SceneObject);
        }
        // The second list comes back only for a full-head helm, the kind that hides those extra
        // parts.
        foreach (var o in fighter.toDisableWithHelm) o?.SetActive(true);
        if (refs?.isFullHead == true)
            foreach (var o in fighter.toAdditionalDisableWithFullHeadHelm) o?.SetActive(true);
        fighter.headGO?.SetActive(true);
    }

    /// <summary>
    /// Pieces get a body only now; until the break they simply move with the head.
    /// </summary>
    private static void AddFallingBody(SceneObject piece)
    {
        var body = piece.AddComponent<Rigidbody>();
        body.Mass = 2;
        body.Drag = 0.3f;
        body.AngularDrag = 0.3f;
        body.Interpolate = true;
        body.UseGravity = true;
    }

    /// <summary>
    /// Collects the direct children only, one per helm piece, into an array that callers can loop
    /// over while changing the pieces.
    /// </summary>
    private static Transform[] Children(SceneObject parent)
    {
        var children = new Transform[parent.Transform.ChildCount];
        for (var i = 0; i < children.Length; i++) children[i] = parent.Transform.GetChild(i);
        return children;
    }

    private static float Jitter() => RandomHelper.Random(-CrackDegrees, CrackDegrees);
}
