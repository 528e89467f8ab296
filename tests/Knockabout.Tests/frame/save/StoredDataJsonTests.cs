/*
 * Pins the JSON form of StoredData, which existing saves depend on. A literal holds the default
 * record, and the tests serialize, deserialize or do both, comparing the text with that literal or
 * with expected fragments. They cover missing and unknown keys, null members, large tick values
 * and nested records with enumerations. A change to a key, its order, a default value or an
 * enumeration number shows up here before it can make old saves unreadable.
 */
using Knockabout.Frame.Save;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Frame.Save;

public class StoredDataJsonTests
{
    // Pinned on purpose: saves on players' machines and the cloud copy carry exactly these keys in this order.
    private const string DefaultRecordJson =
        "{" +
        "\"dataVersion\":0," +
        "\"gameVersion\":\"\"," +
        "\"trackVolumeInPercent\":100," +
        "\"soundsVolumeInPercent\":100," +
        "\"voiceVolumeInPercent\":100," +
        "\"isVibrationsActive\":true," +
        "\"isHighQuality\":true," +
        "\"isShadowsActive\":true," +
        "\"isAttackBtnActive\":false," +
        "\"playerHasBoost\":false," +
        "\"playerUsedFreeBoost\":false," +
        "\"sessionsCount\":0," +
        "\"howToPlayLevelTipShowed\":false," +
        "\"lastPlayedLevelId\":\"\"," +
        "\"winsCount\":0," +
        "\"lastWinsCount\":0," +
        "\"battlesCount\":0," +
        "\"prevPlayerCharacterId\":\"\"," +
        "\"playerCharacterId\":\"\"," +
        "\"isPlayerCharacterSelected\":false," +
        "\"clothesIdsOnPlayer\":[]," +
        "\"playerCountryCode\":\"\"," +
        "\"playerName\":\"\"," +
        "\"money\":0," +
        "\"boughtSkins\":[]," +
        "\"boughtClothes\":[]," +
        "\"openClothProgress\":0," +
        "\"shopWithClothesHasNewOpenedClothes\":false," +
        "\"canBuyNewCharacterInShopWithCharacters\":false," +
        "\"moneyForLastGame\":0," +
        "\"levels\":[]," +
        "\"isTutorialComplete\":false," +
        "\"rateUs\":{\"defaultIosViewShown\":false,\"lastRatedWinsCount\":0,\"playerRated\":false}," +
        "\"tasksPool\":[]," +
        "\"taskLevel\":0," +
        "\"tasks\":[]," +
        "\"lastTaskRefreshTicks\":0," +
        "\"dailyLevelArenaEndTime\":0," +
        "\"lastDailyLevelArenaID\":\"\"," +
        "\"freeDailyArenaPlayed\":false," +
        "\"santaHelmPutOnFirstTime\":false," +
        "\"dailyRewardSavedTime\":\"\"," +
        "\"dailyRewardCurrentDay\":0," +
        "\"currentSubdivisionRank\":0," +
        "\"currentSubdivisionMedals\":0," +
        "\"isDivisionQualifiaction\":false," +
        "\"winStrick\":0," +
        "\"loseStrick\":0," +
        "\"divisionQualificationMedals\":0," +
        "\"playTime\":0," +
        "\"achievementTasksDatas\":[]," +
        "\"achievementsToSubmit\":[]," +
        "\"savedDataSumbitedToAchievements\":false," +
        "\"playerHeroPathPoints\":0," +
        "\"previousPlayerHeroPathPoints\":0," +
        "\"heroPathSteps\":[]," +
        "\"playerWatchBronzeLeagueTutorial\":false," +
        "\"isMedalsConvertedToUnlockedLevels\":false," +
        "\"isOpenHeroPathTutorialCompleted\":false," +
        "\"isClaimHeroPathRewardsTutorialCompleted\":false," +
        "\"isTutorialLevelTutorialCompleted\":false" +
        "}";

    /// <summary>
    /// The comparison is on the whole text, so adding, renaming or moving a field of StoredData
    /// fails here until the literal is changed too.
    /// </summary>
    [Fact]
    public void TheDefaultRecordIsWrittenExactlyAsPinned() => Assert.Equal(DefaultRecordJson, RecordJson.Serialize(new StoredData()));

    [Fact]
    public void AnEmptyObjectReadsAsTheDefaults()
    {
        var record = RecordJson.Deserialize<StoredData>("{}")!;
        // Keys absent from the input keep the values a new record starts with. The volumes of 100
        // and the three flags set to true matter most, since a reader that zeroed missing members
        // would turn sound and vibration off.
        Assert.Equal(DefaultRecordJson, RecordJson.Serialize(record));
        Assert.Equal(100f, record.trackVolumeInPercent);
        Assert.True(record.isVibrationsActive && record.isHighQuality && record.isShadowsActive);
        Assert.NotNull(record.rateUs);
        Assert.Empty(record.levels);
    }

