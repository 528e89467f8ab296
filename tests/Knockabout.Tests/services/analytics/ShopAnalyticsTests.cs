/*
 * Changes coins, shop parts, fighters, clothes, the revive and the arena selection, and checks
 * which of those changes are reported and with what values. Most tests go through
 * AnalyticsListenersRig and read its events; where the setup may send events of its own, the count
 * is noted first and only later events are compared. The hero path test builds its listener on a
 * HeroPathRig instead and reads the analytics file. Several cases expect silence, as for closing
 * the shop or taking clothes off.
 */
using System;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Services.Analytics;
using Knockabout.Tests.Progression;

namespace Knockabout.Tests.Services.Analytics;

/// <summary>Coins, shop parts, fighters, clothes, the revive and the arena selection, on the small hub rig.</summary>
public class ShopAnalyticsTests
{
    /// <summary>
    /// The change of 50 is made without a category and id and must leave no event; spending keeps
    /// its minus sign, so -500 is sent as it is.
    /// </summary>
    [Fact]
    public void EveryBookedCoinChangeIsReportedSignedAndASilentOneIsNot()
    {
        using var rig = new AnalyticsListenersRig();
        rig.Shop.AddMoney(120, "battle_reward", "battle_reward_no_ads");
        rig.Shop.AddMoneyWithoutCategoryAndID(50);
        rig.Shop.AddMoney(-500, "hero_unlock", "zippy");

        Assert.Equal(
        [
            """soft_currency {"category":"battle_reward","item_id":"battle_reward_no_ads","value":120}""",
            """soft_currency {"category":"hero_unlock","item_id":"zippy","value":-500}""",
        ], rig.Events());
    }

    [Theory]
    [InlineData(EnumShopPart.Characters, "show_heroes_shop")]
    [InlineData(EnumShopPart.Clothes, "show_outfit_shop")]
    [InlineData(EnumShopPart.Iaps, "open_coins_shop")]
    public void OpeningAShopPartReportsItWithTheCoinsAndClosingTheShopReportsNothing(EnumShopPart part, string name)
    {
        using var rig = new AnalyticsListenersRig();
        // The coins are written straight to the field, so no soft_currency event joins the one
        // expected for the shop part.
        rig.Shop.money = 730;
        rig.Shop.SetOpenedShopPart(part);
        rig.Shop.SetOpenedShopPart(EnumShopPart.None);

        Assert.Equal([name + """ {"coins":730}"""], rig.Events());
    }

    /// <summary>The worn list before and after (ids joined by commas) and the cloth reported, if any.</summary>
    [Theory]
    [InlineData("", "helm_bucket", "helm_bucket")]
    [InlineData("helm_bucket", "helm_bucket,gloves_red", "gloves_red")]
    [InlineData("helm_bucket", "helm_viking", "helm_viking")]
    [InlineData("helm_bucket,gloves_red", "gloves_red", null)]
    [InlineData("helm_bucket", "", null)]
    [InlineData("", "", null)]
    public void PuttingOnAClothIsReportedAndTakingOneOffIsNot(string before, string after, string? reported)
    {
        using var rig = new AnalyticsListenersRig();
        rig.Characters.SetClothesIdsOnPlayer(Ids(before));
        // Putting on the first list may itself be reported, so only events after this count are
        // compared. The cloth expected is the one in the new list and not in the old: swapping
        // helm_bucket for helm_viking reports helm_viking alone.
        var start = rig.Events().Count;

        rig.Characters.SetClothesIdsOnPlayer(Ids(after));

        Assert.Equal(reported == null ? [] : [$$"""outfit_put_on {"outfit_id":"{{reported}}"}"""], rig.Events()[start..]);
    }

    [Fact]
    public void ClothesLoadedFromTheSaveAfterTheListenerWokeCountAsTheListBeforeTheChange()
    {
        using var rig = new AnalyticsListenersRig();
        // As the fighters' persistence logic loads the worn list: straight into the field, without an event.
        rig.Characters.clothesIdsOnPlayer = ["helm_bucket", "gloves_red"];

        // A listener that still held an empty list from when it woke would take gloves_red for
        // newly put on and report it. Compared with the loaded list, this change only removes
        // helm_bucket.
        rig.Characters.SetClothesIdsOnPlayer(["gloves_red"]);

        Assert.Empty(rig.Events());
    }

