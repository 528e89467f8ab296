using System;
using System.Collections.Generic;
using System.Globalization;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Device;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The daily arena's card, once the player has started enough battles: an arena drawn by the remote values for a
/// period, a countdown to the period's end, a free first run per period and later runs for a rewarded ad. A
/// battle started from the card is a daily battle (its reward is multiplied). The period's end is kept in the
/// record as UTC ticks, so neither a time-zone nor a summer-time change moves it.
/// </summary>
public sealed class DailyLevelViewLogic : Component
{
    public const string LabelTerm = "daily_arena";
    public const float StartBattleDelay = 1f;

    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoadData = null!;
    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private ConfigFeature _config = null!;

    public LevelSelectionViewRefs? refs;

    private long _shownSeconds = long.MinValue;
    private int _rowWithCard = -1;
    private int _rowToStartFrames;

    private DailyLevelPreviewRefs? Card => refs?.dailyLevelPreview;

    /// <summary>In the lobby, with enough battles started, and marked allowed in this run.</summary>
    public bool IsDailyAllowed =>
        _levels.state == EnumLevelState.Lobby && _levels.battlesCount >= _levels.settings.battlesCountToEnableDailyLevel && _levels.dailyLevelCanShowed;

    private long NowTicks => Engine.Clock.GetUtcNow().UtcTicks;

    /// <summary>
    /// The stored period still runs: its end lies ahead, but no further than the longest period (a clock set
    /// back or a garbled record starts a new one).
    /// </summary>
    public static bool IsPeriodRunning(long endTicks, long nowTicks)
    {
        if (endTicks <= nowTicks || endTicks > DateTime.MaxValue.Ticks) return false;
        return endTicks - nowTicks <= (long)LevelsSettings.MaxHoursForRefreshDailyArena * TimeSpan.TicksPerHour;
    }

    /// <summary>The countdown: total whole hours (a period of days shows 47, not 23), minutes and seconds.</summary>
    public static string TimerText(long secondsLeft)
    {
        if (secondsLeft < 0) secondsLeft = 0;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", secondsLeft / 3600, secondsLeft / 60 % 60, secondsLeft % 60);
    }

    /// <summary>
    /// Draws the daily arena: random without remote values; the forced id when it names an arena; else the first
    /// list when a uniform draw is at most the chance, otherwise the second, keeping the ids that name arenas.
    /// Anything unusable falls back to a random arena, with a log line. Null only without arenas.
    /// </summary>
    public static LevelPrefab? DrawArena(LevelsFeature levels, Random random)
    {
        var arenas = levels.settings.levels;
        if (arenas.Count == 0) return null;
        if (!levels.remoteState)
        {
            Log.Info("Cannot load remote config, so take random level");
            return arenas[random.Next(arenas.Count)];
        }
        if (!string.IsNullOrEmpty(levels.remoteDailyForceArenaID))
        {
            var forced = arenas.Find(a => a.id == levels.remoteDailyForceArenaID);
            if (forced != null) return forced;
            Log.Warning("Cannot launch forced arena , so take random level");
            return arenas[random.Next(arenas.Count)];
        }
        var first = random.NextDouble() <= levels.remoteDailyArenaChance;
        var list = first ? levels.remoteDailyFirstArenasID : levels.remoteDailySecondArenasID;
        var kept = new List<string>();
        foreach (var id in list)
            foreach (var arena in arenas)
                if (arena.id == id) kept.Add(id);
        if (kept.Count == 0)
        {
            Log.Warning($"Cannot launch {(first ? "first" : "second")} order arena with ID  , so take random level");
            return arenas[random.Next(arenas.Count)];
        }
        var pick = kept[random.Next(kept.Count)];
        return arenas.Find(a => a.id == pick);
    }

    protected override void OnEnable()
    {
        if (Card == null)
        {
            Log.Error("DailyLevelViewLogic: the card is missing");
            return;
        }
        if (Card.playBtn != null) Card.playBtn.Clicked += Play;
        _levels.OnLevelSet += OnLevelSet;
        _config.OnConfigLoaded += SetUp;
        _levels.OnStateSet += UseUpFreeRun;
        _ads.OnWatched += PlayAfterAd;
        _ads.OnLoaded += ShowOrHide;
    }

