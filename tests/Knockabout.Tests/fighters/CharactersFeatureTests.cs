/*
 * Exercises CharactersFeature, the hub that keeps the current fighters, the player's clothes, skin
 * and name, and announces changes through events. The tests mostly subscribe a listener that
 * writes to rig.Journal, call one hub method and compare the journal, which checks the order of
 * events as well as what a listener can already read from the hub. xUnit builds a new instance of
 * the class for each test case, so rig, hub and journal start fresh. Destruction of scene objects
 * is deferred, so tests that look for it advance the host by a step first.
 */
using System;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

public class CharactersFeatureTests
{
    private readonly FighterRig rig = new();
    private CharactersFeature Hub => rig.Characters;

    [Fact]
    public void SetAllCharactersReplacesTheSetAndDestroysTheOldFightersAtTheEndOfTheFrame()
    {
        // The old fighter is a player too, so the later check on Hub.player shows that the player
        // is picked again from the new set.
        var lobbyFighter = rig.Fighter("brick", isPlayer: true);
        Hub.SetAllCharacters([lobbyFighter]);
        var player = rig.Fighter("brick", isPlayer: true);
        var enemy = rig.Fighter("duke");
        // The listener reads the hub during the event, so both the array and the player must be
        // assigned before OnAllCharactersSet is raised.
        Hub.OnAllCharactersSet += () => rig.Journal.Add("all set: " + Hub.allCharacters.Length + ", player " + Hub.player?.id);
        Hub.OnAfterAllCharactersSet += () => rig.Journal.Add("after");

        Hub.SetAllCharacters([player, enemy]);

        // Comparing entry 0 and then entry 1 pins the order: OnAllCharactersSet comes before
        // OnAfterAllCharactersSet.
        Assert.Equal(["all set: 2, player brick"], rig.Journal.Take(1));
        Assert.Equal("after", rig.Journal[1]);
        Assert.Equal([player, enemy], Hub.allCharacters);
        Assert.Same(player, Hub.player);
        rig.Host.Step();
        Assert.True(lobbyFighter.SceneObject.IsDestroyed);
        Assert.False(player.SceneObject.IsDestroyed);
    }

    [Fact]
    public void ASetWithoutAPlayerLeavesThePlayerEmpty()
    {
        // Starting with a player in the set means the null below is a cleared value and not just
        // the initial one.
        Hub.SetAllCharacters([rig.Fighter(isPlayer: true)]);
        Hub.SetAllCharacters([rig.Fighter("duke"), rig.Fighter("kumo")]);
        Assert.Null(Hub.player);
    }

    [Fact]
    public void MissingFightersNeverEnterTheSetAndCarriedFightersSurvive()
    {
        var kept = rig.Fighter(isPlayer: true);
        Hub.SetAllCharacters([kept]);
        var destroyed = rig.Fighter("duke");
        // This leaves a reference that is not null but whose scene object is gone, so filtering on
        // null alone would let it into the set.
        rig.Engine.DestroyImmediate(destroyed.SceneObject);
        using var log = Log.Capture();

        // The kept fighter is in both the old and the new set; destroying the whole old set
        // without comparing the two would kill it.
        Hub.SetAllCharacters([kept, null, destroyed]);
        rig.Host.Step();

        Assert.Equal([kept], Hub.allCharacters);
        Assert.False(kept.SceneObject.IsDestroyed);
        // One warning per dropped entry: the null and the destroyed fighter make 2.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning));
    }

    [Fact]
    public void PuttingOnAHelmReplacesTheWornHelmAndKeepsTheGloves()
    {
        Hub.clothesIdsOnPlayer = ["helm_bucket", "gloves_red", "no_longer_sold"];
        Hub.OnClothesIdsOnPlayerSet += () => rig.Journal.Add(string.Join(",", Hub.clothesIdsOnPlayer));

        Hub.PutOnCloth(Hub.FindCloth("helm_knight")!);

        // The new helm goes to the end and the gloves keep their place; helm_bucket gives way to
        // it, and no_longer_sold is dropped as well. The single journal entry shows that the event
        // is raised once, with the finished list.
        Assert.Equal(["gloves_red,helm_knight"], rig.Journal);
        // The previous list is the state before the call, including the id that the new list has
        // lost.
        Assert.Equal(["helm_bucket", "gloves_red", "no_longer_sold"], Hub.prevClothesIdsOnPlayer);
    }

