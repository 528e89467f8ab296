using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Frame.Save;

/// <summary>
/// Carries the progress of the older save format into the save record when no record is stored yet: coins, wins,
/// battles, fighters, clothes opened by wins, wins per arena and the switches. The older entry "Profile" is emptied
/// only once the converted record is stored, so a run killed before that imports again. A profile that cannot be
/// read, or a conversion that fails, leaves the record and the entry as they were.
/// </summary>
public sealed class LoadOlderVersionsDataLogic : Component
{
    public const string ProfileKey = "Profile";
    public const string SoundKey = "Sound";
    public const string VoiceSoundKey = "VoiceSound";
    public const string TapticEnabledKey = "TapticEnabled";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The settings of the shop, the fighters and the arenas the conversion reads.</summary>
    public ShopSettings shopSettings = new();
    public CharactersSettings charactersSettings = new();
    public LevelsSettings levelsSettings = new();

    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoadData = null!;

    private bool _profileToEmpty;

    protected override void OnEnable()
    {
        _saveAndLoadData.OnLoadOlderVersionsData += TryLoadData;
        _saveAndLoadData.OnLocalDataSaved += EmptyProfileOnceStored;
    }

    protected override void OnDisable()
    {
        _saveAndLoadData.OnLoadOlderVersionsData -= TryLoadData;
        _saveAndLoadData.OnLocalDataSaved -= EmptyProfileOnceStored;
    }

    /// <summary>Base64 text → bytes → UTF-8 text; throws on text that is not Base64 or bytes that are not UTF-8.</summary>
    public static string Base64Decode(string text) => StrictUtf8.GetString(Convert.FromBase64String(text));

    /// <summary>The fighter id an older fighter becomes; empty for one that has none.</summary>
    public static string UnitNameToCharacterId(UnitName unit) => unit switch
    {
        UnitName.Boy_Zeph_T5 => "zeph_beard",
        UnitName.Boy_Kellan_T5 => "kellan",
        UnitName.Boy_Brannock_T5 => "brannock",
        UnitName.Girl_Velina_T5 => "velina",
        UnitName.Girl_Pink_T2 => "pink",
        UnitName.Girl_Red_T3 => "red",
        UnitName.Girl_Orange_T3 => "orange_girl",
        UnitName.Girl_Green_T4 => "green",
        UnitName.Girl_Chokolate_T4 => "chokolate",
        UnitName.Girl_Beach_T5 => "beach",
        UnitName.Boy_Afro_T5 => "black_in_white",
        UnitName.Boy_Blue_T1 => "blue",
        UnitName.Boy_Bordo_T4 => "bordo",
        UnitName.Boy_Haki_T2 => "haki",
        UnitName.Boy_UA_T3 => "mustache",
        UnitName.Boy_BY_T3 => "bold_black",
        UnitName.Boy_Orage_T1 => "orange",
        UnitName.Boy_Pink_T4 => "star",
        UnitName.Boy_Gray_T4 => "gray",
        UnitName.Boy_Black_T2 => "black",
        UnitName.Boy_ZephMatrix => "zeph",
        UnitName.Girl_Tovia => "tovia",
        UnitName.Boy_Sumo => "sumo",
        UnitName.Girl_Nurse => "nurse",
        UnitName.Boy_Vesko => "vesko",
        UnitName.Boy_Pellor => "pellor",
        UnitName.Girl_Kirasame => "kirasame",
        UnitName.Boy_Rangor => "rangor",
        UnitName.Boy_Solvane => "solvane",
        UnitName.Girl_Ravna => "ravna",
        UnitName.Boy_Varusk => "varusk",
        UnitName.Boy_Plumworth => "plumworth",
        UnitName.Boy_Rockwen => "rockwen",
        UnitName.Boy_Grinnel => "grinnel",
        UnitName.Girl_Selka => "selka",
        UnitName.Boy_Dorin => "dorin",
        UnitName.Count => "",
        _ => Unknown(unit),
    };

    /// <summary>The handler of the store's call for the older format: fills the record in use when a profile is found.</summary>
    public void TryLoadData()
    {
        Log.Info("Old data loading...");
        var preferences = _saveAndLoadData.Preferences;
        if (!preferences.TryGetString(ProfileKey, out var profileText))
        {
            if (preferences.HasKey(ProfileKey)) Log.Warning("Old data: \"Profile\" is a number, not a text; it is kept as it is");
            return;
        }
        if (profileText.Length == 0) return;
        Log.Info("Old data loaded");
        if (!TryReadProfile(profileText, out var profile, out var reason))
        {
            Log.Warning($"Old data: \"Profile\" could not be read ({reason}); it is kept as it is and the game starts from the default record");
            return;
        }
        StoredData converted;
        try
        {
            converted = ConvertProfile(profile, preferences);
        }
        catch (Exception e)
        {
            Log.Warning($"Old data: the conversion failed ({e.GetType().Name}: {e.Message}); \"Profile\" is kept as it is and the game starts from the default record");
            return;
        }
        _saveAndLoadData.data = converted;
        _saveAndLoadData.dataLoaded = true;
        _profileToEmpty = true;
        Log.Info("Old data converted!");
    }

