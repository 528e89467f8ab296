/*
 * Stages the x-ray finish through state that is set up per arena, rebuilt per round and used up by
 * a fatality. InitArena takes the level's settings, InitXRayComponents binds a hidden skeleton to
 * each eligible fighter, and LateUpdate copies poses and moves the clip sphere. The fatality event
 * starts a routine that cuts the victim's body, opens the mask, shatters the bones and turns on
 * the outline, with a second routine hiding outline and skeleton later. The cut stays on the body
 * until RestoreCut or a player revive clears it. Without settings the setup and fatality handlers
 * return early.
 */
using System.Collections;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Render;
using Knockabout.Platform.Tweening;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The finishing blow of a round-mode arena seen as an x-ray: every fighter carries a hidden skeleton that
/// copies its pose; on the fatality a round window grows on the victim (on real time, whatever the slow-down),
/// the body is cut away inside it and the skeleton shows there, its bones shattering at the hit point, and the
/// victim is outlined for a moment.
/// </summary>
public sealed class XRayFatalityLogic : Component
{
    /// <summary>The window's radius at scale 1.</summary>
    public const float MaskRadius = 0.55f;

    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private DestructionObjectFeature _destructions = null!;

    /// <summary>Entry i of the skeleton's bones copies entry i of the fighter's.</summary>
    public sealed class SkeletonCharacterBonesPairs
    {
        public SkeletonXRayRefs? skeleton;
        public CharacterRefs? character;
        public List<Transform> skeletonBones = new();
        public List<Transform> characterBones = new();
    }

    /// <summary>
    /// Null when there is no level or it has no such settings.
    /// </summary>
    private MortalCombatGameSettings? _settings;
    /// <summary>
    /// The mask that steers the clip sphere: first the inactive copy from InitArena, then a new one
    /// for each fatality.
    /// </summary>
    private SceneObject? _stencilMask;
    private readonly List<SkeletonXRayRefs> _xraySkeletons = new();
    private readonly Dictionary<CharacterRefs, Outline> _charactersOutlineables = new();
    /// <summary>
    /// Drives the pose copying; a victim's pair is dropped once its outline has been hidden, while
    /// its skeleton stays in _xraySkeletons until the next round.
    /// </summary>
    private readonly List<SkeletonCharacterBonesPairs> _pairs = new();

    // The victim whose body the window cuts, and the renderers cut.
    private readonly List<MeshRenderer> _cut = new();
    /// <summary>
    /// Null when there is no render system; the clip sphere is then left alone, but the rest of the
    /// sequence still runs.
    /// </summary>
    private RenderSettings? _render;

    protected override void OnEnable()
    {
        _render = Engine.GetSystem<RenderSystem>()?.Settings;
        _levels.OnBeforeLevelSet += InitArena;
        _levels.OnMortalCombatStartedNewRound += InitXRayComponents;
        _characters.OnAllCharactersSet += CreateCharactersOutline;
        _characters.OnPrepareToShowXRayFatality += ShowXRayOnDamagedRagdollPart;
        _characters.OnPlayerRevivedSet += RebindPlayerSkeletonAfterRevive;
    }

    protected override void OnDisable()
    {
        _levels.OnBeforeLevelSet -= InitArena;
        _levels.OnMortalCombatStartedNewRound -= InitXRayComponents;
        _characters.OnAllCharactersSet -= CreateCharactersOutline;
        _characters.OnPrepareToShowXRayFatality -= ShowXRayOnDamagedRagdollPart;
        _characters.OnPlayerRevivedSet -= RebindPlayerSkeletonAfterRevive;
        // Materials and the clip sphere outlast this component's updates, so the cut is undone
        // here.
        RestoreCut();
    }

    public IReadOnlyList<SkeletonXRayRefs> Skeletons => _xraySkeletons;

    /// <summary>The skeletons bound to their fighters this round.</summary>
    public IReadOnlyList<SkeletonCharacterBonesPairs> BonePairs => _pairs;

    public SceneObject? StencilMask => _stencilMask;

