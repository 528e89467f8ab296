using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>Wires the restart button to loading the game scene again.</summary>
public sealed class RestartLevelBtnViewLogic : Component
{
    [SimpleInject] public LevelsFeature? levels;

    protected override void OnEnable()
    {
        levels ??= Engine.FindFirst<LevelsFeature>();
        var button = levels?.restartLevelBtnView?.btn;
        if (button != null) button.Clicked += levels!.RestartScene;
    }

    protected override void OnDisable()
    {
        var button = levels?.restartLevelBtnView?.btn;
        if (button != null) button.Clicked -= levels!.RestartScene;
    }
}