    [Fact]
    public void ABoughtFighterIsReportedWithItsCostFromTheFightersSettings()
    {
        using var rig = new AnalyticsListenersRig();
        rig.Shop.AddBoughtSkin("zippy");

        Assert.Equal(["""hero_unlock {"currency":"coins","value":500,"hero":"zippy"}"""], rig.Events());
    }

    [Fact]
    public void AFighterTheSettingsDoNotListIsStillReportedWithCostZero()
    {
        // An id missing from the settings must not lose the event: the hero is sent as given, with
        // the value 0.
        using var rig = new AnalyticsListenersRig();
        rig.Shop.AddBoughtSkin("retired_fighter");

        Assert.Equal(["""hero_unlock {"currency":"coins","value":0,"hero":"retired_fighter"}"""], rig.Events());
    }

    [Fact]
    public void AFighterGainedAsAHeroPathRewardIsReportedWithItsCoinCost()
    {
        using var rig = new HeroPathRig();
        var folder = rig.Folder;
        LocalAnalytics.Of(rig.Engine).DataFolder = folder;
        LocalAnalytics.Of(rig.Engine).Readiness = AnalyticsReadiness.Never;
        // The block form ends the build before the reward is added; a using declaration would keep
        // it open until the end of the test.
        using (rig.Engine.BeginBuild())
        {
            rig.Engine.CreateObject("Analytics").AddComponent<AnalyticsFeature>();
            rig.Engine.CreateObject("Listener").AddComponent<ShopAnalyticsLogic>();
        }

        // The second bronze reward is the fighter zippy, so a gain without a purchase must be
        // reported with the same cost of 500 as a bought one.
        rig.HeroPath.AddReward(rig.Stored("bronze").rewards[1], saveAfterRecieve: false);

        // The flush has to come before the read, because the assertion looks at the file's lines.
        // Comparing the whole array also proves that nothing else was sent.
        LocalAnalytics.Of(rig.Engine).Flush();
        var lines = System.IO.File.ReadAllLines(System.IO.Path.Combine(folder, LocalAnalytics.FileName));
        Assert.Equal(["""events hero_unlock {"currency":"coins","value":500,"hero":"zippy"}"""], Array.ConvertAll(lines, AnalyticsRig.Record));
    }

    [Theory]
    [InlineData(EnumLevelState.Running, true, "revive")]
    [InlineData(EnumLevelState.Running, false, "skip")]
    [InlineData(EnumLevelState.LevelComplete, false, "skip")]
    [InlineData(EnumLevelState.Lobby, false, null)]
    [InlineData(EnumLevelState.Lobby, true, null)]
    public void TheReviveIsReportedTakenOrSkippedOutsideTheLobby(EnumLevelState state, bool revived, string? result)
    {
        using var rig = new AnalyticsListenersRig();
        rig.StartBattle(rig.Arena("arena_3"), battlesCount: 6);
        // The state is set on the field after the battle has started, and the count is taken after
        // that, so only the assignment of PlayerRevived can add the events compared. Assigning
        // false is reported too, as "skip", except in the lobby.
        rig.Levels.state = state;
        var start = rig.Events().Count;

        rig.Characters.PlayerRevived = revived;

        Assert.Equal(result == null ? [] :
            [$$"""show_revive {"battle_count":6,"arena_id":"arena_3","hero":"zippy","orientation":"landscape","result":"{{result}}"}"""],
            rig.Events()[start..]);
    }

    /// <summary>
    /// Unlike the tasks panel, closing counts here as well: both assignments send the same event.
    /// </summary>
    [Fact]
    public void OpeningAndClosingTheArenaSelectionSendsLobbyPlayTwice()
    {
        using var rig = new AnalyticsListenersRig();
        rig.Levels.IsLevelSelectionViewActive = true;
        rig.Levels.IsLevelSelectionViewActive = false;

        Assert.Equal(["lobby_play {}", "lobby_play {}"], rig.Events());
    }

    /// <summary>
    /// Splitting an empty text would give one empty id instead of none, so that case returns an
    /// empty list.
    /// </summary>
    private static string[] Ids(string joined) => joined.Length == 0 ? [] : joined.Split(',');
}
