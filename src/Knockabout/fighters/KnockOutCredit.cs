using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>
/// Who earns from a knock-out, by what dealt it: a fighter's blow rewards both the victim and the attacker; an
/// arena object rewards both only when a fighter set it off (the one who set it off is credited); dynamite
/// rewards nobody; anything else credits whoever set the last arena object off, and the victim gets nothing.
/// An arena object or fighter that is gone by now earns and credits nothing.
/// </summary>
public readonly record struct KnockOutCredit(bool VictimGains, CharacterRefs? Credited)
{
    public static KnockOutCredit Of(CharacterRefs victim)
    {
        switch (victim.damageSource)
        {
            case EnumDamageSourceType.Character:
                return new(true, Alive(victim.lastAttackedByCharacter));
            case EnumDamageSourceType.Dynamite:
                return default;
            case EnumDamageSourceType.LevelObject:
                var activator = ActivatorOf(victim);
                return activator == null ? default : new(true, activator);
            default:
                return new(false, ActivatorOf(victim));
        }
    }

    /// <summary>Whoever set the object off, never the victim itself (a fighter downed by its own kick earns nothing).</summary>
    private static CharacterRefs? ActivatorOf(CharacterRefs victim)
    {
        var levelObject = victim.lastAttackedByLevelObject;
        var activator = levelObject.Exists() && levelObject is ILevelObject live ? live.ActivatedByCharacter : null;
        return activator == victim ? null : Alive(activator);
    }

    private static CharacterRefs? Alive(CharacterRefs? fighter) => fighter.Exists() ? fighter : null;
}
