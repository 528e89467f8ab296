/*
 * Fills a scene with a small lit world made from primitive meshes and procedural textures.
 * Register stores a callback under Name, and Build does the work when that callback runs: light
 * and camera first, then ground, props, pillar, figures and particles. One seeded Random passes
 * through the AddProp calls, so the order of its draws decides the layout. Spread turns the prop
 * count into a scale that AddGround and AddProp must share, or the props would not match the
 * floor. AddBlock is the common way to make a mesh object, and its callers adjust what it returns.
 */
using System;
using System.Numerics;
using Knockabout.Content.Arenas;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Content.Demos;

/// <summary>
/// A small world that shows what the renderer does: a tiled floor by scrolling water, props, a see-through
/// pillar, lit capsule figures (the first outlined), a confetti burst, fog and sky. The benchmark builds it
/// with more figures and props.
/// </summary>
public static class RenderDemoScene
{
    public const string Name = "RenderDemo";

    /// <summary>
    /// Figures take these colours in turn and wrap round after the last, props pick one at random,
    /// and the confetti emitter is handed this same array.
    /// </summary>
    private static readonly Vector4[] Palette =
    [
        Material.Hex("#ff8a80"), Material.Hex("#ffd180"), Material.Hex("#a7ffeb"),
        Material.Hex("#82b1ff"), Material.Hex("#ea80fc"), Material.Hex("#ccff90"),
    ];

    /// <summary>
    /// The lambda captures both counts, so nothing is built here; each run of the callback builds
    /// with the counts given at registration.
    /// </summary>
    public static void Register(Engine engine, int figures = 1, int props = 14) =>
        engine.Scenes.Register(Name, scene => Build(scene, figures, props));

    public static void Build(Scene scene, int figures = 1, int props = 14)
    {
        // The fixed seed repeats the layout from run to run. Each prop takes exactly five draws
        // (x, z, size, colour, turn), so adding, dropping or reordering a draw in AddProp moves
        // the props that follow.
        var random = new Random(7);
        // The target is handed back because the figure it should ride on does not exist yet. With
        // zero figures it stays unparented and the camera follows it where it was created.
        AddLightAndCamera(scene, out SceneObject cameraTarget);
        AddGround(scene, Spread(props));
        for (int i = 0; i < props; i++) AddProp(scene, random, i, props);
        AddPillar(scene);
        for (int i = 0; i < figures; i++)
        {
            // A lone figure stands at the origin. Otherwise they form rows of five centred on x =
            // 0, and i / 5 is integer division: figure 8 is in column 3 of row 1, so x = (3 - 2) *
            // 2.2 = 2.2 and z = 1 * 2.6 - 1.3 = 1.3.
            float x = figures == 1 ? 0 : (i % 5 - 2) * 2.2f, z = figures == 1 ? 0 : (i / 5) * 2.6f - 1.3f;
            SceneObject figure = CapsuleFigure.Create(scene, $"Figure {i}", new Vector3(x, 0, z), Palette[i % Palette.Length]);
            if (i == 0)
            {
                figure.AddComponent<Outline>().Color = Material.Hex("#2b2d42");
                // As a child of the first figure the target moves with it, and the camera rig,
                // which only knows the target, follows. The local position lifts the aim point 1.1
                // above the figure's own origin.
                cameraTarget.Transform.SetParent(figure.Transform, false);
                cameraTarget.Transform.LocalPosition = new Vector3(0, 1.1f, 0);
            }
        }
        AddConfetti(scene);
    }

