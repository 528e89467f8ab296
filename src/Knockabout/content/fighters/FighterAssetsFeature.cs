/*
 * Answers the fighter logics' asset requests by forwarding them: templates come from the
 * per-record caches of skins and cloths, and the animator controller, clips and super attack from
 * shared instances, so no asset is held here.
 */
using Knockabout.Content.Body;
using Knockabout.Fighters;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Content.Fighters;

/// <summary>The authored fighter templates, cloth templates, animator and clips, offered to the fighter logics.</summary>
public sealed class FighterAssetsFeature : Component, IFighterAssets, IClothTemplates
{
    public Template TemplateFor(CharacterSkinSettings skin) => FighterTemplates.For(skin);

    public Template TemplateFor(ClothSettings cloth) => ClothTemplates.For(cloth);

    public AnimatorController AnimatorController => FighterAnimatorController.Shared;

    public FighterAttack SuperAttack => FighterClipSet.Shared.SuperAttack;

    public AnimationClip? FindClip(string clipName) => FighterClipSet.Shared.Find(clipName);
}
