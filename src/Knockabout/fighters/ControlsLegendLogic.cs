using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>Shows the controls legend in the lobby until the player has started a first battle.</summary>
public sealed class ControlsLegendLogic : Component
{
    public SceneObject? legend;
    [SimpleInject] private LevelsFeature levels = null!;

    protected override void OnEnable()
    {
        levels.OnStateSet += Refresh;
        Refresh();
    }

    protected override void OnDisable() => levels.OnStateSet -= Refresh;

    public bool Shown => legend.Exists() && legend!.ActiveSelf;

    private void Refresh()
    {
        if (!legend.Exists()) return;
        legend!.SetActive(levels.state == EnumLevelState.Lobby && levels.battlesCount == 0);
    }
}
