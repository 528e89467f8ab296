using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The tasks panel of the lobby: its button with the mark that pulses while a reward waits, one card per task,
/// the collection of a reward with the swap to a new task, and the refresh of the unfinished tasks for an ad
/// with its countdown. The game runs in landscape, so only landscape cards are made.
/// </summary>
public sealed class TasksBaseLogic : Component
{
    /// <summary>Seconds after a collection before the collected cards that are hidden by then are removed.</summary>
    public const float RemoveCollectedCardsDelay = 5f;

    public const string BrownShadowMaterialTerm = "FONT_MATERIAL_BROWN_SHADOW";
    public const string GrayShadowMaterialTerm = "FONT_MATERIAL_GRAY_SHADOW";

    private static readonly string[] TwoDigits = MakeTwoDigits();

    [SimpleInject] private TasksFeature _tasks = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private AdsFeature _ads = null!;
    [SimpleInject] private SettingsViewFeature _settingsView = null!;

    /// <summary>The new cards still waiting to appear (two quick collections wait side by side); closing stops them.</summary>
    private readonly List<Routine> _showTaskCoroutines = new();

    private System.Action<TaskData>? _onProgress;
    private int _shownSeconds = -1;

    private TasksViewRefs? View => _tasks.tasksView;

    protected override void OnEnable()
    {
        _onProgress ??= _ => OnTaskProgressSet();
        _tasks.OnInit += BuildCards;
        _levels.OnStateSet += RefreshOpenButton;
        _shop.OnOpenedShopPartSet += RefreshOpenButton;
        _settingsView.OnSettingsViewActiveSet += RefreshOpenButton;
        _tasks.OnIsViewActiveSet += RefreshOpenButton;
        _levels.OnLevelSelectionViewActiveSet += RefreshOpenButton;
        _shop.OnOpenedShopPartSet += ClosePanel;
        _tasks.OnIsViewActiveSet += OpenOrClosePanel;
        _ads.OnLoaded += OnAdLoaded;
        _ads.OnWatched += OnAdWatched;
        _tasks.OnTaskProgressSet += _onProgress;
        _tasks.OnTaskReplaced += OnTaskReplaced;
        if (_tasks.openTasksBtnView?.btn is { } open) open.Clicked += OpenPanel;
        if (View?.refreshForAdBtn is { } refresh) refresh.Clicked += AskForRefreshAd;
    }

    protected override void OnDisable()
    {
        _tasks.OnInit -= BuildCards;
        _levels.OnStateSet -= RefreshOpenButton;
        _shop.OnOpenedShopPartSet -= RefreshOpenButton;
        _settingsView.OnSettingsViewActiveSet -= RefreshOpenButton;
        _tasks.OnIsViewActiveSet -= RefreshOpenButton;
        _levels.OnLevelSelectionViewActiveSet -= RefreshOpenButton;
        _shop.OnOpenedShopPartSet -= ClosePanel;
        _tasks.OnIsViewActiveSet -= OpenOrClosePanel;
        _ads.OnLoaded -= OnAdLoaded;
        _ads.OnWatched -= OnAdWatched;
        _tasks.OnTaskProgressSet -= _onProgress;
        _tasks.OnTaskReplaced -= OnTaskReplaced;
        if (_tasks.openTasksBtnView?.btn is { } open) open.Clicked -= OpenPanel;
        if (View?.refreshForAdBtn is { } refresh) refresh.Clicked -= AskForRefreshAd;
    }

    // ---- building the cards ----

    /// <summary>
    /// Gives a player without tasks their first ones, and one short of tasks (a stored task the load had to drop)
    /// the missing ones, then makes a card for each task.
    /// </summary>
    public void BuildCards()
    {
        var open = 0;
        foreach (var task in _tasks.tasksDatas)
            if (!task.collected) open++;
        for (; open < _tasks.settings.activeTasksCount; open++)
            if (_tasks.GenerateTaskData() == null) break;
        for (var slot = 0; slot < _tasks.tasksDatas.Count; slot++) MakeCard(_tasks.tasksDatas[slot], slot);
    }

    private TaskViewRefs? MakeCard(TaskData task, int slot)
    {
        if (View is not { taskViewTemplateLandscape: { } template, tasksViewsParent: { } parent } view) return null;
        var card = template.Instantiate(parent.Transform).GetComponent<TaskViewRefs>();
        if (card == null) return null;
        view.tasksViews.Add(card);
        card.view?.Hide(instant: true);
        card.data = task;
        card.orderAtView = slot;
        MakeBlankHolders(card, slot);
        if (card.collectRewardBtn is { } button) button.Clicked += () => Collect(card);
        return card;
    }

