using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Platform.Animation;

namespace Knockabout.Content.Body;

/// <summary>An attack clip and the body parts that hurt while it plays.</summary>
public sealed record FighterAttack(AnimationClip Clip, IReadOnlyList<EnumBodyPart> AttackingParts);
