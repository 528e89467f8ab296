/*
 * Builds the skin definitions in code: the shop list, the sumo body and the two bosses, each as
 * new objects on every call. Every entry passes through Skin, which derives the portrait name and
 * the parts a helm hides from the id and the look, while Look converts the colours and Bonus wraps
 * each bonus. Entries that must stay out of the shop are wrapped in Hidden, which sets a flag on
 * the finished skin.
 */
using System.Numerics;
using static Knockabout.Settings.ContentColours;

namespace Knockabout.Settings;

/// <summary>
/// The skins: eight in the shop at rising prices, two kept for hero-path rewards, the sumo body and the
/// two round-mode bosses. Each has its own colours and proportions so fighters read apart at a glance.
/// </summary>
public static class FighterSkins
{
    /// <summary>
    /// Must match an id in CreateShopSkins; that entry costs 0 and carries no bonuses.
    /// </summary>
    public const string FirstSkinId = "brick";

    /// <summary>
    /// Rows run by rising cost, from 0 to 15000, and their leagues never step down. The last two,
    /// "boo" and "goldie", are in the returned array too but carry ignoreInShop, so code that lists
    /// skins for sale has to check that flag. Within a league each row has its own division number,
    /// as with "brick" 1 and "zippy" 2 in Bronze.
    /// </summary>
    public static CharacterSkinSettings[] CreateShopSkins() =>
    [
        Skin("brick", "Brick", false, 0, EHeroPathLeagueType.Bronze, 1, [],
            Look(0xE53935, 0xFFEB3B, new Vector3(1.05f, 1f, 1.05f), 1f, "Buzz")),
        Skin("zippy", "Zippy", true, 500, EHeroPathLeagueType.Bronze, 2, [Bonus(EnumBonusType.MovementSpeed, 5)],
            Look(0xFFC107, 0x00BCD4, new Vector3(0.85f, 1.08f, 0.85f), 1f, "Ponytail")),
        Skin("duke", "Duke", false, 1000, EHeroPathLeagueType.Silver, 1, [Bonus(EnumBonusType.AttackPower, 5)],
            Look(0x1E88E5, 0xFFFFFF, new Vector3(1.1f, 1f, 1f), 0.95f, "Flattop")),
        Skin("kumo", "Kumo", true, 2000, EHeroPathLeagueType.Silver, 2,
            [Bonus(EnumBonusType.AttackSpeed, 5), Bonus(EnumBonusType.MovementSpeed, 3)],
            Look(0x311B92, 0xE040FB, new Vector3(0.9f, 1.02f, 0.9f), 1f, "Bun")),
        Skin("boulder", "Boulder", false, 3500, EHeroPathLeagueType.Gold, 1, [Bonus(EnumBonusType.Armor, 8)],
            Look(0x43A047, 0x795548, new Vector3(1.3f, 0.95f, 1.25f), 0.9f, "")),
        Skin("llama", "Llama Loca", true, 5000, EHeroPathLeagueType.Gold, 2,
            [Bonus(EnumBonusType.AttackPower, 6), Bonus(EnumBonusType.AttackSpeed, 4)],
            Look(0xEC407A, 0x26C6DA, new Vector3(1f, 1f, 1f), 1.05f, "Mask")),
        Skin("bjorn", "Bjorn", false, 7500, EHeroPathLeagueType.Platinum, 1,
            [Bonus(EnumBonusType.Armor, 6), Bonus(EnumBonusType.AttackPower, 6)],
            Look(0xFB8C00, 0x8D6E63, new Vector3(1.2f, 1.05f, 1.15f), 1.05f, "Horns")),
        Skin("nova", "Nova", true, 10000, EHeroPathLeagueType.Emerald, 1,
            [Bonus(EnumBonusType.MovementSpeed, 5), Bonus(EnumBonusType.AttackSpeed, 5), Bonus(EnumBonusType.AttackPower, 5),
             Bonus(EnumBonusType.Armor, 5)],
            Look(0xECEFF1, 0x3949AB, new Vector3(0.95f, 1.1f, 0.95f), 1.1f, "Antenna")),
        Hidden(Skin("boo", "Boo", false, 12000, EHeroPathLeagueType.Diamond, 1, [Bonus(EnumBonusType.MovementSpeed, 8)],
            Look(0xB3E5FC, 0xFFFFFF, new Vector3(1f, 1.15f, 1f), 1.2f, ""))),
        Hidden(Skin("goldie", "Goldie", true, 15000, EHeroPathLeagueType.Ruby, 1,
            [Bonus(EnumBonusType.AttackPower, 8), Bonus(EnumBonusType.Armor, 8)],
            Look(0xFFD54F, 0xB71C1C, new Vector3(1.05f, 1.05f, 1.05f), 1f, "Crown"))),
    ];

