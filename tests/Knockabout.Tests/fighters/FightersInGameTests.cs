/*
 * Boots the complete game and checks that the fighter hub has filled its opponent names and holds
 * a player country for which a flag exists.
 */
using Knockabout.Fighters;

namespace Knockabout.Tests.Fighters;

public class FightersInGameTests
{
    [Fact]
    public void TheStartedGameHasTheFighterHubWithNamesAndThePlayersCountry()
    {
        using var game = new TestGame().Boot();
        var characters = game.Find<CharactersFeature>();
        Assert.NotEmpty(characters.namesAndCountryCodes);
        Assert.False(string.IsNullOrEmpty(characters.playerCountryCode));
        Assert.NotNull(characters.GetCountryFlag(characters.playerCountryCode));
    }
}