    public void InitArena()
    {
        // This has to come before the new arena is set up, as _cut still lists renderers of the
        // last victim.
        RestoreCut();
        _xraySkeletons.Clear();
        _pairs.Clear();
        _charactersOutlineables.Clear();
        _stencilMask = null;
        _settings = _levels.currentLevel?.mortalCombatGameSettings;
        if (_settings?.stencilMask == null) return;
        _stencilMask = _settings.stencilMask.Instantiate(_levels.currentLevel!.Transform);
        // An inactive mask gives a clip sphere of zero, so no window is open before a fatality.
        _stencilMask.SetActive(false);
    }

    /// <summary>
    /// Callers must have checked _settings for null, since the test for the player reads it.
    /// </summary>
    private bool Skips(CharacterRefs fighter) => !fighter.Exists() || (fighter.isPlayer && !_settings!.fatalityToPlayer);

    public void CreateCharactersOutline()
    {
        if (!_levels.IsMortalCombatArena || _settings == null) return;
        _charactersOutlineables.Clear();
        foreach (var fighter in _characters.allCharacters)
        {
            if (Skips(fighter)) continue;
            // An outline already on the fighter is reused, so running this again does not stack a
            // second one.
            var outline = fighter.GetComponent<Outline>() ?? fighter.SceneObject.AddComponent<Outline>();
            outline.Color = _settings.outlineColor;
            outline.Width = 0.05f;
            outline.Enabled = false;
            _charactersOutlineables[fighter] = outline;
        }
    }

    /// <summary>Each round: the skeletons of the last round go and every fighter gets a fresh one.</summary>
    public void InitXRayComponents()
    {
        // The pairs go before the arena check, so that leaving for another kind of arena also
        // stops the pose copying.
        _pairs.Clear();
        if (!_levels.IsMortalCombatArena || _settings == null) return;
        foreach (var skeleton in _xraySkeletons)
            if (skeleton.Exists()) Engine.Destroy(skeleton.SceneObject);
        _xraySkeletons.Clear();
        foreach (var fighter in _characters.allCharacters) Bind(fighter);
    }

    private void Bind(CharacterRefs fighter)
    {
        if (Skips(fighter) || _settings?.skeleton == null) return;
        // The skeleton becomes a child of the fighter and moves with it; CutBody relies on this
        // parentage to tell bones from body.
        var skeleton = _settings.skeleton.Instantiate(fighter.Transform).GetComponent<SkeletonXRayRefs>();
        if (skeleton == null) return;
        foreach (var piece in skeleton.destructionBodyPartSettings)
            if (piece.destructionObject != null) _destructions.SetupDestructionObjectShatteredParts(piece.destructionObject);
        // SkeletonOf finds the skeleton by this field, and CopyPose refuses to run without it.
        skeleton.targetCharacter = fighter;
        skeleton.Transform.LocalPosition = Vector3.Zero;
        skeleton.Transform.LocalRotation = Quaternion.Identity;
        // This list and the ones below are emptied before filling, so entries that came with the
        // prefab are not doubled.
        skeleton.targetBones.Clear();
        // Without a ragdoll the list stays empty, no bones are paired and the skeleton keeps its
        // own pose.
        if (fighter.ragdoll != null) AddWithDescendants(skeleton.targetBones, fighter.ragdoll);
        skeleton.outlinables.Clear();
        skeleton.outlinables.AddRange(skeleton.GetComponentsInChildren<Outline>(includeInactive: true));
        foreach (var outline in skeleton.outlinables) outline.Enabled = false;
        skeleton.allColliders.Clear();
        skeleton.allColliders.AddRange(skeleton.GetComponentsInChildren<Knockabout.Platform.Physics.Collider>());
        // The skeleton stands inside the fighter, so its colliders are off to keep it from
        // touching anything.
        foreach (var collider in skeleton.allColliders) collider.Enabled = false;
        skeleton.allRigidbodies.Clear();
        skeleton.allRigidbodies.AddRange(skeleton.GetComponentsInChildren<Knockabout.Platform.Physics.Rigidbody>());
        // Kinematic bodies without gravity stay where CopyPose puts them instead of being moved by
        // physics.
        foreach (var body in skeleton.allRigidbodies)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        _xraySkeletons.Add(skeleton);
        // Hidden until Fatality turns these renderers on for the victim.
        foreach (var renderer in skeleton.mainRenderers) renderer.Enabled = false;
        foreach (var piece in skeleton.destructionBodyPartSettings)
            if (piece.destructionObject != null)
                foreach (var part in piece.destructionObject.shatteredParts)
                    if (part.Exists()) part.SceneObject.SetActive(false);
        // Comes last because it needs targetBones filled and the skeleton already in
        // _xraySkeletons.
        CacheBones(skeleton, fighter);
    }

