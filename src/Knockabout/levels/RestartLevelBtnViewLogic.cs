/*
 * Ties the restart button's click to the hub's RestartScene only while this component is enabled;
 * a scene that has no such view or button is passed over by the null checks.
 */
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>Wires the restart button to loading the game scene again.</summary>
public sealed class RestartLevelBtnViewLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;

    protected override void OnEnable()
    {
        var button = levels.SceneRefs.restartLevelBtnView?.btn;
        if (button != null) button.Clicked += levels.RestartScene;
    }

    protected override void OnDisable()
    {
        var button = levels.SceneRefs.restartLevelBtnView?.btn;
        if (button != null) button.Clicked -= levels.RestartScene;
    }
}
