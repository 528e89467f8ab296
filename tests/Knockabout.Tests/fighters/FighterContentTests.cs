/*
 * Guards the fighter content held in code and in the opponent names asset against edits that would
 * break other content. Most tests read a fresh CharactersSettings and check that its tables agree
 * with each other: skins with the shop, countries with flags, clothes with the unlock order,
 * attack clips with levels. The last one pins the numbers behind several enumerations. No engine
 * is started.
 */
using System;
using System.Linq;
using Knockabout.Content;
using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Levels;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

public class FighterContentTests
{
    private readonly CharactersSettings settings = new();

    [Fact]
    public void TheShopHasEightSkinsOrMoreOfBothKindsAtRisingPrices()
    {
        var skins = settings.characters;
        var sold = skins.Where(s => !s.ignoreInShop).ToArray();
        Assert.True(sold.Length >= 8);
        // One or two skins must be withheld from the shop, so an added unsold skin can fail here.
        Assert.InRange(skins.Count(s => s.ignoreInShop), 1, 2);
        Assert.Contains(sold, s => s.isGirl);
        Assert.Contains(sold, s => !s.isGirl);
        // Compares the costs with their own sorted copy. Equal neighbours pass; a cheaper skin
        // after a dearer one fails. The unsold skins count as well.
        Assert.Equal(skins.Select(s => s.cost).Order(), skins.Select(s => s.cost));
        Assert.Equal(skins.Length, skins.Select(s => s.id).Distinct().Count());
    }

    [Fact]
    public void ThePlayersFirstSkinIsTheFirstAndIsSold()
    {
        Assert.Equal(settings.characters[0].id, settings.basePlayerSkinId);
        Assert.False(settings.characters[0].ignoreInShop);
    }

    [Fact]
    public void TheSumoBodyAndTheBossesAreNeverSold()
    {
        CharacterSkinSettings[] special = [settings.sumoCharacter, FighterSkins.CreateVexhorn(), FighterSkins.CreateDrumolt()];
        Assert.All(special, s => Assert.True(s.ignoreInShop));
        // Skip(1) leaves out the sumo body, whose price is not checked; the two bosses must cost
        // more than the dearest listed skin.
        Assert.All(special.Skip(1), s => Assert.True(s.cost > settings.characters.Max(c => c.cost)));
    }

    [Fact]
    public void EveryCountryAFighterCanComeFromHasAFlag()
    {
        var flags = settings.atlasWithFlags.Select(f => f.name).ToHashSet();
        Assert.Contains(settings.defaultCountryCode, flags);
        Assert.All(settings.countryChances, c => Assert.Contains(c.country, flags));
        Assert.All(settings.atlasWithFlags, f => Assert.NotEmpty(f.stripes));
        // A country code in the names asset without a matching flag fails here, so a new name may
        // need a new flag.
        var names = OpponentNamesParser.Parse(ContentFiles.ReadText(settings.opponentNamesAndCountriesTextAsset));
        Assert.All(names, n => Assert.Contains(n.countryCode, flags));
    }

    [Fact]
    public void TheShopOwnsTheFirstSkinAndOpensOnlyKnownClothes()
    {
        var shop = GameSettings.Shop();
        Assert.Equal([settings.basePlayerSkinId], shop.alwaysOwnedCharacterIds);
        Assert.All(shop.clothesUnlockOrder, id => Assert.Contains(settings.clothes, c => c.id == id));
    }

    [Fact]
    public void ClothesHaveUniqueIdsAndHelmsHaveAPlacement()
    {
        Assert.Equal(settings.clothes.Length, settings.clothes.Select(c => c.id).Distinct().Count());
        Assert.All(settings.clothes.Where(c => c.type == EnumClothType.Helm), c => Assert.NotNull(c.helm));
    }

    [Fact]
    public void EachAttackClipServesOneStepOfTheCycleAtEveryLevel()
    {
        // Each pair of step and level, maxLevel included, needs at least one clip. Raising
        // maxLevel therefore also calls for clips that cover the new level.
        for (var step = 0; step < AttackClipSettings.UsageRows; step++)
            for (var level = 0; level <= settings.maxLevel; level++)
                Assert.Contains(settings.attackClips, clip => clip.usage[step, level]);
    }

    /// <summary>
    /// Times before the first key give 0 and times after the last give 1, while 0.25 lies on the
    /// line between them.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    public void CurvesAreStraightBetweenKeysAndFlatBeyond(float time, float value) =>
        Assert.Equal(value, settings.levelDifferencePowerCurve.Evaluate(time), 5);

    [Fact]
    public void EnumerationsKeepTheirStoredNumbers()
    {
        // The value 1 must stay a gap: numbering the states afresh from zero would fill it and
        // shift the later ones.
        Assert.False(Enum.IsDefined(typeof(EnumCharacterState), 1));
        Assert.Equal(6, (int)EnumCharacterState.SupperAttack);
        Assert.Equal(16, (int)EnumBodyPart.FootRight);
        Assert.Equal(5, (int)EnumBonusType.HelmDurability);
        Assert.Equal(2, (int)EnumClothType.Helm);
        Assert.Equal(4, (int)EnumDamageSourceType.Dynamite);
        Assert.Equal(2, (int)ECharacterDeathReason.DeathZone);
        Assert.Equal(-1, (int)EnumTileBonus.Random);
    }
}