    private static void AddLightAndCamera(Scene scene, out SceneObject cameraTarget)
    {
        SceneObject sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(50, 150, 0);
        Light light = sun.AddComponent<Light>();
        light.Color = Material.Hex("#fff4e0");
        light.Intensity = 0.8f;

        cameraTarget = scene.CreateObject("Camera Target");
        SceneObject cameraObject = scene.CreateObject("Main Camera");
        cameraObject.AddComponent<Camera>();
        // The rig is an object apart from the Camera: the offset, aim and field of view are set on
        // the VirtualCamera, while Main Camera gets no placement here.
        SceneObject rig = scene.CreateObject("Follow Camera");
        VirtualCamera follow = rig.AddComponent<VirtualCamera>();
        follow.Follow = cameraTarget.Transform;
        follow.LookAt = cameraTarget.Transform;
        follow.FollowOffset = new Vector3(-4.5f, 4.2f, 8.5f);
        follow.FieldOfView = 48f;
    }

    /// <summary>Many props get a bigger field, so they stand apart as in a real arena.</summary>
    private static float Spread(int props) => MathF.Sqrt(MathF.Max(1f, props / 14f));

    /// <summary>
    /// Spread scales both sides of the floor, so its area grows in step with the prop count: 14
    /// props or fewer give 1, and 56 give sqrt(56 / 14) = 2, a floor 56 by 72.
    /// </summary>
    private static void AddGround(Scene scene, float spread)
    {
        Texture tiles = ProceduralTextures.Checker(64, 2, Material.Hex("#e9e3d6"), Material.Hex("#d5ccbb"));
        // The box is 0.5 thick and centred at y = -0.25, which puts its top at y = 0, the level
        // the props stand on. The texture scale grows with spread too, so one repeat still covers
        // 2 by 2 units (28 / 14 and 36 / 18).
        SceneObject floor = AddBlock(scene, "Floor", PrimitiveMeshes.Box, new Vector3(0, -0.25f, 6 * spread), new Vector3(28 * spread, 0.5f, 36 * spread),
            new Material(Vector4.One, tiles) { MainTextureScale = new Vector2(14, 18) * spread });
        floor.GetComponent<MeshRenderer>()!.CastShadows = false;

        Texture ripples = ProceduralTextures.Noise(64, Material.Hex("#2f9fd0"), Material.Hex("#7fd3ee"), cells: 6, seed: 3);
        // At y = -0.6 the water lies just under the floor's underside at -0.5, so the two surfaces
        // never share a plane.
        SceneObject water = AddBlock(scene, "Water", PrimitiveMeshes.Plane, new Vector3(0, -0.6f, 6), new Vector3(140, 1, 140),
            new Material(Vector4.One, ripples) { MainTextureScale = new Vector2(30, 30) });
        water.GetComponent<MeshRenderer>()!.CastShadows = false;
        water.AddComponent<ScrollingTexture>().Speed = new Vector2(0.02f, 0.035f);

        Texture stripes = ProceduralTextures.Stripes(64, 4, Material.Hex("#ff8a65"), Material.Hex("#fff3e0"));
        // At spread 1 a rail centred at 14.2 and 0.4 wide has its inner face at 14, flush with the
        // floor's edge. Half its 0.7 height is added to y so that it rests on the floor.
        foreach (float x in new[] { -14.2f * spread, 14.2f * spread })
            AddBlock(scene, "Rail", PrimitiveMeshes.Box, new Vector3(x, 0.35f, 6 * spread), new Vector3(0.4f, 0.7f, 36 * spread),
                new Material(Vector4.One, stripes) { MainTextureScale = new Vector2(1, 24 * spread) });
    }

