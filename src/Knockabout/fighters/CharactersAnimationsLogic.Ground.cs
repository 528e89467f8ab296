using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;

namespace Knockabout.Fighters;

public sealed partial class CharactersAnimationsLogic
{
    public const float LyingRayLength = 5f;
    public const float GroundRayLength = 1.5f;

    /// <summary>
    /// Whether the chest faces up: a ray out of the chest's back meets the ground. (Our chest part's up runs
    /// along the spine and its forward out of the chest, so its back is minus its forward.)
    /// </summary>
    public static bool IsLyingOnBack(PhysicsWorld world, Transform chest, int groundMask) =>
        world.Raycast(chest.Position, -chest.Forward, out _, LyingRayLength, groundMask);

    /// <summary>The body rests on the ground: straight below the chest, or else below the hip, within reach.</summary>
    public static bool IsGrounded(PhysicsWorld world, Vector3 chest, Vector3 hip, int groundMask) =>
        world.Raycast(chest, -Vector3.UnitY, out _, GroundRayLength, groundMask)
        || world.Raycast(hip, -Vector3.UnitY, out _, GroundRayLength, groundMask);

    private void CheckIfCharactersIsLyingOnBack(float dt)
    {
        var world = PhysicsWorld.Of(Engine);
        var mask = characters.settings.lyingSideRaycastLayer;
        foreach (var fighter in characters.allCharacters)
        {
            if (fighter.state != EnumCharacterState.KnockedOut || fighter.chestRagdollPart == null) continue;
            var chest = fighter.chestRagdollPart.Transform;
            fighter.isLyingOnBack = IsLyingOnBack(world, chest, mask);
            var hip = fighter.hipRagdollPart?.Transform.Position ?? chest.Position;
            fighter.groundedTime = IsGrounded(world, chest.Position, hip, mask) ? fighter.groundedTime + dt : 0;
        }
    }

    private void MakeCharactersStandUp()
    {
        var s = characters.settings;
        foreach (var fighter in characters.allCharacters)
            if (fighter.state == EnumCharacterState.KnockedOut && fighter.groundedTime >= s.knockOutDuration)
                characters.SetCharacterState(fighter, EnumCharacterState.StandingUp, EnumCharacterStateChangeCause.StandUpStarted);
        foreach (var fighter in characters.allCharacters)
            if (fighter.state == EnumCharacterState.StandingUp && fighter.timeFromLastStateChange >= s.standUpDuration)
                characters.SetCharacterState(fighter, EnumCharacterState.None, EnumCharacterStateChangeCause.StandUpEnded);
    }

    // While down, the walking body waits under the chest, facing along the body, so the stand-up starts where
    // the ragdoll lies; the visible model is held where the ragdoll put it.
    private void PlaceMainBodyAtChestPosWhenKnockOutOrDead()
    {
        foreach (var fighter in characters.allCharacters)
        {
            if (fighter.state is not (EnumCharacterState.KnockedOut or EnumCharacterState.Dead)) continue;
            if (fighter.mainBody == null || fighter.chestRagdollPart == null || fighter.model == null) continue;
            var visible = fighter.model.ChildCount > 0 ? fighter.model.GetChild(0) : null;
            var (keptPosition, keptRotation) = visible != null ? (visible.Position, visible.Rotation) : default;
            var chest = fighter.chestRagdollPart.Transform.Position;
            var hip = fighter.hipRagdollPart?.Transform.Position ?? chest;
            var along = (hip - chest) with { Y = 0 };
            var body = fighter.mainBody;
            // Never lifted onto the chest: the capsule stays on the floor, and follows a body that falls off.
            body.Position = new Vector3(chest.X, System.MathF.Min(body.Position.Y, chest.Y), chest.Z);
            if (along.LengthSquared() > 1e-10f)
                body.Rotation = MathUtil.LookRotation(fighter.isLyingOnBack ? along : -along, Vector3.UnitY);
            body.Velocity = Vector3.Zero;
            visible?.SetPositionAndRotation(keptPosition, keptRotation);
        }
    }
}
