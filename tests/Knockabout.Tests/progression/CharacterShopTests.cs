/*
 * Exercises the character shop: its order, its price text, the badge for an affordable fighter,
 * the preview while paging, and the select and buy buttons. The first two tests call the logic's
 * static methods on plain data; the others build a lobby with Lobby, show the shop with Open and
 * reach its buttons through View. What the clicks do is read back from rig.shop (coins, bought
 * ids, open part) and rig.characters (current id and whether it counts as selected). A change made
 * between Open and a click shows what the press itself checks, as opposed to what the page showed
 * when it was drawn.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Knockabout.Progression;
using Knockabout.Settings;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Progression;

public class CharacterShopTests
{
    private static CharacterSkinSettings Skin(string id, int cost, bool hidden = false) => new() { id = id, cost = cost, ignoreInShop = hidden };

    [Fact]
    public void TheShopOrderIsCheapestFirstKeepsTiesInSettingsOrderAndLeavesHiddenFightersOut()
    {
        // The dearest fighter stands first, so settings order alone cannot pass. The three at 500
        // expose a sort that does not keep ties in order, and the hidden one at 100 would come
        // second, right after "a", if it were let through.
        var settings = new CharactersSettings
        {
            characters = [Skin("c", 900), Skin("a", 0), Skin("tie1", 500), Skin("hidden", 100, hidden: true), Skin("tie2", 500), Skin("tie3", 500)],
        };
        Assert.Equal(["a", "tie1", "tie2", "tie3", "c"], ShopWithCharactersLogic.CharactersInOrder(settings).Select(c => c.id));
    }

    /// <summary>
    /// The amounts sit at the edges of the grouping: 999 is the last without a gap, 1000 the first
    /// with one, 1001 and 12005 must keep the zeros inside the lower group, and 2147483647 is the
    /// largest int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1 000")]
    [InlineData(1001, "1 001")]
    [InlineData(12005, "12 005")]
    [InlineData(1000000, "1 000 000")]
    [InlineData(2147483647, "2 147 483 647")]
    public void CoinsAreGroupedByThreeDigits(int amount, string expected) =>
        Assert.Equal(expected, ShopWithCharactersLogic.MoneyToString(amount));

    /// <summary>The booted game's own fighters: brick 0, zippy 500, duke 1000 … nova 10000; boo and goldie hidden.</summary>
    private static LobbyRig Lobby(int money, params string[] owned)
    {
        var rig = new LobbyRig();
        rig.levels.SetState(Knockabout.Levels.EnumLevelState.Lobby);
        rig.shop.money = money;
        // The list is emptied first so that ownership is exactly the ids passed in, whatever the
        // boot put there.
        rig.shop.boughtSkins.Clear();
        rig.shop.boughtSkins.AddRange(owned);
        // True makes brick the selected fighter and not a preview, so it is the one that leaving
        // the shop goes back to.
        rig.characters.SetPlayerCharacterId("brick", true);
        return rig;
    }

    /// <summary>Opens the character shop and lets its panel settle, so its buttons take presses.</summary>
    private static void Open(LobbyRig rig)
    {
        rig.shop.SetOpenedShopPart(EnumShopPart.Characters);
        rig.game.Host.RunSeconds(0.5f);
    }

    private static ShopWithCharactersViewRefs View(LobbyRig rig) => rig.shop.SceneRefs.shopWithCharactersView!;

    /// <summary>
    /// Zippy at 500 is the cheapest fighter brick's owner lacks, so 499 is one coin short and 500
    /// is just enough. In the last row only boo and goldie are not owned; being hidden, they must
    /// not light the badge however many coins there are.
    /// </summary>
    [Theory]
    [InlineData(499, new[] { "brick" }, false)]
    [InlineData(500, new[] { "brick" }, true)]
    [InlineData(100000, new[] { "brick", "zippy", "duke", "kumo", "boulder", "llama", "bjorn", "nova" }, false)]
    public void TheBadgeTellsWhetherSomeShopFighterIsAffordable(int money, string[] owned, bool badge)
    {
        using var rig = Lobby(0, owned);
        // The coins come through AddMoney and not through Lobby, because a booked change is one of
        // the events that recompute the badge.
        rig.shop.AddMoney(money, "console", "console_money");
        Assert.Equal(badge, rig.shop.canBuyNewCharacterInShopWithCharacters);
    }

    [Theory]
    [InlineData("booked coins")]
    [InlineData("level state")]
    [InlineData("arena selection")]
    [InlineData("shop part")]
    public void TheBadgeIsRecomputedOnEachOfItsTriggersButNotOnASilentChange(string trigger)
    {
        using var rig = Lobby(0, "brick");
        // These 500 coins would pay for zippy, but this way of adding them does not recompute the
        // badge. It stays at its old false, which gives each trigger below a stale value to
        // correct.
        rig.shop.AddMoneyWithoutCategoryAndID(500);
        Assert.False(rig.shop.canBuyNewCharacterInShopWithCharacters);
        switch (trigger)
        {
            // Booking zero coins is enough: the recompute hangs on the booking, not on the amount
            // changing.
            case "booked coins": rig.shop.AddMoney(0, "console", "console_money"); break;
            case "level state": rig.levels.SetState(Knockabout.Levels.EnumLevelState.LevelComplete); break;
            // The flag is flipped instead of set, so it changes whatever its value was.
            case "arena selection": rig.levels.IsLevelSelectionViewActive = !rig.levels.IsLevelSelectionViewActive; break;
            default: rig.shop.SetOpenedShopPart(EnumShopPart.Clothes); break;
        }
        Assert.True(rig.shop.canBuyNewCharacterInShopWithCharacters);
    }

    [Fact]
    public void PagingPreviewsOnTheLobbyFighterAndLeavingBringsTheOldOneBack()
    {
        using var rig = Lobby(0, "brick");
        Open(rig);
        var view = View(rig);
        // Brick costs 0 and so comes first in the order, which leaves no page before it.
        Assert.False(view.prevBtn!.SceneObject.ActiveSelf);
        view.nextBtn!.Click();
        view.nextBtn.Click();
        // Two pages on from brick, past zippy, is duke. The lobby fighter takes the new id while
        // its selected flag drops to false, which is how a preview differs from a choice.
        Assert.Equal("duke", rig.characters.playerCharacterId);
        Assert.False(rig.characters.isPlayerCharacterSelected);
        Assert.True(view.buyBtn!.SceneObject.ActiveSelf);
        Assert.Equal("1 000", view.costText!.Value);
        // Only rows whose root is active count, since the view may hold more bonus rows than this
        // fighter fills.
        Assert.Equal(["+5"], view.bonuses.Where(b => b.root!.ActiveSelf).Select(b => b.bonusText!.Value));

        rig.shop.SetOpenedShopPart(EnumShopPart.None);
        Assert.Equal("brick", rig.characters.playerCharacterId);
        Assert.True(rig.characters.isPlayerCharacterSelected);
    }

    [Fact]
    public void TheLastFighterOfTheOrderHasNoNextPageAndHiddenFightersAreNeverReached()
    {
        using var rig = Lobby(0, "brick");
        Open(rig);
        var view = View(rig);
        // Seven clicks lead from brick to nova, the eighth fighter. The other five press a button
        // that is hidden by then and must neither wrap round nor move on.
        for (int i = 0; i < 12; i++) view.nextBtn!.Click();
        Assert.Equal("nova", rig.characters.playerCharacterId);
        Assert.False(view.nextBtn!.SceneObject.ActiveSelf);
        Assert.DoesNotContain(view.allCharactersViews, c => c.character!.ignoreInShop);
    }

    [Fact]
    public void AHiddenFighterWonElsewhereShowsAsOwnedWithSelectAndNextLeadsToTheFirst()
    {
        using var rig = Lobby(0, "brick", "goldie");
        // Goldie is owned but hidden, so it has no place in the shop order. The view treats it as
        // standing before the first page: no previous button, and next leads to brick.
        rig.characters.SetPlayerCharacterId("goldie", true);
        Open(rig);
        var view = View(rig);
        Assert.True(view.selectBtn!.SceneObject.ActiveSelf);
        Assert.False(view.buyBtn!.SceneObject.ActiveSelf);
        Assert.False(view.prevBtn!.SceneObject.ActiveSelf);
        view.prevBtn.Click();
        Assert.Equal("goldie", rig.characters.playerCharacterId);
        view.nextBtn!.Click();
        Assert.Equal("brick", rig.characters.playerCharacterId);
    }

    public static TheoryData<int, bool, int, string[], EnumShopPart> BuyRoads => new()
    {
        // coins, zippy granted (by a hero-path step) while its page shows, coins after, bookings, part after
        { 500, false, 0, ["-500 hero_unlock zippy"], EnumShopPart.None },
        { 499, false, 499, [], EnumShopPart.Iaps },
        { 5000, true, 5000, [], EnumShopPart.None },
    };

    /// <summary>Both clicks land before the panel has gone: the first may buy, the second must not charge again.</summary>
    [Theory]
    [MemberData(nameof(BuyRoads))]
    public void BuyingChecksOwnershipAndPriceAtThePressAndChargesOnce(int money, bool granted, int moneyAfter, string[] bookings,
        EnumShopPart partAfter)
    {
        using var rig = Lobby(money, "brick");
        var booked = new List<string>();
        // Listening starts after Lobby has set the coins, so the list holds only what the clicks
        // book.
        rig.shop.OnMoneySet += (d, c, i) => booked.Add($"{d} {c} {i}");
        Open(rig);
        var view = View(rig);
        view.nextBtn!.Click();
        // The id goes straight into the list after zippy's page was drawn with its buy button, so
        // only a fresh ownership check at the press can prevent a charge.
        if (granted) rig.shop.boughtSkins.Add("zippy");

        view.buyBtn!.Click();
        view.buyBtn.Click();

        Assert.Equal(moneyAfter, rig.shop.money);
        Assert.Equal(bookings, booked);
        Assert.Equal(partAfter, rig.shop.openedShopPart);
        // A drop in coins means a sale, as in 500 to 0; the grant has to be added because its
        // coins stay at 5000. With neither, the preview is given up and brick is selected again.
        bool bought = granted || moneyAfter < money;
        Assert.Equal(bought ? "zippy" : "brick", rig.characters.playerCharacterId);
        Assert.True(rig.characters.isPlayerCharacterSelected);
        Assert.Equal(bought, rig.shop.IsCharacterOwned("zippy"));
    }

    [Fact]
    public void AHiddenFighterIsNeverSoldEvenWhenPreviewedFromOutside()
    {
        using var rig = Lobby(100000, "brick");
        Open(rig);
        // Paging cannot reach boo, so it is previewed directly. With 100000 coins in hand, a lack
        // of money cannot be the reason for the refusal.
        rig.characters.SetPlayerCharacterId("boo", false);
        View(rig).buyBtn!.Click();
        Assert.Equal(100000, rig.shop.money);
        Assert.False(rig.shop.IsCharacterOwned("boo"));
    }

    [Fact]
    public void AnAlwaysOwnedFighterIsSelectedNotSoldAndLeavesTheBadgeOff()
    {
        using var rig = Lobby(0, "brick");
        // The setting must be in place before the coins are booked, as the booking recomputes the
        // badge. 600 coins would cover zippy but not duke at 1000, so the badge stays off only if
        // zippy counts as owned.
        rig.shop.settings.alwaysOwnedCharacterIds.Add("zippy");
        rig.shop.AddMoney(600, "console", "console_money");
        Assert.False(rig.shop.canBuyNewCharacterInShopWithCharacters);
        Open(rig);
        var view = View(rig);
        view.nextBtn!.Click();
        Assert.True(view.selectBtn!.SceneObject.ActiveSelf);
        view.selectBtn.Click();
        Assert.Equal(600, rig.shop.money);
        Assert.Equal(("zippy", true), (rig.characters.playerCharacterId, rig.characters.isPlayerCharacterSelected));
        Assert.Equal(EnumShopPart.None, rig.shop.openedShopPart);
    }

    [Fact]
    public void TheStripMarksOwnedAndCurrentFighters()
    {
        using var rig = Lobby(0, "brick", "duke");
        Open(rig);
        var cells = View(rig).allCharactersViews;
        var owned = cells.Where(c => c.boughtCheck!.SceneObject.ActiveSelf).Select(c => c.character!.id);
        var current = cells.Where(c => c.selectedBorder!.ActiveSelf).Select(c => c.character!.id);
        Assert.Equal(["brick", "duke"], owned);
        Assert.Equal(["brick"], current);
        // No fighter may have two cells in the strip.
        Assert.Equal(cells.Count, cells.Select(c => c.character!.id).Distinct().Count());
        // A cell shows either the owned check or the price, so exactly one of the two must be
        // active.
        Array.ForEach(cells.ToArray(), c => Assert.Equal(!c.boughtCheck!.SceneObject.ActiveSelf, c.costHolder!.ActiveSelf));
    }
}
