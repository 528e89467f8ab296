using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The lobby's arena selection: one card per arena, built once; every arena is playable. A card's play button
/// starts a battle on its arena behind the white cover. Each card stands over an invisible place holder in the
/// row: while the selection is shown it keeps to it, and once let move it flies there, faster as it comes.
/// </summary>
public sealed class LevelsSelectionViewLogic : Component
{
    public const float StartBattleDelay = 1f;

    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private HeroPathFeature _heroPath = null!;

    public LevelSelectionViewRefs? refs;

    /// <summary>The term of an arena's name: "arena_" and the name in lower case, blanks as underscores.</summary>
    public static string NameTerm(string arenaName) => "arena_" + arenaName.ToLowerInvariant().Replace(' ', '_');

    public static bool IsUnlocked(LevelPrefab arena) => true;

    protected override void OnEnable()
    {
        if (refs == null)
        {
            Log.Error("LevelsSelectionViewLogic: the screen is missing");
            return;
        }
        _levels.OnInit += BuildCards;
        _levels.OnLevelSelectionViewActiveSet += ShowOrHide;
        _levels.OnWinsCountSet += Refresh;
        _levels.OnLevelSet += Refresh;
        _shop.OnOpenedShopPartSet += ActiveTest;
        _ads.OnLoaded += Refresh;
        _heroPath.OnHeroPathViewActiveSet += LetCardsMoveWhenHeroPathCloses;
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
        _heroPath.OnHeroPathViewActiveSet -= LetCardsMoveWhenHeroPathCloses;
    }

    /// <summary>Makes every card's play button non-interactable until the next refresh in the lobby.</summary>
    public void LockPlayButtons() => LockPlayButtons(refs!);

    public static void LockPlayButtons(LevelSelectionViewRefs cards) => cards.LockPlayButtons();

    /// <summary>Starts a battle on the card's arena: one start at a time, the rest of the taps do nothing.</summary>
    public void Play(LevelPreviewRefs card)
    {
        if (!StartBattle(this, _levels, card.levelRefs, refs!)) return;
        _levels.howToPlayLevelTipShowed = true;
    }

    /// <summary>
    /// A card's battle start, shared by both selections: the arena is chosen under the white cover, the battle
    /// counters grow, every play button locks, and a second later the selection goes and the battle runs. Only
    /// from the lobby, one start at a time.
    /// </summary>
    public static bool StartBattle(Component owner, LevelsFeature levels, LevelPrefab? arena, LevelSelectionViewRefs cards)
    {
        if (levels.state != EnumLevelState.Lobby || arena == null || !levels.TryBeginBattleStart()) return false;
        levels.selectedLevelPrefab = arena;
        levels.ShowWhiteScreen();
        levels.battlesCount++;
        levels.sessionBattlesCount++;
        LockPlayButtons(cards);
        DelayedCallUtil.DelayedCall(owner, StartBattleDelay, () =>
        {
            levels.IsLevelSelectionViewActive = false;
            levels.SetState(EnumLevelState.Running);
        });
        return true;
    }

    /// <summary>Every card flies from where it stands to its place holder (when a screen over the selection closes).</summary>
    public void LetCardsMove()
    {
        foreach (var card in refs!.levelsPreviews)
        {
            card.canMove = true;
            card.movingTime = 0;
        }
    }

    private void LetCardsMoveWhenHeroPathCloses()
    {
        if (!_heroPath.IsHeroPathViewActive) LetCardsMove();
    }

    protected override void Update()
    {
        if (refs == null || _levels.state != EnumLevelState.Lobby) return;
        foreach (var card in refs.levelsPreviews) MoveCard(card, Time.DeltaTime);
    }

