/*
 * Presses a floor button by moving a fighter's capsule into its trigger, then checks the button's
 * state, its cap and the calls it sends to two linked objects. The local Arena method must run
 * first, because it fills the button, ram and gate fields. A linked object adds its name to the
 * shared calls list when called, so the list shows how often and in which order. A press lasts 1
 * s, the cap moves for 0.2 s, and a linked object stays on for 0.5 s unless a test changes it.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using S = Knockabout.Fighters.EnumCharacterState;

namespace Knockabout.Tests.Levels.Objects;

/// <summary>The game's floor button on a bare arena, with fighters whose walking capsule steps into its trigger.</summary>
public class FloorButtonTests
{
    private static readonly Vector3 Away = new(0, 0, 10);
    private readonly LevelObjectsRig rig = new();
    private readonly List<string> calls = new();
    private LevelInteractionButtonRefs button = null!;
    private LevelObjectRefs ram = null!;
    private LevelObjectRefs gate = null!;

    public FloorButtonTests() => rig.Fight.Add<LevelInteractionButtonsLogic>();

    private void Arena(EnumLevelState state = EnumLevelState.Running)
    {
        rig.Arena(state, root =>
        {
            ram = Linked(root, "ram", 0.5f);
            gate = Linked(root, "gate", 0.5f);
            button = ArenaTraps.FloorButton(root, "Button", Vector3.Zero, ram, gate);
            button.readyToActionTime = 1f;
            button.actionAnimationTime = 0.2f;
        });
    }

    private LevelObjectRefs Linked(SceneObject root, string name, float duration)
    {
        var linked = root.Engine.CreateObject(name, root).AddComponent<LevelObjectRefs>();
        (linked.type, linked.activatedType, linked.activatedDuration) = (EnumLevelObjectType.KnockOutObject, EnumActivateType.OnCall, duration);
        linked.OnCallToAction += o => calls.Add(o.SceneObject.Name);
        return linked;
    }

    /// <summary>
    /// Tests make the fighter at Away and then move it, so it arrives in the trigger instead of
    /// starting there.
    /// </summary>
    private CharacterRefs Walker(Vector3 at, S state = S.None)
    {
        var fighter = rig.Fighter(at, state);
        using (rig.Engine.BeginBuild()) fighter.mainBody!.SceneObject.AddComponent<CapsuleCollider>();
        return fighter;
    }

    /// <summary>
    /// The main body's position is one unit above the spot the fighter stands on.
    /// </summary>
    private static void MoveTo(CharacterRefs fighter, Vector3 at) => fighter.mainBody!.Position = at + new Vector3(0, 1, 0);

    private Vector4 CapColor => button.movementPart!.Material.GetColor(ShaderProperty.BaseColor);

    [Fact]
    public void AFighterSteppingOnAButtonSinksItTurnsItAndCallsEveryLinkedObjectInOrder()
    {
        Arena();
        Assert.Equal(button.readyToActionColor, CapColor);
        var fighter = Walker(Away);
        MoveTo(fighter, Vector3.Zero);
        rig.Run(0.1f);

        Assert.True(button.inAction);
        Assert.Equal(["ram", "gate"], calls);
        Assert.Equal(button.inActionColor, CapColor);
        Assert.False(button.triggerCollider!.Enabled);
        Assert.True(ram.activated);
        // This makes 0.4 s in all, past the 0.2 s sinking time, so the cap rests at its pressed
        // height.
        rig.Run(0.3f);
        Assert.Equal(button.movementPartActionPosition.Y, button.movementPart!.Transform.LocalPosition.Y, 1e-3f);
    }

    [Fact]
    public void AFighterStillStandingOnTheButtonPressesItAgainOnceItHasRisen()
    {
        Arena();
        var fighter = Walker(Away);
        MoveTo(fighter, Vector3.Zero);
        rig.Run(1.05f);
        Assert.False(button.inAction); // released after its time; the cap is rising, the trigger still off
        Assert.Equal(button.readyToActionColor, CapColor);

        // At 1.4 s the cap has finished rising, at about 1.2 s, and the linked objects went off
        // long before, so nothing refuses the fighter who never left.
        rig.Run(0.35f);
        Assert.True(button.inAction);
        Assert.Equal(["ram", "gate", "ram", "gate"], calls);
    }

    [Fact]
    public void APressIsRefusedWhileALinkedObjectIsActiveAndRetriedForTheFighterStillOnIt()
    {
        Arena();
        gate.activatedDuration = 1.5f;
        gate.CallToAction();
        // The direct call above put gate in the list; it is cleared so that what follows shows the
        // button's calls alone.
        calls.Clear();
        var fighter = Walker(Away);
        MoveTo(fighter, Vector3.Zero);
        // The gate is on until 1.5 s, so this press is refused, but the fighter stays among the
        // entered characters. The retry for it has come by 1.6 s.
        rig.Run(0.5f);
        Assert.False(button.inAction);
        Assert.Empty(calls);
        Assert.Contains(fighter, button.enteredCharacters);

        rig.Run(1.1f);
        Assert.True(button.inAction);
        Assert.Equal(["ram", "gate"], calls);
    }

    [Theory]
    [InlineData(EnumLevelState.Running, S.KnockedOut)] // a body sliding onto it
    [InlineData(EnumLevelState.Running, S.Dead)]
    [InlineData(EnumLevelState.Lobby, S.None)]
    [InlineData(EnumLevelState.LevelComplete, S.None)]
    public void OnlyAFighterOnItsFeetInABattlePressesAButton(EnumLevelState level, S state)
    {
        // The first two rows change the fighter's state in a running battle, the last two change
        // the level's state under a fighter who could otherwise press.
        Arena(level);
        var fighter = Walker(Away, state);
        MoveTo(fighter, Vector3.Zero);
        rig.Run(0.5f);
        Assert.False(button.inAction);
        Assert.Empty(calls);
    }

    /// <summary>A refused press waits for its linked objects only as long as the battle runs and its fighter is up.</summary>
    [Theory]
    [InlineData("battle over")]
    [InlineData("knocked out")]
    [InlineData("gone")]
    [InlineData("walked off")]
    public void ARefusedPressIsNotRetriedAfterTheBattleOrForAFighterWhoIsDownOrGone(string road)
    {
        Arena();
        // The gate stays on for 1 s. The press is refused at first, the change comes at 0.3 s, and
        // the check at 1.5 s is well after the gate goes off, when a retry would have shown.
        gate.activatedDuration = 1f;
        gate.CallToAction();
        calls.Clear();
        var fighter = Walker(Away);
        MoveTo(fighter, Vector3.Zero);
        rig.Run(0.3f);
        Assert.Contains(fighter, button.enteredCharacters);

        switch (road)
        {
            case "battle over": rig.Levels.state = EnumLevelState.LevelComplete; break;
            case "knocked out": rig.Characters.SetCharacterState(fighter, S.KnockedOut, EnumCharacterStateChangeCause.FighterHit); break;
            case "gone": rig.Engine.Destroy(fighter.SceneObject); break;
            default: MoveTo(fighter, Away); break;
        }
        rig.Run(1.2f);

        Assert.False(button.inAction);
        Assert.Empty(calls);
    }

    [Fact]
    public void ButtonsHearNothingOnceTheirLogicIsOff()
    {
        Arena();
        // Switched off before the fighter moves, so its arrival in the trigger goes unheard.
        rig.Engine.FindFirst<LevelInteractionButtonsLogic>()!.Enabled = false;
        var fighter = Walker(Away);
        MoveTo(fighter, Vector3.Zero);
        rig.Run(0.5f);
        Assert.False(button.inAction);
    }
}
