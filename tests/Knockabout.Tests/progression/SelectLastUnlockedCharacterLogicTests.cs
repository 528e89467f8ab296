/*
 * Checks that a character newly added to the shop's bought skins becomes the player's character.
 * The constructor puts the shop, the characters feature and the logic under test on one object and
 * counts OnPlayerCharacterIdSet; each test then calls AddBoughtSkin and reads the chosen id and
 * that count.
 */
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Tests.Progression;

public class SelectLastUnlockedCharacterLogicTests
{
    private readonly ShopFeature shop;
    private readonly CharactersFeature characters;
    private int selections;

    public SelectLastUnlockedCharacterLogicTests()
    {
        var engine = new Engine();
        FeatureRegistry.Of(engine);
        var root = engine.CreateObject("hubs");
        using (engine.BeginBuild())
        {
            shop = root.AddComponent<ShopFeature>();
            characters = root.AddComponent<CharactersFeature>();
            root.AddComponent<SelectLastUnlockedCharacterLogic>();
        }
        // Writing playerCharacterId directly, as the tests do for their starting value, does not
        // raise this event, so the count holds selections only.
        characters.OnPlayerCharacterIdSet += () => selections++;
    }

    [Theory]
    [InlineData("ninja", "base", 1)]     // a new character is selected at once
    [InlineData("base", "base", 0)]      // the character already chosen is left alone
    public void ANewlyOwnedCharacterBecomesTheChoice(string granted, string current, int expectedSelections)
    {
        characters.playerCharacterId = current;
        shop.AddBoughtSkin(granted);
        Assert.Equal(granted, characters.playerCharacterId);
        Assert.Equal(expectedSelections, selections);
        if (expectedSelections > 0) Assert.True(characters.isPlayerCharacterSelected);
    }

    private static readonly string[] StarterOnly = { "starter" };

    [Fact]
    public void AnAlwaysOwnedCharacterGrantedLaterIsAppendedOnceAndSelected()
    {
        shop.settings.alwaysOwnedCharacterIds.Add("starter");
        characters.playerCharacterId = "base";
        // Already owned through the settings list, yet absent from boughtSkins: the grant below
        // must still go through.
        Assert.True(shop.IsCharacterOwned("starter"));
        shop.AddBoughtSkin("starter");
        shop.AddBoughtSkin("starter");
        Assert.Equal(StarterOnly, shop.boughtSkins);
        Assert.Equal("starter", characters.playerCharacterId);
        Assert.Equal(1, selections);
    }
}
