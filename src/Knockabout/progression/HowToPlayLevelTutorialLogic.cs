using System.Collections.Generic;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Progression;

/// <summary>
/// The lobby step after the first fight: the lobby dims, locked arena groups turn grey, a copy of the first arena
/// card stands above the dimming with a pulsing tip, and playing that copy (a click, or Enter) starts the second
/// battle on the first arena. It runs once; a player who has played it never sees it again.
/// </summary>
public sealed class HowToPlayLevelTutorialLogic : Component
{
    /// <summary>Seconds from the step's start to the tip's placing and the card's copy.</summary>
    public const float PrepareDelay = 0.5f;

    public const float DimDelay = 0.5f, DimSeconds = 0.3f, StartBattleDelay = 1f;

    private static readonly Vector4 Grey = new(0.5f, 0.5f, 0.5f, 1);

    [SimpleInject] private TutorialFeature _tutorial = null!;
    [SimpleInject] private LevelsFeature _levels = null!;

    private readonly List<Image> _images = new();
    private readonly List<Text> _texts = new();

    /// <summary>The step is on screen and waits for the copied card.</summary>
    public bool IsRunning => _tutorial.currentTutorial == EnumTutorialStep.HowToPlayLevel;

    protected override void OnEnable()
    {
        _levels.OnAfterStateSet += TryStart;
        _tutorial.OnStartTutorialStep += Show;
        _tutorial.OnTutorialStepCompleted += Hide;
        if (_tutorial.tapToPlayTutorial?.levelPreview?.playBtn is { } play) play.Clicked += PlayFirstLevel;
    }

    protected override void OnDisable()
    {
        _levels.OnAfterStateSet -= TryStart;
        _tutorial.OnStartTutorialStep -= Show;
        _tutorial.OnTutorialStepCompleted -= Hide;
        if (_tutorial.tapToPlayTutorial?.levelPreview?.playBtn is { } play) play.Clicked -= PlayFirstLevel;
    }

    // The record is read when the persistence logics are enabled, so the flag is known only here.
    protected override void Start()
    {
        if (_levels.howToPlayLevelTipShowed) Engine.Destroy(this);
    }

    /// <summary>The step may start: one battle counted (the tutorial's), its end seen, in the lobby, no other step running.</summary>
    public bool CanStart() =>
        _levels.isControlsTutorialCompleted
        && _levels.battlesCount == 1
        && _tutorial.isTutorialLevelTutorialCompleted
        && _levels.state == EnumLevelState.Lobby
        && !_levels.howToPlayLevelTipShowed
        && _tutorial.currentTutorial == EnumTutorialStep.None;

    private void TryStart()
    {
        if (CanStart()) _tutorial.StartTutorialStep(EnumTutorialStep.HowToPlayLevel);
        if (_levels.howToPlayLevelTipShowed) Engine.Destroy(this);
    }

    private void Show(EnumTutorialStep step)
    {
        if (step != EnumTutorialStep.HowToPlayLevel || _tutorial.tapToPlayTutorial is not { } refs) return;
        refs.view?.Show();
        DelayedCallUtil.DelayedCall(this, PrepareDelay, Prepare);
        if (_levels.levelSelectionView?.levelsScrollRect is { } scroll) scroll.Horizontal = false;
        if (_tutorial.blackScreen is { } dim)
        {
            Tweens.Kill(dim);
            dim.Alpha = 0;
            dim.SceneObject.SetActive(true);
            dim.TweenFade(1f, DimSeconds).SetDelay(DimDelay).SetTarget(dim).OnComplete(() => refs.howToPlayLevelTip?.SceneObject.SetActive(true));
        }
        else refs.howToPlayLevelTip?.SceneObject.SetActive(true);
    }

    private void Prepare()
    {
        if (!IsRunning || _tutorial.tapToPlayTutorial is not { } refs) return;
        var first = FirstPreview();
        if (first == null)
        {
            Log.Warning("The how-to-play step needs an arena card");
            return;
        }
        PlaceTip(refs, first);
        CopyPreview(refs, first);
        GreyLockedGroups();
        if (refs.howToPlayLevelTip is { } tip) Pulse(tip);
    }

    private LevelPreviewRefs? FirstPreview() =>
        _levels.levelSelectionView is { levelsPreviews.Count: > 0 } view ? view.levelsPreviews[0] : null;

    private void PlaceTip(TapToPlayTutorialRefs refs, LevelPreviewRefs first)
    {
        if (refs.howToPlayLevelTip is not { } tip || _levels.state != EnumLevelState.Lobby || _levels.howToPlayLevelTipShowed) return;
        tip.Transform.Position = first.Transform.Position;
        tip.AnchoredPosition += _levels.settings.howToPlayLevelTipPositionOffset;
    }

