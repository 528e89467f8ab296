/*
 * Builds the tasks panel through a TasksRig, from a stored record where one is given, and uses it
 * as a player would: open it, collect, refresh, close. Rig.Tasks holds the tasks and rig.View the
 * cards, and each card points at its task through data, so many checks compare the two lists. One
 * host step is 0.02 s, so the step counts are waiting times for cards that show, hide or go away.
 * The button rule, the card state and the clock text are also checked by direct calls to
 * TasksBaseLogic.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Tests.Progression;

/// <summary>The tasks panel as the game builds it: its cards, collecting, the refresh button and the countdown's text.</summary>
public class TasksPanelTests
{
    /// <summary>
    /// Steps twice so that the tasks and their cards exist before the test looks at them. The
    /// caller owns the rig and disposes of it.
    /// </summary>
    private static TasksRig Started(StoredData? record = null, TasksSettings? settings = null)
    {
        var rig = new TasksRig(record, settings, panel: true);
        rig.Host.Step(2);
        return rig;
    }

    /// <summary>
    /// Describes a returning player at task level 1. The panel fills missing slots behind the given
    /// tasks, so a test finds its own at the first indexes.
    /// </summary>
    private static StoredData Record(params TaskData[] tasks) => new() { isTutorialComplete = true, battlesCount = 3, taskLevel = 1, tasks = [.. tasks] };

    [Fact]
    public void ANewPlayerIsGivenThreeTasksWithACardEach()
    {
        using var rig = Started();

        Assert.Equal(3, rig.Tasks.tasksDatas.Count);
        Assert.Equal(1, rig.Tasks.taskLevel);
        Assert.Equal(rig.Tasks.tasksDatas, rig.View.tasksViews.Select(c => c.data));
        Assert.Equal([0, 1, 2], rig.View.tasksViews.Select(c => c.orderAtView));
        // A card carries as many blank holders as its place in the view: none for the first, two
        // for the third.
        Assert.Equal([0, 1, 2], rig.View.tasksViews.Select(c => c.blankHolders.Count));
    }

    /// <summary>Progress, target, collected; then what the card shows.</summary>
    [Theory]
    [InlineData(0, 3, false, "0/3", TaskCardState.InProgress, false)]
    [InlineData(2, 3, false, "2/3", TaskCardState.InProgress, true)]
    [InlineData(3, 3, false, "3/3", TaskCardState.Ready, true)]
    [InlineData(4, 3, false, "3/3", TaskCardState.Ready, true)] // progress past the target stays stored, the card stops at it
    public void ACardShowsItsTasksStateAndABarFilledFromXToY(int progress, int target, bool collected, string text,
        TaskCardState state, bool fillShown)
    {
        // A panel of one task: the unfinished-task mark below is this card's alone.
        var one = TasksRig.Table();
        one.activeTasksCount = 1;
        using var rig = Started(Record(new TaskData(EnumTaskType.Wins, target, 150) { progress = progress, collected = collected }), one);
        rig.Tasks.IsViewActive = true;
        var card = rig.View.tasksViews[0];
        var range = card.progressBarFillImageWidthRange;

        Assert.Equal(state, TasksBaseLogic.CardStateOf(card.data!));
        Assert.Equal(text, card.progressText!.Value);
        Assert.Equal("150", card.moneyRewardText!.Value);
        Assert.Equal("Win 3 battles".Replace("3", target.ToString(System.Globalization.CultureInfo.InvariantCulture)), card.taskText!.Value);
        var shown = System.Math.Min(progress, target);
        // The width runs evenly from X at no progress to Y at the target: 2 of 3 lies two thirds
        // of the way, and 4 of 3 stops at Y.
        Assert.Equal(range.X + (range.Y - range.X) * shown / target, card.progressFillImage!.RectTransform.SizeDelta.X, 3);
        // At zero the fill is switched off, though its width is still set to X.
        Assert.Equal(fillShown, card.progressFillImage.SceneObject.ActiveSelf);
        var ready = state == TaskCardState.Ready;
        Assert.Equal(ready, card.collectRewardBtn!.Interactable);
        Assert.Same(ready ? card.taskReadyCollectRewardBtnSprite : card.taskNotReadyCollectRewardBtnSprite, card.collectRewardBtnImage!.Sprite);
        // The button, its sprite, the text material and the two holders all follow the same ready
        // state, so none may lag behind the others.
        Assert.Equal(ready ? rig.View.brownShadowTextMaterial : rig.View.greyShadowTextMaterial, card.collectText!.Material);
        Assert.Equal(ready, card.canBeCollectedHolderObj!.ActiveSelf);
        Assert.Equal(!ready, card.cantBeCollectedHolderObj!.ActiveSelf);
        Assert.Equal(!ready, rig.Tasks.hasInProgressTask);
    }

    [Fact]
    public void CollectingPaysOnceSwapsTheCardAndRemovesTheOldOneAfterItHides()
    {
        using var rig = Started(Record(new TaskData(EnumTaskType.Wins, 3, 150) { progress = 3 }, new TaskData(EnumTaskType.Plays, 3, 90)));
        rig.Tasks.IsViewActive = true;
        // Gives the opening 0.4 s before anything is collected.
        rig.Host.Step(20);
        var collected = new System.Collections.Generic.List<EnumTaskType>();
        rig.Tasks.OnTaskCollected += collected.Add;
        var card = rig.View.tasksViews[0];
        var money = rig.Shop.money;

        rig.Panel!.Collect(card);
        rig.Panel.Collect(card); // a second press on the collected card
        rig.Panel.Collect(rig.View.tasksViews[1]); // an unfinished task

        Assert.Equal(money + 150, rig.Shop.money);
        Assert.Equal([EnumTaskType.Wins], collected);
        Assert.True(card.data!.collected);
        // The new card is appended to the list but takes the place of the collected one, so its
        // order is 0 and not its index.
        var fresh = rig.View.tasksViews[^1];
        Assert.Equal(0, fresh.orderAtView);
        Assert.False(fresh.view!.IsVisible);
        rig.Host.Step(30); // 0.6 s: the new card shows, the collected one has hidden
        Assert.True(fresh.view.IsVisible);
        Assert.False(card.view!.IsVisible);
        // The collected task stays listed while its card goes away, so for a time the list is
        // longer than activeTasksCount.
        Assert.Contains(card.data, rig.Tasks.tasksDatas);
        // With the 30 steps above this makes 280 since the collection, or 5.6 s.
        rig.Host.Step(250); // past 5 s
        Assert.DoesNotContain(card, rig.View.tasksViews);
        Assert.Equal(rig.Tasks.settings.activeTasksCount, rig.Tasks.tasksDatas.Count);
        Assert.DoesNotContain(rig.Tasks.tasksDatas, t => t.collected);
    }

    [Fact]
    public void ClosingRightAfterACollectionHoldsTheNewCardUntilThePanelOpensAgain()
    {
        using var rig = Started(Record(new TaskData(EnumTaskType.Wins, 3, 150) { progress = 3 }));
        rig.Tasks.IsViewActive = true;
        rig.Panel!.Collect(rig.View.tasksViews[0]);
        // Closed before any step has run, so the new card is still waiting to show.
        rig.Tasks.IsViewActive = false;
        // 0.8 s is longer than the 0.6 s in which a new card appears on an open panel, so it is
        // the closing that holds it back.
        rig.Host.Step(40);
        var fresh = rig.View.tasksViews[^1];
        Assert.False(fresh.view!.IsVisible);

        rig.Tasks.IsViewActive = true;
        rig.Host.Step(20);
        Assert.True(fresh.view.IsVisible);
    }

    [Fact]
    public void TwoQuickCollectionsBothShowTheirNewCards()
    {
        using var rig = Started(Record(new TaskData(EnumTaskType.Wins, 3, 150) { progress = 3 }, new TaskData(EnumTaskType.Plays, 3, 90) { progress = 3 },
            new TaskData(EnumTaskType.Kills, 10, 100)));
        rig.Tasks.IsViewActive = true;
        rig.Host.Step(20);

        rig.Panel!.Collect(rig.View.tasksViews[0]);
        // The second collection comes only 0.1 s after the first. If it replaced the first one's
        // pending delay, the first new card would stay hidden.
        rig.Host.Step(5);
        rig.Panel.Collect(rig.View.tasksViews[1]);
        rig.Host.Step(60); // 1 s: past the new cards' delay after either collection

        // The record gave three cards and new ones go to the end. The collected cards are still in
        // the list, as their removal takes 5 s, so skipping three leaves exactly the new ones.
        var fresh = rig.View.tasksViews.Skip(3).ToList();
        Assert.Equal(2, fresh.Count);
        Assert.All(fresh, card => Assert.True(card.view!.IsVisible));
    }

    [Fact]
    public void ARecordShortOfTasksIsMadeUpToTheFullCountWithCards()
    {
        // The load dropped a stored task (a kind this build has no settings for): the panel fills its slot.
        using var rig = Started(Record(new TaskData(EnumTaskType.Wins, 3, 150), new TaskData(EnumTaskType.Plays, 3, 90)));

        Assert.Equal(rig.Tasks.settings.activeTasksCount, rig.Tasks.tasksDatas.Count);
        Assert.Equal(rig.Tasks.tasksDatas, rig.View.tasksViews.Select(c => c.data));
        // One kind remains besides the two stored, so the filled slot did not repeat a listed
        // kind.
        Assert.Single(rig.Tasks.tasksDatas.Select(t => t.type).Except([EnumTaskType.Wins, EnumTaskType.Plays]));
    }

    [Fact]
    public void WithNoKindLeftACollectionPaysButAddsNoTaskNorCard()
    {
        // OpenArena is the only kind on offer and cannot be completed here, so neither the empty
        // slots at the start nor the collection gets a task.
        var settings = TasksRig.Table(EnumTaskType.OpenArena);
        using var rig = Started(Record(new TaskData(EnumTaskType.Wins, 3, 150) { progress = 3 }), settings);
        rig.Tasks.IsViewActive = true;
        var money = rig.Shop.money;

        rig.Panel!.Collect(rig.View.tasksViews[0]);

        Assert.Equal(money + 150, rig.Shop.money);
        // What is left is the collected card itself, which has not been removed yet.
        Assert.Single(rig.View.tasksViews);
        Assert.Single(rig.Tasks.tasksDatas);
    }

    [Fact]
    public void ARefreshSwapsOnlyUnfinishedTasksInTheirSlotsAndTheirCardsFollow()
    {
        using var rig = Started(Record(new TaskData(EnumTaskType.Wins, 3, 150) { progress = 3 }, new TaskData(EnumTaskType.Plays, 3, 90),
            new TaskData(EnumTaskType.Kills, 5, 90) { progress = 1 }));
        var done = rig.Tasks.tasksDatas[0];

        rig.Tasks.RegenerateTasks();

        // The finished task must be the very same object in the same slot, so its progress and
        // reward survive the refresh.
        Assert.Same(done, rig.Tasks.tasksDatas[0]);
        Assert.Equal(3, rig.Tasks.tasksDatas.Count);
        // Compares kind, target and reward together, because a fresh draw may be Plays again with
        // the table's own numbers.
        Assert.DoesNotContain(rig.Tasks.tasksDatas, t => t.type == EnumTaskType.Plays && t.maxProgress == 3 && t.moneyReward == 90);
        Assert.Equal(rig.Tasks.tasksDatas, rig.View.tasksViews.Select(c => c.data));
    }

    /// <summary>An ad ready, the wait running, a task unfinished; then whether the button shows and can be pressed.</summary>
    [Theory]
    [InlineData(false, false, true, false, false)]
    [InlineData(true, false, true, true, true)]
    [InlineData(true, false, false, true, false)]
    [InlineData(true, true, true, true, false)]
    [InlineData(false, true, true, true, false)]
    [InlineData(false, true, false, true, false)]
    public void TheRefreshButton(bool adReady, bool cooldown, bool unfinished, bool active, bool interactable) =>
        Assert.Equal((active, interactable), TasksBaseLogic.RefreshButtonState(adReady, cooldown, unfinished));

    /// <summary>
    /// Fractions are cut off, not rounded: 59.99 reads as 59 seconds. 7384.5 splits into 2 × 3600,
    /// 3 × 60 and 4. Without hours, 125 is 2 minutes and 5 seconds.
    /// </summary>
    [Theory]
    [InlineData(7384.5f, true, "02:03:04")]
    [InlineData(0f, true, "00:00:00")]
    [InlineData(59.99f, true, "00:00:59")]
    [InlineData(14400f, true, "04:00:00")]
    [InlineData(125f, false, "02:05")]
    public void SecondsReadAsAClock(float seconds, bool showHours, string text) =>
        Assert.Equal(text, TasksBaseLogic.SecondsToString(seconds, showHours));

    [Fact]
    public void TheLobbyButtonShowsOnlyInTheLobbyAfterAFirstBattleWithNothingOverIt()
    {
        // Meets every condition first, then breaks one at a time and restores it before the next,
        // so each refusal has a single cause.
        using var rig = Started(Record());
        rig.Levels.isControlsTutorialCompleted = true;
        rig.Levels.battlesCount = 1;
        rig.Levels.SetState(EnumLevelState.Lobby);
        Assert.True(rig.Panel!.ShouldShowOpenButton());

        rig.Shop.SetOpenedShopPart(EnumShopPart.Clothes);
        Assert.False(rig.Panel.ShouldShowOpenButton());
        Assert.False(rig.Tasks.IsViewActive);
        rig.Shop.SetOpenedShopPart(EnumShopPart.None);
        rig.SettingsView!.IsSettingsViewActive = true;
        Assert.False(rig.Panel.ShouldShowOpenButton());
        rig.SettingsView.IsSettingsViewActive = false;
        rig.Tasks.IsViewActive = true;
        Assert.False(rig.Panel.ShouldShowOpenButton());
        rig.Tasks.IsViewActive = false;
        rig.Levels.battlesCount = 0;
        Assert.False(rig.Panel.ShouldShowOpenButton());
        rig.Levels.battlesCount = 1;
        rig.Levels.SetState(EnumLevelState.Running);
        Assert.False(rig.Panel.ShouldShowOpenButton());
    }

    [Fact]
    public void TheMarkPulsesWhileACompleteTaskWaits()
    {
        using var rig = Started(Record(new TaskData(EnumTaskType.Wins, 1, 150)));
        var mark = rig.Tasks.openTasksBtnView!.exclamationMark!;
        // The target is 1, so this one unit completes the task and starts the mark.
        rig.Tasks.AddTaskProgress(rig.Tasks.tasksDatas[0], 1);
        rig.Host.Step(10);
        Assert.NotEqual(Vector3.Zero, mark.Transform.LocalScale);

        rig.Tasks.IsViewActive = true;
        rig.Panel!.Collect(rig.View.tasksViews[0]);
        // No step runs after the collection: with no complete task left, the mark must drop to
        // zero scale at once.
        Assert.Equal(Vector3.Zero, mark.Transform.LocalScale);
    }
}
