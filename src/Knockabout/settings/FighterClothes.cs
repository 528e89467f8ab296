using static Knockabout.Settings.ContentColours;

namespace Knockabout.Settings;

/// <summary>The helms and gloves fighters can wear.</summary>
public static class FighterClothes
{
    /// <summary>The order clothes open by wins: gloves and helms in turn, cheap to strong; the pumpkin stays seasonal.</summary>
    public static readonly string[] UnlockOrder =
        ["gloves_red", "helm_bucket", "gloves_quick", "helm_party", "helm_knight", "gloves_spiked"];

    public static ClothSettings[] Create() =>
    [
        Helm("helm_bucket", 0, 2, 0x90A4AE, new HelmSettings()),
        Helm("helm_party", 1, 1, 0xFF4081, new HelmSettings { isTall = true }),
        Helm("helm_knight", 2, 4, 0xB0BEC5, new HelmSettings { isFullHead = true }),
        Helm("helm_pumpkin", 3, 3, 0xFF6D00, new HelmSettings { isFullHead = true, hideHead = true }),
        Gloves("gloves_red", 0, EnumBonusType.AttackPower, 2, 0xD32F2F),
        Gloves("gloves_quick", 1, EnumBonusType.AttackSpeed, 3, 0x00E676),
        Gloves("gloves_spiked", 2, EnumBonusType.AttackPower, 5, 0x212121),
    ];

    /// <summary>
    /// The Halloween helms the AI fighters wear during the event: never sold, never given to the player and not
    /// among the clothes the shop and the round mode draw from.
    /// </summary>
    public static ClothSettings PumpkinHead() =>
        Helm("event_pumpkin_head", -1, 3, 0xFF7A1A, new HelmSettings { isFullHead = true, hideHead = true });

    /// <inheritdoc cref="PumpkinHead"/>
    public static ClothSettings WitchHat() => Helm("event_witch_hat", -1, 3, 0x3A1F5C, new HelmSettings { isPointed = true, isTall = true });

    private static ClothSettings Helm(string id, int priority, int durability, uint colour, HelmSettings helm) => new()
    {
        type = EnumClothType.Helm,
        id = id,
        icon = "icon_" + id,
        bonus = new BonusData(EnumBonusType.HelmDurability, durability),
        priorityAtShop = priority,
        helm = helm,
        colour = Rgb(colour),
    };

    private static ClothSettings Gloves(string id, int priority, EnumBonusType bonus, int value, uint colour) => new()
    {
        type = EnumClothType.Gloves,
        id = id,
        icon = "icon_" + id,
        bonus = new BonusData(bonus, value),
        priorityAtShop = priority,
        colour = Rgb(colour),
    };
}
