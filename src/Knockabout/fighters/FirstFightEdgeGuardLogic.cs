using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// Holds a new player on the arena while the controls hint is up: the fighter walks at once, as in every
/// tutorial battle, but its steering stops a little short of where the floor ends, so trying the keys under
/// the hint never walks it off. The steering also waits while the walking body is ahead of the ragdoll, and
/// looks further ahead the faster the ragdoll goes, so the body never swings on over the edge after the walk
/// stopped. Once the hint is closed the edge is the edge again.
/// </summary>
/// <remarks>
/// It runs after the frame's input has set the player's direction and before the next frame's walk reads it.
/// </remarks>
public sealed class FirstFightEdgeGuardLogic : Component
{
    private const float RayHeight = 1f;

    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;

    protected override void LateUpdate()
    {
        if (levels.isControlsTutorialCompleted || levels.state != EnumLevelState.Running) return;
        var player = characters.player;
        if (!player.Exists() || !player!.mainBody.Exists() || player.movementDirection == Vector3.Zero) return;
        if (!MayWalkOn(PhysicsWorld.Of(Engine), player, characters.settings)) player.movementDirection = Vector3.Zero;
    }

    /// <summary>The body keeps up with the walk, and the floor goes on far enough in the steered direction.</summary>
    public static bool MayWalkOn(PhysicsWorld world, CharacterRefs player, CharactersSettings settings) =>
        MayWalkOn(world, player, settings, settings.edgeGuardMargin);

    /// <summary>The same check with another stop distance ahead (an AI fighter's).</summary>
    public static bool MayWalkOn(PhysicsWorld world, CharacterRefs player, CharactersSettings settings, float margin)
    {
        var body = player.mainBody!.Position;
        var speed = 0f;
        if (player.chestRagdollPart?.body is { } chest)
        {
            if (Flat(chest.Position - body).Length() > settings.edgeGuardBodyLead) return false;
            speed = Flat(chest.Velocity).Length();
        }
        var direction = Flat(player.movementDirection);
        if (direction.LengthSquared() < 1e-6f) return true;
        var lookAhead = margin + speed * settings.edgeGuardLookAheadSeconds;
        var probe = body + Vector3.Normalize(direction) * lookAhead + Vector3.UnitY * RayHeight;
        return world.Raycast(probe, -Vector3.UnitY, out _, RayHeight + settings.edgeGuardFloorDepth, FighterLayers.GroundMask);
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
