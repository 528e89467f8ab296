/*
 * On each level state change this either spawns a confetti object at the player, destroys the
 * current one, or does nothing; the confetti field holds the one instance it manages.
 */
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Levels.Screens;

/// <summary>Confetti over the player after a won battle; gone when the lobby returns.</summary>
public sealed class LevelFinishLogic : Component
{
    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;
    public SceneObject? confetti;

    protected override void OnEnable() => levels.OnStateSet += TryShowConfetti;

    protected override void OnDisable() => levels.OnStateSet -= TryShowConfetti;

    private void TryShowConfetti()
    {
        if (levels.state == EnumLevelState.Lobby)
        {
            RemoveConfetti();
            return;
        }
        var player = characters.player;
        // A loss, a missing or dead player, or unset confetti returns here without touching an
        // existing instance.
        if (levels.state != EnumLevelState.LevelComplete || !levels.lastLevelWon || !player.Exists()
            || player!.state == EnumCharacterState.Dead || levels.settings.confetti == null) return;
        // Clearing first matters because the assignment below would otherwise drop the only
        // reference to an earlier instance.
        RemoveConfetti();
        var at = (player.mainBody ?? (Component)player).Transform.Position;
        confetti = levels.settings.confetti.Instantiate(at, System.Numerics.Quaternion.Identity);
        // An emitter with BurstOnStart 30 bursts 30; one with 0 bursts 120.
        foreach (var emitter in confetti.GetComponentsInChildren<ParticleEmitter>()) emitter.Burst(emitter.BurstOnStart > 0 ? emitter.BurstOnStart : 120);
    }

    private void RemoveConfetti()
    {
        if (confetti.Exists()) Engine.Destroy(confetti);
        confetti = null;
    }
}
