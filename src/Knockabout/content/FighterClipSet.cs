using System.Collections.Generic;
using Knockabout.Platform.Animation;

namespace Knockabout.Content;

/// <summary>Every clip of the fighter body, made once and shared by all fighters (clips are never changed).</summary>
public sealed class FighterClipSet
{
    private static FighterClipSet? shared;

    public static FighterClipSet Shared => shared ??= new FighterClipSet();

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
}