    private static bool TryReadProfile(string text, [NotNullWhen(true)] out FightProfileData? profile, out string reason)
    {
        profile = null;
        string json;
        try
        {
            json = Base64Decode(text);
        }
        catch (FormatException)
        {
            reason = "it is not Base64";
            return false;
        }
        catch (DecoderFallbackException)
        {
            reason = "it is not UTF-8 text";
            return false;
        }
        var issues = new List<RecordIssue>();
        profile = RecordJson.Deserialize<FightProfileData>(json.TrimStart('\uFEFF'), issues);
        var wrong = issues.FindAll(i => !i.IsUnknownKey);
        reason = profile == null ? "it is not a JSON object" : "values of the wrong type at " + string.Join(", ", wrong.ConvertAll(i => i.Path));
        return profile != null && wrong.Count == 0;
    }

    // Into a copy of the record in use, so that a failure halfway leaves that record untouched.
    private StoredData ConvertProfile(FightProfileData profile, PreferenceStore preferences)
    {
        var record = RecordJson.Deserialize<StoredData>(RecordJson.Serialize(_saveAndLoadData.data))!;
        var wins = Math.Max(0, profile.Wins);
        var battles = (long)wins + Math.Max(0, profile.Looses);
        record.money = Math.Max(0, profile.Money);
        record.winsCount = wins;
        record.battlesCount = (int)Math.Min(battles, int.MaxValue);
        AddFighters(record, profile);
        record.isAttackBtnActive = profile.AttackButton;
        record.playerCountryCode = profile.PlayerCountry;
        record.playerName = profile.PlayerName;
        OpenClothesByWins(record);
        AddArenaWins(record, profile.WinPerArena);
        record.playerHasBoost = profile.AdBoostWatched;
        record.rateUs.playerRated = profile.Rated;
        record.rateUs.defaultIosViewShown = profile.Rated;
        record.rateUs.lastRatedWinsCount = record.winsCount;
        record.isTutorialComplete = battles > 0;
        record.isShadowsActive = profile.Shadows;
        record.isHighQuality = profile.HighQuality;
        // The older switches stored "off" as any nonzero value.
        record.soundsVolumeInPercent = preferences.GetInt(SoundKey) != 0 ? 0f : 100f;
        record.voiceVolumeInPercent = preferences.GetInt(VoiceSoundKey) != 0 ? 0f : 100f;
        record.isVibrationsActive = preferences.GetInt(TapticEnabledKey) == 0;
        return record;
    }

    // Only fighters this game has: an id nobody carries is logged and skipped, and a selected fighter the player cannot
    // play as leaves the default choice.
    private void AddFighters(StoredData record, FightProfileData profile)
    {
        foreach (var hero in profile.Heroes)
        {
            var id = UnitNameToCharacterId(hero);
            if (id.Length == 0) continue;
            if (!IsFighter(id)) Log.Warning($"Old data: the fighter '{id}' is not in this game; it is skipped");
            else if (!record.boughtSkins.Contains(id)) record.boughtSkins.Add(id);
        }
        var selected = UnitNameToCharacterId(profile.SelectedHero);
        if (selected.Length == 0) return;
        if (!IsPlayable(selected))
        {
            Log.Warning($"Old data: the selected fighter '{selected}' is not one to play as here; the default choice stays");
            return;
        }
        record.prevPlayerCharacterId = selected;
        record.playerCharacterId = selected;
        record.isPlayerCharacterSelected = true;
    }

    private bool IsPlayable(string id) => Array.Exists(charactersSettings.characters, s => s.id == id);

    private bool IsFighter(string id) => IsPlayable(id) || charactersSettings.sumoCharacter.id == id;

    private void OpenClothesByWins(StoredData record)
    {
        var progress = shopSettings.clothProgressToAddAtLevelComplete * record.winsCount;
        if (!float.IsFinite(progress) || progress < 0) progress = 0;
        var whole = MathF.Floor(progress);
        var count = (int)Math.Min(whole, shopSettings.clothesUnlockOrder.Count);
        for (var i = 0; i < count; i++)
        {
            var id = shopSettings.clothesUnlockOrder[i];
            if (!Array.Exists(charactersSettings.clothes, c => c.id == id)) Log.Warning($"Old data: no cloth carries the id '{id}' of the unlock order; it is skipped");
            else if (!record.boughtClothes.Contains(id)) record.boughtClothes.Add(id);
        }
        record.openClothProgress = progress - whole;
    }

    private void AddArenaWins(StoredData record, List<int> winPerArena)
    {
        var arenas = levelsSettings.levels;
        for (var i = 0; i < Math.Min(arenas.Count, winPerArena.Count); i++)
            record.levels.Add(new LevelStoredData(arenas[i].id) { winsCount = Math.Max(0, winPerArena[i]) });
    }

    // Emptied only now that the converted record is stored: until then a new start imports again.
    private void EmptyProfileOnceStored()
    {
        if (!_profileToEmpty) return;
        _profileToEmpty = !_saveAndLoadData.Preferences.SetString(ProfileKey, "");
        if (_profileToEmpty) Log.Warning("Old data: \"Profile\" could not be emptied yet; it is tried again at the next save");
    }

    private static string Unknown(UnitName unit)
    {
        Log.Warning("Old data: unknown fighter number " + ((int)unit).ToString(CultureInfo.InvariantCulture));
        return "";
    }
}
