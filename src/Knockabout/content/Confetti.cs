/*
 * Describes the win confetti as a reusable template: its callback adds one particle emitter and
 * sets the motion, size, mesh and colours of the pieces. The template object is created once and
 * shared by all users.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Content;

/// <summary>The win confetti: a burst of tumbling paper squares in party colours.</summary>
public static class Confetti
{
    public static readonly Template Template = new("Confetti", root =>
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        // The emitter starts switched off, so an instance does not stream pieces by itself and
        // whoever uses it must trigger the burst.
        emitter.Emitting = false;
        emitter.Lifetime = new Vector2(2.2f, 3.2f);
        emitter.Speed = new Vector2(5f, 9f);
        emitter.Spread = 50f;
        emitter.Gravity = new Vector3(0, -4f, 0);
        emitter.Drag = 1.2f;
        emitter.StartSize = 0.16f;
        emitter.EndSize = 0.12f;
        emitter.Mesh = PrimitiveMeshes.Box;
        emitter.Palette =
        [
            Material.Hex("#ff5252"), Material.Hex("#ffd740"), Material.Hex("#69f0ae"),
            Material.Hex("#40c4ff"), Material.Hex("#e040fb"), Material.Hex("#ffffff"),
        ];
    });
}
