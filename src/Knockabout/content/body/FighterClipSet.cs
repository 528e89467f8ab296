using System;
using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Platform.Animation;

namespace Knockabout.Content.Body;

/// <summary>Every clip of the fighter body, made once and shared by all fighters (clips are never changed).</summary>
public sealed class FighterClipSet
{
    private static readonly Lazy<FighterClipSet> shared = new(() => new FighterClipSet());

    public static FighterClipSet Shared => shared.Value;

    public AnimationClip Idle { get; } = FighterLocomotionClips.Idle();
    public AnimationClip Walk { get; } = FighterLocomotionClips.Walk();
    public AnimationClip Run { get; } = FighterLocomotionClips.Run();
    public IReadOnlyList<FighterAttack> Attacks { get; } = FighterAttackClips.All();
    public FighterAttack SuperAttack { get; } = FighterAttackClips.Super();
    public AnimationClip Down { get; } = FighterGroundClips.Down();
    public AnimationClip Dead { get; } = FighterGroundClips.Dead();

    /// <summary>By "StandUpIndex": 0 from the back, 1 from the front.</summary>
    public IReadOnlyList<AnimationClip> StandUps { get; } = [FighterGroundClips.StandUpBack(), FighterGroundClips.StandUpFront()];

    public AnimationClip LobbyIntro { get; } = FighterShowClips.LobbyIntro();
    public IReadOnlyList<AnimationClip> Victories { get; } = FighterShowClips.Victories();

    /// <summary>An attack (the super punch included) by its clip's name; null when there is none.</summary>
    public FighterAttack? FindAttack(string clipName)
    {
        if (SuperAttack.Clip.Name == clipName) return SuperAttack;
        foreach (var attack in Attacks)
            if (attack.Clip.Name == clipName) return attack;
        return null;
    }

    /// <summary>Any clip of the set by name (attacks, victories, poses); null when there is none.</summary>
    public AnimationClip? Find(string clipName)
    {
        if (FindAttack(clipName) is { } attack) return attack.Clip;
        AnimationClip[] others = [Idle, Walk, Run, Down, Dead, LobbyIntro, .. StandUps, .. Victories];
        return Array.Find(others, c => c.Name == clipName);
    }
}
