using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;

namespace Knockabout.Levels.Objects;

/// <summary>
/// Runs the floor buttons of the current arena. A fighter on its feet who steps on a button in a battle presses
/// it: the cap sinks and changes colour and the linked objects are called, in list order. The button stays down
/// for its reload time and rises; once the cap is up its trigger comes back on, so a fighter still standing
/// there presses it again. A press refused because a linked object is still active is retried each frame of
/// the battle for the fighters still on the button.
/// </summary>
public sealed class LevelInteractionButtonsLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;

    private readonly List<LevelInteractionButtonRefs> buttons = new();
    private readonly List<(LevelInteractionButtonRefs button, Action<Collider> enter, Action<Collider> exit)> links = new();
    private readonly List<CapMove> moves = new();

    protected override void OnEnable() => levels.OnLevelSet += InitButtons;

    protected override void OnDisable()
    {
        levels.OnLevelSet -= InitButtons;
        Unlink();
    }

    /// <summary>The arena is set: its buttons are collected, linked and start ready.</summary>
    public void InitButtons()
    {
        Unlink();
        var level = levels.currentLevel;
        if (level == null) return;
        level.SceneObject.GetComponentsInChildren(buttons);
        level.levelInteractionButtons.Clear();
        foreach (var button in buttons)
        {
            level.levelInteractionButtons.Add(button);
            Link(button);
            if (button.movementPart != null)
            {
                button.movementPartStartPosition = button.movementPart.Transform.LocalPosition;
                // The colour changes this button's cap alone.
                button.movementPart.Material = button.movementPart.Material.Clone();
            }
            DeactivateButton(button);
        }
    }

    /// <summary>Presses the button unless a linked object is still active.</summary>
    public void ActivateButton(LevelInteractionButtonRefs button)
    {
        foreach (var linked in button.interacteObjectsRefs)
            if (linked.Exists() && linked.activated) return;
        button.inAction = true;
        SetCapColor(button, button.inActionColor);
        MoveCap(button, button.movementPartActionPosition, enableTriggerAtEnd: false);
        if (button.triggerCollider != null) button.triggerCollider.Enabled = false;
        button.enteredCharacters.Clear();
        foreach (var linked in button.interacteObjectsRefs)
            if (linked.Exists()) linked.CallToAction();
        button.readyToActionTimer = button.readyToActionTime;
    }

    /// <summary>Releases the button: the cap rises, and its trigger comes back on when it is up.</summary>
    public void DeactivateButton(LevelInteractionButtonRefs button)
    {
        button.inAction = false;
        SetCapColor(button, button.readyToActionColor);
        MoveCap(button, button.movementPartStartPosition, enableTriggerAtEnd: true);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        StepCaps(dt);
        if (levels.state != EnumLevelState.Running || levels.currentLevel == null) return;
        ButtonsTimer(dt);
        TryToActivateButtonsWhileCharactersStands();
    }

    private void ButtonsTimer(float dt)
    {
        foreach (var button in buttons)
        {
            if (!button.Exists() || !button.inAction) continue;
            button.readyToActionTimer -= dt;
            if (button.readyToActionTimer <= 0) DeactivateButton(button);
        }
    }

    /// <summary>Retries a refused press for the fighters still on the button who are on their feet.</summary>
    private void TryToActivateButtonsWhileCharactersStands()
    {
        foreach (var button in buttons)
        {
            if (!button.Exists() || button.inAction || button.enteredCharacters.Count == 0) continue;
            button.enteredCharacters.RemoveAll(static c => !CanPress(c));
            if (button.enteredCharacters.Count > 0) ActivateButton(button);
        }
    }

    private void TriggerEntered(Collider other, LevelInteractionButtonRefs button)
    {
        if (levels.state != EnumLevelState.Running || button.inAction) return;
        var fighter = other.SceneObject.GetComponentInParent<CharacterRefs>();
        if (fighter == null || !CanPress(fighter) || button.enteredCharacters.Contains(fighter)) return;
        button.enteredCharacters.Add(fighter);
        ActivateButton(button);
    }

    private void TriggerExited(Collider other, LevelInteractionButtonRefs button)
    {
        if (levels.state != EnumLevelState.Running || button.inAction) return;
        var fighter = other.SceneObject.GetComponentInParent<CharacterRefs>();
        if (fighter != null) button.enteredCharacters.Remove(fighter);
    }

    private static bool CanPress(CharacterRefs fighter) =>
        fighter.Exists() && fighter.state is not (EnumCharacterState.KnockedOut or EnumCharacterState.Dead);

    private static void SetCapColor(LevelInteractionButtonRefs button, Vector4 color) =>
        button.movementPart?.Material.SetColor(ShaderProperty.BaseColor, color);

    private void MoveCap(LevelInteractionButtonRefs button, Vector3 to, bool enableTriggerAtEnd)
    {
        for (var i = moves.Count - 1; i >= 0; i--)
            if (moves[i].button == button) moves.RemoveAt(i);
        var from = button.movementPart?.Transform.LocalPosition ?? to;
        moves.Add(new CapMove(button, from, to, enableTriggerAtEnd));
    }

    /// <summary>Moves each moving cap, through its kinematic body when it has one, so it lifts what stands on it.</summary>
    private void StepCaps(float dt)
    {
        for (var i = moves.Count - 1; i >= 0; i--)
        {
            var move = moves[i];
            if (!move.button.Exists())
            {
                moves.RemoveAt(i);
                continue;
            }
            move.elapsed += dt;
            var duration = move.button.actionAnimationTime;
            var t = duration <= 0 ? 1f : Math.Clamp(move.elapsed / duration, 0f, 1f);
            PlaceCap(move.button, Vector3.Lerp(move.from, move.to, t));
            if (t < 1f)
            {
                moves[i] = move;
                continue;
            }
            moves.RemoveAt(i);
            if (move.enableTriggerAtEnd && move.button.triggerCollider != null) move.button.triggerCollider.Enabled = true;
        }
    }

    private static void PlaceCap(LevelInteractionButtonRefs button, Vector3 localPosition)
    {
        var cap = button.movementPart?.Transform;
        if (cap == null) return;
        var body = cap.SceneObject.GetComponent<Rigidbody>();
        if (body is { IsKinematic: true, Enabled: true })
            body.MovePosition(cap.Parent?.TransformPoint(localPosition) ?? localPosition);
        else cap.LocalPosition = localPosition;
    }

    private void Link(LevelInteractionButtonRefs button)
    {
        if (button.collisionCatcher == null) return;
        Action<Collider> enter = other => TriggerEntered(other, button);
        Action<Collider> exit = other => TriggerExited(other, button);
        button.collisionCatcher.OnTriggerEnterEvent += enter;
        button.collisionCatcher.OnTriggerExitEvent += exit;
        links.Add((button, enter, exit));
    }

    private void Unlink()
    {
        foreach (var (button, enter, exit) in links)
        {
            if (button.collisionCatcher == null) continue;
            button.collisionCatcher.OnTriggerEnterEvent -= enter;
            button.collisionCatcher.OnTriggerExitEvent -= exit;
        }
        links.Clear();
        buttons.Clear();
        moves.Clear();
    }

    private struct CapMove(LevelInteractionButtonRefs button, Vector3 from, Vector3 to, bool enableTriggerAtEnd)
    {
        public readonly LevelInteractionButtonRefs button = button;
        public readonly Vector3 from = from;
        public readonly Vector3 to = to;
        public readonly bool enableTriggerAtEnd = enableTriggerAtEnd;
        public float elapsed;
    }
}