    // A card covers the whole row; the placeholders before its content push the content to the card's slot.
    private static void MakeBlankHolders(TaskViewRefs card, int slot)
    {
        if (card.blankHolderTemplate is not { } blank || card.slotsRow is not { } row) return;
        for (var i = 0; i < slot; i++)
        {
            var holder = blank.Instantiate(row.Transform);
            holder.Transform.SetAsFirstSibling();
            card.blankHolders.Add(holder);
        }
    }

    // ---- the lobby button and its mark ----

    /// <summary>The button shows in the lobby once a battle was fought, while nothing else lies over the lobby.</summary>
    public bool ShouldShowOpenButton() =>
        _levels.battlesCount > 0
        && _levels.isControlsTutorialCompleted
        && _levels.state == EnumLevelState.Lobby
        && _shop.openedShopPart == EnumShopPart.None
        && !_tasks.IsViewActive
        && !_settingsView.IsSettingsViewActive;

    private void RefreshOpenButton()
    {
        if (_tasks.openTasksBtnView?.view is not { } view) return;
        if (!ShouldShowOpenButton())
        {
            view.Hide();
            return;
        }
        view.Show();
        RefreshMark();
    }

    /// <summary>Some task is complete and waits to be collected.</summary>
    public bool HasRewardWaiting()
    {
        foreach (var task in _tasks.tasksDatas)
            if (!task.collected && task.progress >= task.maxProgress) return true;
        return false;
    }

