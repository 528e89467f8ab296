/*
 * Checks that the player's choices survive a restart, and what a game starts with when no record
 * exists. Whole games are booted through TestGame: one run changes CharactersFeature and saves,
 * and a restarted one is read back. Other cases start from a prepared StoredData record or look at
 * the record after a skin change.
 */
using System;
using Knockabout.Fighters;
using Knockabout.Frame.Save;

namespace Knockabout.Tests.Fighters;

public class CharactersSaveAndLoadDataLogicTests
{
    /// <summary>
    /// A row holds a label, a setter, a getter and the value expected after the restart. The free
    /// boost row differs on purpose: it stores false and expects true, because the next run does
    /// not bring the false back.
    /// </summary>
    public static TheoryData<string, Action<CharactersFeature>, Func<CharactersFeature, object>, object> Choices => new()
    {
        { "previous skin", c => c.prevPlayerCharacterId = "ninja", c => c.prevPlayerCharacterId, "ninja" },
        { "skin", c => c.playerCharacterId = "pirate", c => c.playerCharacterId, "pirate" },
        { "selected", c => c.isPlayerCharacterSelected = true, c => c.isPlayerCharacterSelected, true },
        { "clothes", c => c.clothesIdsOnPlayer = ["helm_1", "glove_2"], c => string.Join(",", c.clothesIdsOnPlayer), "helm_1,glove_2" },
        { "no clothes", c => c.clothesIdsOnPlayer = [], c => c.clothesIdsOnPlayer.Length, 0 },
        { "country", c => c.playerCountryCode = "de", c => c.playerCountryCode, "de" },
        { "name", c => c.playerName = "Rocky", c => c.playerName, "Rocky" },
        { "boost", c => c.playerHasBoost = true, c => c.playerHasBoost, true },
        { "santa helm", c => c.playerSantaHelmPutOnFirstTime = true, c => c.playerSantaHelmPutOnFirstTime, true },
        { "free boost is always used", c => c.playerUsedFreeBoost = false, c => c.playerUsedFreeBoost, true },
        { "attack on release", c => c.IsAttackBtnActive = false, c => c.IsAttackBtnActive, false },
        { "attack button", c => c.IsAttackBtnActive = true, c => c.IsAttackBtnActive, true },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void EachChoiceComesBackInTheNextRun(string choice, Action<CharactersFeature> set, Func<CharactersFeature, object> get, object expected)
    {
        var first = new TestGame().Boot();
        set(first.Find<CharactersFeature>());
        first.Find<SaveAndLoadDataFeature>().TrySaveData(); // any later write carries the choices
        using var next = first.Restart().Boot();
        // The values are boxed as object, so Equals is needed; == would compare references. The
        // label is the failure message that tells which row broke.
        Assert.True(expected.Equals(get(next.Find<CharactersFeature>())), choice);
    }

    [Theory]
    [InlineData(null, true)] // a first run
    [InlineData(true, true)] // what every record written so far holds
    [InlineData(false, false)]
    public void TheAttackModeStartsAsStoredAndOnWithoutARecord(bool? stored, bool expected)
    {
        var game = new TestGame();
        // For null no record is written at all, which is how the case without stored data is made.
        if (stored is { } mode) game.WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 2, isAttackBtnActive = mode });
        using var booted = game.Boot();
        Assert.Equal(expected, booted.Find<CharactersFeature>().IsAttackBtnActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyASelectedSkinIsWrittenAtOnce(bool selected)
    {
        using var game = new TestGame().Boot();
        game.Find<CharactersFeature>().SetPlayerCharacterId("pirate", selected);
        // Gives the game time to write, since the record is read here without a TrySaveData call.
        game.Host.RunSeconds(0.5f);
        // Unselected, the record keeps the skin the first spawn chose for a player without a choice.
        Assert.Equal(selected, game.Find<SaveAndLoadDataFeature>().data.playerCharacterId == "pirate");
    }
}
