/*
 * Checks how CharactersClothesLogic dresses and undresses a fighter: where a cloth is attached,
 * which head parts it hides, where its colliders go and how its bonus enters and leaves the
 * fighter's totals. Most tests build a bare fighter with Dressable, send the change through the
 * hub's DressedClothes event with Dress, and then inspect the fighter. The last one boots a whole
 * game from a saved record and checks the same result in the lobby and in battle.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Content.Fighters;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

public class ClothesOnFightersTests
{
    private readonly FightLogicRig<CharactersClothesLogic> rig = new(hubs => hubs.AddComponent<FighterAssetsFeature>());

    /// <summary>
    /// Expected bonuses are read from the settings, so most tests follow a change of those values.
    /// Single throws if an id is missing or listed twice.
    /// </summary>
    private static ClothSettings Cloth(string id) => new CharactersSettings().clothes.Single(c => c.id == id);

    /// <summary>A fighter with the attachment points, the head parts helms hide, and a head body.</summary>
    private CharacterRefs Dressable(bool withFullHeadPoint = true)
    {
        var fighter = rig.Fighter(Vector3.Zero, isPlayer: true);
        var e = rig.Engine;
        var model = fighter.model!.SceneObject;
        fighter.helmPoint = e.CreateObject("HelmPoint", model).Transform;
        fighter.helmPoint.LocalPosition = new Vector3(0, 1.8f, 0);
        // Left null on request, to test a full-head helm on a fighter that has no point for it.
        if (withFullHeadPoint) fighter.helmFullHeadPoint = e.CreateObject("HelmFullHeadPoint", model).Transform;
        fighter.headGO = e.CreateObject("HeadObject", model);
        fighter.toDisableWithHelm.Add(e.CreateObject("Hair", model));
        fighter.toAdditionalDisableWithFullHeadHelm.Add(e.CreateObject("Ears", model));
        fighter.leftGlovePoint = e.CreateObject("LeftGlovePoint", model).Transform;
        fighter.rightGlovePoint = e.CreateObject("RightGlovePoint", model).Transform;
        var head = rig.Part(fighter, EnumBodyPart.Head);
        // A helm's colliders are attached to this body and take the ragdoll layer, so the collider
        // test needs both on the head.
        head.body = head.SceneObject.AddComponent<Rigidbody>();
        head.SceneObject.Layer = FighterLayers.Ragdoll;
        // A base value of 1 shows whether gloves add to attack power or overwrite it, and whether
        // taking them off restores it.
        fighter.totalBonuses.Add(new BonusData(EnumBonusType.AttackPower, 1));
        return fighter;
    }

    /// <summary>
    /// A null id takes off whatever is worn of that type. The step lets deferred destruction
    /// finish, so callers can check IsDestroyed straight away.
    /// </summary>
    private void Dress(CharacterRefs fighter, string? id, EnumClothType type)
    {
        rig.Characters.DressedClothes(fighter, id == null ? null : Cloth(id), type);
        rig.Host.Step();
    }

    private static (bool head, bool hair, bool ears) HeadParts(CharacterRefs f) =>
        (f.headGO!.ActiveSelf, f.toDisableWithHelm[0].ActiveSelf, f.toAdditionalDisableWithFullHeadHelm[0].ActiveSelf);

    /// <summary>
    /// Without a full-head point, helm_knight falls back to the ordinary helm point but still hides
    /// hair and ears: what is hidden depends on the helm, not on where it sits. Only helm_pumpkin
    /// hides the head object too.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, bool> Helms => new()
    {
        // helm, full-head point present: whether it sits at the full-head point, and the head, hair and ears shown
        { "helm_bucket", true, false, true, false, true },
        { "helm_knight", true, true, true, false, false },
        { "helm_knight", false, false, true, false, false },
        { "helm_pumpkin", true, true, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Helms))]
    public void AHelmSitsOnItsPointWithTheFightersOffsetHidingWhatItCovers(string id, bool fullHeadPoint, bool atFullHeadPoint,
        bool head, bool hair, bool ears)
    {
        var fighter = Dressable(fullHeadPoint);
        // A non-zero offset shows that the fighter's own helmOffset ends up as the helm's local
        // position.
        fighter.helmOffset = new Vector3(0, 0.1f, 0);
        var template = Cloth(id);
        Dress(fighter, id, EnumClothType.Helm);

        var worn = fighter.GetCloth(EnumClothType.Helm)!;
        Assert.Equal(id, worn.id);
        Assert.Same(atFullHeadPoint ? fighter.helmFullHeadPoint : fighter.helmPoint, worn.Transform.Parent);
        Assert.Equal(new Vector3(0, 0.1f, 0), worn.Transform.LocalPosition);
        Assert.Equal((head, hair, ears), HeadParts(fighter));
        Assert.Equal((true, false), (worn.helm!.whole!.ActiveSelf, worn.helm.broken!.ActiveSelf));
        Assert.Equal(template.bonus.value, fighter.GetBonus(EnumBonusType.HelmDurability));
    }

    [Fact]
    public void AWornHelmsCollidersRideOnTheHeadsBodySoABlowOnTheHelmIsABlowOnTheHead()
    {
        var fighter = Dressable();
        Dress(fighter, "helm_bucket", EnumClothType.Helm);
        var head = fighter.ragdollParts.Single(p => p.type == EnumBodyPart.Head);
        var colliders = fighter.GetCloth(EnumClothType.Helm)!.colliders!;
        var collider = colliders.GetComponentInChildren<Collider>()!;
        // Physics reports hits by attached body, so sharing the head's body is what makes a hit on
        // the helm count for the head.
        Assert.Same(head.body, collider.AttachedRigidbody);
        Assert.Equal(FighterLayers.Ragdoll, colliders.Layer);

        // Colliders carried by the head's body could outlive the helm, so their removal is checked
        // separately from the helm's own.
        Dress(fighter, null, EnumClothType.Helm);
        Assert.True(colliders.IsDestroyed, "the head keeps the colliders of a helm taken off");
    }

    [Fact]
    public void AHelmOverAHelmSwapsTheBonusAndTakingItOffShowsTheHeadAndZeroesTheDurability()
    {
        var fighter = Dressable();
        Dress(fighter, "helm_knight", EnumClothType.Helm);
        var first = fighter.GetCloth(EnumClothType.Helm)!;
        Dress(fighter, "helm_party", EnumClothType.Helm);

        Assert.True(first.IsDestroyed);
        Assert.Single(fighter.cloths);
        // The durability equals the party helm's bonus alone, not the sum of both helms. The ears
        // hidden by helm_knight are shown again, while the hair stays hidden.
        Assert.Equal(Cloth("helm_party").bonus.value, fighter.GetBonus(EnumBonusType.HelmDurability));
        Assert.Equal((true, false, true), HeadParts(fighter));

        // Stands in for a durability that changed after dressing. Removal has to set it to zero;
        // subtracting the helm's bonus would leave 7 minus that bonus.
        fighter.totalBonuses.Single(b => b.type == EnumBonusType.HelmDurability).value = 7;
        Dress(fighter, null, EnumClothType.Helm);
        Assert.Empty(fighter.cloths);
        Assert.Equal((true, true, true), HeadParts(fighter));
        // The entry stays in the list with value 0 and is not removed.
        Assert.Contains(fighter.totalBonuses, b => b.type == EnumBonusType.HelmDurability && b.value == 0);
    }

    [Fact]
    public void GlovesGoOntoTheGlovePointsAsTheTemplatePlacesThemAndAReplacementTakesTheOldOnesAndTheirBonusOff()
    {
        var fighter = Dressable();
        Dress(fighter, "gloves_red", EnumClothType.Gloves);
        var red = fighter.GetCloth(EnumClothType.Gloves)!;
        var left = red.gloves!.leftGlove!;
        // An untouched copy of the template supplies the expected local position, so the glove
        // must keep its placement under the new parent.
        var template = ClothTemplates.For(Cloth("gloves_red")).Instantiate();
        Assert.Same(fighter.leftGlovePoint, left.Parent);
        Assert.Same(fighter.rightGlovePoint, red.gloves.rightGlove!.Parent);
        Assert.Equal(template.Transform.Find("LeftGlove")!.LocalPosition, left.LocalPosition);
        // 1 from Dressable plus 2 from gloves_red.
        Assert.Equal(1 + 2, fighter.GetBonus(EnumBonusType.AttackPower));

        Dress(fighter, "gloves_quick", EnumClothType.Gloves);
        // The left glove hangs under the fighter's glove point, so destroying the cloth object
        // alone would leave it behind; both are checked.
        Assert.True(left.SceneObject.IsDestroyed && red.IsDestroyed);
        // Attack power falls from 3 back to 1 as the red pair's 2 is taken off, and the quick pair
        // brings 3 attack speed.
        Assert.Equal((1, 3), (fighter.GetBonus(EnumBonusType.AttackPower), fighter.GetBonus(EnumBonusType.AttackSpeed)));

        Dress(fighter, null, EnumClothType.Gloves);
        Assert.Empty(fighter.cloths);
        Assert.Contains(fighter.totalBonuses, b => b.type == EnumBonusType.AttackSpeed && b.value == 0);
    }

    [Fact]
    public void AClothOfNoKindChangesNothing()
    {
        var fighter = Dressable();
        // The cloth is a real helm, but the type argument is what counts: None leaves clothes and
        // bonuses as they were.
        Dress(fighter, "helm_bucket", EnumClothType.None);
        Assert.Empty(fighter.cloths);
        Assert.Equal(new[] { (EnumBonusType.AttackPower, 1) }, fighter.totalBonuses.Select(b => (b.type, b.value)));
    }

    [Fact]
    public void TheSavedClothesShowOnTheLobbyFighterAndOnThePlayerInBattleWithTheHelmOnTheHead()
    {
        using var game = new TestGame().WithRecord(new Knockabout.Frame.Save.StoredData
        {
            isTutorialComplete = true, battlesCount = 2, clothesIdsOnPlayer = ["helm_knight", "gloves_spiked"],
        }).Boot();
        var characters = game.Find<CharactersFeature>();
        var levels = game.Find<LevelsFeature>();
        // The player's fighter is not assumed to exist right after boot, so the wait is bounded
        // and fails the test if none appears.
        Assert.True(game.Host.RunUntil(() => characters.player.Exists(), 200));
        AssertDressed(characters.player!);

        levels.selectedLevelPrefab = levels.settings.levels[0];
        levels.SetState(EnumLevelState.Running);
        game.Host.Step();
        // The player is read from the hub again, because a new fighter set replaces it and a kept
        // reference could be the lobby fighter.
        AssertDressed(characters.player!);
        Assert.Equal(Cloth("helm_knight").bonus.value, characters.player!.GetBonus(EnumBonusType.HelmDurability));
    }

    private static void AssertDressed(CharacterRefs player)
    {
        var helm = player.GetCloth(EnumClothType.Helm)!;
        // helm_knight is a full-head helm, so on a player that has the full-head point it must sit
        // there.
        Assert.Same(player.helmFullHeadPoint, helm.Transform.Parent);
        Assert.NotNull(player.GetCloth(EnumClothType.Gloves));
        var head = player.ragdollParts.Single(p => p.type == EnumBodyPart.Head);
        Assert.Same(head.body, helm.colliders!.GetComponentInChildren<Collider>()!.AttachedRigidbody);
    }
}
