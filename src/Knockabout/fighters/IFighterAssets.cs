using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// What the fighter logics take from the authored fighters: the template a skin spawns from, the animator
/// every fighter shares, and the clips by name. The authored content implements it.
/// </summary>
public interface IFighterAssets
{
    Template TemplateFor(CharacterSkinSettings skin);

    AnimatorController AnimatorController { get; }

    FighterAttack SuperAttack { get; }

    AnimationClip? FindClip(string clipName);

    /// <summary>Puts a skin's head (colours and hair) on a fighter built from another template, as the sumo body wears it.</summary>
    void WearHeadOf(CharacterRefs fighter, CharacterSkinSettings skin);
}
