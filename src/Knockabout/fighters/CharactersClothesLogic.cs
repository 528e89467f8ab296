using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// The one place that puts clothes on fighters and takes them off: a helm on the head (hiding what it covers),
/// a pair of gloves on the hands, and each worn cloth's bonus in the fighter's totals. Everybody else asks
/// through <see cref="CharactersFeature.DressedClothes"/>.
/// </summary>
public sealed class CharactersClothesLogic : Component
{
    /// <summary>The name of a helm template's child that holds its colliders; worn, they ride on the head's body.</summary>
    public const string HelmCollidersName = "Colliders";

    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private IClothTemplates templates = null!;

    protected override void OnEnable() => characters.OnCharacterDressedClothes += DressedClothes;

    protected override void OnDisable() => characters.OnCharacterDressedClothes -= DressedClothes;

    /// <summary>Replaces the worn cloth of the kind by a copy of the cloth; no cloth takes the worn one off.</summary>
    public void DressedClothes(CharacterRefs character, ClothSettings? cloth, EnumClothType type)
    {
        if (!character.Exists()) return;
        if (type == EnumClothType.Helm) DressHelm(character, cloth);
        else if (type == EnumClothType.Gloves) DressGloves(character, cloth);
    }

    /// <summary>Adds a bonus to the fighter's total of its kind (an entry at 0 is made for a new kind).</summary>
    public static void AddBonusToCharacter(CharacterRefs character, BonusData bonus)
    {
        if (bonus.type == EnumBonusType.None) return;
        Total(character, bonus.type).value += bonus.value;
    }

    /// <summary>Takes a bonus off the total; a helm's durability goes to 0 with it, however much was left.</summary>
    public static void SubBonusToCharacter(CharacterRefs character, BonusData bonus)
    {
        if (bonus.type == EnumBonusType.None) return;
        var total = Total(character, bonus.type);
        total.value = bonus.type == EnumBonusType.HelmDurability ? 0 : total.value - bonus.value;
    }

    private void DressHelm(CharacterRefs character, ClothSettings? cloth)
    {
        if (character.GetCloth(EnumClothType.Helm) is { } worn) TakeOffHelm(character, worn);
        if (cloth == null || cloth.type != EnumClothType.Helm) return;
        var fullHead = cloth.helm?.isFullHead == true;
        var parent = fullHead && character.helmFullHeadPoint != null ? character.helmFullHeadPoint : character.helmPoint;
        var template = templates.TemplateFor(cloth);
        var copy = Made(template.Instantiate(parent ?? character.Transform), cloth);
        var local = copy.Transform.LocalPosition;
        copy.Transform.LocalPosition = local + character.helmOffset;
        character.cloths.Add(copy);
        var helm = copy.helm;
        character.headGO?.SetActive(helm == null || !helm.hideHead);
        if (helm != null)
        {
            helm.whole?.SetActive(true);
            helm.broken?.SetActive(false);
        }
        SetActive(character, fullHead, false);
        RideOnHead(character, copy);
        AddBonusToCharacter(character, copy.bonus);
    }

    private void TakeOffHelm(CharacterRefs character, ClothRefs worn)
    {
        SubBonusToCharacter(character, worn.bonus);
        character.cloths.RemoveAll(c => c == null || c.type == EnumClothType.Helm);
        SetActive(character, worn.helm?.isFullHead == true, true);
        if (worn.colliders.Exists()) Engine.Destroy(worn.colliders);
        worn.colliders = null;
        worn.Transform.SetParent(null, true);
        character.headGO?.SetActive(true);
        Engine.Destroy(worn.SceneObject);
    }

    private void DressGloves(CharacterRefs character, ClothSettings? cloth)
    {
        if (character.GetCloth(EnumClothType.Gloves) is { } worn)
        {
            SubBonusToCharacter(character, worn.bonus);
            character.cloths.RemoveAll(c => c == null || c.type == EnumClothType.Gloves);
            foreach (var glove in new[] { worn.gloves?.leftGlove, worn.gloves?.rightGlove })
            {
                if (glove == null || glove.SceneObject.IsDestroyed) continue;
                glove.SetParent(null, true);
                Engine.Destroy(glove.SceneObject);
            }
            worn.Transform.SetParent(null, true);
            Engine.Destroy(worn.SceneObject);
        }
        if (cloth == null || cloth.type != EnumClothType.Gloves) return;
        var copy = Made(templates.TemplateFor(cloth).Instantiate(character.Transform), cloth);
        character.cloths.Add(copy);
        // Parented without keeping the world pose, each glove sits on its hand as the template placed it.
        copy.gloves?.leftGlove?.SetParent(character.leftGlovePoint ?? character.Transform, false);
        copy.gloves?.rightGlove?.SetParent(character.rightGlovePoint ?? character.Transform, false);
        AddBonusToCharacter(character, copy.bonus);
    }

    private static ClothRefs Made(SceneObject copy, ClothSettings cloth)
    {
        var refs = copy.GetComponent<ClothRefs>() ?? copy.AddComponent<ClothRefs>();
        refs.TakeFrom(cloth);
        return refs;
    }

    /// <summary>
    /// The helm's colliders move onto the head's body, so a blow on the helm is a blow on the head: it pushes
    /// the head and counts down the helm.
    /// </summary>
    private static void RideOnHead(CharacterRefs character, ClothRefs helm)
    {
        var colliders = helm.Transform.Find(HelmCollidersName)?.SceneObject;
        if (colliders == null) return;
        RagdollPartRefs? head = null;
        foreach (var part in character.ragdollParts)
            if (part != null && part.type == EnumBodyPart.Head) head = part;
        var body = head?.body != null ? head.body.SceneObject : head?.SceneObject;
        if (body == null)
        {
            colliders.SetActive(false);
            return;
        }
        colliders.Transform.SetParent(body.Transform, true);
        SetLayer(colliders.Transform, body.Layer);
        helm.colliders = colliders;
        colliders.SetActive(true);
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        for (var i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }

    private static void SetActive(CharacterRefs character, bool fullHead, bool active)
    {
        foreach (var o in character.toDisableWithHelm) o?.SetActive(active);
        if (!fullHead) return;
        foreach (var o in character.toAdditionalDisableWithFullHeadHelm) o?.SetActive(active);
    }

    private static BonusData Total(CharacterRefs character, EnumBonusType type)
    {
        var total = character.totalBonuses.Find(b => b != null && b.type == type);
        if (total != null) return total;
        total = new BonusData(type, 0);
        character.totalBonuses.Add(total);
        return total;
    }
}
