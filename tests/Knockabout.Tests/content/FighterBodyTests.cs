/*
 * Checks that the built fighter body, its animation clips and the game settings agree with each
 * other. The body tests take a fresh fighter from FighterRig and look at its bones, attachment
 * points and pieces. The clip tests read the shared FighterClipSet without stepping an engine,
 * comparing it with the builder's bone names and with the names used in the settings. A renamed
 * bone or clip therefore shows up here as a failed lookup or comparison.
 */
using System;
using System.Linq;
using Knockabout.Content;
using Knockabout.Content.Body;
using Knockabout.Settings;

namespace Knockabout.Tests.Content;

public class FighterBodyTests
{
    [Fact]
    public void EveryBodyPartHasItsBoneNamedAfterIt()
    {
        var body = new FighterRig().Body;
        // None names no part and is left out. The count of 16 makes anyone who adds a part come
        // here and confirm that it has a bone.
        var parts = Enum.GetValues<EnumBodyPart>().Where(p => p != EnumBodyPart.None).ToArray();
        Assert.Equal(16, parts.Length);
        foreach (var part in parts) Assert.Equal(part.ToString(), body.Bone(part).SceneObject.Name);
    }

    [Fact]
    public void AttachmentPointsHangOnTheirParts()
    {
        var body = new FighterRig().Body;
        Assert.Same(body.HeadBone, body.HelmPoint.Parent);
        Assert.Same(body.HeadBone, body.HelmFullHeadPoint.Parent);
        Assert.Same(body.HeadBone, body.HeadObject.Transform.Parent);
        Assert.Same(body.Bone(EnumBodyPart.HandLeft), body.LeftGlovePoint.Parent);
        Assert.Same(body.Bone(EnumBodyPart.HandRight), body.RightGlovePoint.Parent);
        Assert.Same(body.Bone(EnumBodyPart.FootLeft), body.LeftLegPoint.Parent);
        Assert.Same(body.Bone(EnumBodyPart.FootRight), body.RightLegPoint.Parent);
        Assert.True(body.HelmPoint.Position.Y > 1.7f);
    }

    [Fact]
    public void TheStandardFighterStandsOnTheGround()
    {
        var body = new FighterRig().Body;
        // Takes the bottom of each piece as its centre less half its height, ignoring rotation. A
        // piece centred at 0.05 and 0.12 high reaches down to -0.01, which is within the range.
        var lowest = body.GetComponentsInChildren<BodyPiece>().Min(p => p.Transform.Position.Y - p.Shape.Size.Y / 2);
        Assert.InRange(lowest, -0.06f, 0.03f);
    }

    [Fact]
    public void EveryClipAnimatesOnlyBonesOfTheBody()
    {
        var names = FighterBuilder.BoneNames().ToHashSet();
        var clips = FighterClipSet.Shared;
        var all = new[] { clips.Idle, clips.Walk, clips.Run, clips.Down, clips.Dead, clips.LobbyIntro, clips.SuperAttack.Clip }
            .Concat(clips.StandUps).Concat(clips.Victories).Concat(clips.Attacks.Select(a => a.Clip));
        // The first argument is the allowed set: the body may have bones a clip leaves alone, but
        // a clip may not move a bone the body lacks.
        foreach (var clip in all) Assert.Subset(names, clip.Rotations.Keys.Concat(clip.Offsets.Keys).ToHashSet());
    }

    [Fact]
    public void AttacksHurtWithTheirPartsAndHitWithinTheClip()
    {
        var clips = FighterClipSet.Shared;
        Assert.True(clips.Attacks.Count >= 4);
        Assert.True(clips.Victories.Count >= 2);
        foreach (var attack in clips.Attacks.Append(clips.SuperAttack))
        {
            Assert.NotEmpty(attack.AttackingParts);
            // The hit must come strictly before the end; an event placed exactly at the clip's
            // length does not count.
            Assert.Contains(attack.Clip.Events, e => e.Name == FighterAttackClips.HitEvent && e.Time < attack.Clip.Length);
        }
    }

    [Fact]
    public void EveryClipTheSettingsNameExists()
    {
        var settings = GameSettings.Characters();
        var clips = FighterClipSet.Shared;
        // Settings refer to attacks by clip name, so this lookup is what ties the two together.
        foreach (var attack in settings.attackClips) Assert.NotNull(clips.FindAttack(attack.clip));
        Assert.NotNull(clips.FindAttack(settings.superAttackClip.clip));
        foreach (var victory in settings.victoryAnimations) Assert.NotNull(clips.Find(victory));
    }
}
