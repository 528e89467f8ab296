/*
 * Checks that coins and bought skins survive a restart: the first game earns 250 coins and a skin,
 * and a second one, booted from its Restart, must show both in its own ShopFeature.
 */
using Knockabout.Progression;

namespace Knockabout.Tests.Progression;

public class WalletPersistenceTests
{
    [Fact]
    public void AFreshPlayerStartsWithTheStartCoinsAndKeepsEarnedCoinsAcrossARestart()
    {
        using var first = new TestGame().Boot();
        var shop = first.Find<ShopFeature>();
        Assert.Equal(shop.settings.moneyAtStart, shop.money);

        shop.AddMoney(250, "task", "test");
        shop.AddBoughtSkin("ninja");
        using var second = first.Restart().Boot();
        var reloaded = second.Find<ShopFeature>();
        Assert.Equal(shop.settings.moneyAtStart + 250, reloaded.money);
        Assert.Contains("ninja", reloaded.boughtSkins);
    }
}
