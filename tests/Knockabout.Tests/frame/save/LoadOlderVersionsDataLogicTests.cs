/*
 * Checks the import of an older player profile into today's record. The profile is Base64 over
 * UTF-8 JSON under its own key; Start plants it with the older switches, attaches the import to
 * the store and starts the store. Tests then compare the record in memory, the record on disk, the
 * profile entry and the log. The order they guard is that the profile is emptied only after the
 * converted record is stored, so a failed or interrupted import loses nothing.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Frame.Save;

public sealed class LoadOlderVersionsDataLogicTests : IDisposable
{
    private const string Profile = LoadOlderVersionsDataLogic.ProfileKey;

    private readonly SaveStoreRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The older format's wrapping. The tests pass it broken JSON as well, so it checks nothing.
    /// </summary>
    private static string Encode(string json) => Convert.ToBase64String(Encoding.UTF8.GetBytes(json));

    private static string Encode(FightProfileData profile) => Encode(RecordJson.Serialize(profile));

    private static LevelPrefab Arena(string id) => new(id, id, new Template(id, _ => { }));

    /// <summary>Starts the store with the import listening, over the given older entries; the fighters are our own.</summary>
    private SaveAndLoadDataFeature Start(string? profile, int sound = 0, int voice = 0, int taptic = 0,
        float clothFactor = 0.3f, LevelsSettings? levels = null) => Start(rig, profile, sound, voice, taptic, clothFactor, levels);

    /// <summary>
    /// Takes the rig as an argument so that one test can start several runs over the same folder.
    /// </summary>
    private static SaveAndLoadDataFeature Start(SaveStoreRig rig, string? profile, int sound = 0, int voice = 0, int taptic = 0,
        float clothFactor = 0.3f, LevelsSettings? levels = null)
    {
        var preferences = rig.Reopen();
        if (profile != null) preferences.SetString(Profile, profile);
        // A zero is not written at all, so the rows with 0 cover a switch whose key is missing,
        // not one stored as zero.
        if (sound != 0) preferences.SetInt(LoadOlderVersionsDataLogic.SoundKey, sound);
        if (voice != 0) preferences.SetInt(LoadOlderVersionsDataLogic.VoiceSoundKey, voice);
        if (taptic != 0) preferences.SetInt(LoadOlderVersionsDataLogic.TapticEnabledKey, taptic);
        // The import has to be attached in this callback, because the store asks for older data
        // while it starts. Added later, it would miss the request.
        return rig.Start(store =>
        {
            var import = store.SceneObject.AddComponent<LoadOlderVersionsDataLogic>();
            import.shopSettings = new ShopSettings
            {
                clothProgressToAddAtLevelComplete = clothFactor,
                clothesUnlockOrder = ["gloves_red", "no_such_cloth", "helm_bucket"],
            };
            import.charactersSettings = Roster();
            import.levelsSettings = levels ?? new LevelsSettings { levels = [Arena("meadow"), Arena("lava"), Arena("frost")] };
        });
    }

    // Two fighters of the older table under their older ids, beside the shipped ones.
    private static CharactersSettings Roster()
    {
        var settings = new CharactersSettings();
        settings.characters = [.. settings.characters, new CharacterSkinSettings { id = "kellan" }, new CharacterSkinSettings { id = "zeph_beard" }];
        return settings;
    }

    private string StoredProfile() => rig.Reopen().GetString(Profile);

    /// <summary>
    /// Comparing the whole record as JSON catches a single field left over from a half-done import.
    /// The store must report ready all the same, or the game could not go on.
    /// </summary>
    private static void AssertNothingImported(SaveAndLoadDataFeature store)
    {
        Assert.True(store.isInited);
        Assert.False(store.dataLoaded);
        Assert.Equal(RecordJson.Serialize(new StoredData()), RecordJson.Serialize(store.data));
    }

    [Fact]
    public void AProfileBecomesTheRecordAndIsEmptiedOnceTheRecordIsStored()
    {
        var profile = new FightProfileData
        {
            Money = 1200, Wins = 7, Looses = 3, SelectedHero = UnitName.Boy_Kellan_T5,
            Heroes = [UnitName.Boy_Zeph_T5, UnitName.Boy_Kellan_T5], AttackButton = true, PlayerName = "Ana", PlayerCountry = "es",
            WinPerArena = [4, 2, 1], AdBoostWatched = true, Shadows = false, HighQuality = true, Rated = true,
        };
        var store = Start(Encode(profile));
        var r = store.data;

        Assert.True(store.dataLoaded);
        // Battles are wins plus losses, 7 + 3 = 10, and having fought at all marks the tutorial as
        // done.
        Assert.Equal((1200, 7, 10, true), (r.money, r.winsCount, r.battlesCount, r.isTutorialComplete));
        // Skins keep the order of the profile's Heroes, not the order of the fighter table.
        Assert.Equal(["zeph_beard", "kellan"], r.boughtSkins);
        Assert.Equal(("kellan", "kellan", true), (r.playerCharacterId, r.prevPlayerCharacterId, r.isPlayerCharacterSelected));
        Assert.Equal((true, "Ana", "es", true), (r.isAttackBtnActive, r.playerName, r.playerCountryCode, r.playerHasBoost));
        // The profile knows only that the player has rated, so the win count at import, 7, is
        // taken as the count at that rating.
        Assert.Equal((true, true, 7), (r.rateUs.playerRated, r.rateUs.defaultIosViewShown, r.rateUs.lastRatedWinsCount));
        Assert.Equal((false, true), (r.isShadowsActive, r.isHighQuality));
        Assert.Equal(["meadow:4", "lava:2", "frost:1"], r.levels.Select(l => $"{l.id}:{l.winsCount}"));
        // No frame has run since the start, so the record is not on disk yet and the profile must
        // still be whole.
        Assert.Equal(Encode(profile), StoredProfile());

        // These frames let the pending write happen; only then may the profile be emptied.
        rig.Host.Step(10);
        Assert.Equal(1200, rig.StoredRecord()!.money);
        Assert.Equal("", StoredProfile());
    }

    [Theory]
    [InlineData(7, 0.3f, "gloves_red", 0.1f)]
    [InlineData(0, 0.3f, "", 0f)]
    [InlineData(2, 0.34f, "", 0.68f)]
    [InlineData(100, 0.34f, "gloves_red,helm_bucket", 0f)]
    public void ClothesOpenByWinsInTheUnlockOrderSkippingIdsNoClothCarries(int wins, float factor, string opened, float progress)
    {
        // Progress is wins times the factor, and each whole unit uses up one entry of the unlock
        // order. 7 * 0.3 = 2.1: the first unit opens gloves_red, the second goes to no_such_cloth
        // and opens nothing, and 0.1 remains. With 100 wins all three entries are used up and
        // progress ends at 0.
        var r = Start(Encode(new FightProfileData { Wins = wins }), clothFactor: factor).data;
        Assert.Equal(opened, string.Join(",", r.boughtClothes));
        Assert.Equal(progress, r.openClothProgress, 4);
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, true)]
    [InlineData(-5, -3, -2, 0, 0, 0, false)]
    [InlineData(0, 0, 0, 0, 0, 0, false)]
    [InlineData(10, 0, 1, 10, 0, 1, true)]
    public void CountsAreSummedWithoutOverflowAndNegativesReadAsZero(int money, int wins, int looses,
        int expectedMoney, int expectedWins, int expectedBattles, bool tutorialComplete)
    {
        // Wins plus losses stop at int.MaxValue, where a plain sum of two such values would wrap
        // round to -2. A negative loss count is read as zero before the sum, and the tutorial
        // counts as done only when battles are above zero.
        var r = Start(Encode(new FightProfileData { Money = money, Wins = wins, Looses = looses, WinPerArena = [-2] })).data;
        Assert.Equal((expectedMoney, expectedWins, expectedBattles, tutorialComplete), (r.money, r.winsCount, r.battlesCount, r.isTutorialComplete));
        Assert.Equal(0, r.levels.Single().winsCount);
    }

    [Theory]
    [InlineData(new[] { -1, 36, 99 }, 99, "", "", 3)]
    [InlineData(new[] { 1, 1, 22 }, 1, "kellan,sumo", "kellan", 0)]
    [InlineData(new[] { 22, 5 }, 22, "sumo", "", 2)]
    [InlineData(new[] { 36 }, 36, "", "", 0)]
    public void OnlyFightersOfThisGameAreTakenAndAnUnplayableChoiceLeavesTheDefault(int[] heroes, int selected,
        string owned, string chosen, int warnings)
    {
        // The cast lets any number through, known fighter or not. A repeated id is owned once: 1,
        // 1, 22 gives kellan and sumo. Owning is not enough to be chosen: with 22 selected sumo is
        // owned, yet the choice stays empty.
        var r = Start(Encode(new FightProfileData { Heroes = [.. heroes.Select(h => (UnitName)h)], SelectedHero = (UnitName)selected })).data;
        Assert.Equal(owned, string.Join(",", r.boughtSkins));
        Assert.Equal((chosen, chosen.Length > 0), (r.playerCharacterId, r.isPlayerCharacterSelected));
        // 36 is left out without a warning, as the last row shows. The first row's three therefore
        // come from -1 and 99 in the list and 99 again as the choice.
        Assert.Equal(warnings, rig.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Text.StartsWith("Old data:", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(new[] { 4, 2, 1, 9, 9 }, "meadow:4,lava:2,frost:1")]
    [InlineData(new[] { 4 }, "meadow:4")]
    [InlineData(new int[0], "")]
    public void WinsPerArenaGoToTheArenasInListOrderAsFarAsBothReach(int[] winPerArena, string levels)
    {
        var r = Start(Encode(new FightProfileData { WinPerArena = [.. winPerArena] })).data;
        // The shorter list decides: counts beyond the three arenas are dropped, and an arena
        // without a count gets no entry at all.
        Assert.Equal(levels, string.Join(",", r.levels.Select(l => $"{l.id}:{l.winsCount}")));
    }

    [Theory]
    [InlineData(0, 0, 0, 100f, 100f, true)]
    [InlineData(1, 0, 0, 0f, 100f, true)]
    [InlineData(0, -7, 0, 100f, 0f, true)]
    [InlineData(0, 0, 1, 100f, 100f, false)]
    public void TheOlderSwitchesReadAnyNonzeroValueAsOff(int sound, int voice, int taptic, float sounds, float voices, bool vibrations)
    {
        var r = Start(Encode(new FightProfileData()), sound, voice, taptic).data;
        Assert.Equal((sounds, voices, vibrations), (r.soundsVolumeInPercent, r.voiceVolumeInPercent, r.isVibrationsActive));
    }

    /// <summary>
    /// Null leaves the key out; the empty text is what a finished import leaves behind.
    /// </summary>
    public static TheoryData<string?> NothingToImport => new() { null, "" };

    /// <summary>
    /// The rows break at different stages: the Base64, the text, the JSON or a field's type or
    /// range. Unlike a record of today, a profile with one bad field is refused whole, so the 3
    /// wins beside the garbled Money are not taken.
    /// </summary>
    public static TheoryData<string> Garbled => new()
    {
        "%%% not Base64 %%%",
        Convert.ToBase64String([0xFF, 0xFE, 0x7B, 0x7D]),
        Encode("[1,2]"),
        Encode("{\"Money\":"),
        Encode("{\"Money\":\"lots\",\"Wins\":3}"),
        Encode("{\"Wins\":1.5}"),
        Encode("{\"Heroes\":[\"Boy_Sumo\"]}"),
        Encode("{\"Money\":99999999999}"),
    };

    [Theory]
    [MemberData(nameof(NothingToImport))]
    public void WithoutAProfileNothingIsImported(string? profile)
    {
        AssertNothingImported(Start(profile));
        Assert.DoesNotContain(rig.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [MemberData(nameof(Garbled))]
    public void AGarbledProfileIsKeptAsItWasAndTheGameStartsFromTheDefaultRecord(string profile)
    {
        var store = Start(profile);
        // The frames give any pending write its chance before the profile is checked.
        rig.Host.Step(10);

        AssertNothingImported(store);
        Assert.Equal(profile, StoredProfile());
        Assert.Contains(rig.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("\"Profile\" could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void AConversionThatFailsHalfwayLeavesTheDefaultRecordAndTheProfile()
    {
        var profile = Encode(new FightProfileData { Money = 50, Wins = 9, Heroes = [UnitName.Boy_Kellan_T5], WinPerArena = [1] });
        // The null arena makes the conversion throw. Money, wins and a fighter are filled in so
        // that a partly applied result would show.
        var store = Start(profile, levels: new LevelsSettings { levels = [null!] });
        rig.Host.Step(10);

        AssertNothingImported(store);
        Assert.Equal(profile, StoredProfile());
        Assert.Contains(rig.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("conversion failed", StringComparison.Ordinal));
    }

    [Fact]
    public void AProfileBesideAStoredRecordIsNeverImported()
    {
        var profile = Encode(new FightProfileData { Money = 50 });
        // A stored record takes precedence: its 3 coins stay, and the profile is neither read nor
        // emptied.
        rig.Store(new StoredData { money = 3 });
        var store = Start(profile);
        rig.Host.Step(10);

        Assert.Equal(3, store.data.money);
        Assert.Equal(profile, StoredProfile());
        Assert.DoesNotContain(rig.Log.Entries, e => e.Text.StartsWith("Old data", StringComparison.Ordinal));
    }

    [Fact]
    public void ARunKilledBeforeTheConvertedRecordIsStoredImportsAgainAtTheNextStart()
    {
        var profile = Encode(new FightProfileData { Money = 50, Wins = 2 });
        // The import has succeeded in memory only; the next checks show that the disk does not
        // know of it yet.
        Assert.True(Start(profile).dataLoaded);
        // Killed: no frame runs, so the pending write is never made.
        Assert.Null(rig.StoredRecord());
        Assert.Equal(profile, StoredProfile());

        // A new rig on the same folder stands for the next launch. It plants no profile, so its 50
        // coins can come only from the entry the killed run left.
        using (var next = new SaveStoreRig(rig.Folder))
        {
            Assert.Equal(50, Start(next, profile: null).data.money);
            next.Host.Step(10);
        }
        using var third = new SaveStoreRig(rig.Folder);
        // The third run finds the record stored by the second and an emptied profile, so nothing
        // may be imported twice.
        var store = Start(third, profile: null);

        Assert.Equal("", StoredProfile());
        Assert.Equal(50, store.data.money);
        Assert.DoesNotContain(third.Log.Entries, e => e.Text.StartsWith("Old data", StringComparison.Ordinal));
    }
}
