/*
 * Exercises the lobby's coin counter, the coin shop behind its plus button, the clothes hint and
 * the player's stats. Each test builds a LobbyRig, changes the level state or the open shop part,
 * and reads the views through rig.shop.SceneRefs. Where a panel has to appear or go, the host runs
 * for half a second before its visibility is read. Press does the same for keys.
 */
using Knockabout.Levels;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Progression;

public class CoinCounterAndShopTests
{
    /// <summary>
    /// The first two rows show the counter. Each later row changes one thing from the first: no
    /// battle fought, tutorial not done, a running battle, or the settings view open.
    /// </summary>
    [Theory]
    [InlineData(1, true, EnumLevelState.Lobby, false, true)]
    [InlineData(1, true, EnumLevelState.LevelComplete, false, true)]
    [InlineData(0, true, EnumLevelState.Lobby, false, false)]
    [InlineData(1, false, EnumLevelState.Lobby, false, false)]
    [InlineData(1, true, EnumLevelState.Running, false, false)]
    [InlineData(1, true, EnumLevelState.Lobby, true, false)]
    public void TheCounterShowsAfterTheFirstBattleInTheLobbyAndAfterABattleOnly(int battles, bool tutorialDone, EnumLevelState state,
        bool settingsOpen, bool shown)
    {
        using var rig = new LobbyRig(tutorialDone, battles);
        // Going through None makes the later SetState a real change, even for Lobby. The settings
        // flag is set in between so that it already holds when the state is entered.
        rig.levels.SetState(EnumLevelState.None);
        rig.game.Find<SettingsViewFeature>().IsSettingsViewActive = settingsOpen;
        rig.levels.SetState(state);
        rig.game.Host.RunSeconds(0.5f);
        Assert.Equal(shown, rig.shop.SceneRefs.moneyView!.view!.IsVisible);
    }

