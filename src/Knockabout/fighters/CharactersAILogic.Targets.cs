using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

public sealed partial class CharactersAILogic
{
    /// <summary>
    /// Keeps a standing target that is still near (unless it became a team mate), else takes the horizontally
    /// nearest standing enemy, waiting ones included; nothing when there is none.
    /// </summary>
    public void FindNextTarget(CharacterRefs fighter)
    {
        if (fighter.dontMoveAndAttack || fighter.dontMoveAndAttackTillHit || fighter.mainBody == null) return;
        var avoided = IsBreakingOff(fighter) ? fighter.aiBrokeOffFrom : null;
        var current = OwnerOf(fighter.lookAtTarget);
        if (current != null && current != avoided && IsCandidate(fighter, current)
            && HorizontalDistance(current.mainBody!.Position, fighter.mainBody.Position) < characters.settings.minDistanceForChangingLookAtTarget)
            return;
        var nearest = Nearest(fighter, avoided) ?? (avoided != null && IsCandidate(fighter, avoided) ? avoided : null);
        fighter.lookAtTarget = nearest?.mainBody!.Transform;
    }

    /// <summary>The horizontally nearest candidate but the one left out; the first on a tie.</summary>
    private CharacterRefs? Nearest(CharacterRefs fighter, CharacterRefs? leftOut)
    {
        CharacterRefs? nearest = null;
        var best = float.MaxValue;
        foreach (var other in characters.allCharacters)
        {
            if (other == leftOut || !IsCandidate(fighter, other)) continue;
            var d = HorizontalDistance(other.mainBody!.Position, fighter.mainBody!.Position);
            if (d < best) (best, nearest) = (d, other);
        }
        return nearest;
    }

    /// <summary>A standing enemy with a body (waiting ones included); the player not while the AI ignores it.</summary>
    private bool IsCandidate(CharacterRefs fighter, CharacterRefs other) =>
        other != fighter && other.Exists() && other.mainBody != null && IsStanding(other) && !FighterTeams.AreMates(fighter, other)
        && !(other.isPlayer && characters.aiIngorePlayer);

    private static bool IsStanding(CharacterRefs f) => f.state is not (EnumCharacterState.KnockedOut or EnumCharacterState.Dead);

    /// <summary>The fighter whose body a target transform belongs to.</summary>
    public static CharacterRefs? OwnerOf(Transform? target) =>
        target == null || target.SceneObject.IsDestroyed ? null : target.SceneObject.GetComponentInParent<CharacterRefs>();
}
