/*
 * Finishes a fighter that SpawnCharacter has just instantiated: SetupSpawnedCharacter handles
 * OnCharacterSpawned while the component is enabled. It relies on isPlayer being assigned before
 * that event, since the flag chooses between the hub's player name and country and a drawn
 * opponent identity. WireBody runs for both kinds of fighter, then DressPlayer adds clothes, helm
 * placement and boost levels to the player alone.
 */
using System;
using System.Numerics;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Fighters;

public sealed partial class CharactersSpawnLogic
{
    /// <summary>
    /// Compared with squared lengths, so it stands for a length of 0.00001; a value at or below it
    /// counts as not set.
    /// </summary>
    private const float SquaredTolerance = 1e-10f;

    /// <summary>The world rotation every fighter is set up with.</summary>
    public static readonly Quaternion SpawnRotation = MathUtil.Euler(0, 180, 0);

    /// <summary>Fills in a new fighter: bonuses, animation wiring, name and country, and the player's clothes and boost.</summary>
    public void SetupSpawnedCharacter(CharacterRefs fighter)
    {
        var c = characters;
        WireBody(fighter);
        fighter.canAttackAfterSpawn = !fighter.isPlayer;
        if (levels.currentLevel.Exists() && levels.currentLevel!.startLookAtTarget.Exists())
            fighter.lookAtTarget = levels.currentLevel.startLookAtTarget!.Transform;
        if (fighter.isPlayer)
        {
            fighter.name = c.playerName;
            fighter.countryCode = c.playerCountryCode;
        }
        else
        {
            // A failed draw keeps the country code or name the fighter already has. The flag is
            // looked up after this branch because it depends on the final code.
            if (OpponentIdentityPicker.TryPickCountry(c.settings.countryChances, out var country)) fighter.countryCode = country;
            if (OpponentIdentityPicker.TryPickName(c.namesAndCountryCodes, out var name)) fighter.name = name;
        }
        fighter.countryFlag = c.GetCountryFlag(fighter.countryCode);
        if (fighter.isPlayer) DressPlayer(fighter);
    }

    private void WireBody(CharacterRefs fighter)
    {
        fighter.totalBonuses = new(Array.ConvertAll(fighter.bonusesOfCharacter, b => b.Clone()));
        var model = fighter.model?.SceneObject;
        fighter.mainBody = model?.GetComponent<Rigidbody>();
        fighter.animator = fighter.GetComponentInChildren<Animator>(true);
        if (fighter.animator != null)
        {
            // Each fighter gets its own override controller over the common base, because the
            // super attack swaps a clip into it; a shared one would change the other fighters'
            // attacks too.
            fighter.animatorController = new AnimatorOverrideController(assets!.AnimatorController);
            fighter.animator.Controller = fighter.animatorController;
        }
        fighter.ragdollAndAnimatorMixer = model?.GetComponent<RagdollBlender>();
        // Fighters start facing the arena's camera side; the turning logic faces them to their targets. Spawns
        // make them so already: turning a made fighter's root tears its ragdoll off its joints.
        if (System.MathF.Abs(Quaternion.Dot(fighter.Transform.Rotation, SpawnRotation)) < 0.9999f) fighter.Transform.Rotation = SpawnRotation;
    }

    private void DressPlayer(CharacterRefs player)
    {
        var c = characters;
        foreach (var id in c.clothesIdsOnPlayer)
            if (c.FindCloth(id) is { } cloth) c.DressedClothes(player, cloth, cloth.type);
        // Must follow the loop: it looks up the helm the player wears by now and does nothing
        // without one.
        PlaceHelmForSkin(player);
        if (c.playerHasBoost) c.SetCharacterLevel(player, player.level + c.settings.playerBoostBonusLevels);
    }

    /// <summary>Some helms sit differently on some skins; a zero value leaves that property as authored.</summary>
    private void PlaceHelmForSkin(CharacterRefs player)
    {
        var s = characters.settings;
        var helm = player.GetCloth(EnumClothType.Helm);
        if (!s.enableAdditionalEquipData || helm == null) return;
        var forSkin = s.charactersClothesEquipData.Find(d => d.characterID == player.id);
        if (forSkin == null)
        {
            Log.Error("Cant find character cloth equip data");
            return;
        }
        var placement = forSkin.clothesEquipDatas.Find(d => d.clothID == helm.id);
        // The placement applies to the helm's first child, not its root, so a helm without
        // children is left alone.
        if (placement == null || helm.Transform.ChildCount == 0) return;
        var first = helm.Transform.GetChild(0);
        if (placement.position.LengthSquared() > SquaredTolerance) first.LocalPosition = placement.position;
        if (!IsIdentity(placement.rotation)) first.LocalRotation = placement.rotation;
        if (placement.scale.LengthSquared() > SquaredTolerance) first.LocalScale = placement.scale;
    }

    /// <summary>
    /// W is ignored, so an unset all-zero quaternion counts as identity just like (0, 0, 0, 1). A
    /// half turn about Y, (0, 1, 0, 0), has a squared length of 1 and is applied.
    /// </summary>
    private static bool IsIdentity(Quaternion q) =>
        new Vector3(q.X, q.Y, q.Z).LengthSquared() <= SquaredTolerance;
}