    private void RefreshMark()
    {
        if (_tasks.openTasksBtnView?.exclamationMark is not { } mark) return;
        Tweens.Kill(mark.Transform);
        if (HasRewardWaiting())
        {
            mark.Transform.LocalScale = Vector3.One;
            mark.Transform.TweenScale(1.1f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        }
        else mark.Transform.LocalScale = Vector3.Zero;
    }

    private void OnTaskProgressSet()
    {
        RefreshMark();
        if (_tasks.IsViewActive) RefreshCards();
    }

    // ---- opening and closing ----

    private void OpenPanel() => _tasks.IsViewActive = true;

    private void ClosePanel() => _tasks.IsViewActive = false;

    private void OpenOrClosePanel()
    {
        if (View is not { } view) return;
        if (_tasks.IsViewActive)
        {
            var texts = Localization.Current;
            view.brownShadowTextMaterial = texts.GetFontMaterial(BrownShadowMaterialTerm);
            view.greyShadowTextMaterial = texts.GetFontMaterial(GrayShadowMaterialTerm);
            view.shade?.Show();
            view.refreshBtnsView?.Show();
            foreach (var card in view.tasksViews)
                if (card.data is { collected: false }) card.view?.Show();
            RefreshCards();
            RefreshRefreshButton();
            RefreshCountdownVisibility();
            RefreshMark();
            if (_levels.IsLevelSelectionViewActive) _levels.IsLevelSelectionViewActive = false;
            return;
        }
        view.shade?.Hide();
        view.refreshBtnsView?.Hide();
        foreach (var card in view.tasksViews)
            if (card.data is { collected: false }) card.view?.Hide();
        foreach (var pending in _showTaskCoroutines) StopRoutine(pending);
        _showTaskCoroutines.Clear();
    }

    // ---- the cards ----

    /// <summary>Writes every card from its task: texts, bar, button and holders; notes whether a task is unfinished.</summary>
    public void RefreshCards()
    {
        _tasks.hasInProgressTask = false;
        if (View is not { } view) return;
        foreach (var card in view.tasksViews)
            if (card.data is { } task && RefreshCard(card, task, view)) _tasks.hasInProgressTask = true;
        RefreshMark();
    }

    /// <summary>True when the card's task is still in progress.</summary>
    private bool RefreshCard(TaskViewRefs card, TaskData task, TasksViewRefs view)
    {
        var settings = _tasks.settings.Find(task.type);
        var state = CardStateOf(task);
        var shown = System.Math.Min(task.progress, task.maxProgress);
        if (card.iconImage != null && settings != null) card.iconImage.Sprite = Sprites.Get(settings.icon);
        if (card.progressText != null) card.progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", shown, task.maxProgress);
        if (card.moneyRewardText != null) card.moneyRewardText.Value = task.moneyReward.ToString(CultureInfo.InvariantCulture);
        if (card.taskText != null && settings != null)
        {
            LocalizationHelper.Localize(card.taskText, settings.localizedTextKey);
            card.taskText.Value = card.taskText.Value.Replace("{0}", task.maxProgress.ToString(CultureInfo.InvariantCulture),
                System.StringComparison.Ordinal);
        }
        card.okMarkObj?.SetActive(state == TaskCardState.Collected);
        if (card.collectRewardBtn is { } button)
        {
            button.SceneObject.SetActive(state != TaskCardState.Collected);
            button.Interactable = state == TaskCardState.Ready;
        }
        if (card.collectRewardBtnImage != null)
            card.collectRewardBtnImage.Sprite = state == TaskCardState.InProgress ? card.taskNotReadyCollectRewardBtnSprite : card.taskReadyCollectRewardBtnSprite;
        if (card.collectText != null)
        {
            var material = state == TaskCardState.InProgress ? view.greyShadowTextMaterial : view.brownShadowTextMaterial;
            if (material != null) card.collectText.Material = material;
            card.collectText.Alpha = 1;
        }
        if (card.progressFillImage is { } fill)
        {
            var size = fill.RectTransform.SizeDelta;
            fill.RectTransform.SizeDelta = new Vector2(FillWidth(card.progressBarFillImageWidthRange, task.progress, task.maxProgress), size.Y);
            fill.SceneObject.SetActive(task.progress > 0);
        }
        card.collectedHolderObj?.SetActive(state == TaskCardState.Collected);
        card.canBeCollectedHolderObj?.SetActive(state == TaskCardState.Ready);
        card.cantBeCollectedHolderObj?.SetActive(state == TaskCardState.InProgress);
        return state == TaskCardState.InProgress;
    }

    /// <summary>Where a task stands: collected, complete and waiting, or in progress.</summary>
    public static TaskCardState CardStateOf(TaskData task) =>
        task.collected ? TaskCardState.Collected
        : task.progress >= task.maxProgress ? TaskCardState.Ready
        : TaskCardState.InProgress;

    /// <summary>The bar's width: from x at no progress to y at the target, the progress shown up to the target.</summary>
    public static float FillWidth(Vector2 widthRange, int progress, int maxProgress)
    {
        if (maxProgress <= 0) return widthRange.Y;
        var shown = System.Math.Clamp(progress, 0, maxProgress);
        return widthRange.X + (widthRange.Y - widthRange.X) * shown / (float)maxProgress;
    }

    // ---- collecting ----

    /// <summary>
    /// Pays a complete task's reward and swaps its card for a new task's; a task that is unfinished or already
    /// collected pays nothing.
    /// </summary>
    public void Collect(TaskViewRefs card)
    {
        if (card.data is not { } task || CardStateOf(task) != TaskCardState.Ready) return;
        if (_tasks.GenerateTaskData() is { } fresh && MakeCard(fresh, card.orderAtView) is { } next)
        {
            _showTaskCoroutines.RemoveAll(static r => !r.IsRunning);
            _showTaskCoroutines.Add(DelayedCallUtil.DelayedCall(this, _tasks.settings.newTaskAppearDelay, () =>
            {
                if (_tasks.IsViewActive) next.view?.Show();
            }));
        }
        _shop.AddMoney(task.moneyReward, "task", task.type.ToString());
        task.collected = true;
        DelayedCallUtil.DelayedCall(this, _tasks.settings.collectedTaskDisappearDelay, () => HideCardsOf(task));
        DelayedCallUtil.DelayedCall(this, RemoveCollectedCardsDelay, RemoveCollectedCards);
        RefreshCards();
        RefreshRefreshButton();
        _tasks.CallTaskCollected(task.type);
    }

    private void HideCardsOf(TaskData task)
    {
        if (View is not { } view) return;
        foreach (var card in view.tasksViews)
            if (card.data == task) card.view?.Hide();
    }

    /// <summary>Removes the cards of collected tasks that are hidden by now, with their tasks.</summary>
    public void RemoveCollectedCards()
    {
        if (View is not { } view) return;
        for (var i = view.tasksViews.Count - 1; i >= 0; i--)
        {
            var card = view.tasksViews[i];
            if (card.data is not { collected: true } task || card.view is { IsVisible: true }) continue;
            _tasks.tasksDatas.Remove(task);
            view.tasksViews.RemoveAt(i);
            Engine.Destroy(card.SceneObject);
        }
    }

    // ---- the refresh for an ad ----

    /// <summary>The refresh button: shown while an ad is ready or the wait runs, usable when no wait runs and some task is unfinished.</summary>
    public static (bool Active, bool Interactable) RefreshButtonState(bool adReady, bool cooldown, bool hasInProgressTask)
    {
        var active = adReady || cooldown;
        return (active, active && !cooldown && hasInProgressTask);
    }

    public void RefreshRefreshButton()
    {
        if (View is not { } view) return;
        var cooldown = _tasks.IsAdRefreshOnCooldown;
        var (active, interactable) = RefreshButtonState(_ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.RefreshTasks), cooldown,
            _tasks.hasInProgressTask);
        if (view.refreshForAdBtn is { } button)
        {
            button.SceneObject.SetActive(active);
            button.Interactable = interactable;
        }
        if (view.refreshForAdBtnImage != null)
            view.refreshForAdBtnImage.Sprite = interactable ? view.refreshForAdReadySprite : view.refreshForAdNotReadySprite;
        view.refreshForAdImageObj?.SetActive(!cooldown);
    }

