/*
 * Sets the stage and hands it over: Register makes Build known to the engine under Name, and Build
 * adds the light, camera and floor, spawns three fighters and gives them to a FighterTestDirector,
 * which then runs the show. The start positions fit the director's script, so change the two
 * together.
 */
using System.Numerics;
using Knockabout.Content.Body;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Content.Demos;

/// <summary>
/// A stage for the fighter body: two fighters walk towards each other, one punches, the other flies, lies
/// limp, rests and stands up; a third walks off the edge of the stage and falls.
/// </summary>
public static class FighterTestScene
{
    public const string Name = "FighterTest";

    /// <summary>The stage's far edge (world X) that the third fighter walks off.</summary>
    public const float EdgeX = 5f;

    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        AddLightAndCamera(scene);
        AddStage(scene);
        var skins = FighterSkins.CreateShopSkins();
        // These two start 4.4 apart on one line and face each other; the director stops them once
        // they are less than 1.3 apart. Skins up to index 3 are used, so the list needs at least
        // four.
        var puncher = Spawn(scene, "Puncher", skins[0].look, new Vector3(-2.2f, 0, 0), 90);
        var target = Spawn(scene, "Target", skins[2].look, new Vector3(2.2f, 0, 0), -90);
        // Three units aside in Z, this one walks clear of the other two, with 4.5 units to go to
        // EdgeX.
        var walker = Spawn(scene, "Walker", skins[3].look, new Vector3(0.5f, 0, 3f), 90);
        var director = scene.CreateObject("Director").AddComponent<FighterTestDirector>();
        director.Puncher = puncher;
        director.Target = target;
        director.Walker = walker;
    }

    private static FighterBody Spawn(Scene scene, string name, SkinLookSettings look, Vector3 position, float yaw)
    {
        var root = new Template(name, r => FighterBuilder.Build(r, SkinLooks.From(look))).InstantiateIn(scene);
        root.Transform.SetPositionAndRotation(position, MathUtil.Euler(0, yaw, 0));
        return root.GetComponent<FighterBody>()!;
    }

    private static void AddStage(Scene scene)
    {
        var stage = scene.CreateObject("Stage");
        stage.Layer = 1;
        // With a height of 1, the centre at -0.5 puts the floor's top at y 0, where the fighters
        // spawn. In Z it runs from -3 to 6, under both walking lines.
        stage.Transform.Position = new Vector3(0, -0.5f, 1.5f);
        stage.Transform.LocalScale = new Vector3(EdgeX * 2, 1, 9);
        stage.AddComponent<BoxCollider>();
        var renderer = stage.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Box;
        var tiles = ProceduralTextures.Checker(64, 2, Material.Hex("#e9e3d6"), Material.Hex("#cfc5b2"));
        // 5 by 4.5 repeats over 10 by 9 units make each repeat 2 by 2, so the tiles stay square;
        // adjust the scale if EdgeX changes.
        renderer.Material = new Material(Vector4.One, tiles) { MainTextureScale = new Vector2(5, 4.5f) };
    }

    private static void AddLightAndCamera(Scene scene)
    {
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.Euler(55, 160, 0);
        sun.AddComponent<Light>().Intensity = 0.85f;
        var camera = scene.CreateObject("Camera");
        camera.AddComponent<Camera>().FieldOfView = 50;
        camera.Transform.Position = new Vector3(0.4f, 5.6f, -6.2f);
        camera.Transform.LookAt(new Vector3(1.1f, 0.5f, 1.2f));
    }
}