    private static void CopyPreview(TapToPlayTutorialRefs refs, LevelPreviewRefs first)
    {
        if (refs.levelPreview is not { } copy) return;
        copy.Transform.Position = first.Transform.Position;
        if (copy.playBtn != null) copy.playBtn.Interactable = first.playBtn?.Interactable ?? true;
        if (copy.previewImage != null)
        {
            copy.previewImage.Color = Vector4.One;
            copy.previewImage.Sprite = first.previewImage?.Sprite;
        }
        copy.lockImage?.SetActive(false);
        copy.levelNameHolder?.SetActive(true);
        if (copy.nameText != null && first.nameText != null)
        {
            copy.nameText.Font = first.nameText.Font;
            copy.nameText.Material = first.nameText.Material;
            copy.nameText.Value = first.nameText.Value;
        }
        if (copy.mainFrame != null && first.mainFrame != null) copy.mainFrame.Color = first.mainFrame.Color;
        if (copy.backgroundFrame != null && first.backgroundFrame != null) copy.backgroundFrame.Color = first.backgroundFrame.Color;
    }

    // Only pure white parts turn grey, so parts tinted on purpose keep their tint and come back as they were.
    private void GreyLockedGroups()
    {
        var images = _tutorial.levelsImagesToGrayscale;
        var texts = _tutorial.levelsTextsToGrayscale;
        images.Clear();
        texts.Clear();
        if (_levels.levelSelectionView is not { } view) return;
        foreach (var group in view.lockedLevelsLeagueGroupViews)
        {
            if (group == null) continue;
            group.GetComponentsInChildren(_images, includeInactive: true);
            foreach (var image in _images)
                if (IsWhite(image.Color)) images.Add(image);
            group.GetComponentsInChildren(_texts, includeInactive: true);
            foreach (var text in _texts)
                if (IsWhite(text.Color)) texts.Add(text);
        }
        foreach (var image in images) image.Color = Grey;
        foreach (var text in texts) text.Color = Grey;
    }

    private void UngreyLockedGroups()
    {
        foreach (var image in _tutorial.levelsImagesToGrayscale) image.Color = Vector4.One;
        foreach (var text in _tutorial.levelsTextsToGrayscale) text.Color = Vector4.One;
    }

    /// <summary>White within a squared difference of 1e-10 over the four components.</summary>
    public static bool IsWhite(Vector4 color) => Vector4.DistanceSquared(color, Vector4.One) < 1e-10f;

    private static void Pulse(RectTransform tip)
    {
        Tweens.Kill(tip);
        Tweens.Kill(tip.Transform);
        tip.TweenAnchorPosition(tip.AnchoredPosition + new Vector2(0, 15), 1f).SetLoops(-1, LoopType.Yoyo).SetTarget(tip);
        tip.Transform.TweenScale(1.1f, 1f).SetLoops(-1, LoopType.Yoyo).SetTarget(tip.Transform);
    }

    protected override void Update()
    {
        if (IsRunning && (Engine.Input.GetKeyDown(Key.Enter) || Engine.Input.GetKeyDown(Key.KeypadEnter))) PlayFirstLevel();
    }

    /// <summary>
    /// Plays the first arena from the copied card, through the one battle start every play button claims, so a
    /// second tap neither counts another battle nor starts again.
    /// </summary>
    public void PlayFirstLevel()
    {
        if (!IsRunning || FirstPreview() is not { levelRefs: { } arena }) return;
        if (_levels.state != EnumLevelState.Lobby || !_levels.TryBeginBattleStart()) return;
        _levels.selectedLevelPrefab = arena;
        _levels.ShowWhiteScreen();
        _levels.battlesCount++;
        _levels.sessionBattlesCount++;
        _levels.howToPlayLevelTipShowed = true;
        _levels.LockLevelsViewPlayBtn();
        _tutorial.CompleteTutorialStep(EnumTutorialStep.HowToPlayLevel);
        DelayedCallUtil.DelayedCall(this, StartBattleDelay, () =>
        {
            _levels.IsLevelSelectionViewActive = false;
            _levels.SetState(EnumLevelState.Running);
        });
    }

    private void Hide(EnumTutorialStep step)
    {
        if (step != EnumTutorialStep.HowToPlayLevel || _tutorial.tapToPlayTutorial is not { } refs) return;
        UngreyLockedGroups();
        if (refs.howToPlayLevelTip is { } tip)
        {
            tip.SceneObject.SetActive(false);
            Tweens.Kill(tip);
            Tweens.Kill(tip.Transform);
            tip.Transform.TweenScale(0f, 0.2f).SetTarget(tip.Transform);
        }
        if (_levels.levelSelectionView?.levelsScrollRect is { } scroll) scroll.Horizontal = true;
        if (_tutorial.blackScreen is { } dim)
        {
            Tweens.Kill(dim);
            dim.TweenFade(0f, DimSeconds).SetTarget(dim).OnComplete(() => dim.SceneObject.SetActive(false));
        }
        refs.view?.Hide();
    }
}
