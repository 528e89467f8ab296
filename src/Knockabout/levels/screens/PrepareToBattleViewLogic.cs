using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;

namespace Knockabout.Levels.Screens;

/// <summary>Shows the "prepare to battle" call while the fighters drop in at the start of a battle.</summary>
public sealed class PrepareToBattleViewLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private CharactersFeature characters = null!;

    private Routine? _pending;

    protected override void OnEnable() => levels.OnStateSet += ShowOnBattleStart;

    protected override void OnDisable() => levels.OnStateSet -= ShowOnBattleStart;

    /// <summary>Half-way through the spawn delays, so it appears while the fighters land.</summary>
    public float ShowDelay()
    {
        var range = characters.settings.spawnDelayRange;
        return (range.X + range.Y) / 2f;
    }

    private void ShowOnBattleStart()
    {
        var hub = levels;
        // A round-mode arena opens each round with its own banner instead.
        if (hub.state != EnumLevelState.Running || !hub.isControlsTutorialCompleted || hub.IsMortalCombatArena) return;
        _pending?.Stop();
        _pending = DelayedCallUtil.DelayedCall(this, ShowDelay(), () => hub.SceneRefs.prepareToBattleView?.Show());
    }
}
