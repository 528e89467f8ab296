using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Progression;

namespace Knockabout.Content.Tutorial;

/// <summary>
/// What the tutorial's views lead to in the first fight. The fight button comes and goes with the controls
/// hint and ends the controls tutorial as a tap on the hint does; so do Enter and Space (which attacks as
/// well, as it always does), for a player at the keyboard. A tap on the caution view starts the first
/// fight again from its beginning, under the white cover, by the same road as the first start (through the
/// lobby state, so the fighters are spawned again and the hint shows again): a new player is never stuck.
/// </summary>
public sealed class FirstFightFlow : Component
{
    /// <summary>The white cover is opaque by then, so the switch is never seen.</summary>
    public const float RestartDelay = 0.3f;

    [SimpleInject] private TutorialFeature _tutorial = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    public TutorialLogic? logic;

    private Routine? _restart;

    protected override void OnEnable()
    {
        if (_tutorial.controlsHintView?.view is { } hint)
        {
            hint.Showing += ShowFightButton;
            hint.Hiding += HideFightButton;
        }
        if (_tutorial.completeTutorialBtnView?.btn is { } button) button.Clicked += CompleteControls;
        if (_tutorial.cautionView?.tapCatcher is { } caution) caution.OnDown += RestartFirstFight;
    }

    protected override void OnDisable()
    {
        if (_tutorial.controlsHintView?.view is { } hint)
        {
            hint.Showing -= ShowFightButton;
            hint.Hiding -= HideFightButton;
        }
        if (_tutorial.completeTutorialBtnView?.btn is { } button) button.Clicked -= CompleteControls;
        if (_tutorial.cautionView?.tapCatcher is { } caution) caution.OnDown -= RestartFirstFight;
    }

    protected override void Update()
    {
        if (_tutorial.controlsHintView?.view is not { IsVisible: true } || !logic.Exists()) return;
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.KeypadEnter) || input.GetKeyDown(Key.Space))
            logic!.CompleteControlsTutorial();
    }

    private void ShowFightButton() => _tutorial.completeTutorialBtnView?.view?.Show();

    private void HideFightButton() => _tutorial.completeTutorialBtnView?.view?.Hide();

    private void CompleteControls()
    {
        if (logic.Exists()) logic!.CompleteControlsTutorial();
    }

    private void RestartFirstFight()
    {
        if (_restart is { IsRunning: true }) return;
        _levels.ShowWhiteScreen();
        _restart = DelayedCallUtil.DelayedCall(this, RestartDelay, () =>
        {
            _tutorial.cautionView?.view?.Hide(instant: true);
            _tutorial.controlsHintView?.view?.Hide(instant: true);
            _levels.SetState(EnumLevelState.Lobby);
        });
    }
}
