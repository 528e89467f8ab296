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
        var current = OwnerOf(fighter.lookAtTarget);
        if (current != null && IsStanding(current) && current.mainBody != null && !FighterTeams.AreMates(fighter, current)
            && HorizontalDistance(current.mainBody.Position, fighter.mainBody.Position) < characters.settings.minDistanceForChangingLookAtTarget)
            return;
        CharacterRefs? nearest = null;
        var best = float.MaxValue;
        foreach (var other in characters.allCharacters)
        {
            if (other == fighter || !other.Exists() || other.mainBody == null || !IsStanding(other) || FighterTeams.AreMates(fighter, other)) continue;
            if (other.isPlayer && characters.aiIngorePlayer) continue;
            var d = HorizontalDistance(other.mainBody.Position, fighter.mainBody.Position);
            if (d < best) (best, nearest) = (d, other);
        }
        fighter.lookAtTarget = nearest?.mainBody!.Transform;
    }

    private static bool IsStanding(CharacterRefs f) => f.state is not (EnumCharacterState.KnockedOut or EnumCharacterState.Dead);

    /// <summary>The fighter whose body a target transform belongs to.</summary>
    public static CharacterRefs? OwnerOf(Transform? target) =>
        target == null || target.SceneObject.IsDestroyed ? null : target.SceneObject.GetComponentInParent<CharacterRefs>();
}
