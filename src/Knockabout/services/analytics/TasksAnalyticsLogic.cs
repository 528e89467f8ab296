using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Services.Analytics;

/// <summary>Reports the tasks panel opening and every collected task by its kind's name.</summary>
public sealed class TasksAnalyticsLogic : Component
{
    [SimpleInject] private AnalyticsFeature _analytics = null!;
    [SimpleInject] private TasksFeature _tasks = null!;

    /// <summary>
    /// A task kind's reported name: written out here rather than taken from the enum, so renaming a kind in code
    /// cannot rename it on the dashboards. None, and a kind without a name, are reported as "error".
    /// </summary>
    public static string? KindName(EnumTaskType kind) => kind switch
    {
        EnumTaskType.Wins => "Wins",
        EnumTaskType.WinsWithOnlyLastStandingEnemyHitted => "WinsWithOnlyLastStandingEnemyHitted",
        EnumTaskType.Plays => "Plays",
        EnumTaskType.X5 => "X5",
        EnumTaskType.Kills => "Kills",
        EnumTaskType.WinsAfterRevive => "WinsAfterRevive",
        EnumTaskType.WinsWithBoost => "WinsWithBoost",
        EnumTaskType.WatchAd => "WatchAd",
        EnumTaskType.OpenArena => "OpenArena",
        EnumTaskType.OpenCloth => "OpenCloth",
        EnumTaskType.WinsInARow => "WinsInARow",
        EnumTaskType.OpenCharacters => "OpenCharacters",
        EnumTaskType.MultiHits => "MultiHits",
        EnumTaskType.KillsPerFight => "KillsPerFight",
        EnumTaskType.MinHitsPerFight => "MinHitsPerFight",
        EnumTaskType.MinMoneyPerFight => "MinMoneyPerFight",
        EnumTaskType.WinsWith2Clothes => "WinsWith2Clothes",
        EnumTaskType.WinsWith1Cloth => "WinsWith1Cloth",
        EnumTaskType.MaxLevel => "MaxLevel",
        _ => null,
    };

    protected override void OnEnable()
    {
        _tasks.OnIsViewActiveSet += ReportPanel;
        _tasks.OnTaskCollected += ReportCollected;
    }

    protected override void OnDisable()
    {
        _tasks.OnIsViewActiveSet -= ReportPanel;
        _tasks.OnTaskCollected -= ReportCollected;
    }

    private void ReportPanel()
    {
        if (_tasks.IsViewActive) _analytics.SendEvent(AnalyticsEvents.ViewTasks);
    }

    private void ReportCollected(EnumTaskType kind)
    {
        var name = KindName(kind);
        if (name == null)
        {
            Log.Error("Task kind " + (int)kind + " has no analytics name: add it to the tasks analytics logic");
            name = AnalyticsEvents.Value.Error;
        }
        _analytics.SendEvent(AnalyticsEvents.TaskComplete, AnalyticsEvents.Param.Type, name);
    }
}
