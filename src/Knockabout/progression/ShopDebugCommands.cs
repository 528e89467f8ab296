/*
 * Console commands that change the wallet through ShopFeature's own methods, so its listeners
 * react as they do to changes made in play.
 */
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Progression;

/// <summary>The wallet's console commands; they act only in debug mode.</summary>
public static class ShopDebugCommands
{
    [DebugCommand("money", "Adds money")]
    public static void Money(int amount) => Shop()?.AddMoney(amount, "console", "console_money");

    [DebugCommand("cloth", "Adds cloth progress")]
    public static void Cloth(float amount) => Shop()?.AddOpenClothProgress(amount);

    private static ShopFeature? Shop()
    {
        // Without a debug engine the result is null, and the callers' ?. turns the command into a
        // no-op.
        if (DebugSettings.DebugEngine() is not { } engine) return null;
        var shop = DIContainer.Resolve<ShopFeature>(engine);
        if (shop == null) Log.Warning("There is no shop");
        return shop;
    }
}
