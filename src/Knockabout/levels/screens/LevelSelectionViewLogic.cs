using System;
using System.Globalization;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The medal arena selection, the older form of the lobby's arena cards: the cards stand in the row itself,
/// every arena is playable, each card shows the player's level on its arena ("Level 5/10") and the arena played
/// last carries a border. Battles start as from the current selection, without marking the how-to-play tip.
/// A scene holds one of the two selections.
/// </summary>
public sealed class LevelSelectionViewLogic : Component
{
    public const string LevelLabelTerm = "arena_level_label";

    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private AdsFeature _ads = null!;

    public LevelSelectionViewRefs? refs;

    /// <summary>The level shown for an arena with this many wins: one more than the wins, at most the maximum.</summary>
    public static int ShownLevel(int wins, int maxLevel) => Math.Min(Math.Max(0, wins) + 1, maxLevel);

    public static string LevelLabel(string label, int wins, int maxLevel) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", label, ShownLevel(wins, maxLevel), maxLevel);

    protected override void OnEnable()
    {
        if (refs == null)
        {
            Log.Error("LevelSelectionViewLogic: the screen is missing");
            return;
        }
        _levels.OnInit += BuildCards;
        _levels.OnLevelSelectionViewActiveSet += ShowOrHide;
        _levels.OnWinsCountSet += Refresh;
        _levels.OnLevelSet += Refresh;
        _shop.OnOpenedShopPartSet += ActiveTest;
        _ads.OnLoaded += Refresh;
    }

    protected override void OnDisable()
    {
        if (refs == null) return;
        _levels.OnInit -= BuildCards;
        _levels.OnLevelSelectionViewActiveSet -= ShowOrHide;
        _levels.OnWinsCountSet -= Refresh;
        _levels.OnLevelSet -= Refresh;
        _shop.OnOpenedShopPartSet -= ActiveTest;
        _ads.OnLoaded -= Refresh;
    }

    public void Play(LevelPreviewRefs card) => LevelsSelectionViewLogic.StartBattle(this, _levels, card.levelRefs, refs!);

    /// <summary>The wins shown on an arena's card: the current arena's own count, else its stored record's.</summary>
    public int WinsOf(LevelPrefab arena)
    {
        if (_levels.currentLevel.Exists() && _levels.currentLevel!.id == arena.id) return _levels.currentLevel.winsCount;
        return _levels.levelStoredDatas.Find(r => r.id == arena.id)?.winsCount ?? 0;
    }

    private void BuildCards()
    {
        var view = refs!;
        if (view.inited || view.levelPreviewTemplate == null || view.cardsParent == null) return;
        foreach (var arena in _levels.settings.levels)
        {
            var card = view.levelPreviewTemplate.Instantiate(view.cardsParent).GetComponent<LevelPreviewRefs>();
            if (card == null) continue;
            card.levelRefs = arena;
            view.levelsPreviews.Add(card);
            if (card.playBtn != null) card.playBtn.Clicked += () => Play(card);
        }
        view.inited = true;
    }

    /// <summary>Fills every card in the lobby: picture, name, level label, and the border on the arena played last.</summary>
    public void Refresh()
    {
        if (_levels.state != EnumLevelState.Lobby || refs == null) return;
        var max = _levels.settings.maxWinsAtLevelCount;
        var label = Localization.Of(Engine).Translate(LevelLabelTerm);
        var currentId = _levels.currentLevel.Exists() ? _levels.currentLevel!.id : _levels.lastPlayedLevelId;
        foreach (var card in refs.levelsPreviews)
        {
            if (card.levelRefs is not { } arena) continue;
            card.winsToUnlockObj?.SetActive(false);
            card.levelClosedText?.SetActive(false);
            card.disabledBtnObj?.SetActive(false);
            card.lockImage?.SetActive(false);
            if (card.unlockAdBtn != null)
            {
                card.unlockAdBtn.Interactable = false;
                card.unlockAdBtn.SceneObject.SetActive(false);
            }
            if (card.levelText != null)
            {
                card.levelText.SceneObject.SetActive(true);
                card.levelText.Value = LevelLabel(label, WinsOf(arena), max);
                LocalizationHelper.Localize(card.levelText);
            }
            if (card.playBtn != null)
            {
                card.playBtn.SceneObject.SetActive(true);
                card.playBtn.Interactable = !_levels.IsBattleStarting;
            }
            if (card.previewImage != null) card.previewImage.Sprite = Sprites.Get(arena.previewSprite);
            card.levelNameHolder?.SetActive(true);
            if (card.nameText != null) LocalizationHelper.Localize(card.nameText, LevelsSelectionViewLogic.NameTerm(arena.name), true, true, "");
            if (card.mainFrame != null) card.mainFrame.Color = refs.unlockedLevelMainFrameColor;
            if (card.backgroundFrame != null) card.backgroundFrame.Color = refs.unlockedLevelBackgroundFrameColor;
            card.border?.SetActive(arena.id == currentId);
        }
    }

    private void ShowOrHide()
    {
        if (!_levels.IsLevelSelectionViewActive)
        {
            refs!.view?.Hide();
            return;
        }
        Refresh();
        refs!.view?.Show();
    }

    private void ActiveTest()
    {
        if (_levels.state == EnumLevelState.Lobby) _levels.IsLevelSelectionViewActive = _shop.openedShopPart == EnumShopPart.None;
    }
}
