using System;
using Knockabout.Platform.Animation;
using static Knockabout.Fighters.FighterAnimatorParameters;

namespace Knockabout.Content.Body;

/// <summary>
/// The fighter's state machine. Locomotion blends idle, walk and run by "MovementSpeed" capped by
/// "MaxMovementSpeed" and steered by "Direction", at "WalkAnimationSpeed". From any state: "IsDead" to Dead,
/// "IsFalling" to Down, "ToStandUp" to the stand-up of "StandUpIndex", "ToWin" to Victory, "ToAttack" to
/// Attack (again from Attack too, restarting it), "Lobby" to the lobby intro. Attack plays its slot clip at
/// "AttackSpeed" and returns to locomotion when the clip ends.
/// </summary>
public static class FighterAnimatorController
{
    private static readonly Lazy<AnimatorController> shared = new(() => Create(FighterClipSet.Shared));

    /// <summary>Made once for every run in the process: a controller's states never change once built.</summary>
    public static AnimatorController Shared => shared.Value;

    public static AnimatorController Create(FighterClipSet clips)
    {
        var controller = new AnimatorController("Fighter");
        AddParameters(controller);
        var layer = controller.AddLayer("Base");
        var locomotion = layer.AddState("Locomotion", new BlendTree1D("Locomotion", MovementSpeedName, MaxMovementSpeedName, DirectionName)
            .Add(0, clips.Idle).Add(1f, clips.Walk).Add(1.2f, clips.Run)).SpeedFrom(WalkAnimationSpeedName);
        var dead = layer.AddState("Dead", clips.Dead);
        var down = layer.AddState("Down", clips.Down);
        var attack = layer.AddState("Attack", Slot(AttackSlot, clips.Attacks[0].Clip, loop: false)).SpeedFrom(AttackSpeedName);
        var victory = layer.AddState("Victory", Slot(VictorySlot, clips.Victories[0], loop: true));
        var lobby = layer.AddState("Lobby", clips.LobbyIntro);
        layer.DefaultState = locomotion;

        layer.AddAnyStateTransition(dead).When(IsDeadName).Over(0.3f);
        layer.AddAnyStateTransition(down).When(IsFallingName).When(IsDeadName, ConditionMode.IfNot).Over(0.3f);
        for (var index = 0; index < clips.StandUps.Count; index++)
        {
            var standUp = layer.AddState(clips.StandUps[index].Name, clips.StandUps[index]);
            layer.AddAnyStateTransition(standUp).When(ToStandUpName).When(StandUpIndexName, ConditionMode.Equals, index).Over(0.1f);
            standUp.AddTransition(locomotion).AfterExitTime(1).Over(0.2f);
        }
        layer.AddAnyStateTransition(victory).When(ToWinName).Over(0.25f).ToSelfAllowed();
        layer.AddAnyStateTransition(attack).When(ToAttackName).Over(0.06f).ToSelfAllowed();
        layer.AddAnyStateTransition(lobby).When(LobbyName).Over(0.2f);

        attack.AddTransition(locomotion).AfterExitTime(1).Over(0.12f);
        lobby.AddTransition(locomotion).AfterExitTime(1).Over(0.3f);
        dead.AddTransition(locomotion).When(IsDeadName, ConditionMode.IfNot).When(IsFallingName, ConditionMode.IfNot).Over(0.2f);
        down.AddTransition(locomotion).When(IsFallingName, ConditionMode.IfNot).Over(0.25f);
        return controller;
    }

    private static void AddParameters(AnimatorController controller) => controller
        .AddParameter(DirectionName, AnimatorParameterType.Number)
        .AddParameter(WalkAnimationSpeedName, AnimatorParameterType.Number, 1)
        .AddParameter(MovementSpeedName, AnimatorParameterType.Number)
        .AddParameter(MaxMovementSpeedName, AnimatorParameterType.Number, 1)
        .AddParameter(ToAttackName, AnimatorParameterType.Trigger)
        .AddParameter(AttackSpeedName, AnimatorParameterType.Number, 1)
        .AddParameter(ToStandUpName, AnimatorParameterType.Trigger)
        .AddParameter(StandUpIndexName, AnimatorParameterType.WholeNumber)
        .AddParameter(IsFallingName, AnimatorParameterType.Bool)
        .AddParameter(IsDeadName, AnimatorParameterType.Bool)
        .AddParameter(LobbyName, AnimatorParameterType.Trigger)
        .AddParameter(ToWinName, AnimatorParameterType.Trigger);

    // A slot is a clip named after it, which the override controller replaces by name. The stand-in is a
    // copy of a real clip so a fighter without an override still moves.
    private static AnimationClip Slot(string slot, AnimationClip standIn, bool loop) => standIn.CopyAs(slot, loop);
}