    /// <summary>The common body of sumo fighters; each wears its own skin's head on it.</summary>
    public static CharacterSkinSettings CreateSumo() =>
        Hidden(Skin("sumo", "Sumo", false, 0, EHeroPathLeagueType.None, 0, [Bonus(EnumBonusType.Armor, 4)],
            Look(0xF5CBA7, 0x1A237E, new Vector3(1.6f, 0.95f, 1.45f), 1f, "")));

    /// <summary>The horned boss of the round mode's last round.</summary>
    public static CharacterSkinSettings CreateVexhorn() =>
        Hidden(Skin("vexhorn", "Vexhorn", false, 25000, EHeroPathLeagueType.Ruby, 3,
            [Bonus(EnumBonusType.AttackPower, 12), Bonus(EnumBonusType.Armor, 10)],
            Look(0x4A0E0E, 0xFF3D00, new Vector3(1.35f, 1.15f, 1.3f), 1.1f, "Horns")));

    /// <summary>The other boss of the round mode's last round: slow, huge and hard to knock down.</summary>
    public static CharacterSkinSettings CreateDrumolt() =>
        Hidden(Skin("drumolt", "Drumolt", true, 25000, EHeroPathLeagueType.Ruby, 3,
            [Bonus(EnumBonusType.Armor, 15), Bonus(EnumBonusType.AttackPower, 8), Bonus(EnumBonusType.MovementSpeed, -3)],
            Look(0x5D4037, 0xFFB300, new Vector3(1.5f, 1.2f, 1.4f), 0.9f, "Mohawk")));

    /// <summary>
    /// The id also names the portrait, so "brick" needs a sprite called "portrait_brick", and
    /// renaming an id means renaming its picture. Hair is listed for hiding under a helm only if
    /// the look has a hair style: "Buzz" gives ["Hair"], while the empty style of "boulder" gives
    /// an empty list. Ears are listed for full-head helms on every skin. The look is read here, so
    /// it must not be null.
    /// </summary>
    private static CharacterSkinSettings Skin(string id, string name, bool isGirl, int cost, EHeroPathLeagueType league,
        int division, BonusData[] bonuses, SkinLookSettings look) => new()
    {
        id = id,
        name = name,
        isGirl = isGirl,
        cost = cost,
        sprite = "portrait_" + id,
        bonusesOfCharacter = bonuses,
        leagueType = league,
        leagueDivision = division,
        toDisableWithHelm = look.hairStyle.Length > 0 ? ["Hair"] : [],
        toAdditionalDisableWithFullHeadHelm = ["Ears"],
        look = look,
    };

    /// <summary>
    /// Changes the skin it is given and returns the same object, which lets it wrap a Skin call
    /// inside a list or an expression body.
    /// </summary>
    private static CharacterSkinSettings Hidden(CharacterSkinSettings skin)
    {
        skin.ignoreInShop = true;
        return skin;
    }

    /// <summary>
    /// The value may be negative to make a penalty, as with the -3 movement speed of "drumolt".
    /// </summary>
    private static BonusData Bonus(EnumBonusType type, int value) => new(type, value);

    /// <summary>
    /// Colours are 0xRRGGBB and come out opaque. An empty hairStyle means no hair, and Skin relies
    /// on that through its Length, so pass "" and never null.
    /// </summary>
    private static SkinLookSettings Look(uint body, uint accent, Vector3 bodyScale, float headScale, string hairStyle) => new()
    {
        bodyColour = Rgb(body),
        accentColour = Rgb(accent),
        bodyScale = bodyScale,
        headScale = headScale,
        hairStyle = hairStyle,
    };
}
