using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Levels.Screens;

/// <summary>
/// Leaves the arrows, Tab and Enter to the fight while a battle reads the keyboard: the level runs, time runs
/// (the revive offer and an ad pause it), the first fight's hint is not up and no popup holds the keys. Every
/// other moment the keys move the focus ring over the screen on top.
/// </summary>
public sealed class KeyboardFocusGateLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private TutorialFeature _tutorial = null!;

    /// <summary>True while the player's fighter is steered by the keys.</summary>
    public bool BattleReadsKeyboard() =>
        _levels.state == EnumLevelState.Running
        && Time.TimeScale > 0
        && _tutorial.controlsHintView?.view is not { IsVisible: true }
        && !Engine.Input.KeysHeld;

    protected override void Update() => UISystem.Of(Engine).KeyboardFocus.Suspended = BattleReadsKeyboard();

    protected override void OnDisable() => UISystem.Of(Engine).KeyboardFocus.Suspended = false;
}
