using System.Collections.Generic;
using Knockabout.Settings;

namespace Knockabout.Frame.Save;

/// <summary>
/// The one save record of the whole game, stored as JSON under "StoredData" and in the cloud copy. The field names
/// are the JSON keys and their order is the key order, so neither may change: older saves and the cloud copy carry
/// them as they stand, misspellings included. Fields marked reserved are never used but are kept and written back.
/// </summary>
public sealed class StoredData
{
    public float dataVersion;
    public string gameVersion = "";
    public float trackVolumeInPercent = 100f;
    public float soundsVolumeInPercent = 100f;
    public float voiceVolumeInPercent = 100f;
    public bool isVibrationsActive = true;
    public bool isHighQuality = true;
    public bool isShadowsActive = true;
    public bool isAttackBtnActive;
    public bool playerHasBoost;
    public bool playerUsedFreeBoost;
    public int sessionsCount;
    public bool howToPlayLevelTipShowed;
    public string lastPlayedLevelId = "";
    public int winsCount;
    /// <summary>Reserved.</summary>
    public int lastWinsCount;
    public int battlesCount;
    public string prevPlayerCharacterId = "";
    public string playerCharacterId = "";
    public bool isPlayerCharacterSelected;
    public List<string> clothesIdsOnPlayer = new();
    public string playerCountryCode = "";
    public string playerName = "";
    public int money;
    public List<string> boughtSkins = new();
    public List<string> boughtClothes = new();
    public float openClothProgress;
    public bool shopWithClothesHasNewOpenedClothes;
    public bool canBuyNewCharacterInShopWithCharacters;
    public int moneyForLastGame;
    public List<LevelStoredData> levels = new();
    public bool isTutorialComplete;
    public RateUsLocalData rateUs = new();
    public List<EnumTaskType> tasksPool = new();
    public int taskLevel;
    public List<TaskData> tasks = new();
    /// <summary>Ticks of 100 ns.</summary>
    public long lastTaskRefreshTicks;
    /// <summary>The end of the daily arena's period: UTC ticks of 100 ns, so a time-zone change does not move it.</summary>
    public long dailyLevelArenaEndTime;
    public string lastDailyLevelArenaID = "";
    public bool freeDailyArenaPlayed;
    public bool santaHelmPutOnFirstTime;
    /// <summary>A local moment in its 64-bit binary form, as a decimal number.</summary>
    public string dailyRewardSavedTime = "";
    public int dailyRewardCurrentDay;
    /// <summary>Reserved.</summary>
    public int currentSubdivisionRank;
    /// <summary>Reserved.</summary>
    public int currentSubdivisionMedals;
    /// <summary>Reserved.</summary>
    public bool isDivisionQualifiaction;
    /// <summary>Reserved.</summary>
    public int winStrick;
    /// <summary>Reserved.</summary>
    public int loseStrick;
    /// <summary>Reserved.</summary>
    public int divisionQualificationMedals;
    /// <summary>Seconds of game time.</summary>
    public double playTime;
    public List<AchievementTaskData> achievementTasksDatas = new();
    public List<AchievementSubmitionEntry> achievementsToSubmit = new();
    public bool savedDataSumbitedToAchievements;
    public int playerHeroPathPoints;
    public int previousPlayerHeroPathPoints;
    public List<HeroPathStepStoredData> heroPathSteps = new();
    /// <summary>Reserved.</summary>
    public bool playerWatchBronzeLeagueTutorial;
    public bool isMedalsConvertedToUnlockedLevels;
    public bool isOpenHeroPathTutorialCompleted;
    public bool isClaimHeroPathRewardsTutorialCompleted;
    public bool isTutorialLevelTutorialCompleted;
}
