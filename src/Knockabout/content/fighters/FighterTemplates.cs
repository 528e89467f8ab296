/*
 * Turns a skin record into a fighter template, cached so that a skin asked for again gets the same
 * one. Build first makes the body from the skin's look, then copies its attachment points into a
 * CharacterRefs on the root. The two helper passes come last because they search the finished body
 * for head parts and ragdoll parts.
 */
using System;
using System.Collections.Generic;
using Knockabout.Content.Body;
using Knockabout.Fighters;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Content.Fighters;

/// <summary>
/// The template of each skin: the fighter body dressed in the skin's look, with <see cref="CharacterRefs"/>
/// on its root holding the skin's identity and the body's attachment points, and on each ragdoll part its
/// <see cref="RagdollPartRefs"/> with a contact relay.
/// </summary>
public static class FighterTemplates
{
    /// <summary>
    /// The lambda drops the CharacterRefs that Build returns, since the cache takes an Action.
    /// </summary>
    private static readonly TemplateCache<CharacterSkinSettings> Cache = new(skin => "Fighter " + skin.id, (root, skin) => Build(root, skin));

    public static Template For(CharacterSkinSettings skin) => Cache.For(skin);

    public static CharacterRefs Build(SceneObject root, CharacterSkinSettings skin)
    {
        var body = FighterBuilder.Build(root, SkinLooks.From(skin.look));
        var refs = root.AddComponent<CharacterRefs>();
        refs.TakeIdentityFrom(skin);
        refs.model = body.Model;
        refs.ragdoll = body.Ragdoll;
        refs.helmPoint = body.HelmPoint;
        refs.helmFullHeadPoint = body.HelmFullHeadPoint;
        refs.headBone = body.HeadBone;
        refs.headGO = body.HeadObject;
        refs.leftGlovePoint = body.LeftGlovePoint;
        refs.rightGlovePoint = body.RightGlovePoint;
        refs.leftLegPoint = body.LeftLegPoint;
        refs.rightLegPoint = body.RightLegPoint;
        AddHeadParts(refs.toDisableWithHelm, body, skin.toDisableWithHelm);
        AddHeadParts(refs.toAdditionalDisableWithFullHeadHelm, body, skin.toAdditionalDisableWithFullHeadHelm);
        AddRagdollParts(refs, body);
        return refs;
    }

    /// <summary>
    /// Collects the direct children of the head bone whose names are listed, in child order. The
    /// match is exact and case-sensitive; deeper descendants are not searched, and a listed name
    /// without a matching child is skipped silently.
    /// </summary>
    private static void AddHeadParts(List<SceneObject> list, FighterBody body, string[] names)
    {
        var head = body.HeadBone;
        for (var i = 0; i < head.ChildCount; i++)
        {
            var child = head.GetChild(i).SceneObject;
            if (Array.IndexOf(names, child.Name) >= 0) list.Add(child);
        }
    }

    /// <summary>
    /// Puts a RagdollPartRefs and a CollisionCatcher on the object of each ragdoll rigidbody. Chest
    /// and hip also get fields of their own; should a type occur twice, the later part takes the
    /// field, while the array keeps both.
    /// </summary>
    private static void AddRagdollParts(CharacterRefs refs, FighterBody body)
    {
        var parts = new List<RagdollPartRefs>();
        foreach (var (type, rigidbody) in body.RagdollParts)
        {
            var part = rigidbody.SceneObject.AddComponent<RagdollPartRefs>();
            part.type = type;
            part.body = rigidbody;
            part.collisionCatcher = rigidbody.SceneObject.AddComponent<CollisionCatcher>();
            parts.Add(part);
            if (type == EnumBodyPart.Chest) refs.chestRagdollPart = part;
            if (type == EnumBodyPart.Hip) refs.hipRagdollPart = part;
        }
        refs.ragdollParts = parts.ToArray();
    }
}
