using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;

namespace Knockabout.Progression;

/// <summary>
/// The lobby step that would point at the boost before the free one is used. The free boost counts as used after
/// every load, so the step never starts: the logic goes as soon as it sees that. (The boost widget's hint bubble
/// is the widget's own and stays.)
/// </summary>
public sealed class Booster5LvlTutorialLogic : Component
{
    [SimpleInject] private TutorialFeature _tutorial = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;

    protected override void OnEnable() => _levels.OnAfterStateSet += RemoveWhenDone;

    protected override void OnDisable() => _levels.OnAfterStateSet -= RemoveWhenDone;

    protected override void Start() => RemoveWhenDone();

    private void RemoveWhenDone()
    {
        if (_characters.playerUsedFreeBoost || _characters.playerHasBoost || _tutorial.lastCompleteStep == EnumTutorialStep.Boost5Lvl)
            Engine.Destroy(this);
    }
}
