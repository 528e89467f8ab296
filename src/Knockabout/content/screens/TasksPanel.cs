using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Content.Screens;

/// <summary>The rotating tasks of the lobby: their hub and the logics that draw, advance and keep them.</summary>
public static class TasksPanel
{
    public const int SortOrder = 560;

    public static TasksFeature Build(SceneObject root, SceneObject logics, GameEntryPoint entryPoint)
    {
        var canvas = root.Engine.CreateObject("Tasks Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var hub = canvas.AddComponent<TasksFeature>();
        hub.settings = GameSettings.Tasks();
        entryPoint.initablesOnStart.Add(hub);
        logics.AddComponent<TasksSaveAndLoadDataLogic>();
        logics.AddComponent<TaskGenerationLogic>();
        return hub;
    }
}
