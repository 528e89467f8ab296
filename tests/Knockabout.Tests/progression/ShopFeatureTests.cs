/*
 * Exercises ShopFeature alone on a bare engine: the balance and its limits, the events a change
 * raises, one-time grants, ownership and the opened shop part. The test framework creates a new
 * instance of the class for each case, so the shop starts fresh every time. Listeners are attached
 * before the call under test, so the lists and counters hold what it raised.
 */
using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Tests.Progression;

public class ShopFeatureTests
{
    private readonly ShopFeature shop = new Engine().CreateObject("shop").AddComponent<ShopFeature>();

    [Theory]
    [InlineData(300, -500, 0)]
    [InlineData(300, 200, 500)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(2_000_000_000, 2_000_000_000, int.MaxValue)]
    [InlineData(0, int.MinValue, 0)]
    public void CoinsStayWithinZeroAndTheLargestBalance(int start, int delta, int expected)
    {
        shop.money = start;
        var booked = new List<int>();
        shop.OnMoneySet += (d, _, _) => booked.Add(d);
        // The sum must stop at the limit instead of wrapping: 2,000,000,000 added twice is past
        // int.MaxValue.
        shop.AddMoney(delta, "battle_reward", "battle_reward_no_ads");
        Assert.Equal(expected, shop.money);
        // The event carries the requested change, not the part that took effect: 300 with -500
        // ends at 0 and still reports -500.
        Assert.Equal(new[] { delta }, booked);
    }

    private static readonly string[] ValueEventOnly = { "value" };

    [Fact]
    public void TheSilentChangeRaisesOnlyTheValueEvent()
    {
        var heard = new List<string>();
        shop.OnMoneySet += (_, _, _) => heard.Add("set");
        shop.OnMoneyValueChanged += () => heard.Add("value");
        shop.AddMoneyWithoutCategoryAndID(40);
        Assert.Equal(ValueEventOnly, heard);
        Assert.Equal(40, shop.money);
    }

    [Fact]
    public void GrantsHappenOnceAndNewYearClothesLeaveTheBadgeOff()
    {
        shop.settings.newYearClothes.Add("santa_helm");
        var bought = 0;
        shop.OnSkinBought += () => bought++;
        shop.AddBoughtSkin("ninja");
        shop.AddBoughtSkin("ninja");
        Assert.Equal(1, bought);

        shop.OpenCloth("santa_helm");
        // Checked before the ordinary cloth is opened, because that one turns the badge on.
        Assert.False(shop.shopWithClothesHasNewOpenedClothes);
        shop.OpenCloth("iron_gloves");
        Assert.True(shop.shopWithClothesHasNewOpenedClothes);
    }

    [Theory]
    [InlineData("always", true)]
    [InlineData("earned", true)]
    [InlineData("other", false)]
    public void OwnershipCountsTheAlwaysOwnedLists(string id, bool owned)
    {
        shop.settings.alwaysOwnedCharacterIds.Add("always");
        shop.settings.alwaysOpenedClothIds.Add("always");
        shop.AddBoughtSkin("earned");
        shop.OpenCloth("earned");
        Assert.Equal(owned, shop.IsCharacterOwned(id));
        Assert.Equal(owned, shop.IsClothOpened(id));
        // The settings list answers the ownership question without its ids being written into
        // boughtSkins.
        Assert.DoesNotContain("always", shop.boughtSkins);
    }

    [Fact]
    public void OpeningTheSamePartAgainRaisesNothing()
    {
        var raised = 0;
        shop.OnOpenedShopPartSet += () => raised++;
        shop.SetOpenedShopPart(EnumShopPart.Characters);
        shop.SetOpenedShopPart(EnumShopPart.Characters);
        Assert.Equal(1, raised);
    }
}
