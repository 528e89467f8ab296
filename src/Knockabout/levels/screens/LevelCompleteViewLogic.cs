using System.Globalization;
using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Levels.Screens;

/// <summary>
/// Runs the level-complete screen: the leaderboard, the silent base credit, and one reward choice (the coins,
/// or a rewarded ad for the larger reward) followed by the return to the lobby under the white cover.
/// </summary>
/// <remarks>
/// The screen pays exactly the amounts it showed: both are fixed when it opens, so a hit landing behind the
/// screen cannot change what the buttons pay. It takes one choice only: the first accepted press (or ad start)
/// closes it to every further tap until an ad that failed to open gives it back.
/// The leaderboard counts as watched when the player leaves it, that is at that first accepted choice,
/// once per battle: the hero path then opens its progress and the AI makes peace.
/// </remarks>
public sealed class LevelCompleteViewLogic : Component
{
    public const float ReturnToLobbyDelay = 0.5f;

    [SimpleInject] private LevelCompleteViewFeature _levelCompleteView = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private HeroPathFeature _heroPath = null!;

    /// <summary>The amounts the open screen shows and pays.</summary>
    public int shownBaseReward => _levelCompleteView.shownBaseReward;

    public int shownAdReward;

    private bool adStartedHere, returning;

    protected override void OnEnable()
    {
        _levels.OnStateSet += ShowOrHide;
        _levels.OnAfterStateSet += CreditBaseReward;
        var buttons = _levelCompleteView.btnsViewRefs;
        if (buttons?.moneyBtn != null) buttons.moneyBtn.Clicked += TakeMoney;
        if (buttons?.noThanksBtn != null) buttons.noThanksBtn.Clicked += TakeMoney;
        if (buttons?.moneyForAdBtn != null) buttons.moneyForAdBtn.Clicked += WatchAd;
        _ads.OnWatched += AdWatched;
        _ads.OnDisplayed += AdDisplayed;
        _ads.OnLoaded += OfferLoadedAd;
        _levels.OnStateSet += ResetLastGameMoney;
        _levelCompleteView.OnGetMoneyForLevel += PlayersMoneyForLevel;
        _levelCompleteView.OnGetCharactersSortedByLeaderboard += SortedByLeaderboard;
    }

    protected override void OnDisable()
    {
        _levels.OnStateSet -= ShowOrHide;
        _levels.OnAfterStateSet -= CreditBaseReward;
        var buttons = _levelCompleteView.btnsViewRefs;
        if (buttons?.moneyBtn != null) buttons.moneyBtn.Clicked -= TakeMoney;
        if (buttons?.noThanksBtn != null) buttons.noThanksBtn.Clicked -= TakeMoney;
        if (buttons?.moneyForAdBtn != null) buttons.moneyForAdBtn.Clicked -= WatchAd;
        _ads.OnWatched -= AdWatched;
        _ads.OnDisplayed -= AdDisplayed;
        _ads.OnLoaded -= OfferLoadedAd;
        _levels.OnStateSet -= ResetLastGameMoney;
        _levelCompleteView.OnGetMoneyForLevel -= PlayersMoneyForLevel;
        _levelCompleteView.OnGetCharactersSortedByLeaderboard -= SortedByLeaderboard;
    }

    /// <summary>The player's base reward for the battle as it stands.</summary>
    public int PlayersMoneyForLevel()
    {
        var player = _characters.player;
        return BattleReward.Base(_levelCompleteView.settings, player?.killsCount ?? 0, player?.hitsCount ?? 0,
            _levels.dailyLevelReward, _levels.settings.dailyLevelRewardMultiplier);
    }

    public CharacterRefs[] SortedByLeaderboard() =>
        LeaderboardOrder.Sort(_characters.allCharacters, _levelCompleteView.settings);

    private void ShowOrHide()
    {
        var complete = _levels.state == EnumLevelState.LevelComplete;
        _levelCompleteView.IsActive = complete;
        if (!complete)
        {
            _levelCompleteView.leaderboardRefs?.view?.Hide();
            _levelCompleteView.btnsViewRefs?.view?.Hide();
            return;
        }
        _levelCompleteView.OpenChoice();
        adStartedHere = returning = false;
        _levelCompleteView.btnsViewRefs?.view?.Show();
        _levelCompleteView.leaderboardRefs?.view?.Show();
        _levelCompleteView.baseRewardAdded = false;
        Refresh();
    }

