/*
 * Checks that fighters and worn clothes take their data from the settings by value where it
 * matters. Bonuses must be separate objects, because a fighter's bonus may change while the
 * settings stay shared.
 */
using Knockabout.Fighters;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

public class FighterFromSettingsTests
{
    private readonly FighterRig rig = new();

    [Fact]
    public void AFighterTakesItsSkinsIdentityWithItsOwnBonuses()
    {
        var skin = rig.Characters.settings.characters[3];
        var fighter = rig.Fighter("");

        fighter.TakeIdentityFrom(skin);
        // Changed only after the identity was taken: with a shared bonus object the skin would
        // also gain the 100, and the two values would come out equal.
        fighter.bonusesOfCharacter[0].value += 100;

        Assert.Equal((skin.id, skin.cost, skin.isGirl, skin.leagueType), (fighter.id, fighter.cost, fighter.isGirl, fighter.leagueType));
        Assert.NotEqual(fighter.bonusesOfCharacter[0].value, skin.bonusesOfCharacter[0].value);
    }

    [Fact]
    public void AWornHelmTakesTheClothsDataAndPlacement()
    {
        var knight = rig.Characters.FindCloth("helm_knight")!;
        var worn = rig.Engine.CreateObject("Helm");
        var cloth = worn.AddComponent<ClothRefs>();
        cloth.helm = worn.AddComponent<HelmRefs>();

        cloth.TakeFrom(knight);

        Assert.Equal((EnumClothType.Helm, "helm_knight", EnumBonusType.HelmDurability), (cloth.type, cloth.id, cloth.bonus.type));
        Assert.True(cloth.helm.isFullHead);
        Assert.NotSame(knight.bonus, cloth.bonus);
    }
}