    [Fact]
    public void TheAmountFollowsBookedChangesOnlyAndThePlusButtonOnlyTheLobby()
    {
        using var rig = new LobbyRig();
        var counter = rig.shop.SceneRefs.moneyView!;
        rig.levels.SetState(EnumLevelState.None);
        // The coins are set while outside the lobby; entering it is what brings 1200 into the
        // text.
        rig.shop.money = 1200;
        rig.levels.SetState(EnumLevelState.Lobby);
        Assert.Equal("1200", counter.moneyText!.Value);
        rig.shop.AddMoneyWithoutCategoryAndID(300);
        Assert.Equal("1200", counter.moneyText.Value);
        // The silent 300 left the text at 1200. A booked 5 now shows 1505, so the text is
        // rewritten from the full amount and not raised by the booked change.
        rig.shop.AddMoney(5, "console", "console_money");
        Assert.Equal("1505", counter.moneyText.Value);
        Assert.True(counter.btn!.SceneObject.ActiveSelf);

        rig.levels.SetState(EnumLevelState.LevelComplete);
        Assert.False(counter.btn.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Another open shop part leaves the button usable; only the coin shop, which it would open,
    /// switches it off.
    /// </summary>
    [Theory]
    [InlineData(EnumShopPart.None, true)]
    [InlineData(EnumShopPart.Characters, true)]
    [InlineData(EnumShopPart.Iaps, false)]
    public void ThePlusButtonTakesNoPressWhileTheCoinShopIsOpen(EnumShopPart part, bool interactable)
    {
        using var rig = new LobbyRig();
        rig.shop.SetOpenedShopPart(part);
        Assert.Equal(interactable, rig.shop.SceneRefs.moneyView!.btn!.Interactable);
    }

    [Fact]
    public void ThePlusButtonOpensTheCoinShopWithItsShade()
    {
        using var rig = new LobbyRig();
        rig.game.Host.RunSeconds(0.5f);
        rig.shop.SceneRefs.moneyView!.btn!.Click();
        rig.game.Host.RunSeconds(0.5f);
        Assert.Equal(EnumShopPart.Iaps, rig.shop.openedShopPart);
        Assert.True(rig.shop.SceneRefs.iapsView!.view!.IsVisible);
        Assert.True(rig.shop.SceneRefs.shade!.IsVisible);
        // The offer promises the same 150 coins that a watched ad pays.
        Assert.Equal("+150", rig.shop.SceneRefs.iapsView.moneyForAdsOffer.moneyText!.Value);
    }

    [Theory]
    [InlineData(EnumAdPlacementType.MoneyAtIapsView, true, 150)]
    [InlineData(EnumAdPlacementType.MoneyAtIapsView, false, 0)]
    [InlineData(EnumAdPlacementType.Boost, true, 0)]
    [InlineData(EnumAdPlacementType.RewardMultiplier, true, 0)]
    public void OnlyAWatchedAdOfTheCoinShopPays(EnumAdPlacementType placement, bool watched, int paid)
    {
        using var rig = new LobbyRig();
        var ads = rig.game.Find<AdsFeature>();
        rig.shop.SetOpenedShopPart(EnumShopPart.Iaps);
        rig.shop.money = 10;
        ads.lastAdType = EnumAdType.Rewarded;
        ads.lastAdPlacement = placement;
        // The callback carries only whether the ad was watched, so its type and placement must be
        // set beforehand. Each of the two calls pays on its own: 10 + 2 × 150 = 310 in the first
        // row, and still 10 in the others.
        ads.CallOnWatched(watched);
        ads.CallOnWatched(watched);
        Assert.Equal(10 + 2 * paid, rig.shop.money);
    }

    [Fact]
    public void WithTheClothesHintUpTheFirstBackPressClosesOnlyTheHint()
    {
        using var rig = new LobbyRig();
        rig.shop.SetOpenedShopPart(EnumShopPart.Clothes);
        rig.game.Host.RunSeconds(0.5f);
        rig.shop.SceneRefs.shopWithClothesView!.infoBtn!.Click();
        rig.game.Host.RunSeconds(0.5f);
        var hint = rig.shop.SceneRefs.clothHintInfo!.view!;
        Assert.True(hint.IsVisible);

        // Hint and shop are both open, and one press must close only the upper one. The shop part
        // is therefore checked after each press.
        Press(rig, Key.Escape);
        Assert.False(hint.IsVisible);
        Assert.Equal(EnumShopPart.Clothes, rig.shop.openedShopPart);

        Press(rig, Key.Escape);
        Assert.Equal(EnumShopPart.None, rig.shop.openedShopPart);
    }

    [Fact]
    public void TheStatsShowThePlayersBonusesWhiteAtTheBaseAndGreenOtherwise()
    {
        using var rig = new LobbyRig();
        var fighters = rig.EnterWithFighters(EnumLevelState.Lobby);
        // Speed shows 100 + 5 = 105 in the changed colour. Armor has an entry worth 0 and attack
        // power has none, and both must keep the base colour: it follows the value, not the
        // presence of a bonus.
        fighters[0].totalBonuses = [new(Knockabout.Settings.EnumBonusType.MovementSpeed, 5), new(Knockabout.Settings.EnumBonusType.Armor, 0)];
        rig.shop.SetOpenedShopPart(EnumShopPart.Characters);
        var stats = rig.shop.SceneRefs.statsView!;
        Assert.Equal(("105", CharacterStatsViewLogic.ChangedColor), (stats.movementSpeedText!.Value, stats.movementSpeedText.Color));
        Assert.Equal(("100", CharacterStatsViewLogic.BaseColor), (stats.attackPowerText!.Value, stats.attackPowerText.Color));
        Assert.Equal(("0", CharacterStatsViewLogic.BaseColor), (stats.armorText!.Value, stats.armorText.Color));
        Assert.Equal(("0", CharacterStatsViewLogic.BaseColor), (stats.helmDurabilityText!.Value, stats.helmDurabilityText.Color));
    }

    /// <summary>
    /// The steps let the game handle the key; the half second lets a closing panel disappear before
    /// a test reads its visibility.
    /// </summary>
    private static void Press(LobbyRig rig, Key key)
    {
        rig.game.Input.Press(key);
        rig.game.Host.Step(2);
        rig.game.Host.RunSeconds(0.5f);
    }
}
