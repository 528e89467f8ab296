/*
 * Turns the state of DailyRewardFeature into a popup and a paid reward. Events from the levels,
 * hero path, consent, ads and day test lead to ShowDailyRewardView, which opens the popup if
 * CanShow agrees, gives the frames their days and draws them. Drawing also finds
 * currentDayRewardFrame and sevenDayRewardFrame, which taking and hiding rely on. A plain take and
 * a watched ad meet in TakeDailyReward, which pays, raises the event that stores the day and hides
 * the popup after a delay.
 */
using System.Globalization;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// Runs the daily reward popup: it opens in the lobby when a day is due, draws the seven days, and takes
/// today's reward as it stands, or twice for a watched ad. On day 7 the calendar offers the first candidate
/// fighter the player does not own yet, else coins.
/// </summary>
/// <remarks>
/// A closed popup without a take opens again at the next lobby visit while the day is due. At the keyboard,
/// Esc closes it, Enter takes today's reward as it stands, and X asks for the doubled ad.
/// </remarks>
public sealed class DailyRewardViewLogic : Component
{
    public const float CloseDelay = 0.5f, LabelDelay = 0.5f;
    public const string FrameCountError = "Daily frame view count not equal settings days count";

    [SimpleInject] private DailyRewardFeature _dailyReward = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private TutorialFeature _tutorialFeature = null!;
    [SimpleInject] private HeroPathFeature _heroPath = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private AudioFeature _audio = null!;
    [SimpleInject] private GdprFeature _gdpr = null!;

    private DailyRewardViewFrameRefs? currentDayRewardFrame, sevenDayRewardFrame;
    /// <summary>
    /// _animationPlay lets the last day's rays turn. _taking is set by a take and stays set until
    /// the next opening, which shuts out a second take or a close in between. _adStartedHere marks
    /// an ad asked for by this popup whose result is still to come.
    /// </summary>
    private bool _animationPlay, _taking, _adStartedHere;
    private int _openedFrame = -1;
    private Tween? _sevenDayScaleTween;

    private DailyRewardViewRefs? Refs => _dailyReward.dailyRewardView;

    protected override void OnEnable()
    {
        _levels.OnLevelSet += ShowDailyRewardView;
        _heroPath.OnHeroPathViewActiveSet += ShowDailyRewardView;
        // A day test can make a day due while the player is already in the lobby, as the console
        // command does, so it gets its own try at opening.
        _dailyReward.OnDayTested += ShowDailyRewardView;
        _ads.OnWatched += OnAdWatched;
        _ads.OnLoaded += RefreshADButtonsState;
        _gdpr.OnIsOpenSet += ShowDailyRewardView;
        if (Refs is not { } refs) return;
        if (refs.takeRewardBtn != null) refs.takeRewardBtn.Clicked += TakeAsItStands;
        if (refs.takeRewardADBtn != null) refs.takeRewardADBtn.Clicked += WatchAdForDouble;
        if (refs.closeBtn != null) refs.closeBtn.Clicked += Close;
        foreach (var frame in refs.rewardsViewFrames)
            if (frame.getButton != null) frame.getButton.Clicked += TakeAsItStands;
    }

    protected override void OnDisable()
    {
        _levels.OnLevelSet -= ShowDailyRewardView;
        _heroPath.OnHeroPathViewActiveSet -= ShowDailyRewardView;
        _dailyReward.OnDayTested -= ShowDailyRewardView;
        _ads.OnWatched -= OnAdWatched;
        _ads.OnLoaded -= RefreshADButtonsState;
        _gdpr.OnIsOpenSet -= ShowDailyRewardView;
        if (Refs is not { } refs) return;
        if (refs.takeRewardBtn != null) refs.takeRewardBtn.Clicked -= TakeAsItStands;
        if (refs.takeRewardADBtn != null) refs.takeRewardADBtn.Clicked -= WatchAdForDouble;
        if (refs.closeBtn != null) refs.closeBtn.Clicked -= Close;
        foreach (var frame in refs.rewardsViewFrames)
            if (frame.getButton != null) frame.getButton.Clicked -= TakeAsItStands;
    }

