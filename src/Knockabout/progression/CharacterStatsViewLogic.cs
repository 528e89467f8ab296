/*
 * Keeps the stats panel in step with the open shop part and the player's fighter. A change of shop
 * part shows or hides the panel through ShowOrHide, and a new set of characters refills it through
 * Refresh, even while it is hidden. Refresh reads the fighter's total bonuses anew each time, and
 * Show writes one text from a base value and a bonus.
 */
using System.Globalization;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The player fighter's five stats beside the character and clothes shops: speeds and power as a share of
/// 100, helm durability and armour as points; white at the base value, green above or below it.
/// </summary>
public sealed class CharacterStatsViewLogic : Component
{
    public static readonly Vector4 BaseColor = new(1, 1, 1, 1), ChangedColor = new(0, 1, 0, 1);

    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private CharactersFeature _characters = null!;

    protected override void OnEnable()
    {
        _shop.OnOpenedShopPartSet += ShowOrHide;
        _characters.OnAllCharactersSet += Refresh;
    }

    protected override void OnDisable()
    {
        _shop.OnOpenedShopPartSet -= ShowOrHide;
        _characters.OnAllCharactersSet -= Refresh;
    }

    private void ShowOrHide()
    {
        var view = _shop.SceneRefs.statsView?.view;
        if (_shop.openedShopPart is EnumShopPart.Characters or EnumShopPart.Clothes)
        {
            view?.Show();
            Refresh();
        }
        else view?.Hide();
    }

    private void Refresh()
    {
        var stats = _shop.SceneRefs.statsView;
        var player = _characters.player;
        // Without a panel or a living player object the texts keep their last values; the next
        // event tries again.
        if (stats == null || !player.Exists()) return;
        var bonuses = player!.totalBonuses;
        // The base decides how a bonus reads: a bonus of 15 shows as 115 here, but as 15 for helm
        // durability and armour, whose base is 0.
        Show(stats.movementSpeedText, 100, BonusData.ValueOf(bonuses, EnumBonusType.MovementSpeed));
        Show(stats.attackPowerText, 100, BonusData.ValueOf(bonuses, EnumBonusType.AttackPower));
        Show(stats.attackSpeedText, 100, BonusData.ValueOf(bonuses, EnumBonusType.AttackSpeed));
        Show(stats.helmDurabilityText, 0, BonusData.ValueOf(bonuses, EnumBonusType.HelmDurability));
        Show(stats.armorText, 0, BonusData.ValueOf(bonuses, EnumBonusType.Armor));
    }

    private static void Show(Text? text, int baseValue, int bonus)
    {
        if (text == null) return;
        text.Value = (baseValue + bonus).ToString(CultureInfo.InvariantCulture);
        // The colour follows the bonus and not the sum, so a bonus of -10 on base 100 shows 90 in
        // green too.
        text.Color = bonus == 0 ? BaseColor : ChangedColor;
    }
}