    private static void AddWithDescendants(List<Transform> into, Transform root)
    {
        into.Add(root);
        foreach (var child in root.Children) AddWithDescendants(into, child);
    }

    private void CacheBones(SkeletonXRayRefs skeleton, CharacterRefs fighter)
    {
        if (_xraySkeletons.Count == 0)
        {
            Log.Error("Cannot cache bones");
            return;
        }
        var pair = new SkeletonCharacterBonesPairs { skeleton = skeleton, character = fighter };
        // Each name match adds one entry to both lists, so they stay equal in length. A bone
        // without a namesake is left out and keeps its own pose; if two targets share its name, it
        // is listed twice and the later target wins in CopyPose.
        foreach (var bone in skeleton.bonesToAnimate)
            foreach (var target in skeleton.targetBones)
                if (target.SceneObject.Name == bone.SceneObject.Name)
                {
                    pair.skeletonBones.Add(bone);
                    pair.characterBones.Add(target);
                }
        _pairs.Add(pair);
    }

    /// <summary>A skeleton copies its fighter's pose, bone by bone; one whose bone lists differ in length never moves.</summary>
    public static void CopyPose(SkeletonCharacterBonesPairs pair)
    {
        var skeleton = pair.skeleton;
        if (!skeleton.Exists() || !skeleton!.copyAnimation || !skeleton.targetCharacter.Exists() || !pair.character.Exists()) return;
        if (!skeleton.SceneObject.ActiveSelf || pair.skeletonBones.Count != pair.characterBones.Count) return;
        // Set again on each copy, so a body released in the meantime cannot pull its bone away
        // from the pose.
        foreach (var body in skeleton.allRigidbodies)
        {
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        for (var i = 0; i < pair.skeletonBones.Count; i++)
        {
            var from = pair.characterBones[i];
            // Local values are copied, so each bone is placed relative to its own parent; scale is
            // not copied.
            pair.skeletonBones[i].LocalPosition = from.LocalPosition;
            pair.skeletonBones[i].LocalRotation = from.LocalRotation;
        }
    }

    protected override void LateUpdate()
    {
        if (!_levels.IsMortalCombatArena) return;
        if (DebugSettings.Of(Engine).debugMode && Engine.Input.GetKeyDown(Key.Z)) TogglePeace();
        foreach (var pair in _pairs) CopyPose(pair);
        // Set each frame because the mask hangs on the victim and its scale is being tweened.
        UpdateClipSphere();
    }

    /// <summary>The window follows the live mask: its centre and its grown radius.</summary>
    private void UpdateClipSphere()
    {
        if (_render == null) return;
        var mask = _stencilMask;
        // The first three components are the centre, the fourth the radius: a mask at world scale
        // 2 gives 0.55 * 2 = 1.1. Just the X scale is read, so the mask is taken to be scaled
        // evenly. With no active mask the sphere is zero.
        _render.ClipSphere = mask.Exists() && mask!.ActiveInHierarchy
            ? new Vector4(mask.Transform.Position, MaskRadius * mask.Transform.LossyScale.X)
            : Vector4.Zero;
    }

    private void TogglePeace()
    {
        foreach (var fighter in _characters.allCharacters)
        {
            // The player and the dead keep their state; everyone else flips on their own, so a
            // mixed group stays mixed.
            if (fighter.isPlayer || fighter.state == EnumCharacterState.Dead) continue;
            fighter.peaceMode = !fighter.peaceMode;
            _characters.SetCharacterState(fighter, fighter.peaceMode ? EnumCharacterState.None : EnumCharacterState.Attacking,
                EnumCharacterStateChangeCause.DebugPeace);
        }
    }

    public void ShowXRayOnDamagedRagdollPart(CharacterRefs victim, RagdollPartRefs? part, CharacterRefs? attacker)
    {
        if (!_levels.IsMortalCombatArena || _settings == null) return;
        // The same rule as in Skips: a player exempt from fatalities has no skeleton or outline to
        // show.
        if (victim.isPlayer && !_settings.fatalityToPlayer) return;
        StartRoutine(Fatality(victim, part, attacker));
    }

    private IEnumerator Fatality(CharacterRefs victim, RagdollPartRefs? part, CharacterRefs? attacker)
    {
        // Held locally because InitArena may replace or clear the field while this routine waits.
        var settings = _settings!;
        yield return Wait.EndOfFrame;
        // The victim or the arena may be gone between any two steps: the sequence then ends quietly.
        if (!victim.Exists() || !_levels.currentLevel.Exists()) yield break;
        // The body is marked before the window opens; the mask starts at scale 0, so nothing
        // disappears at once.
        CutBody(victim);
        ShowMask(victim, settings);
        yield return Wait.EndOfFrame;
        if (!victim.Exists() || !_levels.currentLevel.Exists()) yield break;
        // Looked up after the wait, so a skeleton destroyed meanwhile is not used. When there is
        // none, the bone steps are skipped but the sequence goes on.
        var skeleton = SkeletonOf(victim);
        if (skeleton != null)
        {
            foreach (var renderer in skeleton.mainRenderers) renderer.Enabled = true;
            // The struck part gives the shatter its speed and place; without one, the speed is
            // zero and the place is the victim's position.
            var body = part != null ? part.body : null;
            foreach (var piece in skeleton.destructionBodyPartSettings)
                if (piece.destructionObject != null)
                    _destructions.ShatterObject(new DestructionObjectShatterData(attacker, body?.Velocity ?? Vector3.Zero,
                        part.Exists() ? part!.Transform.Position : victim.Transform.Position, piece.destructionObject));
        }
        _characters.ShowXRayOnCharacter(victim);
        yield return Wait.EndOfFrame;
        if (victim.Exists() && _charactersOutlineables.TryGetValue(victim, out var outline) && outline.Exists())
        {
            outline.Enabled = true;
            // Runs as its own routine, so the attacker's steps below do not wait for the outline
            // delay.
            StartRoutine(HideOutlineLater(victim, outline, skeleton, settings.outlineHideDelay));
        }
        yield return Wait.EndOfFrame;
        if (attacker.Exists())
        {
            // The count is zeroed before the call that passes the attacker on, so whoever reads it
            // there sees 0; the attack itself is removed a step later, after checking again that
            // the attacker still exists.
            attacker!.fatalityHitCount = 0;
            _characters.CharacterStackFatalityAttackCount(attacker);
        }
        yield return Wait.EndOfFrame;
        if (attacker.Exists()) _characters.RemoveFatalityAttack(attacker!);
    }

    private IEnumerator HideOutlineLater(CharacterRefs victim, Outline outline, SkeletonXRayRefs? skeleton, float seconds)
    {
        // Real time, to keep pace with the mask's tween, which also ignores the slow-down.
        yield return Wait.RealSeconds(seconds);
        if (outline.Exists()) outline.Enabled = false;
        if (skeleton.Exists())
        {
            // Shattering or a new round may have removed pieces during the delay, so each renderer
            // is checked.
            foreach (var renderer in skeleton!.mainRenderers)
                if (renderer.Exists()) renderer.Enabled = false;
            skeleton.SceneObject.SetActive(false);
        }
        // Ends the pose copying for this victim.
        _pairs.RemoveAll(p => p.character == victim);
    }

    private SkeletonXRayRefs? SkeletonOf(CharacterRefs fighter)
    {
        // Destroyed skeletons may linger in the list and are passed over.
        foreach (var skeleton in _xraySkeletons)
            if (skeleton.Exists() && skeleton.targetCharacter == fighter) return skeleton;
        return null;
    }

    /// <summary>The victim's own body is cut away inside the window; its skeleton is not.</summary>
    private void CutBody(CharacterRefs victim)
    {
        // One body is cut at a time: the previous victim's is made whole before this one's is
        // listed.
        RestoreCut();
        var skeleton = SkeletonOf(victim);
        foreach (var renderer in victim.GetComponentsInChildren<MeshRenderer>())
        {
            // The skeleton sits under the victim, so its renderers turn up in this search too;
            // cutting them would leave the window empty.
            if (skeleton != null && renderer.Transform.IsChildOf(skeleton.Transform)) continue;
            renderer.Material.Clip = ClipMode.CutInside;
            // Remembered so that RestoreCut can set exactly these materials back.
            _cut.Add(renderer);
        }
    }

    private void RestoreCut()
    {
        foreach (var renderer in _cut)
            if (renderer.Exists()) renderer.Material.Clip = ClipMode.None;
        _cut.Clear();
        // The sphere is cleared too, since a disabled component no longer updates it.
        if (_render != null) _render.ClipSphere = Vector4.Zero;
    }

    private void ShowMask(CharacterRefs victim, MortalCombatGameSettings settings)
    {
        // Removes the arena's inactive copy or the mask of an earlier fatality, so that a single
        // mask feeds the clip sphere.
        if (_stencilMask.Exists()) Engine.Destroy(_stencilMask!);
        _stencilMask = null;
        if (settings.stencilMask == null) return;
        // The window centres on the chest, or failing that on the model, or else on the fighter's
        // own transform; as a child it follows the falling body.
        var at = victim.chestRagdollPart != null ? victim.chestRagdollPart.Transform : victim.model ?? victim.Transform;
        var mask = settings.stencilMask.Instantiate(at);
        _stencilMask = mask;
        mask.SetActive(true);
        mask.Transform.LocalPosition = Vector3.Zero;
        // Starting at zero gives the window radius 0, from which the tween opens it.
        mask.Transform.LocalScale = Vector3.Zero;
        var grown = settings.maskScaleMultiplier;
        // With a delay of 1, a scale time of 0.4 and a fadeout time of 2, the window starts to
        // open at 1, is full at 1.4, holds until 3.4 and has closed by 3.6, as closing takes half
        // the opening time.
        Tweens.Sequence()
            .AppendInterval(settings.delayForStencilMask)
            .Append(mask.Transform.TweenScale(grown, settings.stencilMaskScaleTime))
            .AppendInterval(settings.stencilMaskFadeoutTime)
            .Append(mask.Transform.TweenScale(0f, settings.stencilMaskScaleTime * 0.5f))
            .SetUnscaled()
            .BindTo(mask);
    }

    /// <summary>After a revive the player's skeleton is made afresh and its body drawn whole again.</summary>
    public void RebindPlayerSkeletonAfterRevive()
    {
        if (_levels.state != EnumLevelState.Running || !_levels.IsMortalCombatArena || _settings == null) return;
        var player = _characters.player;
        if (!player.Exists()) return;
        var old = SkeletonOf(player!);
        if (old != null)
        {
            // The old skeleton leaves both lists before it is destroyed, so SkeletonOf and
            // LateUpdate go on with the one Bind makes.
            _xraySkeletons.Remove(old);
            _pairs.RemoveAll(p => p.skeleton == old);
            Engine.Destroy(old.SceneObject);
        }
        // Inactive renderers are included because the body may be partly switched off at this
        // moment. Entries still in _cut do no harm: they are merely set to None once more later.
        foreach (var renderer in player!.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            renderer.Material.Clip = ClipMode.None;
        Bind(player);
    }
}