    protected override void OnDisable()
    {
        if (Card == null) return;
        if (Card.playBtn != null) Card.playBtn.Clicked -= Play;
        _levels.OnLevelSet -= OnLevelSet;
        _config.OnConfigLoaded -= SetUp;
        _levels.OnStateSet -= UseUpFreeRun;
        _ads.OnWatched -= PlayAfterAd;
        _ads.OnLoaded -= ShowOrHide;
    }

    /// <summary>Fills the card for the current period, drawing a new arena and period when the stored one is over.</summary>
    public void SetUp()
    {
        if (Card is not { } card) return;
        if (!_levels.isControlsTutorialCompleted || !IsDailyAllowed)
        {
            SetCardActive(card, false);
            return;
        }
        var data = _saveAndLoadData.data;
        var now = NowTicks;
        if (IsPeriodRunning(data.dailyLevelArenaEndTime, now))
            card.levelRefs = _levels.settings.levels.Find(a => a.id == data.lastDailyLevelArenaID);
        else
            StartNewPeriod(card, data, now);
        UpdatePlayLook(card);
        Fill(card);
        ShowOrHide();
    }

    /// <summary>The card's play button: the free run starts at once, a later run asks for an ad first.</summary>
    public void Play()
    {
        if (Card is not { } card || _levels.state != EnumLevelState.Lobby || card.levelRefs == null || _levels.IsBattleStarting) return;
        if (_levels.freeDailyArenaPlayed)
        {
            _ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.DailyArena);
            return;
        }
        if (StartDailyBattle(card)) _levels.FreeDailyArenaClicked();
    }

    protected override void Update()
    {
        if (Card is not { } card) return;
        if (DebugSettings.Of(Engine).debugMode && Engine.Input.GetKeyDown(Key.Tab)) RedrawForDebug(card);
        if (IsDailyAllowed)
        {
            if (!IsPeriodRunning(_saveAndLoadData.data.dailyLevelArenaEndTime, NowTicks)) SetUp();
            ShowTimeLeft(card);
        }
        ScrollRowToStart();
        MakeRoomInRow(card);
    }

    private void OnLevelSet()
    {
        // Marked allowed before the set-up, so the card shows in a run's first lobby too.
        if (_levels.state == EnumLevelState.Lobby && _levels.battlesCount >= _levels.settings.battlesCountToEnableDailyLevel)
            _levels.dailyLevelCanShowed = true;
        SetUp();
        if (_levels.state == EnumLevelState.Lobby) _levels.dailyLevelReward = false;
    }

    private void StartNewPeriod(DailyLevelPreviewRefs card, StoredData data, long now)
    {
        _levels.freeDailyArenaPlayed = false;
        var arena = DrawArena(_levels, Engine.Random);
        var settingsHours = _levels.settings.hoursForRefreshDailyArena;
        var hours = _levels.remoteState
            ? LevelsSettings.ValidRefreshHours(_levels.remoteHoursForRefreshDailyArena, settingsHours)
            : LevelsSettings.ValidRefreshHours(settingsHours, LevelsSettings.FallbackHoursForRefreshDailyArena);
        data.dailyLevelArenaEndTime = now + (long)Math.Round((double)hours * TimeSpan.TicksPerHour);
        data.lastDailyLevelArenaID = arena?.id ?? "";
        card.levelRefs = arena;
        _shownSeconds = long.MinValue;
    }

    /// <summary>The debug key: the period ends now and a new arena is drawn.</summary>
    private void RedrawForDebug(DailyLevelPreviewRefs card)
    {
        _saveAndLoadData.data.dailyLevelArenaEndTime = 0;
        SetUp();
        Log.Info("Daily arena redrawn: " + (card.levelRefs?.id ?? "none"));
    }

    private void UpdatePlayLook(DailyLevelPreviewRefs card)
    {
        var free = !_levels.freeDailyArenaPlayed;
        card.freePlayImage?.SceneObject.SetActive(free);
        card.adPlayImage?.SceneObject.SetActive(!free);
        if (card.playBtn == null) return;
        card.playBtn.Interactable = !_levels.IsBattleStarting;
        card.playBtn.TargetGraphic = free ? card.freePlayImage : card.adPlayImage;
    }

    private static void Fill(DailyLevelPreviewRefs card)
    {
        if (card.levelRefs == null)
        {
            Log.Error("Cannot fill daily view. Lost level ref");
            card.isReadyToShow = false;
            return;
        }
        if (card.previewImage != null) card.previewImage.Sprite = Sprites.Get(card.levelRefs.previewSprite);
        if (card.nameText != null) LocalizationHelper.Localize(card.nameText, LabelTerm);
        card.isReadyToShow = true;
    }

    private void ShowOrHide()
    {
        if (Card is not { } card || !IsDailyAllowed) return;
        var withAd = _ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.DailyArena) && _levels.remoteState && _config.isLoadedConfig;
        SetCardActive(card, card.isReadyToShow && (withAd || !_levels.freeDailyArenaPlayed));
    }

    private static void SetCardActive(DailyLevelPreviewRefs card, bool active)
    {
        if (card.SceneObject.ActiveSelf != active) card.SceneObject.SetActive(active);
    }

    private void UseUpFreeRun()
    {
        if (_levels.state == EnumLevelState.LevelComplete && _levels.dailyLevelReward && !_levels.freeDailyArenaPlayed)
            _levels.freeDailyArenaPlayed = true;
    }

    private void PlayAfterAd(bool watched)
    {
        if (!watched || _ads.lastAdType != EnumAdType.Rewarded || _ads.lastAdPlacement != EnumAdPlacementType.DailyArena) return;
        if (Card is { } card) StartDailyBattle(card);
    }

    private bool StartDailyBattle(DailyLevelPreviewRefs card)
    {
        if (_levels.state != EnumLevelState.Lobby || card.levelRefs == null || !_levels.TryBeginBattleStart()) return false;
        _levels.selectedLevelPrefab = card.levelRefs;
        _levels.ShowWhiteScreen();
        _levels.dailyLevelReward = true;
        _levels.battlesCount++;
        if (card.playBtn != null) card.playBtn.Interactable = false;
        foreach (var arenaCard in refs!.levelsPreviews)
            if (arenaCard.playBtn != null) arenaCard.playBtn.Interactable = false;
        DelayedCallUtil.DelayedCall(this, StartBattleDelay, EnterBattle);
        return true;
    }

    private void EnterBattle()
    {
        _levels.IsLevelSelectionViewActive = false;
        _levels.SetState(EnumLevelState.Running);
    }

    /// <summary>The text is rebuilt only when the whole second it shows changes.</summary>
    private void ShowTimeLeft(DailyLevelPreviewRefs card)
    {
        if (card.timerText == null) return;
        var left = _saveAndLoadData.data.dailyLevelArenaEndTime - NowTicks;
        var seconds = left <= 0 ? 0 : left / TimeSpan.TicksPerSecond;
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        card.timerText.Value = TimerText(seconds);
    }

    private void MakeRoomInRow(DailyLevelPreviewRefs card)
    {
        if (card.levelsScrollRectTransforms is not { } row) return;
        var withCard = card.SceneObject.ActiveSelf ? 1 : 0;
        if (withCard == _rowWithCard) return;
        _rowWithCard = withCard;
        var place = withCard == 1 ? card.rowWithCard : card.rowWithoutCard;
        row.SizeDelta = new System.Numerics.Vector2(place.X, row.SizeDelta.Y);
        row.AnchoredPosition = new System.Numerics.Vector2(place.Y, row.AnchoredPosition.Y);
        _rowToStartFrames = 2;
    }

    /// <summary>A row that changed its width starts at its first card, once its layout has caught up.</summary>
    private void ScrollRowToStart()
    {
        if (_rowToStartFrames <= 0) return;
        _rowToStartFrames--;
        if (refs?.levelsScrollRect is { } scroll) scroll.HorizontalNormalizedPosition = 0;
    }
}
