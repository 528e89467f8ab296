/*
 * Checks the x-ray finishing blow in headless battles. A RoundRig starts a battle in rounds,
 * FinishingBlow sends a deadly head hit through the damage logic, and the host is then run for a
 * set time before the mask, the clipping, the materials or the time scale are read. The waits are
 * sums of the rig's own settings, so they move along when those are tuned. Copying a pose is
 * tested on bones made by hand, without a booted game.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Settings;
using Knockabout.Tests.Fighters;

namespace Knockabout.Tests.Levels.Screens;

/// <summary>The x-ray finishing blow: skeletons that copy their fighters, the window on real time, the slow-down.</summary>
public class XRayFatalityLogicTests
{
    /// <summary>
    /// Makes one hit enough: the attacker's count is put at the threshold first, so the rule takes
    /// this head hit for the finishing one without the earlier blows. The battle must have been
    /// started.
    /// </summary>
    private static void FinishingBlow(RoundRig rig, CharacterRefs victim, CharacterRefs attacker)
    {
        var head = victim.ragdollParts.First(p => p.type == EnumBodyPart.Head);
        var logic = rig.Game.Find<CharactersTakeDamageLogic>();
        attacker.fatalityHitCount = rig.Settings.hitsToFatality;
        logic.OnMortalCombatArenaHit(attacker, victim, head, rig.Settings.hitsToFatality);
    }

    [Fact]
    public void EveryFighterOfTheRoundGetsASkeletonBoundBoneByBoneThatCopiesItsPose()
    {
        using var rig = new RoundRig(2).Start();
        var xray = rig.Game.Find<XRayFatalityLogic>();

        // Two enemies and the player.
        Assert.Equal(3, xray.Skeletons.Count);
        var pair = xray.BonePairs.Single(p => p.character == rig.Enemies[0]);
        Assert.Equal(16, pair.skeletonBones.Count);
        // The same names in the same order mean that index i is the same bone in both lists, which
        // the loop below and the copying depend on.
        Assert.Equal(pair.skeletonBones.Select(b => b.SceneObject.Name), pair.characterBones.Select(b => b.SceneObject.Name));
        // The skeletons exist from the start of the round but stay unseen until a blow calls for
        // them.
        Assert.All(pair.skeleton!.mainRenderers, r => Assert.False(r.Enabled));

        // Lets the fighters move, so that the positions compared are those of a running animation.
        rig.Game.Host.RunSeconds(0.5f);
        for (var i = 0; i < pair.skeletonBones.Count; i++)
            Assert.Equal(pair.characterBones[i].LocalPosition, pair.skeletonBones[i].LocalPosition);
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 1, false)]  // the lists differ in length: the skeleton never moves
    public void ASkeletonMovesOnlyWhenItsBoneListsMatch(int skeletonBones, int fighterBones, bool moves)
    {
        var engine = new Engine();
        var fighter = engine.CreateObject("Fighter").AddComponent<CharacterRefs>();
        var skeleton = engine.CreateObject("Skeleton").AddComponent<SkeletonXRayRefs>();
        skeleton.targetCharacter = fighter;
        var pair = new XRayFatalityLogic.SkeletonCharacterBonesPairs { skeleton = skeleton, character = fighter };
        for (var i = 0; i < skeletonBones; i++) pair.skeletonBones.Add(engine.CreateObject("Bone " + i, skeleton.SceneObject).Transform);
        for (var i = 0; i < fighterBones; i++)
        {
            var bone = engine.CreateObject("Bone " + i, fighter.SceneObject).Transform;
            // Bone 0 lies at (1, 2, 3), away from the zero a new bone starts at, so a copied
            // position can be told from an untouched one.
            bone.LocalPosition = new Vector3(i + 1, 2, 3);
            pair.characterBones.Add(bone);
        }

        XRayFatalityLogic.CopyPose(pair);

        // In the row with 2 and 1 bones the first bone does have a partner, yet it stays at zero:
        // a difference in length stops the whole copy, not just the bones left over.
        Assert.Equal(moves ? new Vector3(1, 2, 3) : Vector3.Zero, pair.skeletonBones[0].LocalPosition);
    }

    /// <summary>The time scale the game runs at while the window grows: the window keeps to real seconds either way.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.2f)]
    public void TheWindowGrowsOnRealTimeAndTheBodyIsCutInsideIt(float timeScaleWhileFatality)
    {
        using var rig = new RoundRig(2, tune: s => s.timeScaleWhileFatality = timeScaleWhileFatality).Start();
        var xray = rig.Game.Find<XRayFatalityLogic>();
        var victim = rig.Enemies[0];
        FinishingBlow(rig, victim, rig.Player);
        var s = rig.Settings;
        // The delay, the growing time and a small margin. If the window went by game time, a scale
        // of 0.2 would let only a fifth of this pass for it and the size below would not be
        // reached.
        rig.Game.Host.RunSeconds(s.delayForStencilMask + s.stencilMaskScaleTime + 0.1f);

        var mask = xray.StencilMask!;
        Assert.True(mask.ActiveInHierarchy);
        Assert.Equal(s.maskScaleMultiplier, mask.Transform.LocalScale.X, 2);
        Assert.Equal(timeScaleWhileFatality, rig.Game.Engine.Time.TimeScale, 3);
        var clip = rig.Game.Engine.GetSystem<RenderSystem>()!.Settings.ClipSphere;
        // W is the radius of the clip sphere, so it has to grow with the mask: the mask's own
        // radius times its scale.
        Assert.Equal(XRayFatalityLogic.MaskRadius * s.maskScaleMultiplier, clip.W, 2);
        // The skeleton's renderers and the mask are left out, as they are not part of the body
        // that gets cut.
        var body = victim.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.GetComponentInParent<SkeletonXRayRefs>() == null && r.SceneObject != mask).ToList();
        // Body and skeleton use opposite modes on the same sphere: inside it the body vanishes and
        // the bones show.
        Assert.All(body, r => Assert.Equal(ClipMode.CutInside, r.Material.Clip));
        var skeleton = xray.Skeletons.Single(k => k.targetCharacter == victim);
        Assert.All(skeleton.mainRenderers, r => Assert.Equal(ClipMode.KeepInside, r.Material.Clip));
        Assert.All(skeleton.destructionBodyPartSettings, p => Assert.True(p.destructionObject!.shatteredParts.All(f => f.SceneObject.ActiveSelf)));

        // Covers the time until the fade-out and the shrinking, after which the mask is back to
        // nothing.
        rig.Game.Host.RunSeconds(s.stencilMaskFadeoutTime + s.stencilMaskScaleTime);
        Assert.Equal(0f, mask.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void TheSlowDownHoldsAndFadesBackOnRealSeconds()
    {
        using var rig = new RoundRig(2).Start();
        var s = rig.Settings;
        FinishingBlow(rig, rig.Enemies[0], rig.Player);
        // Two steps are enough for the slow-down to be in force, long before it begins to fade.
        rig.Game.Host.Step(2);
        Assert.Equal(s.timeScaleWhileFatality, rig.Game.Engine.Time.TimeScale, 3);

        // The holding time, the fade and a margin. Counted in slowed time this would be too short
        // to get back to 1.
        rig.Game.Host.RunSeconds(s.slowMotionDuration + s.slowMotionFadeout + 0.1f);
        Assert.Equal(1f, rig.Game.Engine.Time.TimeScale, 3);
    }

    [Fact]
    public void WithoutFatalitiesOnThePlayerItGetsNoSkeletonNoOutlineAndNoXRay()
    {
        using var rig = new RoundRig(1, tune: s => s.fatalityToPlayer = false).Start();
        var xray = rig.Game.Find<XRayFatalityLogic>();
        Assert.DoesNotContain(xray.Skeletons, k => k.targetCharacter == rig.Player);
        Assert.Null(rig.Player.GetComponent<Outline>());

        var shown = 0;
        rig.Characters.OnShowXRayFatality += _ => shown++;
        // The roles are turned round: the enemy has the full count and hits the player, so only
        // the setting can keep the x-ray away.
        FinishingBlow(rig, rig.Player, rig.Enemies[0]);
        rig.Game.Host.Step(5);
        Assert.Equal(0, shown);
    }

    [Fact]
    public void AVictimDestroyedPartWayEndsTheSequenceQuietly()
    {
        // Opened before the rig, so it is disposed of after it and also hears what the shutdown
        // logs.
        using var log = Log.Capture();
        using var rig = new RoundRig(2).Start();
        var victim = rig.Enemies[0];
        FinishingBlow(rig, victim, rig.Player);
        // Destroyed before the host takes another step, so the rest of the sequence has to cope
        // without its victim.
        rig.Game.Engine.Destroy(victim.SceneObject);
        rig.Game.Host.RunSeconds(3f);

        // Only errors fail the test; a warning would pass.
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void NothingOfTheXRayRunsInAnOrdinaryArena()
    {
        // An arena that is not fought in rounds, where neither skeletons nor mask nor outlines may
        // be made.
        using var rig = new BattleRig(0);
        rig.Game.Host.RunSeconds(1f);
        var xray = rig.Game.Find<XRayFatalityLogic>();

        Assert.Empty(xray.Skeletons);
        Assert.Null(xray.StencilMask);
        Assert.All(rig.Characters.allCharacters, c => Assert.Null(c.GetComponent<Outline>()));
    }
}