    private void RefreshCountdownVisibility()
    {
        _shownSeconds = -1;
        View?.refreshForAdTimeLeftText?.SceneObject.SetActive(_tasks.IsAdRefreshOnCooldown);
        Countdown();
    }

    private void AskForRefreshAd() => _ads.TryShowAd(EnumAdType.Rewarded, EnumAdPlacementType.RefreshTasks);

    private void OnAdLoaded()
    {
        if (_tasks.IsViewActive) RefreshCards();
        RefreshRefreshButton();
    }

    private void OnAdWatched(bool watched)
    {
        if (!watched || _ads.lastAdType != EnumAdType.Rewarded || _ads.lastAdPlacement != EnumAdPlacementType.RefreshTasks) return;
        _tasks.RegenerateTasks();
        _tasks.MarkRefreshed();
        RefreshCards();
        RefreshRefreshButton();
        RefreshCountdownVisibility();
        RefreshMark();
    }

    // The hub swapped an unfinished task: its cards show the new one.
    private void OnTaskReplaced(TaskData old, TaskData fresh)
    {
        if (View is not { } view) return;
        foreach (var card in view.tasksViews)
            if (card.data == old) card.data = fresh;
        if (_tasks.IsViewActive) RefreshCards();
    }

    protected override void Update() => Countdown();

    // Each frame while the panel is open and the wait runs; the texts change once a second, from a table.
    private void Countdown()
    {
        if (!_tasks.IsViewActive || View?.refreshForAdTimeLeftText is not { } text || !text.SceneObject.ActiveSelf) return;
        var left = _tasks.GetTasksRefreshTime();
        if (left <= 0)
        {
            text.SceneObject.SetActive(false);
            RefreshCards();
            RefreshRefreshButton();
            RefreshCountdownVisibility();
            return;
        }
        var whole = (int)left;
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        SplitSeconds(left, true, out var hours, out var minutes, out var seconds);
        var view = View!;
        if (view.refreshForAdTimeLeftHours != null) view.refreshForAdTimeLeftHours.Value = TwoDigits[System.Math.Clamp(hours, 0, 99)];
        if (view.refreshForAdTimeLeftMinutes != null) view.refreshForAdTimeLeftMinutes.Value = TwoDigits[System.Math.Clamp(minutes, 0, 99)];
        if (view.refreshForAdTimeLeftSeconds != null) view.refreshForAdTimeLeftSeconds.Value = TwoDigits[System.Math.Clamp(seconds, 0, 99)];
    }

    /// <summary>Seconds as "hh:mm:ss" (or "mm:ss" without hours), each part two digits at least: 7384.5 reads 02:03:04.</summary>
    public static string SecondsToString(float seconds, bool showHours)
    {
        SplitSeconds(seconds, showHours, out var hours, out var minutes, out var secs);
        return showHours
            ? string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, secs)
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, secs);
    }

    private static void SplitSeconds(float seconds, bool showHours, out int hours, out int minutes, out int secs)
    {
        hours = showHours ? (int)(seconds / 60 / 60) : 0;
        minutes = (int)(seconds / 60) - hours * 60;
        secs = (int)seconds - minutes * 60 - hours * 3600;
    }

    private static string[] MakeTwoDigits()
    {
        var texts = new string[100];
        for (var i = 0; i < texts.Length; i++) texts[i] = i.ToString("00", CultureInfo.InvariantCulture);
        return texts;
    }
}
