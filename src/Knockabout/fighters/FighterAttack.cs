using System.Collections.Generic;
using Knockabout.Platform.Animation;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>An attack clip and the body parts that hurt while it plays.</summary>
public sealed record FighterAttack(AnimationClip Clip, IReadOnlyList<EnumBodyPart> AttackingParts);
