using System;
using System.Collections.Generic;
using System.Globalization;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Levels.Screens;

/// <summary>
/// Runs the rate-us popup: back in the lobby at a rating wins count (and with no daily reward or tutorial step
/// waiting) it opens a moment later with the top rating chosen and lit; the player picks stars and rates, and
/// the top rating opens the game's store page. Rating or closing keeps the wins count in the save, so the popup
/// does not come back at the same count after a restart.
/// </summary>
public sealed class RateUsViewLogic : Component
{
    public const float ShowDelay = 1.25f;
    public const string NoIosAppIdWarning = "Please set iOSAppID variable";

    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private RateUsViewFeature _rateUs = null!;
    [SimpleInject] private TutorialFeature _tutorial = null!;
    [SimpleInject] private DailyRewardFeature _dailyReward = null!;
    [SimpleInject] private SettingsViewFeature _settingsView = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoad = null!;
    [SimpleInject] private GdprFeature _gdpr = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private TasksFeature _tasks = null!;
    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private AchievementFeature _achievements = null!;

    private readonly List<Action> _starHandlers = new();
    private string? _url;
    private int _starIdClicked;
    private bool _open;
    private Routine? _scheduled;

    private RateUsViewRefs Refs => _rateUs.refs;

    /// <summary>The chosen star, from 0.</summary>
    public int StarIdClicked => _starIdClicked;

    /// <summary>The store page opened after the top rating; null when none could be built.</summary>
    public string? StoreUrl => _url;

    /// <summary>
    /// Fills the store page template with the app's id, escaped as one data string of the link. A template that
    /// is not an http or https link gives no link.
    /// </summary>
    public static string? BuildStoreLink(string template, string appId)
    {
        if (string.IsNullOrEmpty(template) || !template.Contains("{0}", StringComparison.Ordinal))
        {
            Log.Warning("The store page link has no place for the app's id: the top rating opens nothing");
            return null;
        }
        string link;
        try
        {
            link = string.Format(CultureInfo.InvariantCulture, template, Uri.EscapeDataString(appId ?? ""));
        }
        catch (FormatException)
        {
            Log.Warning("The store page link is not a valid template: the top rating opens nothing");
            return null;
        }
        if (!DesktopDevice.IsWebLink(link))
        {
            Log.Warning("The store page link is not an http or https link: the top rating opens nothing");
            return null;
        }
        return link;
    }

    protected override void Awake()
    {
        var links = _settingsView.settings;
        if (Engine.Device.Platform == PlatformKind.IPhone)
        {
            if (string.IsNullOrEmpty(_rateUs.settings.iOSAppID)) Log.Warning(NoIosAppIdWarning);
            else _url = BuildStoreLink(links.iOSRatingURI, _rateUs.settings.iOSAppID);
        }
        else _url = BuildStoreLink(links.androidRatingURI, Engine.Device.AppIdentifier);

        var stars = Math.Max(Refs.starsBtns.Count, Refs.grayStarsBtns.Count);
        for (var i = 0; i < stars; i++)
        {
            var star = i;
            _starHandlers.Add(() => ChooseStar(star));
        }
    }

    protected override void OnEnable()
    {
        _levels.OnLevelSet += DecideShow;
        _rateUs.OnIsActiveSet += ShowOrHide;
        if (Refs.rateBtn != null) Refs.rateBtn.Clicked += Rate;
        ListenToStars(true);
    }

    protected override void OnDisable()
    {
        _levels.OnLevelSet -= DecideShow;
        _rateUs.OnIsActiveSet -= ShowOrHide;
        if (Refs.rateBtn != null) Refs.rateBtn.Clicked -= Rate;
        ListenToStars(false);
        StopRoutine(_scheduled);
        _scheduled = null;
        _rateUs.readyToShowView = false;
    }

    private void ListenToStars(bool on)
    {
        for (var i = 0; i < _starHandlers.Count; i++)
        {
            Listen(i < Refs.starsBtns.Count ? Refs.starsBtns[i] : null, _starHandlers[i], on);
            Listen(i < Refs.grayStarsBtns.Count ? Refs.grayStarsBtns[i] : null, _starHandlers[i], on);
        }
    }