    [Fact]
    public void PuttingOffRemovesTheWornClothOfTheKindWhateverItsId()
    {
        Hub.clothesIdsOnPlayer = ["gloves_red", "helm_bucket"];
        // The player wears gloves_red, not gloves_spiked, so the match must go by cloth type; a
        // match by id would remove nothing.
        Hub.PutOffCloth(Hub.FindCloth("gloves_spiked")!);
        Assert.Equal(["helm_bucket"], Hub.clothesIdsOnPlayer);
    }

    /// <summary>
    /// The code is lowered before the lookup, so "Jp" finds "jp". An unknown code, an empty one and
    /// null all end at the "us" flag.
    /// </summary>
    [Theory]
    [InlineData("US", "us")]
    [InlineData("de", "de")]
    [InlineData("Jp", "jp")]
    [InlineData("zz", "us")]
    [InlineData("", "us")]
    [InlineData(null, "us")]
    public void CountryFlagsAreFoundByLowerCaseCodeWithTheDefaultAsFallback(string? code, string expectedFlag) =>
        Assert.Equal(expectedFlag, Hub.GetCountryFlag(code)?.name);

    [Fact]
    public void AnAtlasWithoutTheDefaultFlagGivesNothingForAnUnknownCode()
    {
        // With only "de" in the atlas, the lookup of "fr" fails and so does the fallback to "us",
        // which must give null instead of throwing.
        Hub.settings.atlasWithFlags = [new CountryFlagSettings { name = "de" }];
        Assert.Null(Hub.GetCountryFlag("fr"));
    }

    /// <summary>
    /// The settings used here allow 0 to 9: 99 is stored as 9 and -3 as 0. The listener reads the
    /// level from the fighter, so it must be stored before the event.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(99, 9)]
    [InlineData(-3, 0)]
    public void LevelsAreClampedToTheSettingsRange(int level, int stored)
    {
        var fighter = rig.Fighter();
        Hub.OnCharacterLevelSet += c => rig.Journal.Add("level " + c.level);
        Hub.SetCharacterLevel(fighter, level);
        Assert.Equal(["level " + stored], rig.Journal);
    }

    /// <summary>
    /// The flag means "not lower than before": 3 to 3 counts as raised, 3 to 1 does not. The 42 is
    /// kept as it is, where SetCharacterLevel would store 9.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true)]
    [InlineData(3, 3, true)]
    [InlineData(3, 1, false)]
    [InlineData(3, 42, true)]
    public void BonusLevelsAreStoredUnclampedAndSayWhetherTheyRose(int old, int level, bool raised)
    {
        var fighter = rig.Fighter();
        fighter.level = old;
        // Nullable so that an event that is never raised fails the test, since null equals neither
        // true nor false.
        bool? announced = null;
        Hub.OnCharacterLevelSetFromBonus += (_, up) => announced = up;
        Hub.SetCharacterLevelFromBonus(fighter, level);
        Assert.Equal(level, fighter.level);
        Assert.Equal(raised, announced);
    }

    [Fact]
    public void KillCreditsStoreTheCountAndEveryVictim()
    {
        var killer = rig.Fighter();
        var victim = rig.Fighter("duke");
        Hub.OnCharacterKillsCountSet += c => rig.Journal.Add("kills " + c.killsCount + "/" + c.killedCharacters.Count);

        // The caller passes the new total, not an increment. Crediting the same victim twice adds
        // it twice, so the list length keeps pace with the count.
        Hub.SetCharacterKillsCount(killer, killer.killsCount + 1, victim);
        Hub.SetCharacterKillsCount(killer, killer.killsCount + 1, victim);

        Assert.Equal(["kills 1/1", "kills 2/2"], rig.Journal);
    }

