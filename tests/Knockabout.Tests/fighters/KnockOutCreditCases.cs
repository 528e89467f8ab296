using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Fighters;

/// <summary>An arena object as the fighters see it: who set it off.</summary>
internal sealed class StandInLevelObject : Component, ILevelObject
{
    public CharacterRefs? activatedBy;

    public EnumLevelObjectType Kind => default;
    public bool IsActive => true;
    public CharacterRefs? ActivatedByCharacter => activatedBy;
    public float KnockOutImpulse => 0;
}

/// <summary>A rig with the hubs only.</summary>
internal sealed class NoLogic : Component;

/// <summary>
/// Knock-outs by each kind of damage and who earns from them, shared by every rule that rewards knock-outs.
/// The stage: a victim, the fighter whose blow it was ("attacker") and the fighter who set off the arena object
/// ("activator"); an object nobody set off, or one already destroyed, credits nobody.
/// </summary>
public static class KnockOutCreditCases
{
    public enum LevelObjectState { None, NobodySetItOff, SetOffByActivator, Destroyed }

    /// <summary>Source, the last arena object, and then: whether the victim earns, and who is credited (attacker, activator or nobody).</summary>
    public static TheoryData<EnumDamageSourceType, LevelObjectState, bool, string> All => new()
    {
        { EnumDamageSourceType.Character, LevelObjectState.SetOffByActivator, true, "attacker" },
        { EnumDamageSourceType.Dynamite, LevelObjectState.SetOffByActivator, false, "nobody" },
        { EnumDamageSourceType.LevelObject, LevelObjectState.SetOffByActivator, true, "activator" },
        { EnumDamageSourceType.LevelObject, LevelObjectState.NobodySetItOff, false, "nobody" },
        { EnumDamageSourceType.LevelObject, LevelObjectState.Destroyed, false, "nobody" },
        { EnumDamageSourceType.LevelObject, LevelObjectState.None, false, "nobody" },
        { EnumDamageSourceType.Turret, LevelObjectState.SetOffByActivator, false, "activator" },
        { EnumDamageSourceType.None, LevelObjectState.None, false, "nobody" },
    };

    /// <summary>Writes the hit records of the case on the victim and returns the fighter the case names as credited.</summary>
    internal static CharacterRefs? Stage<T>(FightLogicRig<T> rig, CharacterRefs victim, CharacterRefs attacker, CharacterRefs activator,
        EnumDamageSourceType source, LevelObjectState levelObject, string credited) where T : Component, new()
    {
        victim.damageSource = source;
        victim.lastAttackedByCharacter = attacker;
        if (levelObject != LevelObjectState.None)
        {
            var o = rig.Engine.CreateObject("Arena Object").AddComponent<StandInLevelObject>();
            o.activatedBy = levelObject == LevelObjectState.NobodySetItOff ? null : activator;
            victim.lastAttackedByLevelObject = o;
            if (levelObject == LevelObjectState.Destroyed) rig.Engine.DestroyImmediate(o.SceneObject);
        }
        return credited switch { "attacker" => attacker, "activator" => activator, _ => null };
    }

    /// <summary>
    /// Knocks the case's victim out in front of the logic under test and checks what each of the three earned,
    /// read by <paramref name="earned"/>: the victim's amount when the case says it earns, the credited fighter's.
    /// </summary>
    internal static void AssertKnockOutPays<T>(FightLogicRig<T> rig, EnumDamageSourceType source, LevelObjectState levelObject,
        bool victimGains, string credited, System.Func<CharacterRefs, float> earned, float victimAmount, float creditedAmount)
        where T : Component, new()
    {
        var (victim, attacker, activator) = Three(rig);
        var creditedFighter = Stage(rig, victim, attacker, activator, source, levelObject, credited);
        rig.SetAll(victim, attacker, activator);
        rig.Characters.SetCharacterState(victim, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.FighterHit);

        Assert.Equal(victimGains ? victimAmount : 0f, earned(victim));
        foreach (var other in new[] { attacker, activator })
            Assert.Equal(other == creditedFighter ? creditedAmount : 0f, earned(other));
    }

    internal static (CharacterRefs victim, CharacterRefs attacker, CharacterRefs activator) Three<T>(FightLogicRig<T> rig)
        where T : Component, new() =>
        (rig.Fighter(Vector3.Zero, isPlayer: true, id: "victim"), rig.Fighter(Vector3.One, id: "attacker"),
            rig.Fighter(2 * Vector3.One, id: "activator"));
}

public class KnockOutCreditTests
{
    private readonly FightLogicRig<NoLogic> rig = new();

    [Theory]
    [MemberData(nameof(KnockOutCreditCases.All), MemberType = typeof(KnockOutCreditCases))]
    public void WhoEarnsFromAKnockOutDependsOnWhatDealtIt(EnumDamageSourceType source, KnockOutCreditCases.LevelObjectState levelObject,
        bool victimGains, string credited)
    {
        var (victim, attacker, activator) = KnockOutCreditCases.Three(rig);
        var expected = KnockOutCreditCases.Stage(rig, victim, attacker, activator, source, levelObject, credited);
        Assert.Equal(new KnockOutCredit(victimGains, expected), KnockOutCredit.Of(victim));
    }

    [Fact]
    public void ADestroyedAttackerIsCreditedWithNothing()
    {
        var (victim, attacker, _) = KnockOutCreditCases.Three(rig);
        victim.damageSource = EnumDamageSourceType.Character;
        victim.lastAttackedByCharacter = attacker;
        rig.Engine.DestroyImmediate(attacker.SceneObject);
        Assert.Equal(new KnockOutCredit(true, null), KnockOutCredit.Of(victim));
    }
}
