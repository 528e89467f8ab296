using System;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Platform.Input;

namespace Knockabout.Tests.Fighters;

/// <summary>
/// A newcomer at the keyboard, scripted: walks with the WASD keys at the nearest standing enemy (as the camera
/// sees it) and holds Space once that enemy comes close.
/// </summary>
internal sealed class ScriptedPlayer(ScriptedInput input, CharactersFeature characters, LevelsFeature levels)
{
    /// <summary>Metres to the enemy within which Space is held; the default is a couple of steps off.</summary>
    public float AttackWithin { get; init; } = 2f;

    public void Step()
    {
        var player = characters.player;
        var target = player?.mainBody == null ? null : CharactersAnimationsLogic.NearestEnemyOfPlayer(player, characters.allCharacters);
        var wanted = target == null ? Vector3.Zero : (target.mainBody!.Position - player!.mainBody!.Position) with { Y = 0 };
        Hold(Key.Space, target != null && wanted.Length() < AttackWithin);
        var local = ToCameraFrame(wanted);
        Hold(Key.D, local.X > 0.35f);
        Hold(Key.A, local.X < -0.35f);
        Hold(Key.W, local.Z > 0.35f);
        Hold(Key.S, local.Z < -0.35f);
    }

    private Vector3 ToCameraFrame(Vector3 world)
    {
        if (world.LengthSquared() < 1e-6f || levels.SceneRefs.camera == null) return Vector3.Zero;
        var forward = levels.SceneRefs.camera.Transform.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        return Vector3.Normalize(Vector3.Transform(world, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -yaw)));
    }

    private void Hold(Key key, bool down)
    {
        if (down) input.Hold(key);
        else input.Release(key);
    }
}
