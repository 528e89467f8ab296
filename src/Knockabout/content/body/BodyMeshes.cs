using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Content.Body;

/// <summary>
/// Meshes for body pieces, one per distinct size and shared by every fighter: capsules are built to size
/// rather than stretched, so their caps stay round.
/// </summary>
public static class BodyMeshes
{
    private static readonly Dictionary<BodyShape, Mesh> meshes = new();
    private static readonly object gate = new();

    public static Mesh For(BodyShape shape)
    {
        var key = shape with { Offset = Vector3.Zero, Color = BodyColorRole.Skin, Turn = Vector3.Zero };
        lock (gate) return meshes.TryGetValue(key, out var mesh) ? mesh : meshes[key] = Build(shape);
    }

    /// <summary>The piece's turn on its bone: its tilt, and capsules across the body lie along X.</summary>
    public static Quaternion Rotation(BodyShape shape) =>
        MathUtil.Euler(shape.Turn) * (shape.Kind == BodyShapeKind.CapsuleX ? MathUtil.Euler(0, 0, 90) : Quaternion.Identity);

    public static Material MaterialFor(Vector4 color, BodyColorRole role) =>
        new(color) { Fresnel = role is BodyColorRole.Shirt or BodyColorRole.Pants };

    private static Mesh Build(BodyShape shape) => shape.Kind switch
    {
        BodyShapeKind.Sphere => MeshFactory.Sphere(shape.Radius),
        BodyShapeKind.Box => MeshFactory.Box(shape.Size),
        _ => MeshFactory.Capsule(shape.Radius, shape.Size.Y),
    };
}
