/*
 * Builds a figure from primitive meshes under one root object, which Create returns, so that the
 * figure can be handled as a whole. Create places the centre parts first, then the limbs in
 * mirrored pairs, each through Part.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Content.Demos;

/// <summary>A stand-in fighter of 16 primitive parts, for the render demo and benchmark.</summary>
public static class CapsuleFigure
{
    /// <summary>
    /// Four centre parts plus six for each side: 4 + 2 * 6 = 16. Create doesn't read it, so change
    /// it by hand when adding or removing a part.
    /// </summary>
    public const int PartCount = 16;

    public static SceneObject Create(Scene scene, string name, Vector3 position, Vector4 color)
    {
        SceneObject root = scene.CreateObject(name);
        root.Transform.Position = position;
        var skin = Material.Hex("#ffe0c2");
        var dark = Material.Hex("#37474f");
        Part(scene, root, "Hips", PrimitiveMeshes.Capsule, new(0, 1.0f, 0), new(0.5f, 0.2f, 0.36f), color);
        Part(scene, root, "Chest", PrimitiveMeshes.Capsule, new(0, 1.42f, 0), new(0.62f, 0.3f, 0.42f), color);
        Part(scene, root, "Head", PrimitiveMeshes.Sphere, new(0, 2.0f, 0), new(0.5f), skin);
        Part(scene, root, "Visor", PrimitiveMeshes.Box, new(0, 2.05f, 0.2f), new(0.34f, 0.1f, 0.12f), dark);
        // Side is -1, then 1, and mirrors the X offset and the roll: the left upper arm stands at
        // -0.42 with -25 degrees, the right one at 0.42 with 25.
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "Left" : "Right";
            Part(scene, root, s + " Upper Arm", PrimitiveMeshes.Capsule, new(side * 0.42f, 1.45f, 0), new(0.18f, 0.17f, 0.18f), color, 0, 0, side * 25f);
            Part(scene, root, s + " Forearm", PrimitiveMeshes.Capsule, new(side * 0.58f, 1.12f, 0.02f), new(0.16f, 0.16f, 0.16f), skin, 0, 0, side * 12f);
            Part(scene, root, s + " Hand", PrimitiveMeshes.Sphere, new(side * 0.64f, 0.9f, 0.03f), new(0.17f), skin);
            Part(scene, root, s + " Thigh", PrimitiveMeshes.Capsule, new(side * 0.15f, 0.7f, 0), new(0.2f, 0.2f, 0.2f), dark);
            Part(scene, root, s + " Shin", PrimitiveMeshes.Capsule, new(side * 0.15f, 0.33f, 0), new(0.18f, 0.18f, 0.18f), dark);
            Part(scene, root, s + " Foot", PrimitiveMeshes.Box, new(side * 0.15f, 0.06f, 0.06f), new(0.18f, 0.12f, 0.3f), color);
        }
        return root;
    }

    private static void Part(Scene scene, SceneObject root, string name, Mesh mesh, Vector3 at, Vector3 scale, Vector4 color,
        float pitch = 0, float yaw = 0, float roll = 0)
    {
        SceneObject part = RenderDemoScene.AddBlock(scene, name, mesh, at, scale, new Material(color) { Fresnel = true }, root);
        // Set in local space, so the tilt stays relative to the root whichever way the figure
        // faces.
        part.Transform.LocalRotation = MathUtil.Euler(pitch, yaw, roll);
    }
}
