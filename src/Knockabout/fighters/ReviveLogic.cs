using System;
using System.Collections;
using System.Linq;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Services;

namespace Knockabout.Fighters;

/// <summary>
/// Ends every battle. When the player dies it offers one revive per battle for a rewarded ad, or ends the
/// battle as lost; when no enemy of the player is left it records the win and ends the battle a second later.
/// It also ranks the fighters for the end of the battle and runs the offer with its real-time countdown.
/// </summary>
public sealed class ReviveLogic : Component
{
    public const float OfferDelaySeconds = 0.3f;
    public const float WinDelaySeconds = 1f;
    public const float ReviveHeight = 0.5f;

    /// <summary>Sorts the dead after every living fighter in the places.</summary>
    private const float DeadPenalty = 1_000_000f;

    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private TimeScaleFeature _time = null!;
    private ReviveViewRefs? _view;
    private bool _waitingForLevelComplete;
    private bool _offerOpen;
    private Routine? _countDownRoutine;
    private Routine? _pending;

    /// <summary>The revive offer is on screen (the game stands still).</summary>
    public bool IsOfferOpen => _offerOpen;

    public void Init()
    {
        if (_levels.state != EnumLevelState.Lobby) return;
        CloseOfferQuietly();
        StopRoutine(_pending);
        _pending = null;
        _characters.PlayerRevived = false;
        _waitingForLevelComplete = false;
    }

    public void CharacterStateSet(CharacterRefs fighter)
    {
        if (!CanDecide()) return;
        if (fighter == _characters.player && fighter.state == EnumCharacterState.Dead)
        {
            PlayerDied();
            return;
        }
        TryWin();
    }

    /// <summary>Places from 0: the living first, the one whose state changed last leading; then the dead, the last killed first.</summary>
    public void SetCharactersPlacesAtLeaderboard()
    {
        var ranked = _characters.allCharacters
            .OrderBy(c => c.timeFromLastStateChange + (c.state == EnumCharacterState.Dead ? DeadPenalty : 0f))
            .ToArray();
        for (var i = 0; i < ranked.Length; i++) ranked[i].placeAtLeaderboard = i;
    }

    public void CompleteLevelWithLoose()
    {
        if (_waitingForLevelComplete) return;
        StopCountDown();
        _levels.lastLevelWon = false;
        _levels.SetState(EnumLevelState.LevelComplete);
    }