    private static void Listen(Button? button, Action handler, bool on)
    {
        if (button == null) return;
        if (on) button.Clicked += handler;
        else button.Clicked -= handler;
    }

    /// <summary>Nothing else claims the lobby: no daily reward waiting or open, no tutorial step running, no consent asked.</summary>
    private bool LobbyIsFree =>
        !_dailyReward.readyToShowView && !_dailyReward.IsViewShown && _tutorial.currentTutorial == EnumTutorialStep.None
        && !_gdpr.IsOpen;

    /// <summary>
    /// A screen of the lobby's is open (the shop, the tasks panel, the hero path, the achievements, the
    /// leaderboard): the popup waits until it is closed, as Back there would close the popup, counted as
    /// answered, before the player ever saw it.
    /// </summary>
    private bool AScreenIsOpen =>
        _shop.openedShopPart != EnumShopPart.None || _tasks.IsViewActive || _heroPath.IsHeroPathViewActive
        || _achievements.IsAchievementsViewActive || _achievements.IsLeaderboardViewActive;

    /// <summary>Seconds between two looks whether the screen over the lobby has been closed.</summary>
    public const float WaitForScreenSeconds = 0.5f;

    private void DecideShow()
    {
        if (_levels.state != EnumLevelState.Lobby) return;
        StopRoutine(_scheduled);
        _scheduled = null;
        _rateUs.readyToShowView = _rateUs.CanBeShown() && LobbyIsFree;
        if (_rateUs.readyToShowView) _scheduled = DelayedCallUtil.DelayedCall(this, ShowDelay, ShowScheduled);
    }

    // The lobby may have moved on during the wait (a battle on its way, a tutorial step, the daily reward):
    // the show is dropped then, so the popup never opens over anything else.
    private void ShowScheduled()
    {
        _scheduled = null;
        _rateUs.readyToShowView = false;
        if (_levels.state != EnumLevelState.Lobby || _levels.IsBattleStarting || !LobbyIsFree || _rateUs.IsActive) return;
        if (AScreenIsOpen)
        {
            _rateUs.readyToShowView = true;
            _scheduled = DelayedCallUtil.DelayedCall(this, WaitForScreenSeconds, ShowScheduled);
            return;
        }
        _rateUs.IsActive = true;
    }

    private void ShowOrHide()
    {
        if (_rateUs.IsActive)
        {
            _open = true;
            Refs.shadeView?.Show();
            Refs.view?.Show();
            // The arena cards lie over the lobby's canvas: they go while the popup is open, as for the settings.
            _levels.IsLevelSelectionViewActive = false;
            // The top rating is chosen at the open, and lit: what the rate button sends is what the player sees.
            ChooseStar(_starHandlers.Count - 1);
        }
        else if (_open)
        {
            _open = false;
            Refs.shadeView?.Hide();
            Refs.view?.Hide();
            if (_levels.state == EnumLevelState.Lobby && !_levels.IsLevelSelectionViewActive) _levels.IsLevelSelectionViewActive = true;
            _saveAndLoad.TrySaveData();
        }
    }

    private void ChooseStar(int star)
    {
        _starIdClicked = Math.Max(0, star);
        for (var j = 0; j < Refs.starsBtns.Count; j++) Refs.starsBtns[j].SceneObject.SetActive(_starIdClicked >= j);
        for (var j = 0; j < Refs.grayStarsBtns.Count; j++) Refs.grayStarsBtns[j].SceneObject.SetActive(_starIdClicked < j);
    }

    private void Rate()
    {
        if (!_rateUs.IsActive) return;
        var stars = _starIdClicked + 1;
        _rateUs.playerRated = true;
        _rateUs.lastRatedWinsCount = _levels.WinsCount;
        _rateUs.Rate(stars);
        _rateUs.IsActive = false;
        if (stars == _starHandlers.Count && _url != null) Engine.Device.OpenUrl(_url);
    }
}