    protected override void Update()
    {
        // The speed is in degrees per second and is turned into radians here; the minus sign
        // reverses the turn. A speed of 90 over a frame of 0.02 s gives -1.8 degrees.
        if (_animationPlay && sevenDayRewardFrame?.rays is { } rays)
            rays.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ,
                -_dailyReward.settings.sevenDayRaysRotationSpeed * Engine.Time.DeltaTime * System.MathF.PI / 180f);
        // Keys belong to a text being typed, and the key that opened the popup (the console's Enter) is not one for it.
        if (!_dailyReward.IsViewShown || _taking || Engine.Time.FrameCount <= _openedFrame || UISystem.Of(Engine).Focused != null) return;
        var input = Engine.Input;
        // The keys go through the same methods as the buttons and so meet the same checks. X also
        // needs the ad button to be visible, which it is not on a character day.
        if (input.GetKeyDown(Key.Escape)) Close();
        else if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter)) TakeAsItStands();
        else if (input.GetKeyDown(Key.X) && Refs?.takeRewardADBtn is { } ad && ad.SceneObject.ActiveInHierarchy) WatchAdForDouble();
    }

    /// <summary>
    /// Whether the popup may open now: a due day in the lobby, with an ad loaded and nothing else in the way (the
    /// consent popup, whose keys it would otherwise share, lets it open once answered).
    /// </summary>
    public bool CanShow() =>
        _levels.state == EnumLevelState.Lobby && _dailyReward.readyToShowView && _levels.isControlsTutorialCompleted
        && _ads.AdLoaded(EnumAdType.Rewarded) && _levels.battlesCount >= _dailyReward.settings.battlesCountToEnableDailyReward
        && _tutorialFeature.currentTutorial == EnumTutorialStep.None && !_heroPath.IsHeroPathViewActive
        && !_dailyReward.IsViewShown && !_gdpr.IsOpen;

    private void ShowDailyRewardView()
    {
        // Several events may arrive for one lobby visit; CanShow is false once the popup is up, so
        // the later ones change nothing.
        if (!CanShow() || Refs is not { } refs) return;
        _taking = _adStartedHere = false;
        RefreshAdButtonLabel(refs);
        var days = _dailyReward.settings.dailyRewardDatas;
        // On a count mismatch the frames keep the records they had, and the popup still opens;
        // DrawFrame treats a frame without a record as a coin day of 0.
        if (refs.rewardsViewFrames.Count != days.Count) Log.Error(FrameCountError);
        else
            for (var i = 0; i < days.Count; i++)
                refs.rewardsViewFrames[i].rewardData = days[i];
        // Must follow the loop above, which would overwrite the chosen reward, and come before the
        // drawing, which reads it. It runs at each opening, so a fighter bought since the last one
        // is no longer offered.
        ChooseDaySeven(refs);
        for (var i = 0; i < refs.rewardsViewFrames.Count; i++) DrawFrame(refs.rewardsViewFrames[i], i);
        // Reads sevenDayRewardFrame, which the drawing loop has just set. A character cannot be
        // doubled, so that day offers the plain take button, while a coin day offers the ad button
        // here and the plain take on its own frame.
        var characterToday = _dailyReward.currentDay == refs.rewardsViewFrames.Count
            && sevenDayRewardFrame?.rewardData?.rewardType == EDailyRewardType.Skin;
        refs.takeRewardBtn?.SceneObject.SetActive(characterToday);
        refs.takeRewardADBtn?.SceneObject.SetActive(!characterToday);
        SetInteractable(refs, true);
        refs.view?.Show();
        // Update ignores keys up to and including this frame, so a key press that led to the
        // opening does not also take the reward.
        _openedFrame = Engine.Time.FrameCount;
        _dailyReward.IsViewShown = true;
    }

    private void RefreshAdButtonLabel(DailyRewardViewRefs refs)
    {
        if (refs.takeRewardADBtn?.GetComponentInChildren<Text>(includeInactive: true) is not { } label) return;
        label.Value = Localization.Of(Engine).Translate("daily_reward_double") + " x2";
    }

    /// <summary>
    /// The character day gets a day of its own: the first candidate the player does not own, else coins. The
    /// calendar's records stay as they are.
    /// </summary>
    private void ChooseDaySeven(DailyRewardViewRefs refs)
    {
        foreach (var frame in refs.rewardsViewFrames)
        {
            if (frame.rewardData?.rewardType != EDailyRewardType.Skin) continue;
            frame.rewardData = DaySevenReward(_dailyReward.settings, _shop);
            // Stops at the first character frame; any later one would keep its authored record.
            return;
        }
    }

    /// <summary>The first candidate fighter the player does not own, as a character day; coins when all are owned.</summary>
    public static DailyRewardData DaySevenReward(DailyRewardSettings settings, ShopFeature shop)
    {
        // The order of the list decides: if the first candidate is owned and the second is not,
        // the second is offered. Blank ids are skipped, and a list without a free candidate falls
        // through to coins.
        foreach (var id in settings.possibleCharactersForDailyReward)
            if (!string.IsNullOrEmpty(id) && !shop.IsCharacterOwned(id))
                return new DailyRewardData { rewardType = EDailyRewardType.Skin, character = id };
        return new DailyRewardData { rewardType = EDailyRewardType.Money, moneyReward = settings.daySevenMoneyReward };
    }

    /// <summary>
    /// Draws one frame by comparing its day, index + 1, with currentDay: lower days look taken, the
    /// equal one is today's, and higher ones are still to come. It also stores today's and the last
    /// frame for later use, so it must run for the frames before a take.
    /// </summary>
    private void DrawFrame(DailyRewardViewFrameRefs frame, int index)
    {
        var s = _dailyReward.settings;
        var refs = Refs!;
        var day = index + 1;
        var today = day == _dailyReward.currentDay;
        var last = index == refs.rewardsViewFrames.Count - 1;
        var data = frame.rewardData;
        var character = data?.rewardType == EDailyRewardType.Skin;
        if (today) currentDayRewardFrame = frame;
        if (frame.dayNumberText != null) frame.dayNumberText.Color = s.baseDayTextColor;
        if (last)
        {
            sevenDayRewardFrame = frame;
            _animationPlay = frame.rays != null;
            // The endless pulse starts when no earlier one is active, as two tweens would fight
            // over the same scale. HideView kills it.
            if (today && character && _sevenDayScaleTween is not { IsActive: true })
                _sevenDayScaleTween = frame.Transform.TweenScale(s.sevenDayFrameScaleMultiplier, s.sevenDayFrameScalingTime)
                    .SetEase(s.sevenDayScalingEase).SetLoops(-1, LoopType.Yoyo).BindTo(frame);
            if (today && character && frame.dayNumberText != null) frame.dayNumberText.Color = s.currentDayTextColor;
        }
        // Frames are used again at each opening, so marks from an earlier drawing are cleared
        // before the ones that apply now are set.
        frame.successIcon?.SceneObject.SetActive(false);
        frame.newStateIcon?.SceneObject.SetActive(false);
        frame.glow?.SetActive(today);
        frame.moneyIcon?.SceneObject.SetActive(!character);
        frame.moneyText?.SceneObject.SetActive(!character);
        frame.characterPreview?.SceneObject.SetActive(character);
        if (character)
        {
            // A character day is taken with the popup's own take button, so the frame's buttons
            // go.
            frame.getButton?.SceneObject.SetActive(false);
            frame.adButton?.SceneObject.SetActive(false);
            if (frame.characterPreview != null) frame.characterPreview.Sprite = Sprites.Get(CharacterSprite(data!.character));
        }
        else
        {
            if (frame.moneyText != null) frame.moneyText.Value = (data?.moneyReward ?? 0).ToString(CultureInfo.InvariantCulture);
            if (frame.getButton is { } get)
            {
                // With currentDay 3, days 1 and 2 lose the button, day 3 has it enabled if a
                // rewarded ad is loaded, and days 4 and up show it disabled.
                get.SceneObject.SetActive(day >= _dailyReward.currentDay);
                SetGetButton(get, today && _ads.AdLoaded(EnumAdType.Rewarded));
            }
        }
        if (frame.defaultStateIcon != null)
            frame.defaultStateIcon.Sprite = Sprites.Get(last ? s.sevenDayFrameDefaultStateSprite : s.baseFrameDefaultStateSprite);
        if (day < _dailyReward.currentDay) ShowTaken(frame, last);
        else if (today && frame.newStateIcon != null)
        {
            frame.newStateIcon.SceneObject.SetActive(true);
            frame.newStateIcon.Sprite = Sprites.Get(last ? s.sevenDayFrameCurrentDayStateSprite : s.baseFrameCurrentDayStateSprite);
        }
        // The label keeps its former text until the delay is over; the text is translated at that
        // moment, not when the frame is drawn.
        if (frame.dayNumberText is { } label)
            DelayedCallUtil.DelayedCall(this, LabelDelay, () => label.Value = DayLabel(day, last));
    }

    private string DayLabel(int day, bool last)
    {
        var word = Localization.Of(Engine).Translate("daily_reward_day");
        // The last frame has word and number on one line, the others have the number below the
        // word.
        return string.Format(CultureInfo.InvariantCulture, last ? "{0} {1}" : "{0}\n{1}", word, day);
    }

    private string CharacterSprite(string id)
    {
        // An id that matches no fighter in the settings gives an empty name instead of an
        // exception.
        foreach (var skin in _characters.settings.characters)
            if (skin.id == id) return skin.sprite;
        return "";
    }

    private void SetGetButton(Button button, bool enabled)
    {
        // The state and the sprite change together so that the button looks the way it behaves; a
        // button whose graphic is not an Image changes its state alone.
        button.Interactable = enabled;
        if (button.TargetGraphic is Image image)
            image.Sprite = Sprites.Get(enabled ? _dailyReward.settings.activeADBtnSprite : _dailyReward.settings.disabledADBtnSprite);
    }

    private void ShowTaken(DailyRewardViewFrameRefs frame, bool last)
    {
        // Serves both the past days at drawing and today's frame right after a take, so the two
        // look alike.
        var s = _dailyReward.settings;
        frame.successIcon?.SceneObject.SetActive(true);
        if (frame.newStateIcon == null) return;
        frame.newStateIcon.SceneObject.SetActive(true);
        frame.newStateIcon.Sprite = Sprites.Get(last ? s.sevenDayFrameRecivedDayStateSprite : s.baseFrameRecivedDayStateSprite);
    }

    /// <summary>
    /// An ad that loads while the popup is up enables today's button; one that loads in the lobby while a day
    /// waits for it opens the popup then, rather than at the next lobby visit.
    /// </summary>
    private void RefreshADButtonsState()
    {
        if (!_dailyReward.IsViewShown)
        {
            ShowDailyRewardView();
            return;
        }
        // During a take the button must stay off, even if the next ad finishes loading then.
        if (_taking || currentDayRewardFrame?.getButton is not { } get) return;
        SetGetButton(get, true);
    }

    private void TakeAsItStands()
    {
        if (!_dailyReward.IsViewShown || _taking) return;
        TakeDailyReward(doubled: false);
    }

    private void WatchAdForDouble()
    {
        if (!_dailyReward.IsViewShown || _taking) return;
        // Set before the call, so that a result reported while the call is still running is
        // recognised as this popup's own.
        _adStartedHere = true;
        _ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.DailyMoneyReward);
    }

    /// <summary>Pays the doubled day for an ad this popup started and that was watched to its end, for its placement.</summary>
    private void OnAdWatched(bool watched)
    {
        if (!_adStartedHere || _ads.lastAdPlacement != EnumAdPlacementType.DailyMoneyReward) return;
        // Cleared whatever the outcome, so one started ad can pay at most once and an ad broken
        // off leaves no claim to a later one.
        _adStartedHere = false;
        if (watched && _dailyReward.IsViewShown && !_taking) TakeDailyReward(doubled: true);
    }

    private void TakeDailyReward(bool doubled)
    {
        var refs = Refs;
        var frame = currentDayRewardFrame;
        if (refs == null || frame?.rewardData is not { } data) return;
        // Comes before anything is paid, so further clicks, keys or ad results are turned away
        // from here on.
        _taking = true;
        SetInteractable(refs, false);
        var last = frame == sevenDayRewardFrame;
        frame.getButton?.SceneObject.SetActive(false);
        ShowTaken(frame, last);
        if (frame.successIcon is { } success)
        {
            // The mark grows from nothing to 1.1 in 0.2 s and settles at 1 in another 0.1 s, which
            // fits within the 0.5 s before the popup hides.
            success.Transform.LocalScale = Vector3.Zero;
            var pop = Tweens.Sequence();
            pop.Append(success.Transform.TweenScale(1.1f, 0.2f)).Append(success.Transform.TweenScale(1f, 0.1f));
            pop.BindTo(success);
        }
        frame.glow?.SetActive(false);
        // A character is given once whatever doubled says; a coin day of 100 pays 100, or 200
        // after the ad. The last text tells the two kinds of payment apart.
        if (data.rewardType == EDailyRewardType.Skin) _shop.AddBoughtSkin(data.character);
        else if (doubled) _shop.AddMoney(data.moneyReward * 2, "daily_reward", "daily_reward_ads_watch");
        else _shop.AddMoney(data.moneyReward, "daily_reward", "daily_reward_no_ads");
        _audio.PlaySound(EnumSound.CharacterBuy, 0);
        // Follows the payment because the save logic answers it by storing the day with the
        // current time and trying to save.
        _dailyReward.CallOnDailyRewardRecived();
        DelayedCallUtil.DelayedCall(this, CloseDelay, HideView);
        // Keeps the lobby events from opening the popup again until a day test finds another day
        // due.
        _dailyReward.readyToShowView = false;
    }

    private void Close()
    {
        // After a take the delayed HideView does the closing, so Esc and the close button have no
        // effect until then.
        if (!_dailyReward.IsViewShown || _taking) return;
        HideView();
    }

    private void HideView()
    {
        _animationPlay = false;
        _sevenDayScaleTween?.Kill();
        _sevenDayScaleTween = null;
        // Killing the pulse can leave the frame at any size in between, so its scale is put back
        // for the next opening.
        if (sevenDayRewardFrame != null) sevenDayRewardFrame.Transform.LocalScale = Vector3.One;
        Refs?.view?.Hide();
        // Comes last, since the setter raises OnViewShownSet and listeners should find the popup
        // already put away. After a close without a take the day stays due, so the popup can open
        // again.
        _dailyReward.IsViewShown = false;
    }

    private static void SetInteractable(DailyRewardViewRefs refs, bool interactable)
    {
        if (refs.takeRewardBtn != null) refs.takeRewardBtn.Interactable = interactable;
        if (refs.takeRewardADBtn != null) refs.takeRewardADBtn.Interactable = interactable;
        if (refs.closeBtn != null) refs.closeBtn.Interactable = interactable;
        // Switching on leaves the frames' buttons alone, because DrawFrame has already set them by
        // day and ad; switching off covers them too, so nothing can be pressed during a take.
        if (interactable) return;
        foreach (var frame in refs.rewardsViewFrames)
        {
            if (frame.getButton != null) frame.getButton.Interactable = false;
            if (frame.adButton != null) frame.adButton.Interactable = false;
        }
    }
}
