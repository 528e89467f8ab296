/*
 * Plays named moments of the game through the rig's features and compares the kinds reported, in
 * order, with the table in Moments. EachMomentReportsItsKinds takes a row, Play turns its name
 * into calls on the features, and the helpers below it set the fields that describe a hit, a kill
 * or an ad before firing the change. A new moment needs both a row in Moments and a case in Play,
 * which throws on a name it does not know. The last two tests follow the progress stored on the
 * tasks instead.
 */
using System;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>What earns a unit of progress, kind by kind, reported for the achievements and added to the first task of the kind.</summary>
public class TaskProgressTests
{
    /// <summary>A moment of the game and the kinds it reports, in order.</summary>
    public static TheoryData<string, string> Moments => new()
    {
        { "won battle", "Plays Wins" },
        { "lost battle", "Plays" },
        { "lost battle with five hits", "Plays MinHitsPerFight" },
        { "won battle hitting only the runner-up", "Plays Wins WinsWithOnlyLastStandingEnemyHitted" },
        { "won battle of two hitting only the runner-up", "Plays Wins" },
        { "won battle after a revive with the boost", "Plays Wins WinsAfterRevive WinsWithBoost" },
        { "won battle wearing one cloth", "Plays Wins WinsWith1Cloth" },
        { "won battle wearing two clothes", "Plays Wins WinsWith2Clothes" },
        { "lost battle wearing one cloth", "Plays" },
        { "level of the boost in battle", "X5" },
        { "level of the boost in the lobby", "" },
        { "highest level in the lobby", "MaxLevel" },
        { "enemy killed", "Kills" },
        { "team mate killed", "" },
        { "two enemies killed", "Kills Kills KillsPerFight" },
        { "two enemies then a team mate killed", "Kills Kills KillsPerFight" },
        { "three enemies killed", "Kills Kills KillsPerFight Kills" },
        { "rewarded ad watched", "WatchAd" },
        { "rewarded ad for an arena watched", "WatchAd OpenArena" },
        { "rewarded ad closed early", "" },
        { "arena unlocked", "OpenArena" },
        { "cloth opened", "OpenCloth" },
        { "fighter bought", "OpenCharacters" },
        { "knock-out by the player's double hit", "MultiHits" },
        { "knock-out by the player's single hit", "" },
        { "knock-out by an opponent's double hit", "" },
        { "knock-out by a ball the player kicked with a double hit", "MultiHits" },
        { "knock-out by a ball an opponent kicked", "" },
        { "knock-out by a ball nobody kicked", "MultiHits" },
        { "knock-out of the player by a turret", "MultiHits" },
        { "return to the lobby after a battle that paid 600", "Plays MinMoneyPerFight" },
        { "return to the lobby after a battle that paid 499", "Plays" },
        { "start of the game with 600 saved from the last battle", "" },
        { "two returns to the lobby after one battle that paid 600", "Plays MinMoneyPerFight" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void EachMomentReportsItsKinds(string moment, string kinds)
    {
        using var rig = new TasksRig();
        // The argument counts opponents: index 0 is the player and 1 to 3 are the others.
        var fighters = rig.Fighters(3);
        var player = fighters[0];
        // Drops whatever creating the fighters reported, so the comparison sees the moment alone.
        rig.Reports.Clear();
        Play(rig, moment, player, fighters);

        // A report is a kind and its amount, so cutting " 1" leaves the bare kind. An amount of 2
        // would stay in the text and fail the comparison. The digit in WinsWith1Cloth has no space
        // before it and is kept.
        Assert.Equal(kinds, string.Join(" ", rig.Reports.Select(r => r.Replace(" 1", "", StringComparison.Ordinal))));
    }

    /// <summary>
    /// Each case prepares its fields first and makes the reporting call last, because the kinds are
    /// judged from the state found at that call. Setting a field afterwards would earn nothing.
    /// </summary>
    private static void Play(TasksRig rig, string moment, CharacterRefs player, CharacterRefs[] fighters)
    {
        var characters = rig.Characters;
        var enemy = fighters[1];
        switch (moment)
        {
            case "won battle": rig.EndBattle(true); break;
            case "lost battle": rig.EndBattle(false); break;
            case "lost battle with five hits": player.hitsCount = 5; rig.EndBattle(false); break;
            case "won battle hitting only the runner-up":
                player.damagedCharacters.Add(enemy);
                // Place 1 is the runner-up, so places count from 0 for the winner.
                enemy.placeAtLeaderboard = 1;
                rig.EndBattle(true);
                break;
            case "won battle of two hitting only the runner-up":
                // With a single opponent, hitting only the runner-up takes no skill, so the win
                // must not earn the extra kind.
                characters.SetAllCharacters([player, enemy]);
                // Replacing the fighters is setup too, and its reports must not reach the
                // comparison.
                rig.Reports.Clear();
                player.damagedCharacters.Add(enemy);
                enemy.placeAtLeaderboard = 1;
                rig.EndBattle(true);
                break;
            case "won battle after a revive with the boost":
                characters.PlayerRevived = true;
                characters.playerHasBoost = true;
                rig.EndBattle(true);
                break;
            case "won battle wearing one cloth": Wear(rig, player, 1); rig.EndBattle(true); break;
            // The cloth kinds match an exact number: two clothes earn WinsWith2Clothes and not
            // WinsWith1Cloth as well.
            case "won battle wearing two clothes": Wear(rig, player, 2); rig.EndBattle(true); break;
            case "lost battle wearing one cloth": Wear(rig, player, 1); rig.EndBattle(false); break;
            case "level of the boost in battle":
                rig.Levels.SetState(EnumLevelState.Running);
                characters.SetCharacterLevel(player, characters.settings.playerBoostBonusLevels);
                // An opponent reaches the same level, yet a single X5 is expected: only the
                // player's level counts.
                characters.SetCharacterLevel(enemy, characters.settings.playerBoostBonusLevels);
                break;
            case "level of the boost in the lobby":
                rig.Levels.SetState(EnumLevelState.Lobby);
                characters.SetCharacterLevel(player, characters.settings.playerBoostBonusLevels);
                break;
            case "highest level in the lobby":
                // Unlike the boost's level, which earns nothing in the lobby, the highest level
                // counts there too.
                rig.Levels.SetState(EnumLevelState.Lobby);
                characters.SetCharacterLevel(player, characters.settings.maxLevel);
                characters.SetCharacterLevel(enemy, characters.settings.maxLevel);
                break;
            case "enemy killed": Kill(rig, player, enemy); break;
            case "team mate killed": TeamUp(player, enemy); Kill(rig, player, enemy); break;
            // KillsPerFight follows the Kills of the second victim, when the killer's count
            // reaches 2.
            case "two enemies killed": Kill(rig, player, fighters[1]); Kill(rig, player, fighters[2]); break;
            case "two enemies then a team mate killed":
                TeamUp(player, fighters[3]);
                // The two enemies get a team of their own, so they still count as opponents, while
                // fighters[3] shares the player's team. The third kill raises the player's count
                // to 3 but reports nothing.
                fighters[1].inTeam = fighters[2].inTeam = true;
                fighters[1].teamId = fighters[2].teamId = 2;
                Kill(rig, player, fighters[1]);
                Kill(rig, player, fighters[2]);
                Kill(rig, player, fighters[3]);
                break;
            case "three enemies killed":
                Kill(rig, player, fighters[1]);
                Kill(rig, player, fighters[2]);
                // The third kill reports Kills alone, since KillsPerFight comes once, at the
                // second kill, and not at each kill after it.
                Kill(rig, player, fighters[3]);
                break;
            case "rewarded ad watched": Watch(rig, EnumAdPlacementType.Revive, true); break;
            // The placement decides the extra kind: an ad that unlocks a level earns OpenArena
            // after WatchAd, while the revive ad above earns WatchAd only.
            case "rewarded ad for an arena watched": Watch(rig, EnumAdPlacementType.UnlockLevel, true); break;
            case "rewarded ad closed early": Watch(rig, EnumAdPlacementType.RefreshTasks, false); break;
            case "arena unlocked":
                // The level gets its stored record first, under the id that UnlockLevel is then
                // given.
                rig.Levels.levelStoredDatas.Add(new Knockabout.Frame.Save.LevelStoredData("meadow"));
                rig.Levels.UnlockLevel("meadow");
                break;
            case "cloth opened": rig.Shop.OpenCloth("helm"); break;
            case "fighter bought": rig.Shop.AddBoughtSkin("b"); break;
            case "knock-out by the player's double hit": HitBy(rig, enemy, player, 2); break;
            // One hit in the attack is too few; MultiHits starts at the two hits of the case
            // above.
            case "knock-out by the player's single hit": HitBy(rig, enemy, player, 1); break;
            // The attack has its two hits, but the attacker is an opponent, so the knock-out earns
            // the player nothing.
            case "knock-out by an opponent's double hit": HitBy(rig, fighters[2], enemy, 2); break;
            case "knock-out by a ball the player kicked with a double hit": BallHit(rig, enemy, player, 2); break;
            case "knock-out by a ball an opponent kicked": BallHit(rig, fighters[2], enemy, 2); break;
            // A missing kicker does not rule the kind out: MultiHits is withheld when the recorded
            // kicker is an opponent, but given when none is recorded.
            case "knock-out by a ball nobody kicked": BallHit(rig, enemy, null, 0); break;
            case "knock-out of the player by a turret":
                // The cause passed below is the same FighterHit as for a punch, so this field
                // alone marks the turret. No attacker is set, and the kind is earned although the
                // player is the victim.
                player.damageSource = EnumDamageSourceType.Turret;
                characters.SetCharacterState(player, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
                break;
            case "return to the lobby after a battle that paid 600": PaidBattle(rig, 600, returns: 1); break;
            // Together with the 600 above, this places the limit for MinMoneyPerFight above 499
            // and no higher than 600.
            case "return to the lobby after a battle that paid 499": PaidBattle(rig, 499, returns: 1); break;
            case "start of the game with 600 saved from the last battle":
                // The sum is there but no battle has ended in this session, so entering the lobby
                // must not earn MinMoneyPerFight.
                rig.Shop.moneyForLastGame = 600;
                rig.Levels.SetState(EnumLevelState.Lobby);
                break;
            case "two returns to the lobby after one battle that paid 600": PaidBattle(rig, 600, returns: 2); break;
            default: throw new ArgumentException("no such moment: " + moment);
        }
    }

    /// <summary>
    /// Only the number of entries in cloths matters to the expected kinds, so blank components are
    /// enough.
    /// </summary>
    private static void Wear(TasksRig rig, CharacterRefs player, int count)
    {
        for (var i = 0; i < count; i++) player.cloths.Add(rig.Engine.CreateObject("Cloth " + i).AddComponent<ClothRefs>());
    }

    /// <summary>
    /// Sets the flag and the id on both fighters; the case with a second team gives its enemies id
    /// 2 to keep them apart from this one.
    /// </summary>
    private static void TeamUp(CharacterRefs a, CharacterRefs b)
    {
        a.inTeam = b.inTeam = true;
        a.teamId = b.teamId = 1;
    }

    /// <summary>
    /// The setter takes the new total, not an increase, so the current count is read and raised by
    /// one. The victim goes along so that a team mate can be told from an enemy.
    /// </summary>
    private static void Kill(TasksRig rig, CharacterRefs killer, CharacterRefs victim) =>
        rig.Characters.SetCharacterKillsCount(killer, killer.killsCount + 1, victim);

    /// <summary>
    /// CallOnWatched says only whether the ad was seen to its end. Which ad it was has to be read
    /// from the last type and placement, so both are written before the call.
    /// </summary>
    private static void Watch(TasksRig rig, EnumAdPlacementType placement, bool watched)
    {
        rig.Ads.lastAdType = EnumAdType.Rewarded;
        rig.Ads.lastAdPlacement = placement;
        rig.Ads.CallOnWatched(watched);
    }

    /// <summary>
    /// The state change is what reports, so the hit count, the damage source and the attacker must
    /// all be in place before it.
    /// </summary>
    private static void HitBy(TasksRig rig, CharacterRefs victim, CharacterRefs attacker, int hitsThisAttack)
    {
        attacker.hitsPerAttackCount = hitsThisAttack;
        victim.damageSource = EnumDamageSourceType.Character;
        victim.lastAttackedByCharacter = attacker;
        rig.Characters.SetCharacterState(victim, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
    }

    // The kicker comes from the victim's hit records: the ball itself has long forgotten who set it off.
    private static void BallHit(TasksRig rig, CharacterRefs victim, CharacterRefs? kicker, int kickerHitsThisAttack)
    {
        if (kicker != null) kicker.hitsPerAttackCount = kickerHitsThisAttack;
        victim.damageSource = EnumDamageSourceType.LevelObject;
        // Written even when the kicker is null, so the victim then carries no kicker at all.
        victim.lastAttackedByLevelObjectActivator = kicker;
        rig.Characters.SetCharacterState(victim, EnumCharacterState.KnockedOut, EnumCharacterStateChangeCause.BallHit);
    }

    /// <summary>
    /// Enters the lobby, ends a lost battle with the given coins stored, and goes back to the
    /// lobby, where the money is judged. The coins stay stored afterwards, so with more returns the
    /// report must depend on a battle having ended and not on the sum alone.
    /// </summary>
    private static void PaidBattle(TasksRig rig, int coins, int returns)
    {
        rig.Levels.SetState(EnumLevelState.Lobby);
        rig.Shop.moneyForLastGame = coins;
        rig.EndBattle(false);
        rig.Levels.SetState(EnumLevelState.Lobby);
        for (var i = 1; i < returns; i++)
        {
            // Leaving for None first makes the next call a real entry into the lobby instead of a
            // repeat of the same state.
            rig.Levels.SetState(EnumLevelState.None);
            rig.Levels.SetState(EnumLevelState.Lobby);
        }
    }

    [Fact]
    public void AUnitGoesToTheFirstTaskOfItsKindEvenCollectedAndPastItsTarget()
    {
        using var rig = new TasksRig();
        rig.Give(3, EnumTaskType.Plays, EnumTaskType.Wins, EnumTaskType.Wins);
        var first = rig.Tasks.tasksDatas[1];
        first.progress = 3;
        first.collected = true;

        rig.EndBattle(true);

        // Plays gets its unit, the first Wins goes from 3 to 4 past its target of 3, and the
        // second Wins stays at 0 although it is still open.
        Assert.Equal([1, 4, 0], rig.Tasks.tasksDatas.Select(t => t.progress));
    }

    [Fact]
    public void WinsInARowCountUpResetOnALossStayWhenFinishedAndAreNeverReported()
    {
        using var rig = new TasksRig();
        rig.Give(3, EnumTaskType.WinsInARow);
        var task = rig.Task(EnumTaskType.WinsInARow);

        rig.EndBattle(true);
        rig.EndBattle(true);
        Assert.Equal(2, task.progress);
        rig.EndBattle(false);
        Assert.Equal(0, task.progress);
        for (var i = 0; i < 3; i++) rig.EndBattle(true);
        // The row has reached its target of 3, so this loss leaves it alone, while the loss at 2
        // above set it back to 0.
        rig.EndBattle(false);

        Assert.Equal(3, task.progress);
        // The kind moves its own task only. The prefix is compared because a report also carries
        // an amount.
        Assert.DoesNotContain(rig.Reports, r => r.StartsWith("WinsInARow", StringComparison.Ordinal));
    }
}