    private void Refresh()
    {
        _levelCompleteView.shownBaseReward = PlayersMoneyForLevel();
        shownAdReward = BattleReward.ForAd(_levelCompleteView.settings, shownBaseReward);
        LeaderboardRows.Fill(_levelCompleteView, SortedByLeaderboard(), _characters.player, shownBaseReward, _heroPath);
        ShowTitle(_levelCompleteView.leaderboardRefs?.titleText);
        var buttons = _levelCompleteView.btnsViewRefs;
        if (buttons == null) return;
        if (buttons.moneyText != null) buttons.moneyText.Value = Coins(shownBaseReward);
        if (buttons.moneyForAdText != null) buttons.moneyForAdText.Value = Coins(shownAdReward);
        buttons.moneyForAdBtn?.SceneObject.SetActive(RowOffersAd());
    }

    /// <summary>The row offers the ad while one is ready, unless the swinging arrow offers it instead.</summary>
    private bool RowOffersAd() => RewardAdReady() && !_levelCompleteView.UsesRewardMultiplierView;

    private void ShowTitle(Text? title)
    {
        if (title == null) return;
        var term = _levels.lastLevelWon ? "level_complete_won" : "level_complete_lost";
        if (title.GetComponent<Localize>() is { } localize) localize.Term = term;
        else title.Value = Localization.Of(Engine).Translate(term);
    }

    /// <summary>An ad that loads while the screen waits for a choice is offered at once.</summary>
    private void OfferLoadedAd()
    {
        var adButton = _levelCompleteView.btnsViewRefs?.moneyForAdBtn;
        if (adButton != null && _levels.state == EnumLevelState.LevelComplete && _levelCompleteView.isViewClickable)
            adButton.SceneObject.SetActive(RowOffersAd());
    }

    private void CreditBaseReward()
    {
        if (_levels.state != EnumLevelState.LevelComplete || _levelCompleteView.baseRewardAdded) return;
        _levelCompleteView.baseRewardAdded = true;
        _shop.AddMoneyWithoutCategoryAndID(shownBaseReward);
    }

    private void ResetLastGameMoney()
    {
        if (_levels.state == EnumLevelState.Running) _shop.moneyForLastGame = 0;
    }

    private void TakeMoney()
    {
        if (!_levelCompleteView.isViewClickable) return;
        _levelCompleteView.isViewClickable = false;
        _levelCompleteView.LeaveLeaderboard();
        // The silent credit is taken back and booked again, so the coin counter and analytics hear of it once.
        if (_levelCompleteView.baseRewardAdded) _shop.money = ShopFeature.ClampedSum(_shop.money, -shownBaseReward);
        _shop.AddMoney(shownBaseReward, "battle_reward", "battle_reward_no_ads");
        _shop.moneyForLastGame = shownBaseReward;
        ReturnToLobby();
    }

    private void WatchAd()
    {
        if (!_levelCompleteView.isViewClickable) return;
        if (RewardAdReady())
        {
            _levelCompleteView.isViewClickable = false;
            adStartedHere = true;
            _levelCompleteView.LeaveLeaderboard();
        }
        _ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.RewardMultiplier);
    }

    private void AdDisplayed(bool success)
    {
        if (!adStartedHere || !IsRewardAd()) return;
        if (success)
        {
            ReturnToLobby();
            return;
        }
        adStartedHere = false;
        _levelCompleteView.isViewClickable = true;
    }

    /// <summary>Pays the ad this screen started, once; the silent base is already in the wallet.</summary>
    private void AdWatched(bool watched)
    {
        if (!watched || !adStartedHere || !IsRewardAd()) return;
        adStartedHere = false;
        var delta = shownAdReward - (_levelCompleteView.baseRewardAdded ? shownBaseReward : 0);
        _shop.moneyForLastGame = shownAdReward;
        _shop.AddMoney(delta, "battle_reward", "battle_reward_ads_watch");
    }

    private void ReturnToLobby()
    {
        if (returning) return;
        returning = true;
        DelayedCallUtil.DelayedCall(this, ReturnToLobbyDelay, () => _levels.SetState(EnumLevelState.Lobby));
        _levels.ShowWhiteScreen();
    }

    private bool RewardAdReady() => _ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.RewardMultiplier);

    private bool IsRewardAd() =>
        _ads.lastAdType == EnumAdType.Rewarded && _ads.lastAdPlacement == EnumAdPlacementType.RewardMultiplier;

    private static string Coins(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}