    /// <summary>
    /// Asks for the revive ad. The countdown goes on until the ad really opens: with no ad, or one that fails
    /// to open, the player can still give up or wait the offer out.
    /// </summary>
    public void ReviveBtnClicked()
    {
        if (!_offerOpen) return;
        _ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.Revive);
    }

    public void GiveUpBtnClicked()
    {
        if (!_offerOpen) return;
        _characters.PlayerRevived = false;
        HideView();
        CompleteLevelWithLoose();
    }

    protected override void OnEnable()
    {
        _levels.OnStateSet += Init;
        _characters.OnCharacterStateSet += CharacterStateSet;
        _ads.OnDisplayed += HideViewOnAdFailedToDisplay;
        _ads.OnWatched += ReviveWhenAdWatched;
        _view = _characters.SceneRefs.reviveView;
        if (_view == null) Log.Warning("ReviveLogic: there is no revive view, so no revive is offered");
        if (_view?.reviveBtn != null) _view.reviveBtn.Clicked += ReviveBtnClicked;
        if (_view?.giveUpBtn != null) _view.giveUpBtn.Clicked += GiveUpBtnClicked;
    }

    protected override void OnDisable()
    {
        _levels.OnStateSet -= Init;
        _characters.OnCharacterStateSet -= CharacterStateSet;
        _ads.OnDisplayed -= HideViewOnAdFailedToDisplay;
        _ads.OnWatched -= ReviveWhenAdWatched;
        if (_view?.reviveBtn != null) _view.reviveBtn.Clicked -= ReviveBtnClicked;
        if (_view?.giveUpBtn != null) _view.giveUpBtn.Clicked -= GiveUpBtnClicked;
        // Its routines stop with it; an offer left open would keep the game frozen.
        CloseOfferQuietly();
        _view = null;
    }

    private bool CanDecide() =>
        _levels.isControlsTutorialCompleted && _levels.state == EnumLevelState.Running && !_waitingForLevelComplete;

    private bool RevivePossible =>
        _view != null && !_characters.PlayerRevived && _ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Revive);

    private bool IsReviveAd => _ads.lastAdType == EnumAdType.Rewarded && _ads.lastAdPlacement == EnumAdPlacementType.Revive;

    /// <summary>The revive ad was asked for and has neither opened nor failed yet.</summary>
    private bool ReviveAdOpening => IsReviveAd && _ads.isWatchingReward;

    private void PlayerDied()
    {
        if (RevivePossible)
        {
            _pending = DelayedCallUtil.DelayedCall(this, OfferDelaySeconds, TryShowView);
            return;
        }
        _levels.lastLevelWon = false;
        SetCharactersPlacesAtLeaderboard();
        _levels.SetState(EnumLevelState.LevelComplete);
    }

    private void TryWin()
    {
        var player = _characters.player;
        if (player == null || player.state == EnumCharacterState.Dead) return;
        if (_characters.allCharacters.Any(c => c != player && c.state != EnumCharacterState.Dead && !FighterTeams.AreMates(player, c))) return;
        if (_levels.currentLevel.Exists()) _levels.currentLevel!.winsCount++;
        SetCharactersPlacesAtLeaderboard();
        _levels.lastLevelWon = true;
        _levels.WinsCount += 1;
        _waitingForLevelComplete = true;
        _pending = DelayedCallUtil.DelayedCall(this, WinDelaySeconds, () => _levels.SetState(EnumLevelState.LevelComplete));
    }

    private void TryShowView()
    {
        _pending = null;
        // The battle may have ended, or the player come back, during the short wait.
        if (!CanDecide() || _characters.player?.state != EnumCharacterState.Dead) return;
        // In a round-mode arena the offer waits, in real seconds, for the fatality's slow-down to hold and fade.
        if (_levels.currentLevel?.mortalCombatGameSettings is { } rounds)
        {
            var slowDown = rounds.playerInFatalitySlowMotionDuration + rounds.playerInFatalitySlowMotionFadeout;
            _pending = DelayedCallUtil.DelayedCall(this, slowDown, ShowViewAfterSlowDown, ignoreTimeScale: true);
            return;
        }
        ShowView();
    }

    private void ShowViewAfterSlowDown()
    {
        _pending = null;
        if (!CanDecide() || _characters.player?.state != EnumCharacterState.Dead) return;
        ShowView();
    }

    private void ShowView()
    {
        _offerOpen = true;
        _view!.Show();
        _characters.ReviveViewShowed();
        // Holding the offer's pause also ends a slow motion, so no fade lifts the pause.
        _time.Hold(ETimePause.ReviveOffer);
        _view.HideGiveUp();
        StopCountDown();
        _countDownRoutine = StartRoutine(CountDownRoutine());
    }

    private IEnumerator CountDownRoutine()
    {
        var settings = _characters.settings;
        _view!.SetCountDownVisible(true);
        for (var n = settings.reviveCountDownSeconds; n > 0; n--)
        {
            _view.ShowCountDown(n, settings.reviveCountDownSeconds);
            if (n == settings.giveUpCountDownSeconds) _view.FadeInGiveUp();
            yield return Wait.RealSeconds(1);
        }
        // A revive ad on its way gets its answer first: opening stops this countdown, and the ads hub gives
        // up on an ad that never answers.
        while (ReviveAdOpening) yield return null;
        _countDownRoutine = null;
        HideView();
        CompleteLevelWithLoose();
    }

    private void HideView()
    {
        _offerOpen = false;
        _view?.Hide();
        _time.Release(ETimePause.ReviveOffer);
    }

    private void HideViewOnAdFailedToDisplay(bool displayed)
    {
        if (!IsReviveAd || !_offerOpen) return;
        if (displayed)
        {
            StopCountDown();
            _view!.SetCountDownVisible(false);
            return;
        }
        _view!.FadeInGiveUp();
    }

    private void ReviveWhenAdWatched(bool watched)
    {
        if (!IsReviveAd || !_offerOpen) return;
        if (!watched)
        {
            Log.Info("Rewarded revive not watched");
            GiveUpBtnClicked();
            return;
        }
        Revive();
    }

    private void Revive()
    {
        _characters.PlayerRevived = true;
        var player = _characters.player;
        if (player != null)
        {
            PlaceAtRespawnPoint(player);
            player.canAttackAfterSpawn = false;
            player.reviveTime = Engine.Clock.GetLocalNow().DateTime;
            player.reviveRealTime = Time.UnscaledTime;
            _characters.SetCharacterState(player, EnumCharacterState.None, EnumCharacterStateChangeCause.Revive);
        }
        HideView();
    }

    private void PlaceAtRespawnPoint(CharacterRefs player)
    {
        var points = _levels.currentLevel.Exists() ? _levels.currentLevel!.spawnPoints : [];
        var point = Array.Find(points, p => p.Exists() && p.type == EnumSpawnPointType.Respawn) ??
                    Array.Find(points, p => p.Exists() && p.type == EnumSpawnPointType.Lobby);
        if (point == null)
        {
            Log.Warning("ReviveLogic: the arena has no respawn or lobby point; the player is revived where it lies");
            return;
        }
        var target = point.Transform.Position + Vector3.UnitY * ReviveHeight;
        if (player.mainBody.Exists()) player.mainBody!.Position = target;
        else player.Transform.Position = target;
    }

    private void StopCountDown()
    {
        StopRoutine(_countDownRoutine);
        _countDownRoutine = null;
    }

    private void CloseOfferQuietly()
    {
        if (!_offerOpen) return;
        StopCountDown();
        HideView();
    }
}
