/*
 * Checks how fighters gain and lose levels, and the badges that show them. The first class runs
 * the level logic in a FightLogicRig with small round numbers: tests call AddExperience and
 * SubExperience directly, or raise knock-outs and bonuses and read the experience that results.
 * The second boots a full battle and follows the badges from creation to removal.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Settings;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Fighters;

/// <summary>
/// The test framework creates a new instance for each case, so the rig, its settings and the
/// announcement count start fresh and changes to them do not leak into other cases.
/// </summary>
public class BattleLevelsTests
{
    private readonly FightLogicRig<CharactersLevelsLogic> rig = new();
    private int levelAnnouncements;

    public BattleLevelsTests()
    {
        // Three levels needing 10, 20 and 30.
        var s = rig.Characters.settings;
        // Levels count from 0, so a top of 2 means three levels. On the straight curve level 1
        // lies halfway: 10 + (30 - 10) * 1/2 = 20.
        s.maxLevel = 2;
        s.minMaxExperienceForLevelUp = new Vector2(10, 30);
        s.experienceForLevelUpAtLevelsCurve = CurveSettings.Linear(0, 1);
        // The two rewards differ so that a test can tell a victim's pay of 3 from a hitter's pay
        // of 4.
        s.experienceForTakingDamage = 3;
        s.experienceForSuccessfulHit = 4;
        rig.Characters.OnCharacterLevelSet += _ => levelAnnouncements++;
    }

    /// <summary>
    /// Writes level and experience straight to the fields, so preparing a fighter does not add to
    /// levelAnnouncements.
    /// </summary>
    private CharacterRefs Fighter(int level, float experience)
    {
        var fighter = rig.Fighter(Vector3.Zero, isPlayer: true);
        (fighter.level, fighter.experience) = (level, experience);
        return fighter;
    }

    /// <summary>
    /// Level 5 lies beyond the top of 2 and still needs 30, so the curve is not followed past its
    /// end.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(1, 20f)]
    [InlineData(2, 30f)]
    [InlineData(5, 30f)]
    public void TheNeedRunsFromTheLowestToTheTopAlongTheCurve(int level, float need) =>
        Assert.Equal(need, rig.Logic.ExperienceForLevelUp(level), 3);

    /// <summary>
    /// A gain of 35 from level 0 pays 10, then 20, and reaches the top with 5 left, which is cut to
    /// 1. A loss of 100 from level 2 with 5 leaves -95; the needs of levels 1 and 0 bring it to -75
    /// and -65, and what is still owed at level 0 is dropped. Each level passed is announced once.
    /// </summary>
    [Theory]
    // level, experience, change: level, experience and level announcements after it
    [InlineData(1, 5f, 4f, 1, 9f, 0)]
    [InlineData(0, 0f, 10f, 1, 0f, 1)]
    [InlineData(0, 0f, 35f, 2, 1f, 2)] // reaches the top once: the rest is capped at 1
    [InlineData(2, 0.5f, 100f, 2, 1f, 0)] // at the top: nothing more to announce
    [InlineData(0, 3f, -10f, 0, 0f, 0)] // no debt at level 0
    [InlineData(2, 5f, -10f, 1, 15f, 1)] // the level below's need pays the debt
    [InlineData(2, 5f, -100f, 0, 0f, 2)]
    public void ExperienceBuysLevelsUpToTheTopAndADebtCostsLevelsDownToZero(int level, float experience, float change,
        int newLevel, float newExperience, int announcements)
    {
        var fighter = Fighter(level, experience);
        // Both methods take a positive amount, so the sign of the row only picks which one is
        // called.
        if (change >= 0) rig.Logic.AddExperience(fighter, change);
        else rig.Logic.SubExperience(fighter, -change);
        Assert.Equal((newLevel, announcements), (fighter.level, levelAnnouncements));
        Assert.Equal(newExperience, fighter.experience, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 30f)]
    [InlineData(-5f, 30f)]
    public void SettingsWhereALevelNeedsNoExperienceAreRefusedAndShouldOneComeTheLevelsStandStill(float lowest, float top)
    {
        var s = new CharactersSettings { minMaxExperienceForLevelUp = new Vector2(lowest, top) };
        // The check reports the bad pair, and Checked puts the default pair in its place.
        Assert.NotNull(CharactersSettingsCheck.Problem(s));
        Assert.Equal(new CharactersSettings().minMaxExperienceForLevelUp, CharactersSettingsCheck.Checked(s).minMaxExperienceForLevelUp);

        // Goes round the check by setting the rig directly. With both ends equal, each level's
        // need is zero or negative, so no amount of experience can be measured against it; the
        // level must then hold still for a gain and for a debt alike.
        rig.Characters.settings.minMaxExperienceForLevelUp = new Vector2(lowest, lowest);
        var fighter = Fighter(1, 0);
        rig.Logic.AddExperience(fighter, 5);
        rig.Logic.SubExperience(fighter, 50);
        Assert.Equal(1, fighter.level);
        // The fill is a share of the need, so a need of zero must not let it leave the range from
        // 0 to 1.
        Assert.InRange(rig.Logic.Fill(fighter), 0f, 1f);
    }

    [Fact]
    public void TheShippedSettingsPassTheCheckWithTopLevelNine()
    {
        var shipped = new CharactersSettings();
        Assert.Null(CharactersSettingsCheck.Problem(shipped));
        Assert.Equal(9, shipped.maxLevel);
    }

    /// <summary>
    /// The cases come from a shared table. This test only names what is paid, experience, and how
    /// much: 3 to the victim and 4 to the credited fighter.
    /// </summary>
    [Theory]
    [MemberData(nameof(KnockOutCreditCases.All), MemberType = typeof(KnockOutCreditCases))]
    public void AKnockOutGivesExperienceToTheVictimAndTheCreditedFighter(EnumDamageSourceType source,
        KnockOutCreditCases.LevelObjectState levelObject, bool victimGains, string credited) =>
        KnockOutCreditCases.AssertKnockOutPays(rig, source, levelObject, victimGains, credited, f => f.experience, 3f, 4f);

    [Theory]
    [InlineData(S.SupperAttack, 4f)]
    [InlineData(S.Attacking, 0f)]
    public void OnlyAKillWithASuperAttackIsWorthABlowsExperience(S attackerState, float gained)
    {
        var (victim, attacker, _) = KnockOutCreditCases.Three(rig);
        // The victim goes straight to Dead, with no knock-out before it that could pay. The
        // attacker's state at that moment decides: SupperAttack earns the 4 of a successful hit,
        // Attacking earns nothing.
        victim.damageSource = EnumDamageSourceType.Character;
        victim.lastAttackedByCharacter = attacker;
        attacker.state = attackerState;
        rig.Characters.SetCharacterState(victim, S.Dead, EnumCharacterStateChangeCause.FighterHit);
        Assert.Equal(gained, attacker.experience);
    }

    /// <summary>
    /// At level 1 half the need is 10, so 5 becomes 15 or -5. DressHelm leaves the 5 untouched.
    /// </summary>
    [Theory]
    [InlineData(EnumTileBonus.PostiveBonus, 1, 15f)] // half of 20 on 5
    [InlineData(EnumTileBonus.NegativeBonus, 1, -5f)]
    [InlineData(EnumTileBonus.Dynamite, 1, -5f)]
    [InlineData(EnumTileBonus.DressHelm, 1, 5f)]
    public void BonusTilesAndDynamiteMoveExperienceByHalfTheLevelsNeed(EnumTileBonus bonus, int level, float expected)
    {
        rig.Levels.state = EnumLevelState.Running;
        // The badge template has to be in place before SetAll, since bonuses count only for a
        // fighter that has a badge.
        rig.Characters.levelViewTemplate = new Knockabout.Platform.Core.Template("Badge", root =>
            root.AddComponent<CharacterLevelViewRefs>().bonusIconsSprites = new Knockabout.Platform.UI.Sprite?[7]);
        var fighter = Fighter(level, 5);
        rig.SetAll(fighter);
        if (bonus == EnumTileBonus.Dynamite) rig.Characters.CharacterDamagedByDynamite(fighter);
        else rig.Characters.CharacterGetBonus(fighter, bonus);
        // A loss below 0 at level 1 lowers the level and pays the debt from level 0's need.
        var (expectedLevel, expectedExperience) = expected < 0 ? (0, 10 + expected) : (level, expected);
        // The rows with -5 end at level 0 with 10 - 5 = 5 experience.
        Assert.Equal((expectedLevel, expectedExperience), (fighter.level, fighter.experience));
    }

    [Fact]
    public void WithoutABadgeBonusTilesChangeNothing()
    {
        // No badge template is set and SetAll is not called, so this fighter has no badge; neither
        // the bonus nor the dynamite may touch its experience.
        var fighter = Fighter(1, 5);
        rig.Characters.CharacterGetBonus(fighter, EnumTileBonus.PostiveBonus);
        rig.Characters.CharacterDamagedByDynamite(fighter);
        Assert.Equal((1, 5f), (fighter.level, fighter.experience));
    }

    /// <summary>
    /// The text is the level plus one until the level reaches maxLevel, then X. A maxLevel of 0
    /// makes level 0 the top at once.
    /// </summary>
    [Theory]
    [InlineData(0, 9, "1")]
    [InlineData(8, 9, "9")]
    [InlineData(9, 9, "X")]
    [InlineData(12, 9, "X")]
    [InlineData(0, 0, "X")]
    public void TheBadgeReadsTheLevelFromOneAndXAtTheTop(int level, int maxLevel, string text) =>
        Assert.Equal(text, CharactersLevelsLogic.LevelText(level, maxLevel));
}

public class LevelBadgesInGameTests
{
    [Fact]
    public void EachFighterOfABattleGetsABadgeShownOnceTheBattleBeginsFollowingItsHeadAndTheLobbyHasNone()
    {
        using var rig = new BattleRig(0);
        var views = rig.Characters.levelViews;
        Assert.Equal(rig.Characters.allCharacters.Length, views.Count);
        Assert.All(views, v => Assert.False(v.SceneObject.ActiveSelf));

        // Runs just past the start delay, because the badges exist from the beginning but stay
        // hidden until the battle starts.
        rig.Game.Host.RunSeconds(rig.Levels.settings.startBattleDelay + 0.2f);
        var player = (CharacterLevelViewRefs)rig.Player.levelView!;
        Assert.True(player.SceneObject.ActiveSelf);
        Assert.Equal("1", player.levelText!.Value);
        Assert.Same(player.playerFillSprite, player.fillImage!.Sprite);
        var target = rig.Player.helmPoint!.Position + CharactersNamesAndFlagsLogic.ViewOffset(rig.Player, rig.Characters.settings);
        // The badge need only be near its target above the head, as both keep moving during the
        // fight.
        Assert.True(Vector3.Distance(target, player.Transform.Position) < 0.3f);
        // Someone who is neither the player nor on the team, so that the enemy colour is expected
        // on the badge.
        var enemy = views.Cast<CharacterLevelViewRefs>().First(v => !v.character!.isPlayer && !v.character.inTeam);
        Assert.Same(enemy.enemyFillSprite, enemy.fillImage!.Sprite);

        // Copied first, because the lobby empties the list of views and the old badges could not
        // be checked through it afterwards.
        var old = views.ToArray();
        rig.Levels.SetState(EnumLevelState.LevelComplete);
        // The end of the level only hides the badge; going back to the lobby is what destroys it.
        Assert.False(player.SceneObject.ActiveSelf);
        rig.Levels.SetState(EnumLevelState.Lobby);
        rig.Game.Host.RunSeconds(1);
        Assert.Empty(rig.Characters.levelViews);
        Assert.All(old, v => Assert.True(v.IsDestroyed));
    }
}
