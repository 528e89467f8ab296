using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>Shows the controls legend in the lobby until the player has started a first battle.</summary>
public sealed class ControlsLegendLogic : Component
{
    public SceneObject? legend;
    private LevelsFeature? levels;

    protected override void Awake() =>
        levels = FeatureRegistry.Of(Engine).Get<LevelsFeature>() ?? Engine.FindFirst<LevelsFeature>();

    protected override void OnEnable()
    {
        if (levels == null) return;
        levels.OnStateSet += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (levels != null) levels.OnStateSet -= Refresh;
    }

    public bool Shown => legend.Exists() && legend!.ActiveSelf;

    private void Refresh()
    {
        if (!legend.Exists()) return;
        legend!.SetActive(levels!.state == EnumLevelState.Lobby && levels.battlesCount == 0);
    }
}