    private static void AddProp(Scene scene, Random random, int index, int count)
    {
        Mesh[] shapes = [PrimitiveMeshes.Box, PrimitiveMeshes.Cylinder, PrimitiveMeshes.HexagonalPrism, PrimitiveMeshes.Sphere];
        Mesh mesh = shapes[index % shapes.Length];
        // Parity picks the side and also ties it to the shape: with four shapes in turn, boxes and
        // hexagonal prisms land at negative x, cylinders and spheres at positive x.
        float side = index % 2 == 0 ? -1 : 1;
        float spread = Spread(count);
        // The 4.5 keeps a lane clear on both sides of x = 0 for the figures. At spread 1 the props
        // reach x = 13 and run from z = -8 to 22, inside a floor that ends at x = 14 and spans z =
        // -12 to 24.
        var position = new Vector3(side * (4.5f + (float)random.NextDouble() * 8.5f * spread), 0, -8f + (float)random.NextDouble() * 30f * spread);
        float size = 0.6f + (float)random.NextDouble() * 1.1f;
        // The cylinder mesh is treated as two units tall and the others as one, so its Y scale is
        // halved and its centre is raised by the full scale. For size 1 a cylinder gets scale Y
        // 0.5 and centre 0.5, a box scale Y 1 and centre 0.5: both are one unit tall and rest on y
        // = 0.
        Vector3 scale = mesh == PrimitiveMeshes.Cylinder ? new Vector3(size, size * 0.5f, size) : new Vector3(size);
        position.Y = mesh == PrimitiveMeshes.Cylinder ? scale.Y : scale.Y * 0.5f;
        SceneObject prop = AddBlock(scene, $"Prop {index}", mesh, position, scale, new Material(Palette[random.Next(Palette.Length)]));
        prop.Transform.Rotation = MathUtil.Euler(0, (float)random.NextDouble() * 90f, 0);
    }

    private static void AddPillar(Scene scene)
    {
        // A cylinder's half height equals its Y scale, so 1.5 for both centre and scale stands the
        // pillar on the floor with its top at y = 3.
        SceneObject pillar = AddBlock(scene, "Glass Pillar", PrimitiveMeshes.Cylinder, new Vector3(-2.6f, 1.5f, 2.5f), new Vector3(1.1f, 1.5f, 1.1f),
            new Material(new Vector4(0.55f, 0.85f, 1f, 0.38f)) { Fresnel = true });
        pillar.GetComponent<MeshRenderer>()!.CastShadows = false;
    }

    private static void AddConfetti(Scene scene)
    {
        SceneObject burst = scene.CreateObject("Confetti");
        burst.Transform.Position = new Vector3(2.2f, 2.2f, 1.5f);
        ParticleEmitter confetti = burst.AddComponent<ParticleEmitter>();
        confetti.Mesh = PrimitiveMeshes.Box;
        confetti.Palette = Palette;
        confetti.EndColor = Vector4.One;
        confetti.BurstOnStart = 80;
        confetti.Rate = 25;
        confetti.Speed = new Vector2(3, 6);
        confetti.Spread = 35;
        confetti.Lifetime = new Vector2(1.8f, 2.6f);
        confetti.StartSize = 0.14f;
        confetti.EndSize = 0.1f;
        confetti.Gravity = new Vector3(0, -5f, 0);
        confetti.Drag = 0.6f;

        SceneObject sparkObject = scene.CreateObject("Sparkles");
        // The same x and z as the glass pillar, 0.2 above its top. The upward gravity makes these
        // sparks rise, and the end colour's zero alpha fades them out.
        sparkObject.Transform.Position = new Vector3(-2.6f, 3.2f, 2.5f);
        ParticleEmitter sparks = sparkObject.AddComponent<ParticleEmitter>();
        sparks.Rate = 30;
        sparks.Spread = 180;
        sparks.Speed = new Vector2(0.3f, 0.9f);
        sparks.Gravity = new Vector3(0, 0.4f, 0);
        sparks.StartColor = Material.Hex("#fff59d");
        sparks.EndColor = new Vector4(1f, 0.7f, 0.9f, 0f);
        sparks.StartSize = 0.25f;
        sparks.EndSize = 0.05f;
    }

    /// <summary>
    /// The position is in world space without a parent and in the parent's space with one; the
    /// scale is local either way. A caller that needs no shadow or an extra component changes the
    /// returned object.
    /// </summary>
    internal static SceneObject AddBlock(Scene scene, string name, Mesh mesh, Vector3 position, Vector3 scale, Material material, SceneObject? parent = null)
    {
        SceneObject o = parent == null ? scene.CreateObject(name) : scene.CreateObject(name, parent);
        if (parent == null) o.Transform.Position = position;
        else o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }
}
