using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Content.Screens;

/// <summary>
/// The game scene's shop screens with the logics that run them: the coin counter, the coin shop, the
/// character and clothes shops with the stats beside them, and the clothes hint. Their record goes to the
/// wallet, which lives in the loader context.
/// </summary>
public static class ShopScreens
{
    /// <summary>Over the arena cards and under the level-complete screen; a focus group of its own, like a popup.</summary>
    public const int SortOrder = 28;

    public static void Build(SceneObject root, SceneObject logics)
    {
        ShopSprites.Register(GameSettings.Characters());
        BattleLoopSprites.Register();
        var refs = root.AddComponent<ShopSceneBinding>().refs;
        refs.moneyView = CoinCounter.Build(root);

        var canvas = root.Engine.CreateObject("Shop Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        refs.statsView = Stats(canvas);
        refs.shopWithCharactersView = CharacterShopScreen.Build(canvas);
        refs.shopWithClothesView = ClothesShopScreen.Build(canvas);
        refs.iapsView = CoinShopScreen.Build(canvas, out var shade);
        refs.shade = shade;
        refs.clothHintInfo = ClothesShopScreen.Hint(canvas);

        logics.AddComponent<MoneyViewLogic>();
        logics.AddComponent<IapsViewLogic>();
        logics.AddComponent<ShopWithCharactersLogic>();
        logics.AddComponent<CharacterStatsViewLogic>();
        logics.AddComponent<ShopWithClothesLogic>();
        logics.AddComponent<EquipClothAfterUnlockLogic>();
    }

    /// <summary>The five stats of the player's fighter, on the left below the back button.</summary>
    private static CharacterStatsViewRefs Stats(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Stats View");
        var panel = LobbyStyle.Pill(view.SceneObject, "Panel", new Vector2(0, 1), new Vector2(40, -190), new Vector2(400, 420),
            UIColor.Rgb(20, 28, 52, 215));
        var title = ScreenKit.Label(panel.SceneObject, "Title", new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(360, 60), 44);
        ScreenKit.Localized(title, "shop_stats_title", "FONT_MATERIAL_BROWN_SHADOW");
        var refs = new CharacterStatsViewRefs { view = view };
        refs.movementSpeedText = Row(panel.SceneObject, 0, "stat_movement_speed");
        refs.attackPowerText = Row(panel.SceneObject, 1, "stat_attack_power");
        refs.attackSpeedText = Row(panel.SceneObject, 2, "stat_attack_speed");
        refs.armorText = Row(panel.SceneObject, 3, "stat_armor");
        refs.helmDurabilityText = Row(panel.SceneObject, 4, "stat_helm_durability");
        view.Hide(instant: true);
        return refs;
    }

    private static Text Row(SceneObject panel, int index, string term)
    {
        float y = -90 - index * 62;
        var label = UIFactory.Text(panel, "Label " + index, "", 32, UIColor.Rgb(214, 224, 255));
        label.RectTransform.Place(new Vector2(0, 1), new Vector2(24, y), new Vector2(240, 56));
        label.Alignment = Alignment.MiddleLeft;
        ScreenKit.Localized(label, term);
        var value = ScreenKit.Label(panel, "Value " + index, new Vector2(1, 1), new Vector2(-24, y), new Vector2(110, 56), 38,
            Alignment.MiddleRight);
        return value;
    }
}