    [Fact]
    public void DressingRaisesTheClothEventThenTheChangeEvent()
    {
        var fighter = rig.Fighter();
        var helm = Hub.FindCloth("helm_party");
        Hub.OnCharacterDressedClothes += (c, cloth, type) => rig.Journal.Add("dressed " + cloth?.id + " " + type);
        Hub.OnCharacterChangeClothes += () => rig.Journal.Add("changed");

        Hub.DressedClothes(fighter, helm, EnumClothType.Helm);
        Hub.DressedClothes(fighter, null, EnumClothType.Gloves);

        // A null cloth leaves its id blank, hence the two spaces before Gloves. Listeners can tell
        // which kind was taken off only from the type argument.
        Assert.Equal(["dressed helm_party Helm", "changed", "dressed  Gloves", "changed"], rig.Journal);
    }

    [Fact]
    public void FlagSettersAnnounceEvenAnUnchangedValue()
    {
        Hub.OnIsAttackBtnActiveSet += () => rig.Journal.Add("attack button " + Hub.IsAttackBtnActive);
        Hub.OnPlayerRevivedSet += () => rig.Journal.Add("revived " + Hub.PlayerRevived);

        Hub.IsAttackBtnActive = false;
        Hub.PlayerRevived = false;

        Assert.Equal(["attack button False", "revived False"], rig.Journal);
    }

    [Theory]
    [InlineData(true, "duke")]
    [InlineData(false, "kumo")]
    public void ASkinPreviewKeepsTheSelectedSkinToComeBackTo(bool selected, string expectedPrevious)
    {
        Hub.prevPlayerCharacterId = "kumo";
        Hub.OnPlayerCharacterIdSet += () => rig.Journal.Add(Hub.playerCharacterId);

        // The shown skin becomes duke either way. Selecting it also moves the previous id from
        // kumo to duke, while a preview leaves kumo there.
        Hub.SetPlayerCharacterId("duke", selected);

        Assert.Equal(["duke"], rig.Journal);
        Assert.Equal(selected, Hub.isPlayerCharacterSelected);
        Assert.Equal(expectedPrevious, Hub.prevPlayerCharacterId);
    }

    [Fact]
    public void ActivatingSwitchesTheFighterOnAndAnnouncesIt()
    {
        var fighter = rig.Fighter();
        // Switched off first, so the "active True" entry proves that the object is turned on
        // before the event is raised.
        fighter.SceneObject.SetActive(false);
        Hub.OnCharacterActivated += c => rig.Journal.Add("active " + c.SceneObject.ActiveSelf);
        Hub.ActivateCharacter(fighter);
        Assert.Equal(["active True"], rig.Journal);
    }

    [Fact]
    public void AThrowingListenerDoesNotSilenceTheOthers()
    {
        // The broken listener is subscribed first: a plain multicast call would stop at its
        // exception and never reach the second one, so the hub has to isolate its handlers.
        Hub.OnAllCharactersSet += () => throw new InvalidOperationException("broken listener");
        Hub.OnAllCharactersSet += () => rig.Journal.Add("heard");
        using var log = Log.Capture();

        // An empty set is valid and still raises the event.
        Hub.SetAllCharacters([]);

        Assert.Equal(["heard"], rig.Journal);
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void StartingKeepsTheLoadedClothesAsThePreviousList()
    {
        Hub.clothesIdsOnPlayer = ["helm_bucket"];
        Hub.Init();
        Assert.Equal(["helm_bucket"], Hub.prevClothesIdsOnPlayer);
        // Equal contents but a separate array, so writing into one list cannot change the other.
        Assert.NotSame(Hub.clothesIdsOnPlayer, Hub.prevClothesIdsOnPlayer);
    }

    [Fact]
    public void ThePlayersNameIsStoredAsShortPlainText()
    {
        // Tags are stripped before the text is cut to 20 characters, which leaves "Champion of the
        // whol". Cutting first would spend 11 of the 20 on the opening tag.
        Hub.SetPlayerName("<color=red>Champion</color> of the whole wide world");
        Assert.Equal("Champion of the whol", Hub.playerName);
    }
}