    /// <summary>A card on its way covers, each frame, the share of what is left that the time so far is of the flight's time.</summary>
    public static void MoveCard(LevelPreviewRefs card, float deltaTime)
    {
        if (card.targetLayoutElementToMove is not { } holder) return;
        if (card.forceMovement)
        {
            card.Transform.Position = holder.Transform.Position;
            return;
        }
        if (!card.canMove) return;
        if (card.movingTime > card.timeToMove)
        {
            card.canMove = false;
            card.Transform.Position = holder.Transform.Position;
            return;
        }
        card.movingTime += deltaTime;
        var share = card.timeToMove <= 0 ? 1 : System.Math.Clamp(card.movingTime / card.timeToMove, 0, 1);
        card.Transform.Position = System.Numerics.Vector3.Lerp(card.Transform.Position, holder.Transform.Position, share);
    }

    private void BuildCards()
    {
        var view = refs!;
        if (view.inited || view.levelPreviewTemplate == null || view.cardsParent == null) return;
        foreach (var arena in _levels.settings.levels)
        {
            var card = view.levelPreviewTemplate.Instantiate(view.cardsParent).GetComponent<LevelPreviewRefs>();
            if (card == null) continue;
            card.targetLayoutElementToMove = view.levelPreviewLayoutCopyPrefab?.Instantiate(view.cardsParent).GetComponent<RectTransform>();
            // Later cards are drawn beneath earlier ones.
            card.Transform.SetAsFirstSibling();
            card.timeToMove = _levels.settings.timeToMoveLevelPreview;
            card.levelRefs = arena;
            view.levelsPreviews.Add(card);
            if (card.playBtn != null) card.playBtn.Clicked += () => Play(card);
        }
        view.inited = true;
    }

    private void Refresh()
    {
        if (_levels.state != EnumLevelState.Lobby) return;
        var texts = Localization.Of(Engine);
        var currentId = _levels.currentLevel.Exists() ? _levels.currentLevel!.id : _levels.lastPlayedLevelId;
        foreach (var card in refs!.levelsPreviews)
        {
            if (card.levelRefs == null) continue;
            if (card.playBtn != null) card.playBtn.Interactable = !_levels.IsBattleStarting && IsUnlocked(card.levelRefs);
            if (card.previewImage != null)
            {
                card.previewImage.Color = UIColor.White;
                card.previewImage.Sprite = Sprites.Get(card.levelRefs.previewSprite);
            }
            card.lockImage?.SetActive(false);
            card.levelNameHolder?.SetActive(true);
            if (card.nameText != null) LocalizationHelper.Localize(card.nameText, NameTerm(card.levelRefs.name), true, true, "");
            if (card.mainFrame != null)
                card.mainFrame.Color = card.levelRefs.id == currentId ? refs.currentLevelMainFrameColor : refs.unlockedLevelMainFrameColor;
            if (card.backgroundFrame != null) card.backgroundFrame.Color = refs.unlockedLevelBackgroundFrameColor;
        }
    }

    private void ShowOrHide()
    {
        var view = refs!;
        if (!_levels.IsLevelSelectionViewActive)
        {
            foreach (var card in view.levelsPreviews) card.forceMovement = false;
            if (view.levelsScrollRect != null) view.levelsScrollRect.Enabled = false;
            view.view?.Hide();
            return;
        }
        Refresh();
        foreach (var card in view.levelsPreviews) card.forceMovement = true;
        if (view.view == null) return;
        view.view.Show();
        DelayedCallUtil.DelayedCall(this, view.view.ShowDuration, () =>
        {
            if (view.levelsScrollRect == null || !_levels.IsLevelSelectionViewActive) return;
            view.levelsScrollRect.Enabled = true;
            // A row of more cards than the screen holds starts at its first card, not cut in the middle.
            if (RowOverflows(view.levelsScrollRect)) view.levelsScrollRect.HorizontalNormalizedPosition = 0;
        });
    }

    private static bool RowOverflows(ScrollRect scroll)
    {
        var viewport = scroll.Viewport ?? scroll.GetComponent<RectTransform>();
        return scroll.Content != null && viewport != null && scroll.Content.Rect.Width > viewport.Rect.Width + 0.5f;
    }

    private void ActiveTest()
    {
        if (_levels.state == EnumLevelState.Lobby) _levels.IsLevelSelectionViewActive = _shop.openedShopPart == EnumShopPart.None;
    }
}