    [Fact]
    public void UnknownKeysAreIgnoredAndReservedKeysSurvive()
    {
        // The input mixes two keys the record does not have, one of them a nested object, with
        // known keys given out of their pinned order.
        var record = RecordJson.Deserialize<StoredData>(
            "{\"oldMedals\":12,\"legacy\":{\"a\":[1]},\"winStrick\":4,\"lastWinsCount\":9,\"isDivisionQualifiaction\":true,\"money\":50}")!;
        var written = RecordJson.Serialize(record);
        Assert.DoesNotContain("oldMedals", written);
        Assert.Contains("\"lastWinsCount\":9,", written);
        // The input has winStrick before isDivisionQualifiaction, yet the output has them the
        // other way round: order comes from the record, not from the text that was read.
        Assert.Contains("\"isDivisionQualifiaction\":true,\"winStrick\":4,", written);
        Assert.Equal(50, record.money);
    }

    /// <summary>
    /// Both values lie far above 2^53 (about 9.0e15), beyond which a double cannot hold every
    /// integer. At 6.4e17 doubles are 128 apart, so a serializer that passed ticks through a double
    /// would change the last digits.
    /// </summary>
    [Theory]
    [InlineData(638_712_345_678_901_234L)]
    [InlineData(long.MaxValue)]
    public void PresentDayTickValuesSurvive(long ticks)
    {
        var record = RoundTrip(new StoredData { lastTaskRefreshTicks = ticks, dailyLevelArenaEndTime = ticks });
        Assert.Equal(ticks, record.lastTaskRefreshTicks);
        Assert.Equal(ticks, record.dailyLevelArenaEndTime);
    }

    [Fact]
    public void MissingTextsAndListsAreWrittenEmptyAndReadBackPresent()
    {
        // The null! values force nulls into members that are declared non-nullable, as careless
        // code could. A null text is written as an empty string and a null list as [], so code
        // that reads the record back need not test for null.
        var json = RecordJson.Serialize(new StoredData { playerName = null!, boughtSkins = null!, rateUs = null!, heroPathSteps = null! });
        Assert.Contains("\"playerName\":\"\",", json);
        Assert.Contains("\"boughtSkins\":[],", json);
        Assert.Contains("\"heroPathSteps\":[],", json);
        var record = RecordJson.Deserialize<StoredData>(json)!;
        Assert.Equal("", record.playerName);
        Assert.Empty(record.boughtSkins);
        Assert.NotNull(record.rateUs);
    }

    [Fact]
    public void SubRecordsSurviveWithTheirEnumerationsAsIntegers()
    {
        var step = new HeroPathStepStoredData { stepName = "s1", unlocked = true };
        step.rewards.Add(new HeroPathStepReward { recieved = true, rewardType = EHeroPathRewardType.Skin, characterSkinID = "ninja" });
        // The braces after levels, tasksPool and the others call Add on lists the new record
        // already holds, so they would throw if StoredData left those lists null.
        var original = new StoredData
        {
            levels = { new LevelStoredData("arena_1") { winsCount = 3, unlocked = true } },
            tasksPool = { EnumTaskType.MaxLevel, EnumTaskType.Wins },
            tasks = { new TaskData(EnumTaskType.Kills, 10, 150) { progress = 4 } },
            achievementTasksDatas = { new AchievementTaskData { name = "Kills_2", incremental = false } },
            achievementsToSubmit = { new AchievementSubmitionEntry { achievementName = AchievementNames.X5_5, steps = 2 } },
            heroPathSteps = { step },
            playTime = 1234.5678901,
        };
        var json = RecordJson.Serialize(original);
        // MaxLevel is stored as 26 and Wins as 1, in the order they were added. The numbers are
        // part of the save format: renumbering an enumeration would make old saves read as other
        // tasks, achievements or rewards.
        Assert.Contains("\"tasksPool\":[26,1],", json);
        Assert.Contains("\"achievementName\":96,", json);
        Assert.Contains("\"rewardType\":3,", json);
        // Comparing texts spares an equality check for each nested type. A member the reader
        // skipped would come back as its default and change the second text.
        Assert.Equal(json, RecordJson.Serialize(RoundTrip(original)));
    }

    private static StoredData RoundTrip(StoredData record) => RecordJson.Deserialize<StoredData>(RecordJson.Serialize(record))!;
}
