using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Fighters;

/// <summary>
/// Keeps a translated text telling the attack as the mode in force works: with the attack button on, only the
/// held button (or Space) attacks; with it off, letting go of the stick attacks too. The text follows every
/// change of the mode.
/// </summary>
public sealed class AttackModeTerm : Component
{
    public string buttonModeTerm = "";
    public string releaseModeTerm = "";

    [SimpleInject] private CharactersFeature characters = null!;

    public string CurrentTerm => characters.IsAttackBtnActive ? buttonModeTerm : releaseModeTerm;

    protected override void OnEnable()
    {
        characters.OnIsAttackBtnActiveSet += Apply;
        Apply();
    }

    protected override void OnDisable() => characters.OnIsAttackBtnActiveSet -= Apply;

    private void Apply()
    {
        if (GetComponent<Localize>() is { } localize && localize.Term != CurrentTerm) localize.Term = CurrentTerm;
    }
}
