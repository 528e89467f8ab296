/*
 * Covers the life of a helm under HelmsLogic: cracking, breaking off and the durability shown to
 * the player. HelmedFighter builds a player wearing a helm with a given durability, and KnockOut
 * sends that player through one knock-out and back up. The tests reach the logic through the hub's
 * state changes, except the display test, which sets up a level by hand and calls TryDrawView
 * itself.
 */
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Physics;
using Knockabout.Settings;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Fighters;

public class HelmTests
{
    private readonly FightLogicRig<HelmsLogic> rig = new();

    /// <summary>
    /// Builds the state of an intact, worn helm: the whole model is shown, the broken one hidden,
    /// and the head and hair are switched off beneath it. A later assertion that they are active
    /// can thus only pass if the logic switched them on.
    /// </summary>
    private (CharacterRefs fighter, ClothRefs helm) HelmedFighter(int durability)
    {
        var fighter = rig.Fighter(Vector3.Zero, isPlayer: true);
        var cloth = rig.Engine.CreateObject("Helm", fighter.SceneObject).AddComponent<ClothRefs>();
        cloth.type = EnumClothType.Helm;
        cloth.helm = cloth.SceneObject.AddComponent<HelmRefs>();
        cloth.helm.whole = rig.Engine.CreateObject("Whole", cloth.SceneObject);
        cloth.helm.broken = rig.Engine.CreateObject("Broken", cloth.SceneObject);
        rig.Engine.CreateObject("Piece", cloth.helm.broken);
        cloth.helm.broken.SetActive(false);
        fighter.cloths.Add(cloth);
        fighter.totalBonuses.Add(new BonusData(EnumBonusType.HelmDurability, durability));
        fighter.headGO = rig.Engine.CreateObject("Head", fighter.SceneObject);
        fighter.headGO.SetActive(false);
        var hair = rig.Engine.CreateObject("Hair", fighter.SceneObject);
        hair.SetActive(false);
        fighter.toDisableWithHelm.Add(hair);
        rig.SetAll(fighter);
        return (fighter, cloth);
    }

    private void KnockOut(CharacterRefs fighter, EnumBodyPart part)
    {
        // Set before the state change, since the logic judges the blow by this part when the
        // knock-out is announced.
        fighter.lastDamagedRagdollPart = rig.Part(fighter, part);
        rig.Characters.SetCharacterState(fighter, S.KnockedOut, EnumCharacterStateChangeCause.FighterHit);
        // Puts the fighter back in the neutral state, so a second call is again a change into
        // KnockedOut.
        rig.Characters.SetCharacterState(fighter, S.None, EnumCharacterStateChangeCause.NextRound);
    }

    [Fact]
    public void TheFirstHeadKnockOutCracksADurabilityTwoHelmAndTheSecondBreaksItOffShowingTheHead()
    {
        var (fighter, helm) = HelmedFighter(2);

        KnockOut(fighter, EnumBodyPart.Head);
        // Durability 2 after one blow: the cracked model replaces the whole one, but the helm is
        // not yet broken off.
        Assert.Equal((false, true, false), (helm.helm!.whole!.ActiveSelf, helm.helm.broken!.ActiveSelf, helm.helm.isBroken));

        KnockOut(fighter, EnumBodyPart.Head);
        Assert.True(helm.helm.isBroken);
        Assert.NotSame(fighter.Transform, helm.Transform.Parent);
        // The piece was created without a body, so finding one shows that the logic gave it
        // physics when the helm came off.
        Assert.NotNull(helm.helm.broken.Transform.GetChild(0).SceneObject.GetComponent<Rigidbody>());
        Assert.True(fighter.headGO!.ActiveSelf, "the head stays hidden");
        Assert.True(fighter.toDisableWithHelm[0].ActiveSelf);
    }

    [Fact]
    public void AKnockOutByABlowElsewhereLeavesTheHelm()
    {
        var (fighter, helm) = HelmedFighter(2);
        KnockOut(fighter, EnumBodyPart.Chest);
        Assert.Equal((2, true), (fighter.GetBonus(EnumBonusType.HelmDurability), helm.helm!.whole!.ActiveSelf));
    }

    [Theory]
    [InlineData(EnumLevelState.Running, 3, false, true)]
    [InlineData(EnumLevelState.Lobby, 3, false, false)]
    [InlineData(EnumLevelState.Running, 0, false, false)]
    [InlineData(EnumLevelState.Running, 3, true, false)]  // a round-mode arena shows the fighters' cards instead
    public void ThePlayersDurabilityIsShownInABattleWhileAboveZero(EnumLevelState level, int durability, bool rounds, bool shown)
    {
        HelmedFighter(durability);
        var arena = rig.Engine.CreateObject("Arena").AddComponent<LevelRefs>();
        if (rounds) arena.mortalCombatGameSettings = new MortalCombatGameSettings();
        rig.Levels.currentLevel = arena;
        rig.Levels.state = level;
        rig.Logic.TryDrawView();
        // The number is compared even in the rows where nothing is shown: in the lobby a
        // durability of 3 is still reported as 3 while the view stays hidden.
        Assert.Equal((shown, durability), (rig.Logic.ViewShown, rig.Logic.ShownDurability));
    }
}
